/*
 * Computes distances from a point to basic outlines, plus two helpers that merge and ramp such
 * values. The functions are pure and hold no state, so they can be called in any order and from
 * several threads. Shape wraps the outline functions and SMin in closures that are evaluated for
 * each sampled point.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Reefshot.Desktop.Art;

/// <summary>Signed distance functions (negative inside), after the well-known closed forms.</summary>
public static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>Ellipse distance, accurate near the edge (where outlines and anti-aliasing look).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        var q = p - c;
        // k0 is 1 on the edge and k1 turns the excess into units: radii (4, 2) and offset (6, 0)
        // give 1.5 * 0.5 / 0.375 = 2.
        float k0 = (q / r).Length();
        // At the centre k1 falls to 0 as well, so the shorter radius is returned in place of 0 /
        // 0.
        if (k0 < 1e-5f) return -MathF.Min(r.X, r.Y);
        float k1 = (q / (r * r)).Length();
        return k0 * (k0 - 1f) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        // Measured from a box shrunk by radius, which the last term adds back: half (4, 2), radius
        // 1, offset (6, 0) give q = (3, -1) and distance 2.
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        // The floor on the squared length makes h 0 when a equals b, leaving the distance to a.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(ba.LengthSquared(), 1e-8f), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>A capsule whose radius goes from ra at a to rb at b (a round cone).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Cone(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var axis = b - a;
        float h = axis.Length();
        if (h < 1e-4f) return Vector2.Distance(p, a) - MathF.Max(ra, rb);
        var dir = axis / h;
        var q = p - a;
        // Local frame: y along the axis, x across it.
        var l = new Vector2(MathF.Abs(dir.Y * q.X - dir.X * q.Y), dir.X * q.X + dir.Y * q.Y);
        // Clamped so the root below stays above zero when one end circle swallows the other.
        float bb = Math.Clamp((ra - rb) / h, -0.999f, 0.999f);
        float aa = MathF.Sqrt(1f - bb * bb);
        // k is the position along the slanted side: below 0 the cap at a is nearest, past aa * h
        // the cap at b, and between them the side itself.
        float k = Vector2.Dot(l, new Vector2(-bb, aa));
        if (k < 0f) return l.Length() - ra;
        if (k > aa * h) return (l - new Vector2(0, h)).Length() - rb;
        return Vector2.Dot(l, new Vector2(aa, bb)) - ra;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        // Distances stay squared until the single root at the end; v needs at least one point.
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-8f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // The sign flips when the edge crosses the point's horizontal ray on one side. Pairing
            // >= with < counts a corner shared by two edges once, and an odd number of crossings
            // means inside.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>Polynomial smooth minimum: joins two shapes with a fillet of size k.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SMin(float a, float b, float k)
    {
        if (k <= 0) return MathF.Min(a, b);
        // h is 1 where a equals b and 0 once they differ by k, so the result dips at most k / 4
        // below the minimum.
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(float e0, float e1, float x)
    {
        // e0 and e1 must differ, being the divisor; e0 may be the larger, which reverses the ramp.
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
