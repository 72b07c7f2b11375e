using System.Numerics;
using Quorvel;
using Reefshot.Platform;

namespace Reefshot.Battle;

// What the boosters do to a fish: the food's circling, the shock's freeze, and swimming on afterwards.
public sealed partial class Fish
{
    /// <summary>The icy tint of a frozen fish.</summary>
    public static readonly Color FROZEN_TINT = new(0.62f, 0.82f, 1f);

    /// <summary>The colour a fish shows when no hit tints it.</summary>
    Color RestTint => status == Status.beingLocked ? FROZEN_TINT : Color.White;

    /// <summary>
    /// Lured by food at <paramref name="cookie"/>: swims from where it is onto circles around it at
    /// <paramref name="speedFactor"/> of its speed.
    /// </summary>
    public void SwimAroundCookie(Vector2 cookie, float speedFactor)
    {
        status = Status.beingAttracted;
        pathTween.Kill();
        var from = Transform.Position;
        var path = paths.Get(Utils.COOKIE_POINTS + 1);
        path[0] = from;
        Utils.GetRandomWaypointsAroundCookie(from, fishType, cookie, path.AsSpan(1));
        waypoints = path;
        var tween = Tweens.MovePath(Transform, waypoints, speed * speedFactor).SetEase(Ease.Linear);
        if (orientToPath) tween.SetLookAhead(LOOK_AHEAD, FACING_OFFSET);
        pathTween = tween;
    }

    /// <summary>Counts the freezes of this fish object, so a shock's end frees only the freeze it made.</summary>
    public int LockSerial { get; private set; }

    /// <summary>Frozen by the shock: it stops where it is.</summary>
    public void Lock()
    {
        LockSerial++;
        status = Status.beingLocked;
        pathTween.Kill();
    }

    /// <summary>Free again: it swims on the way it faces, out of the screen.</summary>
    public void SwimAwayFromMiddle()
    {
        status = Status.normal;
        var path = paths.Get(Utils.CROSSING_POINTS);
        Utils.GetRandomWaypointsFromMiddleScreen(Transform, path);
        waypoints = path;
        Move(0f);
    }

    /// <summary>The shock's crackle on this fish: the fish stands still in its swim, tinted icy blue.</summary>
    public void AddThunderEffect(GameObject effect)
    {
        thunderEffect = effect;
        if (anim != null) anim.Speed = 0f;
        if (healthShowCount == 0) Tint(RestTint);
        if (effect == null) return;
        effect.Transform.LocalScale = new Vector2(effectThunderSize, effectThunderSize);
        effect.Name = "ThunderEffect";
    }

    public void RemoveThunderEffect()
    {
        if (thunderEffect != null) PoolMember.Release(thunderEffect);
        thunderEffect = null;
        if (anim != null) anim.Speed = 1f;
        if (healthShowCount == 0 && !dying) Tint(Color.White);
    }
}
