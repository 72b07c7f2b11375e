using System.Numerics;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Plain colours laid over the whole screen, or over all of it but one rectangle (a dialog's dimming, a
/// tutorial's darkness round its spotlight), folded into what lies under them instead of filling the
/// screen once more: blending is affine in colour, so drawing each call under a colour of alpha a as
/// (1 − a)·rgb + a·colour (outside the colour's hole), and not drawing the colour, puts the same pixels on
/// the screen. A call recorded after L such colours (its level) takes on every colour recorded after them.
/// </summary>
internal sealed class ColourFold
{
    public const int MAX = 8;
    readonly Color[] colours = new Color[MAX];
    readonly Bounds[] holes = new Bounds[MAX];
    int count;

    /// <summary>How many colours were folded since the last <see cref="Clear"/>.</summary>
    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Takes a colour over the screen but <paramref name="hole"/> (none when empty); false when it keeps as many as it can.</summary>
    public bool TryAdd(Color colour, Bounds hole)
    {
        if (count == MAX) return false;
        colours[count] = colour;
        holes[count] = hole;
        count++;
        return true;
    }

    public Color ColourAt(int index) => colours[index];

    public Bounds HoleAt(int index) => holes[index];

    /// <summary>Whether calls at <paramref name="level"/> draw as they are.</summary>
    public bool Plain(int level) => level >= count;

    /// <summary>What a call's colour at level <paramref name="level"/> becomes at the screen pixel <paramref name="pixel"/> (the shader's sum, for tests).</summary>
    public Vector3 Apply(int level, Vector3 rgb, Vector2 pixel)
    {
        for (int i = level; i < count; i++)
        {
            var h = holes[i];
            if (pixel.X >= h.X0 && pixel.X < h.X1 && pixel.Y >= h.Y0 && pixel.Y < h.Y1) continue;
            float a = colours[i].A / 255f;
            rgb = rgb * (1f - a) + new Vector3(colours[i].R, colours[i].G, colours[i].B) / 255f * a;
        }
        return rgb;
    }

    /// <summary>
    /// Whether the rectangles <paramref name="rects"/>, none overlapping another, cover the screen of
    /// <paramref name="size"/> but for one rectangle, which is <paramref name="hole"/> (empty when they cover all of it).
    /// </summary>
    public static bool CoverAllBut(ReadOnlySpan<Bounds> rects, Vector2 size, out Bounds hole)
    {
        hole = default;
        Span<float> xs = stackalloc float[2 + 2 * rects.Length], ys = stackalloc float[2 + 2 * rects.Length];
        int nx = 0, ny = 0;
        xs[nx++] = 0f; xs[nx++] = size.X; ys[ny++] = 0f; ys[ny++] = size.Y;
        Span<Bounds> on = stackalloc Bounds[rects.Length];
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            on[i] = new Bounds(Math.Clamp(r.X0, 0f, size.X), Math.Clamp(r.Y0, 0f, size.Y), Math.Clamp(r.X1, 0f, size.X), Math.Clamp(r.Y1, 0f, size.Y));
            for (int j = 0; j < i; j++)
                if (on[i].X0 < on[i].X1 && on[i].Y0 < on[i].Y1 && on[j].Overlaps(on[i])) return false;
            xs[nx++] = on[i].X0; xs[nx++] = on[i].X1; ys[ny++] = on[i].Y0; ys[ny++] = on[i].Y1;
        }
        xs.Sort();
        ys.Sort();
        // the grid the edges make: each cell covered by a rectangle or not; the uncovered ones must make one rectangle
        float hx0 = float.MaxValue, hy0 = float.MaxValue, hx1 = float.MinValue, hy1 = float.MinValue;
        int open = 0;
        for (int a = 0; a + 1 < nx; a++)
            for (int b = 0; b + 1 < ny; b++)
            {
                if (xs[a + 1] <= xs[a] || ys[b + 1] <= ys[b]) continue;
                if (Covered(on, (xs[a] + xs[a + 1]) * 0.5f, (ys[b] + ys[b + 1]) * 0.5f)) continue;
                open++;
                hx0 = MathF.Min(hx0, xs[a]); hy0 = MathF.Min(hy0, ys[b]);
                hx1 = MathF.Max(hx1, xs[a + 1]); hy1 = MathF.Max(hy1, ys[b + 1]);
            }
        if (open == 0) return true;
        // the open cells' bounds hold no covered cell
        for (int a = 0; a + 1 < nx; a++)
            for (int b = 0; b + 1 < ny; b++)
            {
                float cx = (xs[a] + xs[a + 1]) * 0.5f, cy = (ys[b] + ys[b + 1]) * 0.5f;
                if (xs[a + 1] <= xs[a] || ys[b + 1] <= ys[b] || cx < hx0 || cx > hx1 || cy < hy0 || cy > hy1) continue;
                if (Covered(on, cx, cy)) return false;
            }
        hole = new Bounds(hx0, hy0, hx1, hy1);
        return true;
    }

    static bool Covered(ReadOnlySpan<Bounds> rects, float x, float y)
    {
        foreach (var r in rects)
            if (x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1) return true;
        return false;
    }
}
