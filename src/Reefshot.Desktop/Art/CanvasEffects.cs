using System.Runtime.CompilerServices;
namespace Reefshot.Desktop.Art;

/// <summary>Effects that work on what is already drawn: outer outline and glow, drop shadow.</summary>
public sealed partial class Canvas
{
    /// <summary>Distance in pixels from each pixel to the drawn silhouette (alpha at least half); 0 inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float[] OutsideDistance()
    {
        int w = Width, h = Height;
        var d = new float[w * h];
        const float inf = 1e9f, diag = 1.41421356f;
        for (int i = 0; i < d.Length; i++)
        {
            float a = px[i * 4 + 3];
            d[i] = a >= 0.5f ? 0f : a > 0.02f ? 0.5f - a : inf;
        }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                float v = d[i];
                if (x > 0) v = MathF.Min(v, d[i - 1] + 1);
                if (y > 0)
                {
                    v = MathF.Min(v, d[i - w] + 1);
                    if (x > 0) v = MathF.Min(v, d[i - w - 1] + diag);
                    if (x < w - 1) v = MathF.Min(v, d[i - w + 1] + diag);
                }
                d[i] = v;
            }
        for (int y = h - 1; y >= 0; y--)
            for (int x = w - 1; x >= 0; x--)
            {
                int i = y * w + x;
                float v = d[i];
                if (x < w - 1) v = MathF.Min(v, d[i + 1] + 1);
                if (y < h - 1)
                {
                    v = MathF.Min(v, d[i + w] + 1);
                    if (x < w - 1) v = MathF.Min(v, d[i + w + 1] + diag);
                    if (x > 0) v = MathF.Min(v, d[i + w - 1] + diag);
                }
                d[i] = v;
            }
        return d;
    }

    /// <summary>
    /// Puts a solid outline of lineWidth and a soft glow of glowRadius (design pixels) behind everything
    /// drawn so far, following its silhouette: the "selected" look.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OutlineGlow(Col line, float lineWidth, Col glow, float glowRadius)
    {
        var dist = OutsideDistance();
        float lw = lineWidth * BaseScale, gr = glowRadius * BaseScale;
        for (int i = 0; i < dist.Length; i++)
        {
            float d = dist[i];
            if (d <= 0 || d > lw + gr + 1) continue;
            float la = line.A * (1f - Sdf.Smooth(lw - 0.7f, lw + 0.7f, d));
            float t = Math.Clamp((d - lw) / gr, 0f, 1f);
            float ga = glow.A * (1 - t) * (1 - t);
            // Under the existing pixel: the new layer is line over glow, then the old content over it.
            float a = la + ga * (1 - la);
            if (a <= 0) continue;
            float r = line.R * la + glow.R * ga * (1 - la), g = line.G * la + glow.G * ga * (1 - la), b = line.B * la + glow.B * ga * (1 - la);
            Under(i, r, g, b, a);
        }
    }

    /// <summary>A soft shadow of the drawn silhouette, offset by (dx, dy) design pixels, behind it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DropShadow(float dx, float dy, float blur, Col colour)
    {
        var dist = OutsideDistance();
        int ox = (int)MathF.Round(dx * BaseScale), oy = (int)MathF.Round(dy * BaseScale);
        float br = MathF.Max(blur * BaseScale, 0.5f);
        var alpha = new float[dist.Length];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int sx = x - ox, sy = y - oy;
                if (sx < 0 || sy < 0 || sx >= Width || sy >= Height) continue;
                float d = dist[sy * Width + sx];
                alpha[y * Width + x] = colour.A * (1f - Sdf.Smooth(-br * 0.5f, br, d));
            }
        for (int i = 0; i < alpha.Length; i++)
            if (alpha[i] > 0) Under(i, colour.R * alpha[i], colour.G * alpha[i], colour.B * alpha[i], alpha[i]);
    }

    void Under(int i, float r, float g, float b, float a)
    {
        int j = i * 4;
        float k = 1 - px[j + 3];
        px[j] += r * k;
        px[j + 1] += g * k;
        px[j + 2] += b * k;
        px[j + 3] += a * k;
    }

    /// <summary>Multiplies the alpha of everything drawn (fades a whole sprite).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FadeAll(float f)
    {
        for (int i = 0; i < px.Length; i++) px[i] *= f;
    }
}
