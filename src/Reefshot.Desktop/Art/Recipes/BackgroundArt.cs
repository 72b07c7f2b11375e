using System.Runtime.CompilerServices;
using System.Numerics;
using Reefshot.Content.Art;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The underwater backgrounds of the battle and the home screen (deep gradient with light rays; home is
/// calmer; the tank's is <see cref="TankArt"/>), the sand the shallows share, and the tiling caustic and
/// single light ray the renderer animates on top.
/// </summary>
public static class BackgroundArt
{
    static readonly Col Top = Col.Hex("#1E7FB8"), Deep = Col.Hex("#0B2E59"), RayCol = Accent.Ray;
    // parsed once: the painters below run for every pixel of a screen-sized picture
    static readonly Col FarReef = Col.Hex("#123E6E"), NearReef = Col.Hex("#0A2748");
    static readonly Col SandLight = Col.Hex("#F2D9A0"), SandDark = Col.Hex("#C9A060");

    public static void Register(RecipeBook book)
    {
        book.Add(SpriteIds.BG_BATTLE, c => { Water(c, 1.3f, 7); Specks(c, 60, 9); });
        book.Add(SpriteIds.SEABED, Sand);
        book.Add(SpriteIds.BG_TANK, c => { TankArt.Draw(c); Specks(c, 40, 6); });
        book.Add(SpriteIds.BG_HOME, c => { Water(c, 0.9f, 4, calm: true); Specks(c, 35, 4); });
        book.Add(SpriteIds.FX_CAUSTIC, Caustic);
        book.Add(SpriteIds.FX_RAY, c => c.Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float dx = (p.X - c.W / 2) / (c.W * 0.28f), v = p.Y / c.H;
            return RayCol.WithAlpha(MathF.Exp(-dx * dx) * (1 - v) * (1 - v) * 0.6f);
        }));
    }

    internal static float Rays(Vector2 p, float w, float h, int count, float strength)
    {
        float sum = 0;
        for (int i = 0; i < count; i++)
        {
            float x0 = w * (0.08f + 0.84f * Noise.Hash(i, 1, 5)), slope = 0.25f + 0.15f * Noise.Hash(i, 2, 5);
            float width = 30 + 60 * Noise.Hash(i, 3, 5) + p.Y * 0.12f;
            float d = MathF.Abs(p.X - (x0 + (p.Y - h * 0.1f) * slope)) / width;
            float a = 0.08f + 0.07f * Noise.Hash(i, 4, 5);
            sum += a * MathF.Max(0, 1 - d * d);
        }
        float fade = 1 - p.Y / h;
        return sum * fade * fade * strength;
    }

    static void Water(Canvas c, float rayStrength, int rays, bool calm = false)
    {
        float w = c.W, h = c.H;
        var top = calm ? Col.Hex("#2A96CC") : Top;
        c.Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float t = p.Y / h;
            var col = Col.Lerp(top, Deep, MathF.Pow(t, 0.85f));
            col = Col.Lerp(col, RayCol, Math.Clamp(Rays(p, w, h, rays, rayStrength), 0, 0.5f));
            // Far reef silhouettes along the bottom, two layers, softer on the calm screen.
            float far = h - (70 + 60 * Noise.Fbm(p.X / 220, 0.5f, 3, 3)) - (calm ? 30 : 0);
            float near = h - (30 + 50 * Noise.Fbm(p.X / 140, 4.5f, 8, 3));
            if (p.Y > far) col = Col.Lerp(col, FarReef, 0.45f * Sdf.Smooth(far, far + 3, p.Y));
            if (p.Y > near) col = Col.Lerp(col, NearReef, 0.6f * Sdf.Smooth(near, near + 3, p.Y));
            // A little vignette keeps the eye in the middle.
            var d = (p - new Vector2(w / 2, h / 2)) / new Vector2(w * 0.7f, h * 0.8f);
            col = col.Mul(1 - 0.25f * MathF.Min(1, d.LengthSquared()));
            return col with { A = 1 };
        });
    }

    static float FloorY(float x, float h) => h - 120 + 12 * MathF.Sin(x / 170) + 18 * (Noise.Fbm(x / 260, 2.5f, 11, 3) - 0.5f);

    internal static void Sand(Canvas c)
    {
        float h = c.H;
        c.Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float fy = FloorY(p.X, h);
            if (p.Y < fy - 1) return Col.Clear;
            float t = (p.Y - fy) / (h - fy + 1);
            var col = Col.Lerp(SandLight, SandDark, MathF.Pow(t, 0.8f));
            float ripple = MathF.Sin((p.X + 18 * MathF.Sin(p.Y / 23)) / 19 + p.Y / 9);
            col = col.Mul(1 + 0.05f * ripple + 0.1f * (Noise.Value(p.X / 3, p.Y / 3, 21) - 0.5f));
            var (f1, f2) = Noise.Cells(p.X / 60, p.Y / 30, 13);
            col = Col.Lerp(col, Col.White, 0.25f * (1 - Sdf.Smooth(0, 0.12f, f2 - f1)) * (1 - t));
            float edge = Sdf.Smooth(fy - 1, fy + 1, p.Y);
            return col.WithAlpha(edge);
        });
        // Pebbles and shells scattered on the sand.
        var rnd = new Random(77);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rnd.NextDouble() * c.W, y = FloorY(x, h) + 14 + (float)rnd.NextDouble() * 90, r = 3 + (float)rnd.NextDouble() * 6;
            var col = Col.Lerp(Col.Hex("#B8A890"), Col.Hex("#8A9AA8"), (float)rnd.NextDouble());
            c.Fill(S.Ellipse(x, y, r * 1.3f, r), Paint.Grad(col.Lighten(0.25f), col.Darken(0.1f)) with { Outline = 1.4f, Bevel = r });
        }
    }

    /// <summary>Motes drifting in the water, brighter near the surface.</summary>
    static void Specks(Canvas c, int count, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rnd.NextDouble() * c.W, y = (float)rnd.NextDouble() * c.H * 0.8f, r = 1 + (float)rnd.NextDouble() * 2;
            c.Glow(S.Circle(x, y, r * 0.5f), RayCol.WithAlpha(0.35f * (1 - y / c.H)), r * 2);
        }
    }

    static void Caustic(Canvas c)
    {
        // Bright cell edges of a tiling cellular noise, warped a little so they wobble like light on sand.
        const int cells = 5;
        float s = cells / c.W;
        c.Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            float wx = Noise.Fbm(p.X * s * 2, p.Y * s * 2, 41, 2, cells * 2) - 0.5f, wy = Noise.Fbm(p.X * s * 2, p.Y * s * 2, 43, 2, cells * 2) - 0.5f;
            var (f1, f2) = Noise.Cells(p.X * s + wx * 0.35f, p.Y * s + wy * 0.35f, 19, cells);
            float e = 1 - Sdf.Smooth(0, 0.16f, f2 - f1);
            return Col.White.WithAlpha(MathF.Pow(e, 1.6f) * 0.9f);
        });
    }
}
