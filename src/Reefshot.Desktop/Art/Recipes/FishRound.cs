/*
 * Paints four species straight onto the canvas for one swim pose, keeping nothing between calls.
 * Each method turns the pose into a few offsets or scales, builds shapes from them, and fills from
 * back to front, so the order of the calls decides what covers what. Octopus and Jelly push a
 * quarter turn first and must pop it at the end, while Puffer and Seahorse draw in their final
 * direction. Limbs come from Wavy or Chain, whose sines repeat at whole phases, so Phase 0 and
 * Phase 1 give the same picture.
 */
using System.Numerics;
using static Reefshot.Desktop.Art.Recipes.FishKit;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>Round and upright species: Pufferfish, Octopus, Jellyfish, Seahorse.</summary>
public static class FishRound
{
    /// <summary>
    /// Tail and top fin go down first, then spikes, then the body, so each later fill hides the
    /// roots of the earlier ones. The face comes last.
    /// </summary>
    public static void Puffer(Canvas c, FishPose p)
    {
        // Breathing changes the radius by 3% either way, from about 30.1 to 31.9. Spikes and body
        // follow r, but the face and spots stay at fixed coordinates, so a larger swing would pull
        // the outline away from the mouth at x = 85.
        float puff = 1f + 0.03f * p.Swing;
        float r = 31 * puff, cx = 54, cy = 46;
        var fin = Fin("#F5C85A");
        c.Fill(FanTail(24, 46, 16, 11, p.Tail), fin);
        c.Fill(S.Poly(40, 16, 50, 8, 60, 15).Offset(1.5f), fin);
        // Small spikes round the body, under its outline.
        var spikes = new List<S>();
        for (int i = 0; i < 18; i++)
        {
            float a = i / 18f * MathF.Tau + 0.1f;
            // Leaves a gap on the right for the face. Angles step by 20° from about 5.7°, and a
            // cosine above 0.8 means within about 37° of straight ahead, so i = 0, 1, 16 and 17
            // are dropped and 14 spikes remain.
            if (MathF.Cos(a) > 0.8f) continue;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The base sits 3 units inside the body edge and the tip 7 outside, so the body
            // painted later covers the base and no seam shows while r changes.
            var b = new Vector2(cx, cy) + dir * (r - 3);
            var tip = new Vector2(cx, cy) + dir * (r + 7);
            var side = new Vector2(-dir.Y, dir.X) * 3.2f;
            spikes.Add(S.Poly((b + side).X, (b + side).Y, tip.X, tip.Y, (b - side).X, (b - side).Y));
        }
        c.Fill(S.UnionAll(spikes.ToArray()).Offset(0.6f), Paint.Grad("#F7E3A1", "#C9973A") with { Outline = 1.8f, Shade = 0.2f, Bevel = 3 });
        var body = S.Circle(cx, cy, r);
        c.Fill(body, Body("#F8D774", "#D9A441") with { Bevel = 18 });
        Belly(c, body, S.Ellipse(cx + 4, cy + 20, 30, 16), Col.Hex("#FFF6DC"), 2.4f, 4f);
        var spot = Paint.Flat(Col.Hex("#B7853A").WithAlpha(0.55f));
        foreach (var (x, y, sr) in new[] { (38f, 30f, 2.6f), (48f, 24f, 2.2f), (60f, 22f, 2.4f), (34f, 42f, 2f), (44f, 36f, 1.8f), (70f, 26f, 1.8f) })
            c.Fill(S.Circle(x, y, sr) & body.Offset(-3), spot);
        Gloss(c, 50, 26, 13, 5.5f, -25);
        // Flap runs a quarter stroke ahead of the tail, so this fin is at its extreme when the
        // tail is centred. The angle ranges from 5° to 45° about (56, 50).
        c.Fill(S.Ellipse(50, 52, 8, 4.5f).Rotate(25 + p.Flap() * 20, 56, 50), fin.Lined(1.6f));
        Eye(c, 70, 38, 9.5f, p.Dead);
        c.Fill(S.Ring(85, 52, 3.2f, 2.4f), Paint.Flat(Col.Hex("#9A5A2A")));
        c.Soft(S.Ellipse(74, 54, 4.5f, 2.5f), Col.Hex("#FF8C8C").WithAlpha(0.5f), 2);
    }

    /// <summary>Drawn head-up in a 110 × 140 box, then turned to swim head first to the right.</summary>
    public static void Octopus(Canvas c, FishPose p)
    {
        // The rotation applies first and the shift second, sending (x, y) to (140 - y, x). The
        // head centre (55, 40) lands at (100, 55), and the top edge y = 0 becomes the right edge x
        // = 140. Swapping the factors would move the drawing elsewhere.
        c.Push(Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(140, 0));
        var skin = Paint.Grad("#D77BE3", "#9B45BE") with { Outline = 2.4f, Bevel = 8, Shade = 0.5f, Rim = 0.35f };
        var arms = new List<(S arm, Vector2[] suckers)>();
        for (int i = 0; i < 8; i++)
        {
            // Runs from -1 for the leftmost arm to 1 for the rightmost and is never 0, as i is
            // whole. Outer arms lean outwards and are shorter: 50 units at the ends against about
            // 60 in the middle.
            float u = (i - 3.5f) / 3.5f;
            var root = new Vector2(55 + u * 22, 66);
            var dir = new Vector2(u * 0.55f, 1f);
            float len = 62 - MathF.Abs(u) * 12;
            // The 0.13 phase step keeps neighbouring arms from waving in unison. The curl changes
            // sign with the side because Wavy's normal points left for a downward limb, so both
            // halves curl back towards the centre line.
            var arm = Wavy(root, dir, len, 4.5f, 1.1f, p.Phase + i * 0.13f, 8.5f, 2.6f, 10, (u >= 0 ? 1 : -1) * 9);
            var d = Vector2.Normalize(dir);
            var sk = new Vector2[4];
            // Suckers sit on the straight axis at 25%, 41%, 57% and 73% of the length, not on the
            // waving centre line. The clip to the arm when they are filled trims those the wave
            // has left behind.
            for (int k = 0; k < 4; k++) sk[k] = root + d * (len * (0.25f + k * 0.16f));
            arms.Add((arm, sk));
        }
        // Back arms first, a little darker, then the front ones.
        foreach (int i in new[] { 1, 3, 5, 7 }) c.Fill(arms[i].arm, skin with { Top = Col.Hex("#B85CCB"), Bottom = Col.Hex("#7E3199") });
        foreach (int i in new[] { 0, 2, 4, 6 })
        {
            c.Fill(arms[i].arm, skin);
            foreach (var sk in arms[i].suckers) c.Fill(S.Circle(sk.X, sk.Y, 2.1f) & arms[i].arm.Offset(-1.5f), Paint.Grad("#FBE1F7", "#EBB2E6").NoOutline() with { Rim = 0, Shade = 0.3f, Bevel = 2 });
        }
        // Filled after the arms because its lower ellipse reaches y = 74 and so covers their roots
        // at y = 66.
        var head = S.Ellipse(55, 40, 31, 34).Blend(S.Ellipse(55, 62, 27, 12), 8);
        c.Fill(head, skin with { Bevel = 16 });
        foreach (var (x, y, r) in new[] { (40f, 22f, 3.2f), (68f, 18f, 2.5f), (74f, 30f, 2f), (36f, 36f, 2f) })
            c.Fill(S.Circle(x, y, r), Paint.Flat(Col.Hex("#F3B6F0").WithAlpha(0.7f)));
        Gloss(c, 46, 18, 12, 6, -30, 0.55f);
        Eye(c, 43, 48, 8.5f, p.Dead, 0.05f);
        Eye(c, 67, 48, 8.5f, p.Dead, 0.05f);
        c.Soft(S.Ellipse(34, 60, 5, 3), Col.Hex("#FF7FB0").WithAlpha(0.6f), 2);
        c.Soft(S.Ellipse(76, 60, 5, 3), Col.Hex("#FF7FB0").WithAlpha(0.6f), 2);
        Line(c, V(50, 60), V(55, 65), V(60, 60), 2, Col.Hex("#5E1E74"));
        c.Pop();
    }

    /// <summary>Drawn bell-up in a 96 × 140 box, then turned to swim bell first to the right.</summary>
    public static void Jelly(Canvas c, FishPose p)
    {
        c.Push(Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(140, 0));
        float pulse = MathF.Sin(p.Phase * MathF.Tau);
        // Width and height move in opposition: at full pulse rx is about 40.7 and ry about 30.1,
        // at the other extreme about 35.3 and 33.9. Tentacle roots and scallops scale with rx, so
        // they stay attached to the rim.
        float rx = 38 * (1 + 0.07f * pulse), ry = 32 * (1 - 0.06f * pulse), by = 48;
        var pink = Col.Hex("#FF8CCB");
        for (int i = 0; i < 6; i++)
        {
            float x = 48 + (i - 2.5f) * rx * 0.28f;
            var t = Wavy(new Vector2(x, by), new Vector2((i - 2.5f) * 0.05f, 1), 84 - MathF.Abs(i - 2.5f) * 8, 5, 1.4f, p.Phase + i * 0.2f, 1.6f, 1.1f, 12);
            c.Fill(t, Paint.Flat(Col.Hex("#FFB8E0").WithAlpha(0.85f)));
        }
        // The middle arm comes last so that it lies over its two neighbours.
        foreach (int i in new[] { -1, 1, 0 })
        {
            var arm = Wavy(new Vector2(48 + i * 9, by - 4), new Vector2(i * 0.12f, 1), 62, 6, 1.1f, p.Phase + 0.3f + i * 0.15f, 6, 2.5f, 12);
            c.Fill(arm, Paint.Grad("#FFC3E6", "#F47FC0") with { Outline = 1.8f, Bevel = 4, Shade = 0.3f, Alpha = 0.92f });
        }
        var dome = S.Ellipse(48, by, rx, ry) & S.Rect(0, 0, 96, by + 4);
        var bell = dome.Blend(S.Ellipse(48, by + 2, rx * 0.98f, 6), 4);
        // Scallops are 0.29 rx apart and 0.32 rx across, so neighbours always overlap and the rim
        // has no gaps at any pulse.
        for (int i = 0; i < 7; i++) bell = bell | S.Circle(48 + (i - 3) * rx * 0.29f, by + 5, rx * 0.16f);
        c.Glow(bell, pink.WithAlpha(0.35f), 10);
        c.Fill(bell, Paint.Grad("#FFD0EC", "#F26BB5") with { Outline = 2.4f, Bevel = 16, Shade = 0.45f, Rim = 0.5f, Alpha = 0.9f, OutlineColour = Col.Hex("#B83C86") });
        c.Soft(S.Ellipse(48, by - 8, rx * 0.55f, ry * 0.45f), Col.Hex("#FFE6F5").WithAlpha(0.55f), 5);
        Gloss(c, 34, by - ry * 0.6f, 10, 4.5f, -30, 0.7f);
        Eye(c, 38, by - 4, 5.5f, p.Dead, 0.05f, 1.5f);
        Eye(c, 58, by - 4, 5.5f, p.Dead, 0.05f, 1.5f);
        c.Soft(S.Ellipse(31, by + 3, 3.5f, 2), Col.Hex("#FF5FA2").WithAlpha(0.6f), 1.5f);
        c.Soft(S.Ellipse(65, by + 3, 3.5f, 2), Col.Hex("#FF5FA2").WithAlpha(0.6f), 1.5f);
        Line(c, V(44, by + 3), V(48, by + 6.5f), V(52, by + 3), 1.6f, Col.Hex("#A02A6E"));
        c.Pop();
    }

    /// <summary>
    /// Only the lower tail sways; the trunk, head and face stay fixed, which is why they can use
    /// plain coordinates.
    /// </summary>
    public static void Seahorse(Canvas c, FishPose p)
    {
        float sway = p.Swing * 3;
        var gold = Paint.Grad("#FFC24A", "#E8731A") with { Outline = 2.2f, Bevel = 8, Shade = 0.55f, Rim = 0.4f };
        // Twelve points paired by index with the twelve radii below, so add or remove both
        // together. Sway enters gradually, 0.3 of it at the seventh point and all of it at the
        // eighth, to avoid a kink.
        var pts = new[] { V(38, 16), V(32, 30), V(30, 42), V(38, 58), V(40, 72), V(33, 86), V(27 + sway * 0.3f, 98), V(32 + sway, 109), V(42 + sway, 112), V(49 + sway, 105), V(46 + sway, 97), V(39 + sway * 0.6f, 99) };
        var rs = new[] { 10f, 9.5f, 11f, 14.5f, 12.5f, 9f, 6.5f, 5f, 4f, 3.2f, 2.6f, 2f };
        var body = Chain(pts, rs, 5);
        var fin = Fin("#FFE08A") with { Alpha = 0.95f };
        float fl = p.Flap() * 3;
        c.Fill(S.Poly(22, 48, 6 + fl, 44, 3 + fl, 56, 6 + fl, 68, 21, 70).Offset(2.5f), fin);
        for (int i = 0; i < 4; i++) Line(c, V(21, 52 + i * 5), V(14, 50 + i * 6), V(7 + fl, 47 + i * 6.5f), 1, Col.Hex("#E0A030"));
        c.Fill(S.Poly(30, 8, 33, 0, 37, 6, 42, 1, 45, 10).Offset(1.2f), fin);
        var snout = S.Capsule(46, 24, 63, 31, 4f) | S.Ellipse(64, 31.5f, 4.6f, 5.2f).Rotate(20, 64, 31.5f);
        var head = S.Ellipse(40, 20, 12.5f, 11).Rotate(25, 40, 20);
        c.Fill(body.Blend(head, 4).Blend(snout, 3), gold);
        // Ridges across the body.
        for (int i = 0; i < 8; i++)
        {
            float y = 44 + i * 7.5f;
            var ridge = S.Capsule(10, y, 60, y - 4, 0.9f);
            // Clipped to the chain alone, not to the blended head and snout, so the 50-unit-wide
            // bars are cut to the trunk and tail.
            Pattern(c, body, ridge, Paint.Flat(Col.Hex("#B9550E").WithAlpha(0.55f)), 2.5f);
        }
        Belly(c, body, S.Ellipse(46, 62, 9, 16), Col.Hex("#FFE7A3").WithAlpha(0.9f), 2.4f, 3);
        Gloss(c, 36, 14, 5, 2.5f, -30);
        Eye(c, 44, 18, 5.4f, p.Dead, 0.25f, 1.4f);
        c.Soft(S.Ellipse(48, 28, 3, 1.8f), Col.Hex("#FF6F61").WithAlpha(0.5f), 1.5f);
    }
}
