using System.Numerics;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>One swim pose: Phase 0..1 through the stroke; Dead draws the closed (X) eyes.</summary>
public readonly record struct FishPose(float Phase, bool Dead)
{
    public float Swing => MathF.Sin(Phase * MathF.Tau);
    /// <summary>Tail angle in degrees: ±15 over the stroke.</summary>
    public float Tail => 15f * Swing;
    public float Flap(float offset = 0.25f) => MathF.Sin((Phase + offset) * MathF.Tau);
}

/// <summary>Parts every fish shares: eyes, forked tails, fins, belly, gloss.</summary>
public static class FishKit
{
    public static readonly Col Ink = Col.Hex("#1B1F3B");

    public static void Eye(Canvas c, float x, float y, float r, bool dead, float look = 0.22f, float outline = 1.6f)
    {
        if (dead)
        {
            float k = r * 0.75f;
            var cross = Shape.Capsule(x - k, y - k, x + k, y + k, r * 0.2f) | Shape.Capsule(x - k, y + k, x + k, y - k, r * 0.2f);
            c.Fill(cross, Paint.Flat(Ink));
            return;
        }
        c.Fill(Shape.Circle(x, y, r), Paint.Grad(Col.White, Col.Hex("#D6E2F0")).Lined(outline, Ink) with { Shade = 0.2f, Bevel = r, Rim = 0 });
        float pr = r * 0.6f;
        c.Fill(Shape.Circle(x + r * look, y + r * 0.05f, pr), Paint.Grad(Col.Hex("#2A2F55"), Col.Hex("#0E1024")).NoOutline() with { Rim = 0, Shade = 0 });
        c.Fill(Shape.Circle(x + r * look - pr * 0.3f, y - pr * 0.35f, pr * 0.38f), Paint.Flat(Col.White));
        c.Fill(Shape.Circle(x + r * look + pr * 0.35f, y + pr * 0.35f, pr * 0.16f), Paint.Flat(Col.White.WithAlpha(0.85f)));
    }

    /// <summary>A forked tail pointing left from its base (bx, by), swung by angle degrees.</summary>
    public static Shape Tail(float bx, float by, float len, float spread, float fork, float angle, float baseHalf = -1)
    {
        float bh = baseHalf < 0 ? spread * 0.28f : baseHalf;
        var tail = Shape.Poly(bx + 2, by - bh, bx - len, by - spread, bx - len + fork, by, bx - len, by + spread, bx + 2, by + bh);
        return tail.Offset(1.2f).Rotate(angle, bx, by);
    }

    /// <summary>A rounded tail fan (no fork).</summary>
    public static Shape FanTail(float bx, float by, float len, float spread, float angle)
    {
        var tail = Shape.Poly(bx + 2, by - spread * 0.3f, bx - len, by - spread, bx - len * 1.08f, by, bx - len, by + spread, bx + 2, by + spread * 0.3f);
        return tail.Offset(2.5f).Rotate(angle, bx, by);
    }

    public static Paint Body(string top, string bottom) => Paint.Grad(top, bottom) with { Outline = 2.2f, Bevel = 12f, Shade = 0.6f, Rim = 0.4f };

    public static Paint Fin(Col c) => new Paint { Top = c.Lighten(0.25f), Bottom = c, Outline = 2f, Bevel = 5f, Shade = 0.35f, Rim = 0.2f };
    public static Paint Fin(string hex) => Fin(Col.Hex(hex));

    /// <summary>A lighter belly laid inside the body outline.</summary>
    public static void Belly(Canvas c, Shape body, Shape area, Col colour, float inset = 2.4f, float feather = 3f) =>
        c.Soft(body.Offset(-inset - feather) & area, colour, feather);

    public static void Gloss(Canvas c, float x, float y, float rx, float ry, float rotDeg = -15, float alpha = 0.6f) =>
        c.Soft(Shape.Ellipse(x, y, rx, ry).Rotate(rotDeg, x, y), Col.White.WithAlpha(alpha), MathF.Min(rx, ry) * 0.6f);

    /// <summary>A thin curved mark (gill line, smile) laid as a soft stroke.</summary>
    public static void Line(Canvas c, Vector2 a, Vector2 ctl, Vector2 b, float width, Col colour) =>
        c.Fill(Shape.Stroke(Shape.Bezier(a, ctl, b, 8), width * 0.5f, width * 0.5f), Paint.Flat(colour));

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A limb through points with a radius per point (tentacles, seahorse body, tails).</summary>
    public static Shape Chain(Vector2[] pts, float[] radii, float blend = 0)
    {
        Shape r = null;
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var seg = Shape.Cone(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, radii[i], radii[i + 1]);
            r = r == null ? seg : blend > 0 ? r.Blend(seg, blend) : r | seg;
        }
        return r;
    }

    /// <summary>A wavy limb from a root along a direction: a sine travelling along it with the phase.</summary>
    public static Shape Wavy(Vector2 root, Vector2 dir, float length, float amp, float waves, float phase, float r0, float r1, int n = 10, float curl = 0)
    {
        var d = Vector2.Normalize(dir);
        var nrm = new Vector2(-d.Y, d.X);
        var pts = new Vector2[n + 1];
        var rs = new float[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n;
            float side = MathF.Sin((u * waves - phase) * MathF.Tau) * amp * u + curl * u * u * u;
            pts[i] = root + d * (length * u) + nrm * side;
            rs[i] = r0 + (r1 - r0) * u;
        }
        return Chain(pts, rs);
    }

    /// <summary>Stripes or bands clipped to the inside of the body.</summary>
    public static void Pattern(Canvas c, Shape body, Shape pattern, Paint paint, float inset = 2.2f) =>
        c.Fill(pattern & body.Offset(-inset), paint);
}
