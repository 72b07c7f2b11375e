using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Quorvel;

/// <summary>
/// Swim-path generators: fishes enter just outside one edge, bend once through a displaced middle point
/// and leave through another edge. Every draw comes from the shared generator, in a fixed order, so a seed
/// replays the same water.
/// </summary>
public static partial class Utils
{
    public const float LEFT = -9.0f, RIGHT = 9.0f, BOTTOM = -5.0f, TOP = 5.0f;
    /// <summary>Points of a path across the screen (normal, complex, horizontal) and of a vertical one.</summary>
    public const int CROSSING_POINTS = 3, VERTICAL_POINTS = 2, COOKIE_POINTS = 10;
    /// <summary>Points of an aquarium wander.</summary>
    public const int TANK_POINTS = 8;

    static bool CoinFlip() => Rand.Range(0, 2) == 1;
    static float OneOf(float p, float q) => Rand.Range(0, 2) == 0 ? p : q;

    /// <summary>The midpoint of a segment pushed sideways by up to <paramref name="delta"/>.</summary>
    public static Vector2 GetMiddlePoint(Vector2 begin, Vector2 end, float delta)
    {
        var perpendicular = new Vector2(-(end.Y - begin.Y), end.X - begin.X);
        float length = perpendicular.Length();
        // A zero-length segment has no sideways direction; its midpoint stays put.
        perpendicular = length > 0f ? perpendicular / length : Vector2.Zero;
        float d = Rand.Range(-delta, delta);
        return begin + (end - begin) * 0.5f + perpendicular * d;
    }

    /// <summary>
    /// A 3-point path across the screen. mode 1 horizontal, 2 vertical, otherwise a coin flip; direction 1
    /// forward, 2 backward, otherwise a coin flip; <paramref name="straight"/> keeps a horizontal path level.
    /// </summary>
    public static Vector2[] GetRandomWaypoints(int mode, int direction, bool straight)
    {
        var path = new Vector2[CROSSING_POINTS];
        GetRandomWaypoints(mode, direction, straight, path);
        return path;
    }

    /// <summary>The same path written into the first <see cref="CROSSING_POINTS"/> entries of <paramref name="path"/>.</summary>
    public static void GetRandomWaypoints(int mode, int direction, bool straight, Span<Vector2> path)
    {
        bool horizontal = mode == 1 || (mode != 2 && CoinFlip());
        Vector2 start, end;
        if (horizontal)
        {
            float y1 = Rand.Range(-3f, 3f);
            float y2 = straight ? y1 : Rand.Range(-3f, 3f);
            start = new Vector2(LEFT, y1);
            end = new Vector2(RIGHT, y2);
        }
        else
        {
            float left = Rand.Range(-6f, -3f);
            float right = Rand.Range(3, 6);
            start = new Vector2(OneOf(left, right), BOTTOM);
            end = new Vector2(Rand.Range(-6f, 6f), TOP);
        }
        var middle = GetMiddlePoint(start, end, 3f);
        bool forward = direction == 1 || (direction != 2 && CoinFlip());
        path[0] = forward ? start : end;
        path[1] = middle;
        path[2] = forward ? end : start;
    }

    /// <summary>A 3-point path between a side edge and the top or bottom edge, bending across the centre.</summary>
    public static Vector2[] GetRandomWaypointsComplex()
    {
        var path = new Vector2[CROSSING_POINTS];
        GetRandomWaypointsComplex(path);
        return path;
    }

    /// <summary>The same path written into the first <see cref="CROSSING_POINTS"/> entries of <paramref name="path"/>.</summary>
    public static void GetRandomWaypointsComplex(Span<Vector2> path)
    {
        float sideX = OneOf(LEFT, RIGHT);
        float y1 = Rand.Range(-3f, 3f);
        float x1 = Rand.Range(-5f, 5f);
        float edgeY = OneOf(BOTTOM, TOP);
        float r1 = Rand.Range(1f, 5f);
        float r2 = Rand.Range(0.5f, 3f);
        var middle = new Vector2(sideX > 0 ? -r1 : r1, edgeY > 0 ? -r2 : r2);
        var side = new Vector2(sideX, y1);
        var edge = new Vector2(x1, edgeY);
        bool fromSide = CoinFlip();
        path[0] = fromSide ? side : edge;
        path[1] = middle;
        path[2] = fromSide ? edge : side;
    }

    /// <summary>A 2-point path from the bottom edge to the top edge.</summary>
    public static Vector2[] GetRandomWaypointsVertical()
    {
        var path = new Vector2[VERTICAL_POINTS];
        GetRandomWaypointsVertical(path);
        return path;
    }

    /// <summary>The same path written into the first <see cref="VERTICAL_POINTS"/> entries of <paramref name="path"/>.</summary>
    public static void GetRandomWaypointsVertical(Span<Vector2> path)
    {
        float x1 = Rand.Range(-6f, 6f);
        float x2 = x1 + Rand.Range(-5f, 5f);
        path[0] = new Vector2(x1, BOTTOM);
        path[1] = new Vector2(x2, TOP);
    }

    /// <summary>A copy of a path with every point jittered, so a herd does not swim in lockstep.</summary>
    public static Vector2[] GetWaypointsInAHerd(Vector2[] origin)
    {
        var path = new Vector2[origin.Length];
        GetWaypointsInAHerd(origin, path);
        return path;
    }

    /// <summary>The jittered copy written into <paramref name="path"/> (as long as the origin; may be the origin itself).</summary>
    public static void GetWaypointsInAHerd(ReadOnlySpan<Vector2> origin, Span<Vector2> path)
    {
        for (int i = 0; i < origin.Length; i++)
        {
            float dx = Rand.Range(-1.5f, 1.5f);
            float dy = Rand.Range(-1.5f, 1.5f);
            path[i] = new Vector2(origin[i].X + dx, origin[i].Y + dy);
        }
    }

    /// <summary>
    /// A path flattened to the height <paramref name="deltaY"/>; rows farther from the centre line start
    /// farther back, which turns a set of rows into a V-shaped column.
    /// </summary>
    public static Vector2[] GetWaypointsInColumn(Vector2[] origin, float deltaY)
    {
        var path = new Vector2[origin.Length];
        GetWaypointsInColumn(origin, deltaY, path);
        return path;
    }

    /// <summary>The flattened path written into <paramref name="path"/> (as long as the origin; may be the origin itself).</summary>
    public static void GetWaypointsInColumn(ReadOnlySpan<Vector2> origin, float deltaY, Span<Vector2> path)
    {
        float back = MathF.Abs(deltaY * 0.5f);
        for (int i = 0; i < origin.Length; i++) path[i] = new Vector2(origin[i].X - back, deltaY);
    }

    static readonly int BoundMask = LayerMask.GetMask("Bound");
    const float BOUND_RAY_LENGTH = 30f;

    /// <summary>
    /// A 3-point path from where the fish is, straight ahead along its up axis, to the screen-boundary
    /// collider it is heading for; a fish that faces no boundary heads for the centre.
    /// </summary>
    public static Vector2[] GetRandomWaypointsFromMiddleScreen(Transform fish)
    {
        var path = new Vector2[CROSSING_POINTS];
        GetRandomWaypointsFromMiddleScreen(fish, path);
        return path;
    }

    /// <summary>The same path written into the first three points of <paramref name="path"/>.</summary>
    public static void GetRandomWaypointsFromMiddleScreen(Transform fish, Span<Vector2> path)
    {
        var begin = fish.Position;
        var hit = Physics2D.Raycast(begin, fish.Up, BOUND_RAY_LENGTH, BoundMask);
        var end = hit.Hit ? hit.Point : Vector2.Zero;
        path[0] = begin;
        path[1] = GetMiddlePoint(begin, end, 1f);
        path[2] = end;
    }

    /// <summary>
    /// A random point inside one quarter of the camera view, kept off the centre lines and the edges:
    /// 0 upper right, 1 upper left, 2 lower left, anything else lower right.
    /// </summary>
    public static Vector2 GetRandomPointInPart(int partIndex)
    {
        var view = Camera.ViewOf(Engine.Current);
        float h = view.OrthographicSize;
        float w = h * view.Aspect;
        bool right = partIndex != 1 && partIndex != 2;
        bool upper = partIndex == 0 || partIndex == 1;
        float x = right ? Rand.Range(0.5f, w - 0.5f) : Rand.Range(-0.5f, 0.5f - w);
        float y = upper ? Rand.Range(0.3f, h - 0.3f) : Rand.Range(-0.3f, 0.3f - h);
        return new Vector2(x, y);
    }

    /// <summary>
    /// An 8-point aquarium wander starting in quarter <paramref name="part"/>; direction 1 moves on to the
    /// next quarter counter-clockwise, -1 clockwise.
    /// </summary>
    public static Vector2[] GetRandomWaypointsInTank(int part, int direction)
    {
        var path = new Vector2[TANK_POINTS];
        GetRandomWaypointsInTank(part, direction, path);
        return path;
    }

    /// <summary>The same wander written into the first <see cref="TANK_POINTS"/> entries of <paramref name="path"/>.</summary>
    public static void GetRandomWaypointsInTank(int part, int direction, Span<Vector2> path)
    {
        for (int i = 0; i < TANK_POINTS; i++)
        {
            path[i] = GetRandomPointInPart(part);
            part = (part + direction + 4) % 4;
        }
    }

    /// <summary>
    /// A 10-point path stepping a quarter turn at a time around the cookie, so the curve through it circles
    /// two and a half times; the radius is drawn anew for every point.
    /// </summary>
    public static Vector2[] GetRandomWaypointsAroundCookie(Vector2 fishPosition, Fishes.FishType fishType, Vector2 cookiePosition)
    {
        var path = new Vector2[COOKIE_POINTS];
        GetRandomWaypointsAroundCookie(fishPosition, fishType, cookiePosition, path);
        return path;
    }

    public static void GetRandomWaypointsAroundCookie(Vector2 fishPosition, Fishes.FishType fishType, Vector2 cookiePosition, Span<Vector2> path)
    {
        float s = OneOf(-1f, 1f);
        var v = fishPosition - cookiePosition;
        for (int i = 0; i < path.Length; i++)
        {
            v = QuarterTurn(v, s);
            path[i] = cookiePosition + v * Fishes.GetRadiusAroundCookie(fishType);
        }
    }

    /// <summary>The unit vector a quarter turn from v: clockwise for s = 1, counter-clockwise for s = -1.</summary>
    static Vector2 QuarterTurn(Vector2 v, float s)
    {
        var turned = new Vector2(v.Y * s, -v.X * s);
        float length = turned.Length();
        // A fish sitting on the cookie starts its circle straight above it.
        return length > 0f ? turned / length : new Vector2(0f, 1f);
    }
}
