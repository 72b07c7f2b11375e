/*
 * Draws corals and plants into a w by h box with its origin at the top left and y growing
 * downward. The public methods share one signature, so DecoArt can keep them in a table and call
 * them through a delegate. Tree-shaped corals hand numbers and colours to BranchCoral, fingered
 * ones to Fingers, and the rest build their own shapes. Painting runs back to front, with the
 * sandy foot last where there is one. Random streams have fixed seeds, so pictures repeat, but
 * adding or reordering a draw reshapes whatever follows it.
 */
using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The twelve corals and plants, built from branching, finger, fan, tube and frond generators.</summary>
public static class CoralArt
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A branching tree from the bottom centre: its shape and its branch tips.</summary>
    static (S Shape, List<Vector2> Tips) Tree(float w, float h, int seed, int depth, float spread, float thick, float lenFactor = 0.3f)
    {
        var rnd = new Random(seed);
        var parts = new List<S>();
        var tips = new List<Vector2>();
        // Adds one segment, then calls itself for the children until d reaches 0, where the end
        // counts as a tip. Depth 3 means three rounds of splitting into 2 or 3, so 8 to 27 tips;
        // depth 4 gives 16 to 81.
        void Branch(Vector2 p, float angle, float len, float r, int d)
        {
            // Angles are degrees from upright: 0 gives (0, -1), straight up, and positive values
            // lean right.
            float a = angle * MathF.PI / 180;
            var end = p + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * len;
            // Keeps the segment's end, with its thickness and 2 spare, inside the sides and top.
            // Math.Clamp throws if its minimum exceeds its maximum, so w must be at least 2r + 4.
            end.X = Math.Clamp(end.X, r + 2, w - r - 2);
            end.Y = MathF.Max(end.Y, r + 2);
            parts.Add(S.Cone(p.X, p.Y, end.X, end.Y, r, r * 0.74f));
            if (d == 0)
            {
                tips.Add(end);
                return;
            }
            int n = rnd.NextDouble() < 0.35 ? 3 : 2;
            for (int k = 0; k < n; k++)
            {
                // Centres the children on the parent's direction: with spread 40, two sit at -20
                // and 20, three at -40, 0 and 40, each shifted by up to 7 degrees either way.
                float off = (k - (n - 1) / 2f) * spread + (float)(rnd.NextDouble() - 0.5) * 14;
                // Taking only 0.6 of the parent's angle pulls growth back towards upright. The
                // child starts at r * 0.74, the width at which its parent's cone ended, so the
                // joint has no step; change both factors together.
                Branch(end, angle * 0.6f + off, len * (0.72f + (float)rnd.NextDouble() * 0.12f), r * 0.74f, d - 1);
            }
        }
        Branch(V(w / 2, h - 6), 0, h * lenFactor, thick, depth);
        return (S.UnionAll(parts.ToArray()), tips);
    }

    static void BranchCoral(Canvas c, float w, float h, int seed, int depth, float spread, float thick, Paint paint, Col tip)
    {
        var (tree, tips) = Tree(w, h, seed, depth, spread, thick);
        c.Fill(tree, paint);
        // Beads go on after the tree so that they cover the twig ends. At depth 3 a twig ends at
        // thick * 0.74^4, about 0.30 of thick, so a bead of 0.42 stands out round it.
        foreach (var t in tips) c.Fill(S.Circle(t.X, t.Y, thick * 0.42f), Paint.Grad(tip.Lighten(0.4f), tip) with { Outline = 1.4f, OutlineColour = paint.EdgeColour, Bevel = 3 });
        DecoArt.Base(c, w, h, w * 0.45f);
    }

    public static void YellowCoral(Canvas c, float w, float h) =>
        BranchCoral(c, w, h, 11, 3, 40, 12, DecoArt.Living("#FFE66A", "#E8A81A", "#7A5208"), Col.Hex("#FFF6B0"));

    public static void PinkCoral(Canvas c, float w, float h) =>
        BranchCoral(c, w, h, 23, 3, 38, 13, DecoArt.Living("#FFA8D0", "#E0508E", "#7A1A44"), Col.Hex("#FFE0F0"));

    public static void BranchingCoral(Canvas c, float w, float h) =>
        BranchCoral(c, w, h, 5, 4, 26, 10, DecoArt.Living("#FF9A5A", "#E0502A", "#7A200A"), Col.Hex("#FFE0B0"));

    public static void RedCoral(Canvas c, float w, float h) =>
        BranchCoral(c, w, h, 41, 4, 30, 12, DecoArt.Living("#FF5A6A", "#C81A36", "#5A0616"), Col.Hex("#FFC0C8"));

    /// <summary>
    /// Grows count fingers from a shared root and dots their tops. The count must be at least 1, or
    /// there is no shape to fill.
    /// </summary>
    static void Fingers(Canvas c, float w, float h, int seed, int count, Paint paint, Col dots)
    {
        var rnd = new Random(seed);
        S all = null;
        var tops = new List<(Vector2, float)>();
        for (int i = 0; i < count; i++)
        {
            // Middle fingers are tallest. With five, u runs 0.1, 0.3, 0.5, 0.7, 0.9, so the outer
            // tops start at 0.324h and the middle one at 0.1h, before a random drop of up to
            // 0.12h.
            float u = (i + 0.5f) / count, x = w * (0.14f + 0.72f * u), top = h * (0.1f + 0.4f * MathF.Abs(u - 0.5f) * 2 * 0.7f + (float)rnd.NextDouble() * 0.12f);
            float r = w * 0.075f, lean = (u - 0.5f) * w * 0.3f;
            // The root keeps only 30% of the finger's distance from the centre, so fingers spread
            // out as they rise.
            var f = S.Stroke(S.Bezier(V(w / 2 + (x - w / 2) * 0.3f, h - 8), V(x, h * 0.65f), V(x + lean * 0.4f, top), 8), r * 1.1f, r);
            // Blending into one shape before filling gives the whole clump a single outline
            // instead of lines where fingers cross.
            all = all == null ? f : all.Blend(f, 6);
            tops.Add((V(x + lean * 0.4f, top), r));
        }
        c.Fill(all, paint);
        // Three dots per finger form a small V: the outer two lie 0.6r below the top and the
        // middle one 1.5r, because k % 2 is 1 only for k = 1.
        foreach (var (t, r) in tops)
            for (int k = 0; k < 3; k++)
                c.Fill(S.Circle(t.X + (k - 1) * r * 0.5f, t.Y + r * (0.6f + k % 2 * 0.9f), r * 0.22f), Paint.Flat(dots));
        DecoArt.Base(c, w, h, w * 0.6f);
    }

    public static void PurpleCoral(Canvas c, float w, float h) =>
        Fingers(c, w, h, 3, 5, DecoArt.Living("#D79BFF", "#8A3FD1", "#3E1270", 10), Col.Hex("#F2DAFF"));

    public static void GreenCoral(Canvas c, float w, float h) =>
        Fingers(c, w, h, 9, 6, DecoArt.Living("#9CF27A", "#2E9E4A", "#0E4A1C", 10), Col.Hex("#E0FFD0"));

    public static void Bush(Canvas c, float w, float h)
    {
        var rnd = new Random(17);
        S bush = null;
        for (int i = 0; i < 14; i++)
        {
            float a = (float)rnd.NextDouble(), b = (float)rnd.NextDouble();
            // The largest radius, 0.18w, equals the smallest distance of a centre from either
            // side, so before blending no blob crosses the left or right edge.
            float x = w * (0.18f + 0.64f * a), y = h * (0.3f + 0.5f * b), r = w * (0.12f + 0.06f * (float)rnd.NextDouble());
            var blob = S.Circle(x, y, r);
            bush = bush == null ? blob : bush.Blend(blob, 4);
        }
        c.Fill(bush, DecoArt.Living("#A8F06A", "#3E9E3A", "#16501A", 12));
        // The highlights continue the stream used for the blobs, so changing the number of blobs
        // also moves the highlights.
        for (int i = 0; i < 9; i++)
        {
            float x = w * (0.2f + 0.6f * (float)rnd.NextDouble()), y = h * (0.25f + 0.45f * (float)rnd.NextDouble());
            // Intersecting with the bush shrunk by 3 keeps a highlight off the outline and cuts
            // away any part that falls outside the foliage.
            c.Fill(S.Ellipse(x, y, 5, 2.6f).Rotate(-30, x, y) & bush.Offset(-3), Paint.Flat(Col.Hex("#D8FFB0").WithAlpha(0.8f)));
        }
        DecoArt.Base(c, w, h, w * 0.7f);
    }

    public static void Plant(Canvas c, float w, float h)
    {
        var paint = DecoArt.Living("#8AF07A", "#1E8E4A", "#0A4A22", 5);
        for (int i = 0; i < 5; i++)
        {
            // u runs -1, -0.5, 0, 0.5, 1, giving lengths of 0.56h, 0.67h, 0.78h, 0.67h, 0.56h. It
            // also sets the lean, so outer fronds are shorter and more tilted.
            float u = (i - 2) / 2f, len = h * (0.78f - MathF.Abs(u) * 0.22f);
            var frond = FishKit.Wavy(V(w / 2 + u * 10, h - 8), V(u * 0.35f, -1), len, 7, 1.3f, i * 0.23f, 7, 3.5f, 12);
            c.Fill(frond, i % 2 == 0 ? paint : paint with { Top = Col.Hex("#6ADA6A"), Bottom = Col.Hex("#147A3A") });
        }
        DecoArt.Base(c, w, h, w * 0.6f);
    }

    public static void BluePurple(Canvas c, float w, float h)
    {
        // A sea fan: a wide fan on a short stalk with a net of darker veins.
        float cx = w / 2, by = h - 10;
        var fan = S.Ellipse(cx, h * 0.45f, w * 0.46f, h * 0.4f).Blend(S.Capsule(cx, h * 0.55f, cx, by, 7), 8);
        var paint = DecoArt.Living("#8AA8FF", "#7A3AD1", "#2A1060", 14);
        c.Fill(fan, paint);
        var vein = Paint.Flat(Col.Hex("#3A1A8A").WithAlpha(0.6f));
        // Nine veins start at the stalk's foot. The outermost end 0.48w from the centre, past the
        // fan's half-width of 0.46w, so the drawing relies on Pattern to hold them to the fan.
        for (int i = -4; i <= 4; i++)
            FishKit.Pattern(c, fan, S.Stroke(S.Bezier(V(cx, by), V(cx + i * w * 0.08f, h * 0.5f), V(cx + i * w * 0.12f, h * 0.05f), 10), 1.2f, 1f), vein, 3);
        // The rings are centred on the stalk's foot rather than on the fan, so they cross the
        // spreading veins as arcs, 0.2h apart.
        for (int k = 1; k <= 4; k++)
            FishKit.Pattern(c, fan, S.Ring(cx, by, h * 0.2f * k, 1f), vein, 3);
        FishKit.Gloss(c, cx - w * 0.2f, h * 0.2f, w * 0.12f, h * 0.05f, -25, 0.35f);
        DecoArt.Base(c, w, h, w * 0.4f);
    }

    public static void BrainCoral(Canvas c, float w, float h)
    {
        // The ellipse would reach down to 1.12h; the rectangle cuts it flat at h - 6. That flat
        // edge is the coral's foot, as no sandy rock is drawn here.
        var dome = S.Ellipse(w / 2, h * 0.62f, w * 0.47f, h * 0.5f) & S.Rect(0, 0, w, h - 6);
        c.Fill(dome, DecoArt.Living("#FFD98A", "#D88A3A", "#6A3A10", 20));
        var groove = Paint.Flat(Col.Hex("#A8602A").WithAlpha(0.75f));
        for (int i = 0; i < 6; i++)
        {
            float y = h * (0.22f + i * 0.12f);
            // The slope alternates between -0.05 and 0.05, starting upward, so neighbouring
            // grooves are not parallel.
            FishKit.Pattern(c, dome, FishKit.Wavy(V(0, y), V(1, 0.05f * (i % 2 * 2 - 1)), w, 5, 3.5f, i * 0.3f, 1.3f, 1.3f, 24), groove, 4);
        }
        FishKit.Gloss(c, w * 0.35f, h * 0.3f, w * 0.14f, h * 0.06f, -15, 0.45f);
    }

    public static void LeafCoral(Canvas c, float w, float h)
    {
        var paint = DecoArt.Living("#7AF2D8", "#1A9E8E", "#0A4A44", 8);
        for (int i = 0; i < 7; i++)
        {
            // Leaves sit in two staggered rows: odd ones drop by 0.18h, and the nearer the middle,
            // the higher by up to 0.09h. For i = 2, 3 this gives 0.19h and 0.34h.
            float u = (i - 3) / 3f, y = h * (0.25f + (3 - MathF.Abs(i - 3)) * -0.03f + (i % 2) * 0.18f);
            var leaf = S.Ellipse(w / 2 + u * w * 0.32f, y + h * 0.2f, w * 0.2f, h * 0.12f).Rotate(u * 35, w / 2 + u * w * 0.32f, y + h * 0.2f);
            // Leaf and stalk are joined before filling so that one outline runs round both. The
            // stalk ends just below the leaf's centre, where the leaf hides its tip.
            c.Fill(leaf | S.Capsule(w / 2, h - 8, w / 2 + u * w * 0.28f, y + h * 0.24f, 3), i % 2 == 0 ? paint : paint with { Top = Col.Hex("#A8FFE8"), Bottom = Col.Hex("#2AB8A0") });
        }
        DecoArt.Base(c, w, h, w * 0.5f);
    }

    public static void TubeCoral(Canvas c, float w, float h)
    {
        var rnd = new Random(29);
        var paint = DecoArt.Living("#FFC85A", "#E8701A", "#6A2A06", 8);
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            // Orders the tubes from the outside in: i = 0 to 5 gives k = 0, 5, 1, 4, 2, 3. The
            // tall middle tubes are thus painted last, in front of the short outer ones.
            int k = i % 2 == 0 ? i / 2 : n - 1 - i / 2;
            float u = (k + 0.5f) / n, x = w * (0.12f + 0.76f * u), top = h * (0.08f + 0.45f * MathF.Abs(u - 0.5f) * 2 + (float)rnd.NextDouble() * 0.08f), r = w * 0.07f;
            c.Fill(S.Rect(x - r, top, x + r * 0.9f, h - 8, r * 0.4f).Rotate((u - 0.5f) * 16, x, h - 8), paint);
            // Finds where the tube's top lands after the tilt above. Angle and pivot must match
            // that Rotate call, which takes degrees while CreateRotation takes radians; otherwise
            // the mouth drifts off the tube.
            var mouthAt = Vector2.Transform(V(x, top + 2), Matrix3x2.CreateRotation((u - 0.5f) * 16 * MathF.PI / 180, V(x, h - 8)));
            c.Fill(S.Ellipse(mouthAt.X, mouthAt.Y, r * 1.05f, r * 0.42f), paint with { Top = Col.Hex("#FFE0A0"), Bottom = Col.Hex("#FFB04A") });
            c.Fill(S.Ellipse(mouthAt.X, mouthAt.Y + 0.5f, r * 0.7f, r * 0.24f), Paint.Flat(Col.Hex("#6A2A06")));
        }
        DecoArt.Base(c, w, h, w * 0.8f);
    }
}
