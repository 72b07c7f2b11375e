using System.Numerics;
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The campaign's five waters, from the first levels to the last: sunny shallows over sand and coral, a
/// green kelp forest, the deep blue with its drifting glow (<see cref="DeepBackdropArt"/>), a sunken wreck
/// in murky water (<see cref="WreckBackdropArt"/>), and a night reef lit by moonlight and glowing polyps.
/// All keep the middle of the screen calm and darker than the fishes, so the play reads on every one of
/// them. The view shows about the middle seven tenths of each picture, above the level's sand.
/// </summary>
public static class ReefBackdropArt
{
    /// <summary>The strip along the bottom that a wide screen never shows: the backdrop is drawn larger than the view.</summary>
    internal const float HIDDEN = 60f;

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteIds.BG_SHALLOWS, Shallows);
        book.Add(SpriteIds.BG_KELP, Kelp);
        book.Add(SpriteIds.BG_DEEP, DeepBackdropArt.Draw);
        book.Add(SpriteIds.BG_WRECK, WreckBackdropArt.Draw);
        book.Add(SpriteIds.BG_NIGHT, Night);
    }

    /// <summary>A vertical gradient with light rays from the surface and a vignette.</summary>
    internal static void Water(Canvas c, string top, string bottom, string ray, int rays, float rayStrength, float vignette = 0.3f)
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
    internal static void Ridge(Canvas c, string colour, float alpha, float baseFromBottom, float height, float scale, float seed)
    {
        float h = c.H;
        var col = Col.Hex(colour);
        c.Paint(p =>
        {
            float edge = h - HIDDEN - baseFromBottom - height * Noise.Fbm(p.X / scale, seed, (int)(seed * 7) + 3, 3);
            return p.Y < edge - 2 ? Col.Clear : col.WithAlpha(alpha * Sdf.Smooth(edge - 2, edge + 2, p.Y));
        });
    }

    /// <summary>
    /// A rock rising from <paramref name="baseY"/>: wide at its foot, narrowing to a blunt top
    /// <paramref name="height"/> above, its sides rough, its top shifted by <paramref name="lean"/>.
    /// </summary>
    internal static Shape RockShape(float cx, float baseY, float halfWidth, float height, int seed, float lean = 0)
    {
        const int n = 14;
        var rnd = new Random(seed);
        var pts = new Vector2[2 * n + 2];
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n, half = halfWidth * (1 - 0.85f * MathF.Pow(u, 1.1f)), y = baseY - height * u;
            float rough = halfWidth * (0.12f + 0.18f * u); // the crags grow towards the top
            float left = ((float)rnd.NextDouble() - 0.5f) * rough, right = ((float)rnd.NextDouble() - 0.5f) * rough;
            pts[i] = new Vector2(cx - half + lean * u + left, y);
            pts[2 * n + 1 - i] = new Vector2(cx + half + lean * u + right, y + (i == n ? height * 0.05f : 0));
        }
        return S.Poly(pts);
    }

    /// <summary>Dark cracks and ledges across a rock, clipped to it, so it reads as stone rather than a cut-out.</summary>
    internal static void Cracks(Canvas c, Shape rock, int seed, Col colour, int count = 7)
    {
        var rnd = new Random(seed);
        var b = rock.Bounds;
        for (int i = 0; i < count; i++)
        {
            float x = b.X0 + (b.X1 - b.X0) * (0.15f + 0.7f * (float)rnd.NextDouble()), y = b.Y0 + (b.Y1 - b.Y0) * (0.1f + 0.85f * (float)rnd.NextDouble());
            float len = 10 + 26 * (float)rnd.NextDouble(), tilt = ((float)rnd.NextDouble() - 0.5f) * 0.9f;
            var crack = S.Cone(x, y, x + len * MathF.Cos(tilt), y + len * MathF.Sin(tilt), 1.8f, 0.6f);
            c.Soft(crack & rock.Offset(-2), colour, 1f);
        }
    }

    internal static void Motes(Canvas c, int count, int seed, string colour, float alpha, float maxRadius)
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
