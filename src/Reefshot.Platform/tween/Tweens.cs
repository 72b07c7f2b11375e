using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Starts tweens on the running engine. Moves and paths drive the world position, scales the local
/// scale, fades an <see cref="IFadeable"/>. Start values are taken when the tween starts (after its
/// delay). Every tween ends with its object, or with <see cref="Kill(GameObject)"/>.
/// </summary>
public static class Tweens
{
    static TweenSystem System => TweenSystem.Of(Engine.Running);

    /// <summary>
    /// Moves along a Catmull-Rom curve through <paramref name="points"/> at <paramref name="speed"/> world
    /// units per second (duration = curve length / speed), starting at the first point. The points are
    /// copied; an empty path completes at once.
    /// </summary>
    public static Tween MovePath(Transform target, Vector2[] points, float speed)
    {
        var r = Rent(TweenKind.Path, target);
        r.Path.Set(points);
        r.Amount = speed;
        r.SpeedBased = true;
        r.Duration = speed > 0f ? r.Path.Length / speed : 0f;
        if (r.Path.Count == 0) r.Kind = TweenKind.Move; // nothing to follow: an empty move to where it stands
        r.To = target.Position;
        return new Tween(r);
    }

    public static Tween Move(Transform target, Vector2 to, float duration) => Vector(TweenKind.Move, target, to, duration, false);
    public static Tween MoveAtSpeed(Transform target, Vector2 to, float speed) => Vector(TweenKind.Move, target, to, speed, true);
    public static Tween Scale(Transform target, Vector2 to, float duration) => Vector(TweenKind.Scale, target, to, duration, false);

    /// <summary>Fades to <paramref name="alpha"/>; a fadeable that is a component ends its tweens with its object.</summary>
    public static Tween Fade(IFadeable target, float alpha, float duration) => FadeTween(target, alpha, duration, false);

    /// <summary>Ends every tween of the object (moves, paths, scales and the fades of its components).</summary>
    public static int Kill(GameObject owner) => System.Kill(owner);
    public static int Kill(Transform target) => target == null ? 0 : System.Kill(target.GameObject);
    public static bool IsTweening(GameObject owner) => System.IsTweening(owner);

    static Tween Vector(TweenKind kind, Transform target, Vector2 to, float amount, bool speedBased)
    {
        var r = Rent(kind, target);
        r.To = to;
        r.Amount = amount;
        r.SpeedBased = speedBased;
        return new Tween(r);
    }

    static Tween FadeTween(IFadeable target, float alpha, float amount, bool speedBased)
    {
        ArgumentNullException.ThrowIfNull(target);
        var r = System.Rent(TweenKind.Fade, (target as Component)?.GameObject);
        r.Fadeable = target;
        r.ToValue = alpha;
        r.Amount = amount;
        r.SpeedBased = speedBased;
        return new Tween(r);
    }

    static TweenRecord Rent(TweenKind kind, Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var r = System.Rent(kind, target.GameObject);
        r.Target = target;
        return r;
    }
}
