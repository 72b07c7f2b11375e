/*
 * Supplies building blocks for icon drawings, in two kinds. Heart, Gear and Arrow only build and
 * return a shape, which the caller fills with a paint such as Glyph or one made by Coloured. Fish,
 * Laser and Shell paint straight onto the canvas, from back to front. Scaled sets up the
 * coordinate system these drawings can run in.
 */
using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>Shared pieces of the icon set: drawing in a fixed design box, glyph paints, small pictures.</summary>
public static class Icons
{
    /// <summary>Draws in a box of size × size design units scaled to the canvas.</summary>
    public static void Scaled(Canvas c, float size, Action draw)
    {
        // Width and height are scaled separately: with size 64, a 128 × 64 canvas stretches x by 2
        // and leaves y alone. The Pop below must match this Push, or later drawing stays scaled.
        c.Push(Matrix3x2.CreateScale(c.W / size, c.H / size));
        draw();
        c.Pop();
    }

    /// <summary>White glyph with a dark teal outline: the look of toolbar symbols on round buttons.</summary>
    public static readonly Paint Glyph = Paint.Grad(Col.White, Col.Hex("#D2ECF7")) with { Outline = 3f, OutlineColour = Col.Hex("#0A2E3E"), Bevel = 5, Shade = 0.4f, Rim = 0 };

    public static Paint Coloured(string top, string bottom, string line) =>
        Paint.Grad(top, bottom) with { Outline = 2.6f, OutlineColour = Col.Hex(line), Bevel = 8, Shade = 0.6f, Rim = 0.5f };

    public static void Fish(Canvas c, float x, float y, float s, string colour)
    {
        // Body, tail and outline shades are all derived from this one colour, so a caller picks a
        // single hue.
        var col = Col.Hex(colour);
        var p = Paint.Grad(col.Lighten(0.3f), col.Darken(0.1f)) with { Outline = 2.4f, OutlineColour = col.Darken(0.6f), Bevel = 8 * s };
        // The tail goes first and its root at x − 10s lies under the body, whose left end is at x
        // − 15s. The 1.5 offset and the outline width do not grow with s.
        c.Fill(S.Poly(x - 10 * s, y, x - 24 * s, y - 12 * s, x - 22 * s, y, x - 24 * s, y + 12 * s).Offset(1.5f), p);
        c.Fill(S.Ellipse(x + 2 * s, y, 17 * s, 12 * s), p);
        FishKit.Eye(c, x + 9 * s, y - 3 * s, 4 * s, false, 0.2f, 1.2f);
    }

    public static void Laser(Canvas c)
    {
        c.Glow(S.Capsule(32, 8, 32, 44, 5), Col.Hex("#7FE0FF").WithAlpha(0.6f), 8);
        c.Fill(S.Capsule(32, 8, 32, 44, 4), Paint.Grad(Col.White, Col.Hex("#BFF4FF")).NoOutline());
        c.Fill(S.Rect(20, 42, 44, 60, 6), Metal.Power.Paint(6));
        c.Fill(S.Rect(26, 36, 38, 46, 3), Metal.Power.Paint(3));
    }

    /// <summary>
    /// With r = 26 the two lobes have radius 14.3 and centres 13 to each side, so they just overlap
    /// in the middle. Blend softens the joint between the lobes and the pointed lower part.
    /// </summary>
    public static S Heart(float x, float y, float r) =>
        (S.Circle(x - r * 0.5f, y - r * 0.2f, r * 0.55f) | S.Circle(x + r * 0.5f, y - r * 0.2f, r * 0.55f)).Blend(S.Poly(x - r * 1.02f, y, x, y + r * 0.95f, x + r * 1.02f, y), r * 0.2f);

    public static S Gear(float x, float y, float r, int teeth)
    {
        S g = S.Circle(x, y, r * 0.78f);
        for (int i = 0; i < teeth; i++)
        {
            // Teeth are spread evenly, 45 degrees apart for eight. The angle is in radians for Cos
            // and Sin, but Rotate takes degrees, hence the conversion. With zero teeth the loop is
            // skipped and a plain ring remains.
            float a = i * MathF.Tau / teeth;
            g = g | S.Box(x + MathF.Cos(a) * r * 0.84f, y + MathF.Sin(a) * r * 0.84f, r * 0.2f, r * 0.19f, 2.5f).Rotate(a * 180 / MathF.PI, x + MathF.Cos(a) * r * 0.82f, y + MathF.Sin(a) * r * 0.82f);
        }
        return g - S.Circle(x, y, r * 0.32f);
    }

    public static S Arrow(float dir)
    {
        var a = S.Poly(14, 32, 36, 10, 36, 22, 52, 22, 52, 42, 36, 42, 36, 54).Offset(2);
        // The shape is drawn pointing left with its tip at x = 14. A positive dir mirrors it about
        // x = 32, which puts the tip at 50; zero and negative values leave it pointing left.
        return dir > 0 ? a.FlipX(32) : a;
    }

    /// <summary>A scallop shell standing on its hinge.</summary>
    public static void Shell(Canvas c, float x, float y, float r, bool open)
    {
        var p = Coloured("#FFE0D0", "#F59A8A", "#8A3A3A");
        var fan = S.Circle(x, y, r) & S.Rect(x - r, y - r, x + r, y + r * 0.35f);
        var hinge = S.Poly(x - r * 0.32f, y + r * 0.2f, x + r * 0.32f, y + r * 0.2f, x + r * 0.2f, y + r * 0.62f, x - r * 0.2f, y + r * 0.62f).Offset(2);
        if (open)
        {
            // The upper valve tipped back behind, the lower one a bowl holding the pearl.
            c.Fill(fan.Scale(1, 0.8f, x, y).Move(0, -r * 0.5f), p with { Top = Col.Hex("#FFD8C8"), Bottom = Col.Hex("#E88A7A") });
            var bowl = S.Ellipse(x, y + r * 0.3f, r, r * 0.5f) & S.Rect(x - r, y + r * 0.3f, x + r, y + r);
            c.Fill(bowl | hinge.Move(0, r * 0.3f), p with { Top = Col.Hex("#F5B2A0"), Bottom = Col.Hex("#D27060") });
            c.Fill(S.Ellipse(x, y + r * 0.32f, r * 0.86f, r * 0.18f), Paint.Grad("#FFF0F4", "#F2C2CC").NoOutline() with { Rim = 0 });
            c.Fill(S.Circle(x, y + r * 0.2f, r * 0.26f), Paint.Grad(Col.White, Col.Hex("#D8D0F0")) with { Outline = 1.6f, OutlineColour = Col.Hex("#6A5A8A"), Bevel = r * 0.2f, Rim = 0.8f });
            return;
        }
        // The hinge starts at y + 0.2r and the fan ends at y + 0.35r, so filling the fan second
        // hides the hinge's upper edge.
        c.Fill(hinge, p);
        c.Fill(fan, p);
        for (int i = -3; i <= 3; i++)
        {
            // The seven ribs stand 22 degrees apart around straight up, from −156 to −24 degrees.
            // The clip to the shrunken fan keeps them off the outline.
            float a = (-90 + i * 22) * MathF.PI / 180;
            c.Fill(S.Capsule(x, y + r * 0.25f, x + MathF.Cos(a) * r * 0.86f, y + MathF.Sin(a) * r * 0.86f, 1.2f) & fan.Offset(-2), Paint.Flat(Col.Hex("#C96A5E").WithAlpha(0.7f)));
        }
        FishKit.Gloss(c, x - r * 0.35f, y - r * 0.55f, r * 0.25f, r * 0.12f, -30, 0.6f);
    }
}
