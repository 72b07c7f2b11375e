using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Autoplay;

/// <summary>
/// The good player's aim, in a level and at the arena table: it fires only at fishes the level still
/// wants (at the table every fish pays, the richer the better) and holds fire while none is on screen; it
/// picks the fish it kills soonest, counting the shots its health needs and the bullet's flight, skips
/// fishes that would swim off before the killing bullet lands, looks again every half second with a
/// liking for the fish it is on, and leads the fish by its heading at the bullet's real speed.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Frames between two looks over the water; the current fish's cost counts this much less.</summary>
    const int REPICK_FRAMES = 30;
    const float KEEP_PREFERENCE = 0.7f;

    /// <summary>The wanted fishes in reach at the last look, for the boosters and the laser.</summary>
    readonly List<Fish> wanted = new(64);
    long nextPick;

    void PlayWell(Engine engine, Cannon cannon)
    {
        if (frame >= nextPick || !Aimable(engine, target, cannon)) PickBest(engine, cannon);
        if (scene == Const.MAIN_SCENE && UseExtras(cannon)) return;
        if (target == null)
        {
            held = false;
            return;
        }
        var from = cannon.Transform.Position;
        if (!cannon.powerActive && LockOnTarget(engine, cannon)) return;
        var aim = cannon.powerActive ? LaserAim(from) : ShotMath.Intercept(from, target.Transform.Position, Velocity(target), cannon.shooter.speed, out _);
        pointer = Camera.ViewOf(Engine.Current).WorldToScreen(aim);
        held = !OverControls(engine, pointer);
    }

    /// <summary>Frames between two presses of the lock key, so a press that found another fish is not undone by the next.</summary>
    const int LOCK_PAUSE = 12;
    long nextLockKey;

    /// <summary>
    /// Locks the hunted fish (the pointer on it, the lock key) and fires at the lock, so no other fish takes
    /// its shots; true while it does. Without a lock to use, false: the plain aim leads the fish instead.
    /// </summary>
    bool LockOnTarget(Engine engine, Cannon cannon)
    {
        var lockOn = cannon.lockOn;
        if (!locks || lockOn == null || !lockOn.IsActiveAndEnabled || !LockOn.IsLockable(target)) return false;
        pointer = Camera.ViewOf(Engine.Current).WorldToScreen(target.Transform.Position);
        if (lockOn.Target != target)
        {
            if (frame < nextLockKey) return false;
            nextLockKey = frame + LOCK_PAUSE;
            lockKey = true;
        }
        held = !OverControls(engine, pointer);
        return true;
    }

    bool IsWanted(Fish fish) => scene == Const.ONLINE_SCENE || IsWantedTarget(fish.fishType);

    static Vector2 Velocity(Fish fish) => fish.moveDirect / Fish.SAMPLE_PERIOD;

    /// <summary>A bullet's mean damage from the cannon as it is now (the armed laser counts as the last cannon: it kills anyway).</summary>
    static float Damage(Cannon cannon)
    {
        int number = Math.Min(cannon.GetLevelNumber(), CannonController.NUM_OF_CANNONS);
        return cannon.rules.UpgradesCount ? ShotMath.MeanDamage(number) : ShotMath.MeanDamage(number, 1);
    }

    /// <summary>The seconds between two shots as the frames let them go.</summary>
    static float ShotSeconds(Cannon cannon) => (cannon.delayShootTime + 1000f / 60f) / 1000f;

    void PickBest(Engine engine, Cannon cannon)
    {
        nextPick = frame + REPICK_FRAMES;
        wanted.Clear();
        fishes.Clear();
        engine.FindComponents(fishes);
        var from = cannon.Transform.Position;
        float damage = Damage(cannon), shot = ShotSeconds(cannon), speed = cannon.shooter.speed;
        Fish best = null, fallback = null;
        float bestCost = float.MaxValue, fallbackCost = float.MaxValue;
        for (int i = 0; i < fishes.Count; i++)
        {
            var fish = fishes[i];
            if (!IsWanted(fish) || !Aimable(engine, fish, cannon)) continue;
            wanted.Add(fish);
            var at = fish.Transform.Position;
            var velocity = Velocity(fish);
            ShotMath.Intercept(from, at, velocity, speed, out float flight);
            float seconds = ShotMath.SecondsToKill(fish.currentHealth, damage, shot, flight);
            float cost = seconds + flight;
            if (scene == Const.ONLINE_SCENE) cost /= Math.Max(1, fish.cost);
            if (fish == target) cost *= KEEP_PREFERENCE;
            if (cost < fallbackCost) { fallbackCost = cost; fallback = fish; }
            // gone from the screen before the killing bullet lands: shots thrown away
            if (CUtils.IsOutOfScreen(at + velocity * seconds)) continue;
            if (cost < bestCost) { bestCost = cost; best = fish; }
        }
        fishes.Clear();
        // with none that can be finished on screen, the quickest anyway: holding fire wins nothing
        target = best ?? fallback;
    }

    /// <summary>
    /// The good player's cannon in a level: the dearest the budget can feed for what is still wanted. Not
    /// changed per fish: every change silences the cannon for most of a second.
    /// </summary>
    int ChosenCannon()
    {
        var level = GameController.instance;
        if (level == null) return 0;
        float health = 0f, pay = 0f;
        var targets = level.targets;
        for (int i = 0; i < targets.Count; i++)
        {
            int left = Math.Max(0, targets[i].amount - targets[i].huntedAmount);
            health += left * Fishes.GetHealth(targets[i].type);
            pay += left * Fishes.GetCost(targets[i].type);
        }
        return ShotMath.CannonForBudget(level.LevelCoin, health, pay, CannonController.MaxCannonLevel());
    }

    /// <summary>Frames the table's player keeps a cannon it chose before it weighs another: a change silences the cannon a moment.</summary>
    const int TABLE_CHANGE_FRAMES = 180;
    int tableCannon;

    /// <summary>At the table: the cannon for the followed fish and the seat's coins; 0 with no fish followed.</summary>
    int TableCannon()
    {
        var seat = Online.OnlineController.instance?.GetMine();
        if (target == null || seat == null) return 0;
        return ShotMath.CheapestKill(target.health, seat.Coins, CannonController.MaxBotCannonLevel());
    }
}
