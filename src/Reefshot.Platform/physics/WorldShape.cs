/*
 * Answers overlap and ray queries for circles and oriented boxes held in one struct, with IsBox
 * choosing which fields count. Circle and Box fill the shape together with its bounds, so a change
 * to Center, Radius, Half or the axes leaves Min and Max stale unless the shape is built again.
 * Overlaps tries the bounds first, then a circle test or a separating-axis test. Raycast sets the
 * result for a ray that starts inside, then hands over to the circle or box routine.
 */
using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// A collider's shape in world space: a circle, or a box with its own axes (oriented by the transform).
/// Holds the bounding box used by the grid. The tests here treat touching as overlapping.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector2 Center;
    public float Radius;
    /// <summary>Half size along the box's own axes.</summary>
    public Vector2 Half;
    public Vector2 AxisX, AxisY;
    public Vector2 Min, Max;

    public static WorldShape Circle(Vector2 center, float radius)
    {
        var r = new Vector2(radius);
        return new WorldShape { Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    /// <summary>
    /// Min and Max enclose the rotated box: each world extent adds what both half sizes contribute
    /// along that world axis. Half (2, 1) at 90 degrees gives an extent of about (1, 2).
    /// </summary>
    public static WorldShape Box(Vector2 center, Vector2 half, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var ax = new Vector2(c, s);
        var ay = new Vector2(-s, c);
        var extent = new Vector2(MathF.Abs(c) * half.X + MathF.Abs(s) * half.Y, MathF.Abs(s) * half.X + MathF.Abs(c) * half.Y);
        return new WorldShape { IsBox = true, Center = center, Half = half, AxisX = ax, AxisY = ay, Min = center - extent, Max = center + extent };
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;

    public readonly bool Overlaps(in WorldShape o)
    {
        if (!BoundsOverlap(o)) return false;
        if (!IsBox) return o.OverlapsCircle(Center, Radius);
        if (!o.IsBox) return OverlapsCircle(o.Center, o.Radius);
        // Two convex boxes are apart exactly when some edge normal separates them, and two boxes
        // have only these four distinct normal directions.
        return !SeparatedOn(AxisX, o) && !SeparatedOn(AxisY, o) && !SeparatedOn(o.AxisX, o) && !SeparatedOn(o.AxisY, o);
    }

    readonly float ProjectedRadius(Vector2 axis) =>
        Half.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector2.Dot(AxisY, axis));

    /// <summary>
    /// The strict comparison makes boxes that just touch count as overlapping.
    /// </summary>
    readonly bool SeparatedOn(Vector2 axis, in WorldShape o) =>
        MathF.Abs(Vector2.Dot(o.Center - Center, axis)) > ProjectedRadius(axis) + o.ProjectedRadius(axis);

    public readonly bool OverlapsCircle(Vector2 c, float r)
    {
        var d = c - Center;
        if (!IsBox) return d.LengthSquared() <= (Radius + r) * (Radius + r);
        var local = new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
        // Clamping in the box's own axes gives the box point nearest the circle's centre, or the
        // centre itself when it lies inside. With Half (2, 1) and local (3, 0) the nearest point
        // is (2, 0), so any r from 1 up overlaps.
        var nearest = Vector2.Clamp(local, -Half, Half);
        return (local - nearest).LengthSquared() <= r * r;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along unit <paramref name="dir"/> first meets the shape
    /// within <paramref name="maxDistance"/>. A ray starting inside hits at distance 0, facing back along the ray.
    /// </summary>
    public readonly bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        // These values stand when the ray starts inside, and also on a miss, so they mean a hit
        // only when the result is true.
        distance = 0f;
        normal = -dir;
        return IsBox ? RaycastBox(origin, dir, maxDistance, ref distance, ref normal) : RaycastCircle(origin, dir, maxDistance, ref distance, ref normal);
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit dir. From (-3, 0) along (1, 0) to a
    /// unit circle at the origin, b = -3, c = 8, disc = 1 and t = 2.
    /// </summary>
    readonly bool RaycastCircle(Vector2 origin, Vector2 dir, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var m = origin - Center;
        float c = m.LengthSquared() - Radius * Radius;
        if (c <= 0f) return true;
        float b = Vector2.Dot(m, dir);
        if (b > 0f) return false; // outside and pointing away
        float disc = b * b - c;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(0f, t);
        normal = Vector2.Normalize(origin + dir * distance - Center);
        return true;
    }

    readonly bool RaycastBox(Vector2 origin, Vector2 dir, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var d = origin - Center;
        var o = new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
        var v = new Vector2(Vector2.Dot(dir, AxisX), Vector2.Dot(dir, AxisY));
        if (MathF.Abs(o.X) <= Half.X && MathF.Abs(o.Y) <= Half.Y) return true;
        // The slabs narrow [enter, exit]; starting at [0, maxDistance] rejects boxes behind the
        // origin or out of range.
        float enter = 0f, exit = maxDistance;
        Vector2 enterNormal = default;
        if (!Slab(o.X, v.X, Half.X, AxisX, ref enter, ref exit, ref enterNormal)) return false;
        if (!Slab(o.Y, v.Y, Half.Y, AxisY, ref enter, ref exit, ref enterNormal)) return false;
        distance = enter;
        normal = enterNormal;
        return true;
    }

    /// <summary>
    /// Intersects the ray's interval with one pair of parallel faces. For o = 3, v = -1, half = 1
    /// the times 4 and 2 are swapped, so the ray enters at 2 through the positive face.
    /// </summary>
    static bool Slab(float o, float v, float half, Vector2 axis, ref float enter, ref float exit, ref Vector2 enterNormal)
    {
        // A ray parallel to the faces would divide by about zero; it stays between them throughout
        // or never gets there.
        if (MathF.Abs(v) < 1e-9f) return MathF.Abs(o) <= half;
        float t1 = (-half - o) / v, t2 = (half - o) / v;
        var n = -axis; // the face met first when t1 < t2 is the negative one
        if (t1 > t2) { (t1, t2) = (t2, t1); n = axis; }
        if (t1 > enter) { enter = t1; enterNormal = n; }
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
