/*
 * Builds two-dimensional shapes as closures over distance functions, paired with a box that tells
 * where the inside can lie. Factory methods make the basic shapes from Sdf, and operators and
 * modifiers wrap the existing closures in a new one, leaving their operands unchanged. Sampling D
 * on a combined shape therefore runs down the whole chain of closures to the basic distances. A
 * step that changes D must change Bounds to match, or a reader that trusts the box would cut off
 * part of the shape.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Reefshot.Desktop.Art;

/// <summary>An axis-aligned box in local units.</summary>
public readonly record struct Box2(float X0, float Y0, float X1, float Y1)
{
    public static Box2 Around(Vector2 c, Vector2 half) => new(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
    public Box2 Union(Box2 o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    /// <summary>
    /// Boxes that don't overlap give an inverted result, with X0 above X1 or Y0 above Y1.
    /// </summary>
    public Box2 Intersect(Box2 o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
    public Box2 Grow(float r) => new(X0 - r, Y0 - r, X1 + r, Y1 + r);
    public Vector2 Center => new((X0 + X1) * 0.5f, (Y0 + Y1) * 0.5f);

    /// <summary>
    /// A rotation can make any corner the extreme one, so all four are moved and boxed again; the
    /// result may be looser than the shape.
    /// </summary>
    public Box2 Transform(Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(X0, Y0), m);
        var b = Vector2.Transform(new Vector2(X1, Y0), m);
        var c = Vector2.Transform(new Vector2(X0, Y1), m);
        var d = Vector2.Transform(new Vector2(X1, Y1), m);
        return new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}

/// <summary>
/// A signed-distance shape in local units (y down) with a box that holds its inside. Shapes combine
/// (union, smooth union, cut, intersection) and move (rotate, translate, scale, mirror) into new shapes;
/// the canvas samples them per pixel.
/// </summary>
public sealed class Shape
{
    /// <summary>
    /// Negative inside, zero on the outline. Some combinations give just an estimate of the
    /// distance away from the edge.
    /// </summary>
    public readonly Func<Vector2, float> D;
    public readonly Box2 Bounds;

    public Shape(Func<Vector2, float> d, Box2 bounds) { D = d; Bounds = bounds; }

    static Vector2 V(float x, float y) => new(x, y);

    public static Shape Circle(float x, float y, float r)
    {
        var c = V(x, y);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Circle(p, c, r), Box2.Around(c, V(r, r)));
    }

    public static Shape Ellipse(float x, float y, float rx, float ry)
    {
        var c = V(x, y);
        var r = V(rx, ry);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Ellipse(p, c, r), Box2.Around(c, r));
    }

    /// <summary>Rounded box from its centre and half size.</summary>
    public static Shape Box(float x, float y, float hw, float hh, float radius = 0)
    {
        var c = V(x, y);
        var h = V(hw, hh);
        // A radius above the smaller half size would turn the shrunken box in Sdf.Box inside out,
        // so it is capped there.
        radius = MathF.Min(radius, MathF.Min(hw, hh));
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Box(p, c, h, radius), Box2.Around(c, h));
    }

    /// <summary>Rounded box from its corners.</summary>
    public static Shape Rect(float x0, float y0, float x1, float y1, float radius = 0) =>
        Box((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, MathF.Abs(x1 - x0) * 0.5f, MathF.Abs(y1 - y0) * 0.5f, radius);

    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => Cone(ax, ay, bx, by, r, r);

    public static Shape Cone(float ax, float ay, float bx, float by, float ra, float rb)
    {
        var a = V(ax, ay);
        var b = V(bx, by);
        float m = MathF.Max(ra, rb);
        // The larger radius pads both ends, which can leave slack around the thinner one.
        var box = new Box2(MathF.Min(ax, bx) - m, MathF.Min(ay, by) - m, MathF.Max(ax, bx) + m, MathF.Max(ay, by) + m);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Cone(p, a, b, ra, rb), box);
    }

    /// <summary>Polygon from x, y pairs (either winding).</summary>
    public static Shape Poly(params float[] xy)
    {
        // Integer division drops a trailing unpaired number.
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = V(xy[2 * i], xy[2 * i + 1]);
        return Poly(v);
    }

    /// <summary>
    /// The array is captured, not copied: changing it later would move the outline but not Bounds.
    /// </summary>
    public static Shape Poly(Vector2[] v)
    {
        // Starts inverted so the first point replaces all four sides.
        var box = new Box2(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in v) box = box.Union(new Box2(p.X, p.Y, p.X, p.Y));
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.Polygon(p, v), box);
    }

    /// <summary>A tapered stroke through points, radius from r0 at the first point to r1 at the last.</summary>
    public static Shape Stroke(Vector2[] pts, float r0, float r1)
    {
        // Needs at least two points, since UnionAll reads the first part.
        var parts = new Shape[pts.Length - 1];
        for (int i = 0; i < parts.Length; i++)
        {
            // Neighbouring parts share the radius at their joint, so no step shows: 8 to 4 over
            // four parts gives 8-7, 7-6, 6-5, 5-4. The taper goes by point index, not by length.
            float ra = r0 + (r1 - r0) * i / parts.Length, rb = r0 + (r1 - r0) * (i + 1) / parts.Length;
            parts[i] = Cone(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, ra, rb);
        }
        return UnionAll(parts);
    }

    /// <summary>Sampled points of a quadratic Bezier curve.</summary>
    public static Vector2[] Bezier(Vector2 a, Vector2 c, Vector2 b, int n = 12)
    {
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            // t runs from 0 to 1 inclusive, so n + 1 points come back and the curve starts at a
            // and ends at b; c pulls it without being touched in general.
            float t = i / (float)n, u = 1 - t;
            pts[i] = a * (u * u) + c * (2 * u * t) + b * (t * t);
        }
        return pts;
    }

    public static Shape Ring(float x, float y, float r, float thickness) => Circle(x, y, r).Onion(thickness * 0.5f);

    /// <summary>A star with n points.</summary>
    public static Shape Star(float x, float y, float rOuter, float rInner, int n, float rotDeg = -90)
    {
        var v = new Vector2[n * 2];
        for (int i = 0; i < v.Length; i++)
        {
            // Even corners take the outer radius and odd ones the inner, 180 / n degrees apart: 36
            // for five points. With y down, -90 puts the first tip at the top.
            float a = (rotDeg + i * 180f / n) * MathF.PI / 180f, r = i % 2 == 0 ? rOuter : rInner;
            v[i] = V(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return Poly(v);
    }

    public static Shape UnionAll(params Shape[] s)
    {
        var r = s[0];
        for (int i = 1; i < s.Length; i++) r = r | s[i];
        return r;
    }

    public static Shape operator |(Shape a, Shape b)
    {
        var (da, db) = (a.D, b.D);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Min(da(p), db(p)), a.Bounds.Union(b.Bounds));
    }

    public static Shape operator -(Shape a, Shape b)
    {
        var (da, db) = (a.D, b.D);
        // Negating b's distance swaps its inside and outside, so the larger value is negative
        // where a holds and b doesn't. Cutting can't enlarge a, so its box still fits.
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(da(p), -db(p)), a.Bounds);
    }

    public static Shape operator &(Shape a, Shape b)
    {
        var (da, db) = (a.D, b.D);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(da(p), db(p)), a.Bounds.Intersect(b.Bounds));
    }

    public Shape Blend(Shape b, float k)
    {
        var (da, db) = (D, b.D);
        // The fillet pushes the outline out by at most k / 4, the deepest dip SMin makes, hence
        // the growth of the box.
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Sdf.SMin(da(p), db(p), k), Bounds.Union(b.Bounds).Grow(k * 0.25f));
    }

    /// <summary>Grows (r &gt; 0) or shrinks the shape.</summary>
    public Shape Offset(float r)
    {
        var d = D;
        // Shrinking keeps the old box, which is loose but still holds the shape.
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => d(p) - r, Bounds.Grow(MathF.Max(r, 0)));
    }

    /// <summary>A band of half-width t around the outline.</summary>
    public Shape Onion(float t)
    {
        var d = D;
        // Both sides of the old outline count: a circle of radius 10 with t = 2 is inside from 8
        // to 12.
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Abs(d(p)) - t, Bounds.Grow(t));
    }

    /// <summary>Moves the shape by a matrix (local to local).</summary>
    public Shape Transform(Matrix3x2 m)
    {
        // Sample points are taken back into the old shape's space, so m must be invertible; a
        // scale of 0 is not.
        Matrix3x2.Invert(m, out var inv);
        // Rescales distances to the new units. It is exact for uniform scales; scaling by 4 and 1
        // uses the mean factor 2, so the outline is right but distances off it are approximate.
        float s = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var d = D;
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => d(Vector2.Transform(p, inv)) * s, Bounds.Transform(m));
    }

    /// <summary>
    /// Positive angles turn clockwise on screen, as y points down; zero returns the same instance
    /// and adds no closure.
    /// </summary>
    public Shape Rotate(float deg, float px, float py) =>
        deg == 0 ? this : Transform(Matrix3x2.CreateRotation(deg * MathF.PI / 180f, V(px, py)));

    public Shape Move(float dx, float dy) => Transform(Matrix3x2.CreateTranslation(dx, dy));

    public Shape Scale(float sx, float sy, float px, float py) => Transform(Matrix3x2.CreateScale(sx, sy, V(px, py)));

    /// <summary>
    /// Mirrors about the line x = cx: with cx = 10, x = 12 lands on 8. The determinant is -1, and
    /// its absolute value in Transform keeps inside negative.
    /// </summary>
    public Shape FlipX(float cx) => Transform(Matrix3x2.CreateScale(-1, 1, V(cx, 0)));

    public Shape FlipY(float cy) => Transform(Matrix3x2.CreateScale(1, -1, V(0, cy)));
}
