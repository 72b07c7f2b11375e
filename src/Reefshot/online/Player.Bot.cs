using System.Collections;
using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Online;

// A bot's two behaviours: hunting fishes near its cannon (getting up once its coins are spent), and
// changing cannon now and then.
public sealed partial class Player
{
    /// <summary>A bot looks for fishes this near its cannon, and keeps shooting one while it stays this near.</summary>
    public const float SEARCH_RADIUS = 4f, KEEP_RADIUS = 5f;
    /// <summary>Shots one fish may take: this divided by the cannon's number.</summary>
    const int SHOT_BUDGET = 40;
    const float FIRST_WAIT = 3f, IDLE_MIN = 0.5f, IDLE_MAX = 1f, SHOT_MIN = 0.3f, SHOT_MAX = 0.4f;
    /// <summary>Cannon number up to which a change goes up rather than down.</summary>
    const int CLIMB_UP_TO = 5;

    Coroutine fireBehaviour, changeBehaviour;
    readonly List<Fish> nearby = new(32);
    // one reusable wait per behaviour: each is over once game time reaches its due time
    WaitUntil fireWait, changeWait;
    double fireDue, changeDue;

    public void StartAutoFire()
    {
        StopAuto();
        fireBehaviour = StartCoroutine(AutoFire());
        changeBehaviour = StartCoroutine(AutoChangeCannon());
    }

    public void StopAuto()
    {
        fireBehaviour?.Cancel();
        changeBehaviour?.Cancel();
        fireBehaviour = changeBehaviour = null;
    }

    WaitUntil FireWait(double seconds)
    {
        fireDue = Time.timeAsDouble + seconds;
        return fireWait;
    }

    WaitUntil ChangeWait(double seconds)
    {
        changeDue = Time.timeAsDouble + seconds;
        return changeWait;
    }

    IEnumerator AutoFire()
    {
        yield return FireWait(FIRST_WAIT);
        while (isInGame)
        {
            yield return FireWait(Rand.Range(IDLE_MIN, IDLE_MAX));
            // the cannon steps down to what the coins still pay: with none left, the bot gets up
            if (coins <= 0)
            {
                OnlineController.instance?.BotOutOfCoins(this);
                break;
            }
            var target = FindTarget();
            if (target == null) continue;
            int shots = 0, maxShots = SHOT_BUDGET / cannon.GetLevelNumber();
            while (StillWorthIt(target, shots, maxShots))
            {
                shots++;
                cannon.FireShoot(target.Transform.Position + target.moveDirect);
                yield return FireWait(Rand.Range(SHOT_MIN, SHOT_MAX));
            }
        }
        fireBehaviour = null;
    }

    Fish FindTarget()
    {
        if (cannon == null) return null;
        Utils.GetFishInRange(cannon.Transform.Position, SEARCH_RADIUS, nearby);
        var target = nearby.Count > 0 ? GetNearestFish(nearby) : null;
        nearby.Clear();
        return target;
    }

    bool StillWorthIt(Fish target, int shots, int maxShots) =>
        target != null && !target.IsDestroyed && target.GameObject.ActiveInHierarchy && !target.IsDying
        && target.currentHealth > 2 * cannon.GetLevelNumber() && shots < maxShots && isInGame
        && Vector2.Distance(target.Transform.Position, cannon.Transform.Position) <= KEEP_RADIUS;

    /// <summary>The first weak fish on screen, else the nearest one on screen; none when all are off screen.</summary>
    public Fish GetNearestFish(List<Fish> fishes)
    {
        Fish best = null;
        float bestDistance = 1000f;
        var from = cannon.Transform.Position;
        for (int i = 0; i < fishes.Count; i++)
        {
            var fish = fishes[i];
            if (fish == null) continue;
            var at = fish.Transform.Position;
            if (CUtils.IsOutOfScreen(at, 0f)) continue;
            if (fish.IsWeak()) return fish;
            float distance = Vector2.Distance(at, from);
            if (distance < bestDistance)
            {
                best = fish;
                bestDistance = distance;
            }
        }
        return best;
    }

    IEnumerator AutoChangeCannon()
    {
        yield return ChangeWait(Rand.Range(5, 20));
        RandomChangeCannon();
        yield return ChangeWait(Rand.Range(1, 30));
        RandomChangeCannon();
        yield return ChangeWait(Rand.Range(3, 30));
        RandomChangeCannon();
        changeBehaviour = null;
    }

    /// <summary>Three chances in ten to step the cannon: up while it is Cannon 5 or less, else down.</summary>
    public void RandomChangeCannon()
    {
        if (Rand.value <= 0.7f || cannon == null) return;
        cannon.OnButtonClick(cannon.GetLevelNumber() <= CLIMB_UP_TO ? Cannon.INCREASE_LEVEL : Cannon.SUB_LEVEL);
    }
}
