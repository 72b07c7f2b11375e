/*
 * Paints three larger swimmers facing right, each from a single pose with nothing kept between
 * calls. Turtle and Ray are mirrored about a horizontal centre line, y = 65 and y = 80, and swap
 * their back for a pale underside when the pose is dead. Mermaid is layered from hair to face, and
 * her tail points are computed once and reused for the fluke and scales. In all three, limbs and
 * tails are filled before the part that hides their roots.
 */
using System.Numerics;
using static Reefshot.Desktop.Art.Recipes.FishKit;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>Turtle and Ray seen from above, and the Mermaid swimming head first.</summary>
public static class FishWide
{
    /// <summary>
    /// Lower limbs repeat the upper ones with y replaced by 130 - y and the angles negated, so an
    /// edit to one side needs the same edit on the other.
    /// </summary>
    public static void Turtle(Canvas c, FishPose p)
    {
        // Half a stroke apart, so the two values have opposite signs: at Phase 0.25 flap is 22°
        // and kick is -14°.
        float flap = p.Flap(0) * 22, kick = p.Flap(0.5f) * 14;
        var skin = Paint.Grad("#A8D876", "#6DA545") with { Outline = 2.2f, Bevel = 8, Shade = 0.5f, Rim = 0.35f, OutlineColour = Col.Hex("#2F5A25") };
        // Flippers: long front paddles, short back ones.
        c.Fill(S.Ellipse(110, 20, 11, 30).Rotate(55, 110, 20).Move(0, -2).Rotate(-flap, 100, 36), skin);
        c.Fill(S.Ellipse(110, 110, 11, 30).Rotate(-55, 110, 110).Move(0, 2).Rotate(flap, 100, 94), skin);
        c.Fill(S.Ellipse(40, 34, 7, 14).Rotate(-40, 40, 34).Rotate(kick, 46, 42), skin);
        c.Fill(S.Ellipse(40, 96, 7, 14).Rotate(40, 40, 96).Rotate(-kick, 46, 88), skin);
        c.Fill(S.Poly(30, 60, 16, 65, 30, 70).Offset(2), skin);
        var head = S.Ellipse(134, 65, 17, 13).Blend(S.Capsule(112, 65, 126, 65, 9), 4);
        c.Fill(head, skin);
        if (p.Dead)
        {
            // Belly up: the pale plastron shows.
            var plastron = S.Ellipse(76, 65, 46, 40);
            c.Fill(plastron, Paint.Grad("#F5E7B0", "#D8BE74") with { Outline = 2.6f, Bevel = 14, OutlineColour = Col.Hex("#6E5A25") });
            Line(c, V(40, 65), V(76, 62), V(112, 65), 2, Col.Hex("#B59A55"));
            for (int i = -1; i <= 1; i++) Line(c, V(60 + i * 18, 36), V(62 + i * 18, 65), V(60 + i * 18, 94), 2, Col.Hex("#B59A55"));
        }
        else
        {
            var shell = S.Ellipse(76, 65, 47, 41);
            c.Fill(shell, Paint.Grad("#5DA14A", "#356F2C") with { Outline = 2.6f, Bevel = 18, Shade = 0.6f, Rim = 0.35f, OutlineColour = Col.Hex("#1F4A1C") });
            var scute = Paint.Grad("#8CCB62", "#4E9140").Lined(2f, Col.Hex("#2A5A24")) with { Shade = 0.45f, Bevel = 7, Rim = 0.3f };
            c.Fill(Hex(76, 65, 14), scute);
            for (int i = 0; i < 6; i++)
            {
                // Starting at 30° puts each outer plate against a flat side of the central
                // hexagon, whose corners are at 0°, 60° and so on. The ring is 25 wide by 22 high
                // to follow the oval shell, so i = 1 lands at (76, 87).
                float a = i * MathF.PI / 3 + MathF.PI / 6;
                c.Fill(Hex(76 + MathF.Cos(a) * 25, 65 + MathF.Sin(a) * 22, 11.5f) & shell.Offset(-5), scute);
            }
            Gloss(c, 62, 36, 18, 6, -15, 0.45f);
        }
        Eye(c, 140, 56, 4.4f, p.Dead, 0.3f, 1.3f);
        Eye(c, 140, 74, 4.4f, p.Dead, 0.3f, 1.3f);
        Line(c, V(145, 62), V(149, 65), V(145, 68), 1.4f, Col.Hex("#2F5A25"));
    }

    /// <summary>
    /// A hexagon with its first corner pointing right. Corners are stored as x, y pairs, the layout
    /// Poly takes, and the final offset makes it reach 1.5 units beyond r.
    /// </summary>
    static S Hex(float x, float y, float r)
    {
        var v = new float[12];
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            v[2 * i] = x + MathF.Cos(a) * r;
            v[2 * i + 1] = y + MathF.Sin(a) * r;
        }
        return S.Poly(v).Offset(1.5f);
    }

    /// <summary>
    /// One flap value drives both wings, and the dead pose still uses it, so only paint and
    /// markings differ between the branches.
    /// </summary>
    public static void Ray(Canvas c, FishPose p)
    {
        float flap = p.Flap(0);
        // At flap 1 the wings shorten to 88% and the tips move 8 units forward; at flap -1 they
        // stretch to 112% and move 8 back.
        float span = 1f - 0.12f * flap, sweep = flap * 8;
        var tailPts = new Vector2[9];
        for (int i = 0; i < 9; i++)
        {
            float u = i / 8f;
            // The wave is scaled by u, so the tail stays fixed at its root under the disc and
            // swings up to 6 units at the tip.
            tailPts[i] = V(56 - u * 56, 80 + MathF.Sin((u * 1.2f - p.Phase) * MathF.Tau) * 6 * u);
        }
        c.Fill(S.Stroke(tailPts, 3.2f, 1f), Paint.Grad("#5E84B5", "#3E5F8E").Lined(1.4f, Col.Hex("#23385C")) with { Rim = 0 });
        var disc = S.Poly(166, 80, 118, 40, 96 + sweep, 80 - 74 * span, 70, 58, 48, 80, 70, 102, 96 + sweep, 80 + 74 * span, 118, 120).Offset(5);
        var body = disc.Blend(S.Ellipse(116, 80, 34, 24), 10);
        if (p.Dead)
        {
            c.Fill(body, Paint.Grad("#F3F7FB", "#C9D6E6") with { Outline = 2.4f, Bevel = 18, OutlineColour = Col.Hex("#23385C") });
            for (int i = 0; i < 5; i++) Line(c, V(128 - i * 5, 70), V(126 - i * 5, 80), V(128 - i * 5, 90), 1.5f, Col.Hex("#9FB2CC"));
        }
        else
        {
            c.Fill(body, Paint.Grad("#7FA7D6", "#4C70A0") with { Outline = 2.4f, Bevel = 22, Shade = 0.6f, Rim = 0.4f, OutlineColour = Col.Hex("#23385C") });
            c.Soft(S.Ellipse(112, 80, 30, 16) & body.Offset(-4), Col.Hex("#9CC0E8").WithAlpha(0.6f), 6);
            var spot = Paint.Grad("#D6E9FA", "#A9C8EA").NoOutline() with { Rim = 0, Shade = 0.2f, Bevel = 2 };
            foreach (var (x, y, r) in new[] { (96f, 40f, 3.4f), (104f, 56f, 2.6f), (84f, 58f, 2.8f), (96f, 120f, 3.4f), (104f, 104f, 2.6f), (84f, 102f, 2.8f), (90f, 24f, 2.2f), (90f, 136f, 2.2f), (76f, 74f, 2f), (76f, 86f, 2f), (120f, 66f, 2f), (120f, 94f, 2f) })
                c.Fill(S.Circle(x + sweep * (MathF.Abs(y - 80) / 74f), 80 + (y - 80) * span, r) & body.Offset(-3), spot);
            Gloss(c, 124, 66, 16, 5, -10, 0.45f);
        }
        Eye(c, 148, 70, 5f, p.Dead, 0.3f, 1.4f);
        Eye(c, 148, 90, 5f, p.Dead, 0.3f, 1.4f);
    }

    public static void Mermaid(Canvas c, FishPose p)
    {
        float t = p.Tail, wave = p.Phase;
        var skin = Paint.Grad("#FFE2C6", "#F2B98E") with { Outline = 2.2f, Bevel = 8, Shade = 0.45f, Rim = 0.3f, OutlineColour = Col.Hex("#8A4B35") };
        var hairPaint = Paint.Grad("#FF7A5C", "#D8404A") with { Outline = 2.2f, Bevel = 10, Shade = 0.5f, Rim = 0.45f, OutlineColour = Col.Hex("#7A1E2E") };
        var tailPaint = Paint.Grad("#3ED6C4", "#138C8E") with { Outline = 2.4f, Bevel = 12, Shade = 0.55f, Rim = 0.4f, OutlineColour = Col.Hex("#0B4F57") };
        var finPaint = Fin(Col.Hex("#5EE3D2")) with { OutlineColour = Col.Hex("#0B4F57"), Alpha = 0.95f };

        // Flowing hair behind the head, waving back along the body.
        var hair = Wavy(V(222, 36), V(-1, 0.08f), 70, 5, 0.9f, wave, 17, 7, 10, 4)
            .Blend(Wavy(V(214, 46), V(-1, 0.2f), 58, 6, 1f, wave + 0.3f, 12, 5, 10, 8), 6);
        c.Fill(hair, hairPaint);
        // Back arm trailing.
        c.Fill(S.Capsule(196, 58, 178, 70, 4.5f), skin with { Top = Col.Hex("#F6CDA8"), Bottom = Col.Hex("#E0A47A") });
        // Tail: a long tapering curve that swings, ending in a wide fluke.
        var tailPts = new Vector2[8];
        var tailR = new float[8];
        for (int i = 0; i < 8; i++)
        {
            float u = i / 7f;
            // A fixed arch plus a swing weighted by u squared, so the hip stays still and the end
            // moves most. At the full 15° the sine is taken of 45°, giving 14 × 0.71, about 9.9
            // units at the last point.
            tailPts[i] = V(170 - u * 112, 62 + MathF.Sin(u * 2.2f) * 6 + MathF.Sin(t * MathF.PI / 180 * 3) * 14 * u * u);
            tailR[i] = 18 - u * 12f;
        }
        var end = tailPts[7];
        float endAngle = 12 * p.Swing;
        // Built on the last tail point and turned about it, so it follows the tail wherever that
        // ends. The rays below must use the same angle and pivot to stay on the fluke.
        var fluke = S.Poly(end.X + 4, end.Y - 3, end.X - 30, end.Y - 26, end.X - 22, end.Y, end.X - 30, end.Y + 26, end.X + 4, end.Y + 3).Offset(3).Rotate(endAngle, end.X, end.Y);
        c.Fill(fluke, finPaint);
        for (int k = -1; k <= 1; k++)
            c.Fill(S.Capsule(end.X - 2, end.Y + k * 1.5f, end.X - 24, end.Y + k * 14, 0.8f).Rotate(endAngle, end.X, end.Y), Paint.Flat(Col.Hex("#2BB3A6")));
        var tail = Chain(tailPts, tailR, 6);
        c.Fill(tail, tailPaint);
        // Scales: rows of small arcs clipped to the tail.
        var scale = Paint.Flat(Col.Hex("#0F7478").WithAlpha(0.55f));
        // Skips both end points, leaving the waist and the fluke joint bare. Ring size and spacing
        // scale with the local radius, so the scales shrink with the tail.
        for (int i = 1; i < 7; i++)
        {
            var q = tailPts[i];
            for (int k = -1; k <= 1; k++)
            {
                // The rectangle stops at the ring's centre, q.X + 6, so only the half facing the
                // fluke survives as an arc.
                var arc = S.Ring(q.X + 6, q.Y + k * tailR[i] * 0.6f, tailR[i] * 0.42f, 1.1f) & S.Rect(q.X - 20, q.Y - 30, q.X + 6, q.Y + 30);
                Pattern(c, tail, arc, scale, 2.5f);
            }
        }
        Gloss(c, 140, 53, 22, 3.5f, 4, 0.45f);
        // Torso with a shell top, then the front arm reaching forward.
        var torso = S.Cone(170, 62, 204, 52, 13, 11);
        c.Fill(torso, skin);
        c.Fill(S.Ellipse(194, 60, 8, 6.5f).Rotate(-20, 194, 60) | S.Ellipse(184, 62, 7.5f, 6).Rotate(-20, 184, 62), Paint.Grad("#C77DFF", "#8A3FD1") with { Outline = 1.8f, Bevel = 5, OutlineColour = Col.Hex("#4B1E7A") });
        c.Fill(S.Capsule(200, 60, 238, 68 + p.Swing * 2, 4.5f), skin);
        // The hand repeats the arm's Swing × 2 offset; the two must match or the hand would come
        // loose.
        c.Fill(S.Circle(240, 68 + p.Swing * 2, 5), skin);
        // Head, face and the front lock of hair.
        var head = S.Ellipse(222, 40, 18, 19);
        c.Fill(head, skin with { Bevel = 10 });
        // Both hair shapes are cut to the head outline grown by 4 units, so the lock hugs the
        // skull and cannot spill over the torso.
        c.Fill((S.Ellipse(212, 29, 17, 12).Rotate(-25, 212, 29) | S.Ellipse(205, 42, 9, 15)) & head.Offset(4), hairPaint);
        c.Fill(S.Ellipse(214, 24, 6, 3).Rotate(-25, 214, 24), Paint.Grad("#FFD84A", "#F2A51E") with { Outline = 1.4f, Bevel = 3, OutlineColour = Col.Hex("#8A5A10") });
        Eye(c, 230, 40, 5f, p.Dead, 0.35f, 1.4f);
        c.Soft(S.Ellipse(231, 49, 4, 2.3f), Col.Hex("#FF7F8A").WithAlpha(0.6f), 1.5f);
        Line(c, V(233, 52), V(236, 54), V(239, 51), 1.5f, Col.Hex("#A04040"));
    }
}
