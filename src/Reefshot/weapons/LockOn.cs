using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The player's lock on one fish: while it holds, every ordinary shot of the cannon flies to that fish and
/// passes through the others (the bullet steers itself, see <see cref="Bullet.Follow"/>), at the shot's usual
/// price. A press that starts on a fish and stays on it for <see cref="HOLD_SECONDS"/> locks it; the lock key
/// locks the fish nearest the aim, or lets go when that is the fish already locked (or there is none). The
/// lock ends when the fish is caught or leaves the screen. Only the player's own cannon locks.
/// </summary>
public sealed class LockOn : Component
{
    /// <summary>How long a press must rest on a fish before it locks: longer than a tap, shorter than a hunt.</summary>
    public const float HOLD_SECONDS = 0.4f;
    /// <summary>World units around the pointer in which a press finds its fish, and keeps it while the fish swims on.</summary>
    const float PICK_RADIUS = 0.3f, HOLD_RADIUS = 0.7f;
    /// <summary>How far from the aim the lock key still finds a fish, world units.</summary>
    const float KEY_REACH = 3f;

    public Cannon cannon;

    Fish target;
    int serial;
    Fish pressed;
    float pressedFor;
    readonly List<Fish> found = new(16);

    /// <summary>The locked fish, or null.</summary>
    public Fish Target => target;
    /// <summary>Counts every lock and release, so a bullet knows whether the lock it was fired under still holds.</summary>
    public int Serial => serial;
    /// <summary>A press is resting on this fish on its way to a lock (null when none).</summary>
    public Fish Pressed => pressed;
    /// <summary>How far the resting press has come toward its lock, 0 to 1.</summary>
    public float PressShare => pressed != null ? Math.Clamp(pressedFor / HOLD_SECONDS, 0f, 1f) : 0f;

    public void Lock(Fish fish)
    {
        if (fish == target || !IsLockable(fish)) return;
        target = fish;
        serial++;
        Sound.instance?.PlayButton();
    }

    public void Release()
    {
        if (target == null) return;
        target = null;
        serial++;
    }

    /// <summary>Alive, on the live layer and inside the screen: a fish a lock may hold.</summary>
    public static bool IsLockable(Fish fish) =>
        fish != null && !fish.IsDestroyed && fish.GameObject.ActiveInHierarchy && !fish.IsDying
        && fish.GameObject.Layer == GameLayers.Fish && !CUtils.IsOutOfScreen(fish.Transform.Position);

    protected override void OnDisable()
    {
        Release();
        pressed = null;
    }

    protected override void Update()
    {
        if (target != null && !IsLockable(target)) Release();
        if (!Plays())
        {
            pressed = null;
            return;
        }
        var input = GameObject.Engine.Input;
        if (input.LockPressed) LockAtAim(input);
        FollowPress(input);
    }

    bool Plays() =>
        cannon != null && cannon.isUserCannon && cannon.rules.Cannons != CannonPlay.None && Time.timeScale > 0f
        && DialogController.instance?.IsDialogShowing() != true;

    void FollowPress(InputState input)
    {
        if (!input.PointerHeld) { pressed = null; return; }
        var at = Camera.ViewOf(Engine.Current).ScreenToWorld(input.PointerPosition);
        if (input.PointerPressed)
        {
            var events = EventSystem.Current;
            bool onControl = events != null && (events.CurrentSelectedGameObject != null || events.PressTakenByScreenElement || events.HoveredObject != null);
            pressed = onControl ? null : Nearest(at, PICK_RADIUS);
            pressedFor = 0f;
            return;
        }
        if (pressed == null) return;
        if (!IsLockable(pressed) || !Near(pressed, at, HOLD_RADIUS)) { pressed = null; return; }
        pressedFor += Time.deltaTime;
        if (pressedFor < HOLD_SECONDS - 1e-6f) return;
        Lock(pressed);
        pressed = null;
    }

    void LockAtAim(InputState input)
    {
        var fish = cannon.keys != null && cannon.keys.KeysAim ? AlongAim(cannon.keys.Angle)
            : Nearest(Camera.ViewOf(Engine.Current).ScreenToWorld(input.PointerPosition), KEY_REACH);
        if (fish == null || fish == target) Release();
        else Lock(fish);
    }

    /// <summary>The lockable fish nearest <paramref name="at"/> within <paramref name="radius"/>.</summary>
    Fish Nearest(Vector2 at, float radius)
    {
        Utils.GetFishInRange(at, radius, found);
        Fish best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            var fish = found[i];
            if (!IsLockable(fish)) continue;
            float d = Vector2.DistanceSquared(fish.Transform.Position, at);
            if (d < bestDistance) { bestDistance = d; best = fish; }
        }
        found.Clear();
        return best;
    }

    bool Near(Fish fish, Vector2 at, float radius)
    {
        Utils.GetFishInRange(at, radius, found);
        bool near = found.Contains(fish);
        found.Clear();
        return near;
    }

    /// <summary>The lockable fish closest to the line the keys aim along (ahead of the cannon only).</summary>
    Fish AlongAim(float angle)
    {
        float r = angle * (MathF.PI / 180f);
        var along = new Vector2(-MathF.Sin(r), MathF.Cos(r));
        var from = cannon.Transform.Position;
        var view = Camera.ViewOf(Engine.Current);
        float reach = view.OrthographicSize * 2f * MathF.Max(1f, view.Aspect);
        Fish best = null;
        float bestOff = KEY_REACH;
        // the fishes near points along the aim, a step at a time
        for (float d = KEY_REACH * 0.5f; d < reach; d += KEY_REACH)
        {
            Utils.GetFishInRange(from + along * d, KEY_REACH, found);
            for (int i = 0; i < found.Count; i++)
            {
                var fish = found[i];
                if (!IsLockable(fish)) continue;
                var to = fish.Transform.Position - from;
                float ahead = Vector2.Dot(to, along);
                if (ahead <= 0f) continue;
                float off = MathF.Abs(to.X * along.Y - to.Y * along.X);
                if (off < bestOff) { bestOff = off; best = fish; }
            }
            found.Clear();
        }
        return best;
    }
}
