using System.Numerics;
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The campaign's five waters, from the first levels to the last: sunny shallows over sand and coral, a
/// green kelp forest, the deep blue with its drifting glow, a sunken wreck in murky water, and a night
/// reef lit by moonlight and glowing polyps. All keep the middle of the screen calm and darker than the
/// fishes, so the play reads on every one of them.
/// </summary>
public static class ReefBackdropArt
{
    /// <summary>The strip along the bottom that a wide screen never shows: the backdrop is drawn larger than the view.</summary>
    const float HIDDEN = 60f;

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteIds.BG_SHALLOWS, Shallows);
        book.Add(SpriteIds.BG_KELP, Kelp);
        book.Add(SpriteIds.BG_DEEP, Deep);
        book.Add(SpriteIds.BG_WRECK, Wreck);
        book.Add(SpriteIds.BG_NIGHT, Night);
    }

    /// <summary>A vertical gradient with light rays from the surface and a vignette.</summary>
    static void Water(Canvas c, string top, string bottom, string ray, int rays, float rayStrength, float vignette = 0.3f)
    {
        float w = c.W, h = c.H;
        Col t = Col.Hex(top), b = Col.Hex(bottom), r = Col.Hex(ray);
        c.Paint(p =>
        {
            var col = Col.Lerp(t, b, MathF.Pow(p.Y / h, 0.8f));
            col = Col.Lerp(col, r, Math.Clamp(BackgroundArt.Rays(p, w, h, rays, rayStrength), 0, 0.55f));
            var d = (p - new Vector2(w / 2, h / 2)) / new Vector2(w * 0.7f, h * 0.8f);
            col = col.Mul(1 - vignette * MathF.Min(1, d.LengthSquared()));
            return col with { A = 1 };
        });
    }

    /// <summary>A rolling silhouette along the bottom: its top edge at base − height × noise.</summary>
    static void Ridge(Canvas c, string colour, float alpha, float baseFromBottom, float height, float scale, float seed)
    {
        float h = c.H;
        var col = Col.Hex(colour);
        c.Paint(p =>
        {
            float edge = h - HIDDEN - baseFromBottom - height * Noise.Fbm(p.X / scale, seed, (int)(seed * 7) + 3, 3);
            return p.Y < edge - 2 ? Col.Clear : col.WithAlpha(alpha * Sdf.Smooth(edge - 2, edge + 2, p.Y));
        });
    }

    static void Motes(Canvas c, int count, int seed, string colour, float alpha, float maxRadius)
    {
        var rnd = new Random(seed);
        var col = Col.Hex(colour);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rnd.NextDouble() * c.W, y = (float)rnd.NextDouble() * c.H, r = 1 + (float)rnd.NextDouble() * maxRadius;
            c.Glow(S.Circle(x, y, r * 0.5f), col.WithAlpha(alpha * (0.4f + 0.6f * (float)rnd.NextDouble())), r * 2.2f);
        }
    }

    /// <summary>Branching coral fans along the floor, left and right of the middle.</summary>
    static void CoralFans(Canvas c, int seed, string[] colours, float alpha, float floor)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 9; i++)
        {
            float side = i % 2 == 0 ? (float)rnd.NextDouble() * 0.3f : 0.7f + (float)rnd.NextDouble() * 0.3f;
            float x = side * c.W, y = c.H - HIDDEN - floor + (float)rnd.NextDouble() * 30;
            var col = Col.Hex(colours[i % colours.Length]).WithAlpha(alpha);
            Branch(c, new Vector2(x, y), -MathF.PI / 2 + ((float)rnd.NextDouble() - 0.5f) * 0.5f, 60 + (float)rnd.NextDouble() * 50, 9, 3, rnd, col);
        }
    }

    static void Branch(Canvas c, Vector2 from, float angle, float length, float radius, int depth, Random rnd, Col col)
    {
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        c.Fill(S.Cone(from.X, from.Y, to.X, to.Y, radius, radius * 0.7f), Paint.Grad(col.Lighten(0.2f), col.Darken(0.2f)) with { Bevel = radius, Shade = 0.3f });
        if (depth == 0)
        {
            c.Fill(S.Circle(to.X, to.Y, radius * 0.9f), Paint.Grad(col.Lighten(0.35f), col) with { Bevel = radius });
            return;
        }
        for (int k = -1; k <= 1; k += 2)
            Branch(c, to, angle + k * (0.35f + 0.3f * (float)rnd.NextDouble()), length * 0.68f, radius * 0.72f, depth - 1, rnd, col);
    }

    static void Shallows(Canvas c)
    {
        Water(c, "#5FD3E6", "#1A6FA8", "#FFFBE0", 8, 1.5f, 0.22f);
        Ridge(c, "#2A86B0", 0.55f, 90, 90, 240, 1.5f);
        CoralFans(c, 31, new[] { "#FF7F7F", "#FFB05A", "#C779E0" }, 0.85f, 70);
        BackgroundArt.Sand(c);
        Motes(c, 40, 3, "#FFFFFF", 0.35f, 2.5f);
    }

    static void Kelp(Canvas c)
    {
        Water(c, "#3FAE9A", "#0B3A3E", "#E6FFD0", 6, 1.1f);
        Ridge(c, "#0E4A44", 0.6f, 40, 110, 200, 2.5f);
        var rnd = new Random(11);
        // tall strands at both sides, swaying; the middle stays open water
        for (int i = 0; i < 22; i++)
        {
            float u = (float)rnd.NextDouble();
            float x = (i % 2 == 0 ? u * 0.28f : 0.72f + u * 0.28f) * c.W;
            float len = c.H * (0.55f + 0.4f * (float)rnd.NextDouble());
            var col = Col.Lerp(Col.Hex("#2F7A2A"), Col.Hex("#6FA832"), (float)rnd.NextDouble()).WithAlpha(0.75f);
            var stalk = FishKit.Wavy(new Vector2(x, c.H + 10), new Vector2(((float)rnd.NextDouble() - 0.5f) * 0.25f, -1), len, 18, 2.2f, (float)rnd.NextDouble(), 9, 4, 18);
            c.Fill(stalk, Paint.Grad(col.Lighten(0.2f), col.Darken(0.3f)) with { Bevel = 6, Shade = 0.3f });
        }
        Ridge(c, "#0A2E26", 0.9f, 0, 50, 120, 6.5f);
        Motes(c, 35, 5, "#DFFFC0", 0.3f, 2f);
    }

    static void Deep(Canvas c)
    {
        Water(c, "#1C5E9E", "#030B22", "#9FD4FF", 4, 0.7f, 0.35f);
        float w = c.W, h = c.H - HIDDEN;
        // a whale passing far off in the blue, and a rock arch rising at the left
        var haze = Col.Hex("#0B2C58").WithAlpha(0.8f);
        var whale = S.Ellipse(w * 0.72f, h * 0.3f, 120, 34) | S.Poly(w * 0.72f + 100, h * 0.3f, w * 0.72f + 175, h * 0.3f - 34, w * 0.72f + 165, h * 0.3f + 30)
            | S.Poly(w * 0.72f - 20, h * 0.3f + 20, w * 0.72f + 10, h * 0.3f + 58, w * 0.72f + 30, h * 0.3f + 24);
        c.Soft(whale, haze, 6);
        var arch = (S.Ellipse(w * 0.14f, h, 150, 230) - S.Ellipse(w * 0.14f, h + 20, 80, 160)) & S.Rect(0, 0, w, h + 80);
        c.Fill(arch, Paint.Grad(Col.Hex("#0F2C55"), Col.Hex("#061530")) with { Outline = 0, Bevel = 10, Shade = 0.3f });
        Ridge(c, "#0A1E44", 0.7f, 50, 120, 260, 3.5f);
        Ridge(c, "#050F26", 0.95f, 0, 60, 150, 8.5f);
        Motes(c, 90, 9, "#7FE8FF", 0.5f, 3f);
    }

    static void Wreck(Canvas c)
    {
        Water(c, "#3E8C94", "#0A2228", "#D8F4E8", 5, 0.9f, 0.32f);
        Ridge(c, "#1A4A50", 0.6f, 60, 80, 220, 4.5f);
        float h = c.H - HIDDEN, w = c.W;
        // the hull lies on its side at the right, its mast leaning over the water
        var hull = S.Poly(w * 0.62f, h - 40, w * 0.66f, h - 150, w * 0.9f, h - 175, w * 1.02f, h - 140, w * 1.02f, c.H);
        var ink = Col.Hex("#0C2A2E");
        c.Fill(hull, Paint.Grad(Col.Hex("#2A4E4A"), ink) with { Outline = 2f, OutlineColour = Col.Hex("#061416"), Bevel = 8, Shade = 0.3f });
        for (int i = 0; i < 5; i++)
        {
            float x = w * (0.68f + i * 0.06f);
            c.Fill(S.Capsule(x, h - 150 - i * 4, x + 6, h - 60, 3), Paint.Flat(Col.Hex("#1E3C3A").WithAlpha(0.8f)));
        }
        c.Fill(S.Circle(w * 0.8f, h - 110, 12), Paint.Flat(Col.Hex("#061416")));
        c.Fill(S.Capsule(w * 0.78f, h - 165, w * 0.63f, h * 0.42f, 6), Paint.Grad(Col.Hex("#3A5A50"), ink) with { Bevel = 4 });
        c.Fill(S.Capsule(w * 0.66f, h * 0.5f, w * 0.74f, h * 0.56f, 3), Paint.Flat(ink.WithAlpha(0.9f)));
        // an anchor chain rising out of view at the left
        for (int i = 0; i < 12; i++)
        {
            float y = h - 60 - i * 34, x = w * 0.12f + MathF.Sin(i * 0.5f) * 10;
            c.Fill(S.Ring(x, y, 11, 4), Paint.Flat(Col.Hex("#143436").WithAlpha(0.85f)));
        }
        Ridge(c, "#081C1E", 0.95f, 0, 55, 140, 7.5f);
        Motes(c, 50, 13, "#CFEFE0", 0.25f, 2.5f);
    }

    static void Night(Canvas c)
    {
        Water(c, "#23306E", "#04061A", "#C8D4FF", 3, 0.8f, 0.35f);
        float w = c.W, h = c.H;
        // moonlight through the surface
        c.Glow(S.Ellipse(w * 0.72f, -30, 160, 60), Col.Hex("#DDE6FF").WithAlpha(0.35f), 220);
        Ridge(c, "#0E1440", 0.75f, 60, 100, 230, 5.5f);
        CoralFans(c, 47, new[] { "#3A2E7A", "#4A2A6A", "#24406A" }, 0.9f, 55);
        // glowing polyps on the reef and drifting sparks in the water
        var rnd = new Random(23);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = h - HIDDEN - 10 - (float)rnd.NextDouble() * 150;
            var col = i % 3 == 0 ? Col.Hex("#FF6FD8") : Col.Hex("#5FFFE8");
            c.Glow(S.Circle(x, y, 1.6f), col.WithAlpha(0.8f), 7);
        }
        Ridge(c, "#03051A", 0.95f, 0, 45, 130, 9.5f);
        Motes(c, 70, 29, "#8FFFF0", 0.45f, 2.5f);
    }
}
