/*
 * Turns coordinates and a seed into repeatable pseudo-random floats, with no stored state. Hash
 * scrambles integer cell coordinates; Value blends four corner hashes, and Fbm sums Value at
 * doubling frequencies. Cells instead uses two hashes to place one point per cell and measures
 * distances to them.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Reefshot.Desktop.Art;

/// <summary>Deterministic hash noise: value noise, fractal sums and cellular (Worley) distances, optionally tiling.</summary>
public static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        // Integer overflow wraps here and only mixes the bits further, so negative coordinates
        // work too.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        // Keeps 24 bits and divides by their maximum, 2^24 - 1, so both 0 and 1 can occur.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    /// <summary>Smooth value noise in 0..1; period &gt; 0 makes it tile every period cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, int seed, int period = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = fx * fx * (3 - 2 * fx), v = fy * fy * (3 - 2 * fy);
        // C# remainders keep the sign, hence the second step: with period 5, cell -1 gives -1,
        // then 4.
        int W(int i) => period > 0 ? ((i % period) + period) % period : i;
        float a = Hash(W(x0), W(y0), seed), b = Hash(W(x0 + 1), W(y0), seed);
        float c = Hash(W(x0), W(y0 + 1), seed), d = Hash(W(x0 + 1), W(y0 + 1), seed);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fbm(float x, float y, int seed, int octaves = 4, int period = 0)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + i * 17, period) * amp;
            norm += amp;
            x *= 2;
            y *= 2;
            // Coordinates have just doubled, so the period must too, or finer octaves would repeat
            // at a different distance.
            if (period > 0) period *= 2;
            amp *= 0.5f;
        }
        // Four octaves weigh 0.9375 in total; dividing restores the 0..1 range. Needs at least one
        // octave.
        return sum / norm;
    }

    /// <summary>Distances to the nearest and second-nearest cell point; tiles every period cells when period &gt; 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (float F1, float F2) Cells(float x, float y, int seed, int period = 0)
    {
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float f1 = 9, f2 = 9;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int hx = period > 0 ? ((gx % period) + period) % period : gx, hy = period > 0 ? ((gy % period) + period) % period : gy;
                // Hashes use the wrapped cell but the position uses the unwrapped one, so
                // distances stay continuous across the tile seam.
                var pt = new Vector2(gx + Hash(hx, hy, seed), gy + Hash(hx, hy, seed + 1));
                float d = Vector2.Distance(pt, new Vector2(x, y));
                if (d < f1) { f2 = f1; f1 = d; }
                else if (d < f2) f2 = d;
            }
        return (f1, f2);
    }
}
