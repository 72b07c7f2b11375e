using System.Numerics;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art.Recipes;

/// <summary>
/// The aquarium's background, seen through the front glass: light falling from the surface, a rocky back
/// wall in the blue haze, and a wide bed of sand that comes forward and brightens towards the glass, its
/// ripples closing up in the distance, so a decoration stands on the sand wherever it is put. Two faint
/// reflections on the glass keep it an aquarium rather than the open sea.
/// </summary>
public static class TankArt
{
    static readonly Col Top = Col.Hex("#2389C2"), Deep = Col.Hex("#0E3763"), Haze = Col.Hex("#2A6F9A");
    static readonly Col Rock = Col.Hex("#1B4F73"), RockDark = Col.Hex("#123A5A");
    static readonly Col SandFar = Col.Hex("#8FB3B8"), SandMid = Col.Hex("#EBD39C"), SandNear = Col.Hex("#D8B071");

    /// <summary>The back edge of the sand: a little under the middle of the picture, gently rolling.</summary>
    static float Horizon(float x, float h) => h * 0.475f + 9 * MathF.Sin(x / 230) + 16 * (Noise.Fbm(x / 300, 1.5f, 31, 3) - 0.5f);

    static float WallTop(float x, float h) => h * 0.30f + 55 * (Noise.Fbm(x / 190, 7.5f, 33, 4) - 0.5f) + 20 * MathF.Sin(x / 97);

    public static void Draw(Canvas c)
    {
        float w = c.W, h = c.H;
        c.Paint(p =>
        {
            float hz = Horizon(p.X, h);
            Col col;
            if (p.Y < hz)
            {
                col = Col.Lerp(Top, Deep, MathF.Pow(p.Y / h, 0.9f));
                float wall = WallTop(p.X, h);
                if (p.Y > wall)
                {
                    // the back wall: rock in the haze, darker at its foot, with a soft cell texture
                    float depth = (p.Y - wall) / MathF.Max(1f, hz - wall);
                    var (f1, _) = Noise.Cells(p.X / 110, p.Y / 60, 35);
                    float grain = Noise.Fbm(p.X / 40, p.Y / 30, 36, 3);
                    var rock = Col.Lerp(Rock, RockDark, depth * 0.7f).Mul(0.88f + 0.12f * (1 - f1) + 0.14f * (grain - 0.5f));
                    col = Col.Lerp(col, Col.Lerp(rock, Haze, 0.35f), Sdf.Smooth(wall, wall + 3, p.Y));
                }
                col = Col.Lerp(col, Accent.Ray, Math.Clamp(BackgroundArt.Rays(p, w, h, 6, 1.25f), 0, 0.5f));
            }
            else
            {
                float t = (p.Y - hz) / MathF.Max(1f, h - hz);
                col = t < 0.45f ? Col.Lerp(SandFar, SandMid, Sdf.Smooth(0, 0.45f, t)) : Col.Lerp(SandMid, SandNear, (t - 0.45f) / 0.55f);
                // ripples close up towards the back, as on a floor seen from above the front
                float period = 6 + 26 * t;
                float ripple = MathF.Sin((p.X + 22 * MathF.Sin(p.Y / (9 + 20 * t))) / period + p.Y / (3 + 6 * t));
                col = col.Mul(1 + (0.04f + 0.03f * t) * ripple + 0.08f * (Noise.Value(p.X / 3, p.Y / 3, 37) - 0.5f));
                var (f1, f2) = Noise.Cells(p.X / (30 + 40 * t), p.Y / (10 + 30 * t), 39);
                col = Col.Lerp(col, Col.White, 0.2f * (1 - Sdf.Smooth(0, 0.12f, f2 - f1)) * (0.4f + 0.6f * t));
                // the wall's shadow where it meets the sand, and the haze over the far sand
                col = col.Mul(0.82f + 0.18f * Sdf.Smooth(0, 0.08f, t));
                col = Col.Lerp(col, Haze, 0.35f * (1 - Sdf.Smooth(0, 0.35f, t)));
            }
            var d = (p - new Vector2(w / 2, h * 0.45f)) / new Vector2(w * 0.75f, h * 0.85f);
            col = col.Mul(1 - 0.22f * MathF.Min(1, d.LengthSquared()));
            return col with { A = 1 };
        });
        Weeds(c);
        Pebbles(c);
        Glass(c);
    }

    /// <summary>Dark weeds along the foot of the back wall, swaying nowhere: the renderer's caustics bring the motion.</summary>
    static void Weeds(Canvas c)
    {
        var rnd = new Random(15);
        var paint = Paint.Flat(Col.Hex("#0F4A55").WithAlpha(0.6f));
        for (int i = 0; i < 22; i++)
        {
            float x = (float)rnd.NextDouble() * c.W, len = 60 + (float)rnd.NextDouble() * 120;
            var root = new Vector2(x, Horizon(x, c.H) + 4);
            c.Fill(FishKit.Wavy(root, new Vector2(((float)rnd.NextDouble() - 0.5f) * 0.4f, -1), len, 8, 1.4f, (float)rnd.NextDouble(), 6, 2, 12), paint);
        }
    }

    /// <summary>Pebbles and shells, bigger nearer the glass.</summary>
    static void Pebbles(Canvas c)
    {
        var rnd = new Random(79);
        for (int i = 0; i < 46; i++)
        {
            float x = (float)rnd.NextDouble() * c.W, hz = Horizon(x, c.H);
            float t = MathF.Pow((float)rnd.NextDouble(), 0.7f), y = hz + 12 + t * (c.H - hz - 20), r = 2 + t * 7 + (float)rnd.NextDouble() * 2;
            var col = Col.Lerp(Col.Hex("#B8A890"), Col.Hex("#8A9AA8"), (float)rnd.NextDouble());
            c.Fill(S.Ellipse(x, y + r * 0.5f, r * 1.4f, r * 0.45f), Paint.Flat(Col.Black.WithAlpha(0.16f)));
            c.Fill(S.Ellipse(x, y, r * 1.3f, r * 0.8f), Paint.Grad(col.Lighten(0.25f), col.Darken(0.1f)) with { Outline = 1.2f, Bevel = r });
        }
    }

    /// <summary>Two long diagonal glints on the front glass, in the part of the picture every screen shows.</summary>
    static void Glass(Canvas c)
    {
        float w = c.W, h = c.H;
        c.Paint(p =>
        {
            float a = 0;
            foreach (var (x0, width, strength) in new[] { (0.22f, 26f, 0.07f), (0.25f, 9f, 0.06f), (0.74f, 34f, 0.05f) })
            {
                float d = MathF.Abs(p.X - (w * x0 + (h * 0.5f - p.Y) * 0.45f)) / width;
                a += strength * MathF.Max(0, 1 - d * d) * (1 - Sdf.Smooth(h * 0.2f, h * 0.75f, p.Y));
            }
            return Col.White.WithAlpha(a);
        });
    }
}
