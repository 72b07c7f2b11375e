/*
 * Builds discs, rings and lines from vertex-coloured triangles written straight into raylib's rlgl
 * batch. Each public method works out where the solid part ends and where the fade ends, then
 * passes quads to Quad, which splits them for Tri to wind and Vertex to emit. A shape thinner than
 * a pixel keeps a minimum width and loses alpha instead.
 */
using System.Numerics;
using Raylib_cs;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Circles, rings and lines whose edges fade over one pixel, so they stay smooth on a framebuffer without
/// multisampling (which would cost every pixel of the frame four samples under a software GL).
/// </summary>
internal static class SoftShapes
{
    const float HALF_FEATHER = 0.5f;

    /// <summary>
    /// Radius 3 gives 11, raised to 12; radius 50 gives 40; from radius 90 up the count stays at
    /// 64.
    /// </summary>
    static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f) + 10, 12, 64);

    /// <summary>
    /// Keeps red, green and blue, so the blend towards the edge changes alpha alone and leaves no
    /// dark rim.
    /// </summary>
    static Color Clear(Color c) => new(c.R, c.G, c.B, (byte)0);

    static Color Scaled(Color c, float k) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * k, 0f, 255f));

    public static void Circle(Vector2 centre, float radius, Color colour)
    {
        if (radius < HALF_FEATHER) colour = Scaled(colour, radius / HALF_FEATHER);
        float inner = MathF.Max(0f, radius - HALF_FEATHER), outer = radius + HALF_FEATHER;
        int n = Segments(radius);
        // Room is asked for before Begin. Each step emits at most a three-vertex wedge and a
        // six-vertex quad, so a change to the loop must change the 9 too.
        Rlgl.CheckRenderBatchLimit(n * 9);
        Rlgl.Begin((int)DrawMode.Triangles);
        var edge = Clear(colour);
        var p0i = centre + new Vector2(inner, 0f);
        var p0o = centre + new Vector2(outer, 0f);
        for (int i = 1; i <= n; i++)
        {
            float a = i * MathF.Tau / n;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var p1i = centre + dir * inner;
            var p1o = centre + dir * outer;
            if (inner > 0f) Tri(centre, colour, p0i, colour, p1i, colour);
            Quad(p0i, colour, p1i, colour, p1o, edge, p0o, edge);
            p0i = p1i;
            p0o = p1o;
        }
        Rlgl.End();
    }

    public static void Ring(Vector2 centre, float innerRadius, float outerRadius, Color colour)
    {
        float thick = outerRadius - innerRadius;
        if (thick <= 0f) return;
        float mid = (innerRadius + outerRadius) * 0.5f;
        // The floor of 0.5 keeps the four radii below in order. Radii 8 and 12 give 7.5, 8.5, 11.5
        // and 12.5; a ring 0.5 thick around 10 gives 9, 10, 10 and 11 at half alpha.
        float half = MathF.Max(thick * 0.5f, HALF_FEATHER);
        if (thick < 2f * HALF_FEATHER) colour = Scaled(colour, thick / (2f * HALF_FEATHER));
        // radii out from the centre: fade in, solid, fade out
        float r0 = MathF.Max(0f, mid - half - HALF_FEATHER), r1 = mid - half + HALF_FEATHER, r2 = mid + half - HALF_FEATHER, r3 = mid + half + HALF_FEATHER;
        if (r1 > r2) r1 = r2 = mid;
        int n = Segments(outerRadius);
        Rlgl.CheckRenderBatchLimit(n * 18);
        Rlgl.Begin((int)DrawMode.Triangles);
        var edge = Clear(colour);
        var d0 = new Vector2(1f, 0f);
        for (int i = 1; i <= n; i++)
        {
            float a = i * MathF.Tau / n;
            var d1 = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Quad(centre + d0 * r0, edge, centre + d1 * r0, edge, centre + d1 * r1, colour, centre + d0 * r1, colour);
            if (r2 > r1) Quad(centre + d0 * r1, colour, centre + d1 * r1, colour, centre + d1 * r2, colour, centre + d0 * r2, colour);
            Quad(centre + d0 * r2, colour, centre + d1 * r2, colour, centre + d1 * r3, edge, centre + d0 * r3, edge);
            d0 = d1;
        }
        Rlgl.End();
    }

    public static void Line(Vector2 a, Vector2 b, float thick, Color colour)
    {
        var along = b - a;
        float length = along.Length();
        if (length <= 0f) return;
        var n = new Vector2(-along.Y, along.X) / length;
        if (thick < 2f * HALF_FEATHER) colour = Scaled(colour, thick / (2f * HALF_FEATHER));
        float solid = MathF.Max(0f, thick * 0.5f - HALF_FEATHER), fade = MathF.Max(thick * 0.5f, HALF_FEATHER) + HALF_FEATHER;
        var edge = Clear(colour);
        Rlgl.CheckRenderBatchLimit(18);
        Rlgl.Begin((int)DrawMode.Triangles);
        if (solid > 0f) Quad(a - n * solid, colour, b - n * solid, colour, b + n * solid, colour, a + n * solid, colour);
        Quad(a + n * solid, colour, b + n * solid, colour, b + n * fade, edge, a + n * fade, edge);
        Quad(a - n * solid, colour, b - n * solid, colour, b - n * fade, edge, a - n * fade, edge);
        Rlgl.End();
    }

    /// <summary>
    /// Corners must run round the outline in order, because the split follows the diagonal from a
    /// to c.
    /// </summary>
    static void Quad(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        Tri(a, ca, b, cb, c, cc);
        Tri(a, ca, c, cc, d, cd);
    }

    /// <summary>One triangle, wound the way the GL's face culling keeps.</summary>
    static void Tri(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        var ab = b - a;
        var ac = c - a;
        // Colours are swapped along with their corners, or the fade would land on the wrong side
        // of the shape.
        if (ab.X * ac.Y - ab.Y * ac.X > 0f) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
