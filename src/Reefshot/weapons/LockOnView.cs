using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// How a lock shows: a turning sight over the locked fish, a chain of dots from the barrel to it, the barrel
/// kept on it, and a badge by the cannon's price with the fish's picture; while a press rests on a fish on its
/// way to a lock, a ring closes in on that fish. Pictures only: the lock itself is <see cref="LockOn"/>.
/// </summary>
public sealed class LockOnView : Component
{
    public const float SIGHT_SPIN = -90f, SIGHT_PULSE = 0.08f, PRESS_FROM = 2.2f;

    public LockOn lockOn;
    public SpriteRenderer sight, pressRing;
    /// <summary>The chain's dots, spread evenly between the barrel's tip and the fish.</summary>
    public SpriteRenderer[] dots = Array.Empty<SpriteRenderer>();
    /// <summary>Where the chain starts: the bullets' launch point.</summary>
    public Transform muzzle;
    public GameObject badge;
    public Image badgeIcon;
    /// <summary>The sight's size over a fish, as a share of the fish's drawn width (at least <see cref="sightMin"/>).</summary>
    public float sightShare = 1.15f, sightMin = 1.1f;

    int shownSerial = -1;
    float clock;

    protected override void LateUpdate()
    {
        if (lockOn == null) return;
        clock += Time.unscaledDeltaTime;
        var fish = lockOn.Target;
        bool locked = fish != null && lockOn.IsActiveAndEnabled;
        Show(sight.GameObject, locked);
        if (locked)
        {
            var at = fish.Transform.Position;
            float size = MathF.Max(sightMin, Width(fish) * sightShare) * (1f + SIGHT_PULSE * MathF.Sin(clock * 6f));
            sight.Transform.Position = at;
            sight.Transform.LocalScale = new Vector2(size);
            sight.Transform.LocalRotation += SIGHT_SPIN * Time.unscaledDeltaTime;
            Chain(at);
            var cannon = lockOn.cannon;
            if (!cannon.powerActive && !cannon.isChanging)
                cannon.Transform.Rotation = CUtils.GetAngle(at - cannon.Transform.Position);
        }
        else HideChain();
        ShowBadge(locked);
        ShowPress();
    }

    void ShowPress()
    {
        var fish = lockOn.Pressed;
        bool pressing = fish != null && fish != lockOn.Target;
        Show(pressRing.GameObject, pressing);
        if (!pressing) return;
        float share = lockOn.PressShare;
        pressRing.Transform.Position = fish.Transform.Position;
        pressRing.Transform.LocalScale = new Vector2(MathF.Max(sightMin, Width(fish) * sightShare) * (PRESS_FROM - (PRESS_FROM - 1f) * share));
        pressRing.Alpha = 0.35f + 0.65f * share;
    }

    void Chain(Vector2 to)
    {
        var from = muzzle != null ? muzzle.Position : lockOn.cannon.Transform.Position;
        for (int i = 0; i < dots.Length; i++)
        {
            float t = (i + 1f) / (dots.Length + 1f);
            dots[i].Transform.Position = Vector2.Lerp(from, to, t);
            Show(dots[i].GameObject, true);
        }
    }

    void HideChain()
    {
        for (int i = 0; i < dots.Length; i++) Show(dots[i].GameObject, false);
    }

    void ShowBadge(bool locked)
    {
        if (badge == null) return;
        Show(badge, locked);
        if (!locked || shownSerial == lockOn.Serial) return;
        shownSerial = lockOn.Serial;
        if (badgeIcon != null) badgeIcon.SpriteId = MonoUtil.FishIcon((int)lockOn.Target.fishType);
    }

    static float Width(Battle.Fish fish)
    {
        var picture = fish.Transform.ChildCount > 0 ? fish.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
        return picture != null ? MathF.Max(picture.DrawSize.X, picture.DrawSize.Y) * MathF.Abs(fish.Transform.LocalScale.Y) : 1f;
    }

    static void Show(GameObject go, bool shown)
    {
        if (go.ActiveSelf != shown) go.SetActive(shown);
    }
}
