using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A cannon's bullet: flies straight, rebounds off the screen edges at most twice (never for level 9)
/// and leaves on the next exit. The fish it touches draws its damage with <see cref="RandomDamage"/>,
/// applies it and destroys the bullet back into its pool. Fired under a lock-on it steers to the locked
/// fish and passes through every other; when the lock ends it flies straight on from where it is.
/// </summary>
public sealed class Bullet : Projectile, IBullet
{
    public const int POWER_LEVEL = 10;
    const int POWER_DAMAGE = 20000;
    const int MAX_REBOUNDS = 2;
    /// <summary>How far past an edge a bullet may drift before it is removed anyway.</summary>
    const float LEAVE_MARGIN = 3f;

    public static readonly int[] MIN_DAMAGE = { 3, 6, 9, 12, 15, 18, 21, 24, 27 };
    public static readonly int[] MAX_DAMAGE = { 40, 50, 60, 70, 80, 90, 100, 110, 120 };

    /// <summary>Explosion the fish creates where the bullet hits.</summary>
    public Prefab Explode;
    /// <summary>1 to 9 for the bullets of Cannons 1 to 9, 10 for the power bullet; fixed per template.</summary>
    public int level;
    /// <summary>Radius of the splash the fish applies around the hit.</summary>
    public float ExplosionMaxRange = 2f;
    /// <summary>Seat of the player who fired: 0 outside the arena.</summary>
    public int playerIndex;
    /// <summary>The mode's rules, given by the shooter at each shot: whether damage upgrades count.</summary>
    public ModeRules rules = ModeRules.None;

    int hitWallCount;
    bool inScreen = true;
    /// <summary>The lock this bullet was fired under, and which of its locks: a later lock does not steer it.</summary>
    LockOn lockOn;
    int lockSerial;

    // what the fish reads when the bullet touches it
    bool IBullet.isDestroyed => isDestroyed;
    int IBullet.playerIndex => playerIndex;
    float IBullet.ExplosionMaxRange => ExplosionMaxRange;
    Prefab IBullet.Explode => Explode;
    Vector2 IBullet.direction => direction;
    bool IBullet.FliesPast(Fish fish) => LockedFish is { } locked && locked != fish;

    public void ResetBullet()
    {
        hitWallCount = 0;
        inScreen = true;
        lockOn = null;
    }

    /// <summary>Steers this bullet to the fish <paramref name="lock"/> holds now, for as long as it holds that one.</summary>
    public void Follow(LockOn @lock)
    {
        lockOn = @lock?.Target != null ? @lock : null;
        lockSerial = @lock?.Serial ?? 0;
    }

    /// <summary>The fish this bullet flies to, or null once its lock has ended (or it had none).</summary>
    public Fish LockedFish => lockOn != null && lockOn.Serial == lockSerial ? lockOn.Target : null;

    /// <summary>The damage of this hit: 20000 for the power bullet, else a low-leaning draw scaled by the cannon's damage level.</summary>
    public int RandomDamage()
    {
        if (level > POWER_LEVEL - 1) return POWER_DAMAGE;
        int damage = RandomDecrement(MIN_DAMAGE[level - 1], MAX_DAMAGE[level - 1]);
        float multiplier = 1f;
        if (rules.UpgradesCount)
        {
            int damageLevel = Math.Clamp(CannonController.DamageLevel(level - 1), 1, CannonController.MaxDamageLevel(level - 1));
            multiplier = 1f + 0.05f * (damageLevel - 1);
        }
        return (int)(multiplier * damage);
    }

    /// <summary>
    /// One of ten draws, the k-th uniform over [min, min + k × step), with step a tenth of the range: low
    /// values come up more often than high ones.
    /// </summary>
    public static int RandomDecrement(int min, int max)
    {
        int step = (max - min) / 10;
        Span<int> draws = stackalloc int[10];
        for (int k = 1; k <= 10; k++) draws[k - 1] = Rand.Range(min, min + k * step);
        return draws[Rand.Range(0, 10)];
    }

    protected override void Update()
    {
        Steer();
        base.Update();
        // a bullet held at the muzzle (the power shot) crosses no edge
        if (state == MOVE) Travel();
    }

    void Steer()
    {
        if (state != MOVE || lockOn == null) return;
        var fish = LockedFish;
        if (fish == null) { lockOn = null; return; }
        var to = fish.Transform.Position - Transform.Position;
        if (to.LengthSquared() < 1e-8f) return;
        direction = Vector2.Normalize(to);
        Transform.Rotation = CUtils.GetAngle(direction);
    }

    void Travel()
    {
        var p = Transform.Position;
        if (!CUtils.IsOutOfScreen(p, 0f))
        {
            inScreen = true;
            return;
        }
        if (inScreen)
        {
            inScreen = false;
            hitWallCount++;
            if (hitWallCount > MAX_REBOUNDS || level == 9)
            {
                DoDestroy();
                return;
            }
            var view = Camera.ViewOf(Engine.Current);
            float halfHeight = view.OrthographicSize, halfWidth = halfHeight * view.Aspect;
            if (MathF.Abs(p.X) > halfWidth) direction.X = -direction.X;
            else if (MathF.Abs(p.Y) > halfHeight) direction.Y = -direction.Y;
            Transform.Rotation = CUtils.GetAngle(direction);
        }
        if (CUtils.IsOutOfScreen(p, LEAVE_MARGIN)) DoDestroy();
    }
}
