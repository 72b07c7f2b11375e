using System.Numerics;

namespace Reefshot.Desktop.Render;

/// <summary>
/// A letter's outline as the letter grown by a true circle: every pixel within the radius of the letter's
/// edge, faded over one pixel. The edge is traced between pixel centres where coverage crosses one half
/// (so it has sub-pixel precision), and each pixel takes its distance to the nearest piece of it. At big
/// sizes this stays round where a few shifted copies of the letter would show their facets.
/// </summary>
internal static class RoundOutline
{
    const float EDGE = 0.5f;

    /// <summary>The outline of a <paramref name="w"/> × <paramref name="h"/> coverage image, <paramref name="pad"/> pixels larger on every side.</summary>
    public static byte[] Make(byte[] alpha, int w, int h, float radius, int pad)
    {
        int pw = w + 2 * pad, ph = h + 2 * pad;
        float reach = radius + 1f;
        var nearest = new float[pw * ph];
        Array.Fill(nearest, reach * reach);
        Span<Vector2> cut = stackalloc Vector2[4];
        Span<bool> crosses = stackalloc bool[4];
        // cells between the centres of pixels (x, y) and (x + 1, y + 1); a pixel centre sits at (x + pad, y + pad) of the result
        for (int y = -1; y < h; y++)
            for (int x = -1; x < w; x++)
            {
                float v0 = At(alpha, w, h, x, y), v1 = At(alpha, w, h, x + 1, y);
                float v2 = At(alpha, w, h, x + 1, y + 1), v3 = At(alpha, w, h, x, y + 1);
                bool i0 = v0 >= EDGE, i1 = v1 >= EDGE, i2 = v2 >= EDGE, i3 = v3 >= EDGE;
                if (i0 == i1 && i1 == i2 && i2 == i3) continue;
                var p0 = new Vector2(x + pad, y + pad);
                // the edge's crossings of the cell's sides: top, right, bottom, left
                crosses[0] = i0 != i1; cut[0] = p0 + new Vector2(Along(v0, v1), 0f);
                crosses[1] = i1 != i2; cut[1] = p0 + new Vector2(1f, Along(v1, v2));
                crosses[2] = i2 != i3; cut[2] = p0 + new Vector2(1f - Along(v2, v3), 1f);
                crosses[3] = i3 != i0; cut[3] = p0 + new Vector2(0f, 1f - Along(v3, v0));
                if (crosses[0] && crosses[1] && crosses[2] && crosses[3])
                {
                    // a saddle: the corners unlike the cell's middle are cut off on their own
                    bool middle = (v0 + v1 + v2 + v3) * 0.25f >= EDGE;
                    if (i0 != middle) { Stamp(nearest, pw, ph, cut[3], cut[0], reach); Stamp(nearest, pw, ph, cut[1], cut[2], reach); }
                    else { Stamp(nearest, pw, ph, cut[0], cut[1], reach); Stamp(nearest, pw, ph, cut[2], cut[3], reach); }
                    continue;
                }
                int a = -1;
                for (int k = 0; k < 4; k++)
                {
                    if (!crosses[k]) continue;
                    if (a < 0) a = k;
                    else Stamp(nearest, pw, ph, cut[a], cut[k], reach);
                }
            }
        var result = new byte[pw * ph];
        for (int y = 0; y < ph; y++)
            for (int x = 0; x < pw; x++)
            {
                int i = y * pw + x;
                if (At(alpha, w, h, x - pad, y - pad) >= EDGE) { result[i] = 255; continue; }
                float cover = Math.Clamp(radius + 0.5f - MathF.Sqrt(nearest[i]), 0f, 1f);
                result[i] = (byte)MathF.Round(cover * 255f);
            }
        return result;
    }

    /// <summary>Where between two samples the coverage crosses the edge value (0 at the first, 1 at the second).</summary>
    static float Along(float a, float b) => Math.Clamp((EDGE - a) / (b - a), 0f, 1f);

    /// <summary>Lowers each pixel's squared distance near the piece of edge from a to b.</summary>
    static void Stamp(float[] nearest, int pw, int ph, Vector2 a, Vector2 b, float reach)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - reach)), x1 = Math.Min(pw - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + reach));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - reach)), y1 = Math.Min(ph - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + reach));
        var ab = b - a;
        float inv = 1f / MathF.Max(ab.LengthSquared(), 1e-8f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var ap = new Vector2(x, y) - a;
                float t = Math.Clamp(Vector2.Dot(ap, ab) * inv, 0f, 1f);
                float d = (ap - ab * t).LengthSquared();
                ref float n = ref nearest[y * pw + x];
                if (d < n) n = d;
            }
    }

    static float At(byte[] alpha, int w, int h, int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0f : alpha[y * w + x] / 255f;
}
