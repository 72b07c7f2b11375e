using System.Runtime.CompilerServices;
using System.Numerics;

namespace Reefshot.Desktop.Art;

/// <summary>
/// A sprite being drawn: premultiplied float RGBA pixels, a view that maps local units (design pixels of
/// the sprite, y down) to pixels, and shape fills shaded the game's way. Outline, rim and feather widths
/// are in the sprite's design pixels whatever the view, so shrunken drawings (icons) keep crisp lines.
/// The per-pixel loops (here, in the shapes, distances and noise) are compiled optimised from their first
/// call: on a first start the whole art is drawn within seconds, before the runtime's tiering would get to them.
/// </summary>
public sealed partial class Canvas
{
    public readonly int Width, Height;
    /// <summary>Pixels per design pixel of the sprite.</summary>
    public readonly float BaseScale;
    readonly float[] px;
    readonly Stack<Matrix3x2> views = new();
    Matrix3x2 view, inv;
    float viewScale;

    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, -0.8f, 0.75f));

    public Canvas(int width, int height, float baseScale = 1f)
    {
        Width = width;
        Height = height;
        BaseScale = baseScale;
        px = new float[width * height * 4];
        SetView(Matrix3x2.CreateScale(baseScale));
    }

    /// <summary>Design width and height of the sprite.</summary>
    public float W => Width / BaseScale;
    public float H => Height / BaseScale;

    void SetView(Matrix3x2 m)
    {
        view = m;
        Matrix3x2.Invert(m, out inv);
        viewScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
    }

    /// <summary>Draws what follows through an extra local transform (local to the current local space).</summary>
    public void Push(Matrix3x2 local)
    {
        views.Push(view);
        SetView(local * view);
    }

    public void Pop() => SetView(views.Pop());

    (int x0, int y0, int x1, int y1) PixelBox(Box2 local, float growPx)
    {
        var b = local.Transform(view).Grow(growPx);
        return (Math.Max(0, (int)MathF.Floor(b.X0)), Math.Max(0, (int)MathF.Floor(b.Y0)),
            Math.Min(Width, (int)MathF.Ceiling(b.X1)), Math.Min(Height, (int)MathF.Ceiling(b.Y1)));
    }

    /// <summary>Fills a shape with gradient, light, rim and outline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape s, Paint p)
    {
        var (x0, y0, x1, y1) = PixelBox(s.Bounds, 2);
        float ow = p.Outline * BaseScale;
        float gy0 = p.GradientY0 ?? s.Bounds.Y0, gy1 = p.GradientY1 ?? s.Bounds.Y1;
        float gInv = 1f / MathF.Max(gy1 - gy0, 1e-3f);
        var edge = p.EdgeColour;
        float eps = 0.5f / viewScale;
        float rimBand = 3.5f * BaseScale;
        var f = s.D;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var lp = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv);
                float dl = f(lp), d = dl * viewScale;
                if (d >= 0.5f) continue;
                float cov = Math.Clamp(0.5f - d, 0f, 1f);
                var c = Col.Lerp(p.Top, p.Bottom, Math.Clamp((lp.Y - gy0) * gInv, 0f, 1f));
                float depth = -dl;
                if ((p.Shade > 0 || p.Rim > 0) && depth < p.Bevel)
                {
                    var g = new Vector2(f(lp + new Vector2(eps, 0)) - f(lp - new Vector2(eps, 0)),
                        f(lp + new Vector2(0, eps)) - f(lp - new Vector2(0, eps)));
                    g = Vector2.TransformNormal(g, view);
                    float gl = g.Length();
                    if (gl > 1e-6f)
                    {
                        g /= gl;
                        float k = 1f - MathF.Max(depth, 0) / p.Bevel;
                        float tilt = k * k * 1.5f;
                        var n = Vector3.Normalize(new Vector3(g.X * tilt, g.Y * tilt, 1f));
                        float diff = Vector3.Dot(n, Light) - Light.Z;
                        c = c.Mul(1f + p.Shade * diff * 1.2f) with { A = c.A };
                        float inside = MathF.Max(depth, 0) * viewScale - ow;
                        if (inside > 0 && p.Rim > 0)
                        {
                            float rim = p.Rim * MathF.Max(0, -g.Y) * (1f - Sdf.Smooth(0, rimBand, inside));
                            c = Col.Lerp(c, Col.White with { A = c.A }, rim);
                        }
                    }
                }
                if (ow > 0) c = Col.Lerp(c, edge with { A = c.A }, Sdf.Smooth(-ow - 0.6f, -ow + 0.6f, d));
                Blend(x, y, c, cov * c.A * p.Alpha);
            }
    }

    /// <summary>A flat colour with a feathered edge (highlights, shadows, glows inside shapes).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Soft(Shape s, Col c, float feather = 1.5f)
    {
        float fp = MathF.Max(feather * BaseScale, 0.5f);
        var (x0, y0, x1, y1) = PixelBox(s.Bounds, fp + 1);
        var f = s.D;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float d = f(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv)) * viewScale;
                if (d >= fp) continue;
                Blend(x, y, c, c.A * (1f - Sdf.Smooth(-fp, fp, d)));
            }
    }

    /// <summary>A glow that fades out over radius design pixels outside the shape (full inside).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glow(Shape s, Col c, float radius)
    {
        float r = radius * BaseScale;
        var (x0, y0, x1, y1) = PixelBox(s.Bounds, r + 1);
        var f = s.D;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float d = f(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv)) * viewScale;
                if (d >= r) continue;
                float t = d <= 0 ? 1f : 1f - d / r;
                Blend(x, y, c, c.A * t * t);
            }
    }

    /// <summary>Fills each pixel with a colour chosen by a function of the local point (backgrounds, patterns).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Func<Vector2, Col> colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = colour(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv));
                Blend(x, y, c, c.A);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Blend(int x, int y, Col c, float a)
    {
        if (a <= 0) return;
        if (a > 1) a = 1;
        int i = (y * Width + x) * 4;
        float k = 1 - a;
        px[i] = c.R * a + px[i] * k;
        px[i + 1] = c.G * a + px[i + 1] * k;
        px[i + 2] = c.B * a + px[i + 2] * k;
        px[i + 3] = a + px[i + 3] * k;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RgbaImage ToImage()
    {
        var img = new RgbaImage(Width, Height);
        for (int i = 0; i < Width * Height; i++)
        {
            float a = Math.Clamp(px[i * 4 + 3], 0f, 1f);
            img.Pixels[i * 4 + 3] = (byte)MathF.Round(a * 255);
            if (a <= 0) continue;
            for (int c = 0; c < 3; c++)
                img.Pixels[i * 4 + c] = (byte)MathF.Round(Math.Clamp(px[i * 4 + c] / a, 0f, 1f) * 255);
        }
        return img;
    }
}
