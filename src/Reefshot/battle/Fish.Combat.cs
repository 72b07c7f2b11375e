using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Battle;

/// <summary>The fish's side of the fight: contacts, damage, the damage tint, death, pay-out and the trip to the collector.</summary>
public sealed partial class Fish
{
    public const int BOM_DAMAGE = 1000;
    public const string BULLET_TAG = "Bullet", BULLET_POW_TAG = "BulletPow";
    const float LOCKED_DAMAGE_FACTOR = 2f;
    const float SPLASH_REACH = 0.3f;
    const float TINT_SECONDS = 1.5f;
    const float PROPELLER_SPEED = 3f, PROPELLER_SCALE = 0.2f, PROPELLER_SHRINK_SECONDS = 1f, PROPELLER_SHRINK_LAG = 0.9f;
    const float EXPLOSION_Z = -2f;

    static List<Fish> splashed => Engine.Current.Slots.Of<Splashed>().fishes;
    sealed class Splashed { public readonly List<Fish> fishes = new(16); }

    readonly List<SpriteRenderer> images = new(2);
    /// <summary>
    /// Game times at which the damage tints still showing run out, oldest first. Room for the direct hits
    /// and splashes of the fastest cannon over one tint's time, so hits in play do not grow it.
    /// </summary>
    readonly Queue<double> tintEnds = new(32);
    Action onPropellerReached;
    /// <summary>Killed and on its way to the collector: no further hit may kill it a second time.</summary>
    bool dying;

    public bool IsDying => dying;

    protected override void OnCollisionEnter2D(Collider2D other) => OnContact(other);
    protected override void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    void OnContact(Collider2D other)
    {
        if (dying) return;
        var go = other.GameObject;
        bool laser = go.CompareTag(BULLET_POW_TAG);
        if (!laser && !go.CompareTag(BULLET_TAG)) return;
        var bullet = go.GetComponent<IBullet>();
        if (bullet == null || bullet.FliesPast(this)) return;
        if (laser) OnLaserHit(bullet, other.Transform);
        else OnBulletHit(bullet, other.Transform);
    }

    /// <summary>The bullet's damage here, a splash on every live fish near the hit, then the bullet is gone.</summary>
    void OnBulletHit(IBullet bullet, Transform bulletTransform)
    {
        if (bullet.isDestroyed) return;
        int dam = (int)(bullet.RandomDamage() * rules.BulletFactor);
        int playerIndex = bullet.playerIndex;
        rules.BulletLanded(playerIndex);
        SubHealth(dam, playerIndex);

        var at = bulletTransform.Position;
        float range = bullet.ExplosionMaxRange;
        var around = splashed;
        Utils.GetFishInRange(at, range, around);
        for (int i = 0; i < around.Count; i++)
        {
            var fish = around[i];
            if (fish == null) continue;
            float f = Math.Clamp(range + SPLASH_REACH - Vector2.Distance(at, fish.Transform.Position), 0f, 1f);
            if (f * dam > 0f) fish.SubHealth(f * dam, playerIndex);
        }
        around.Clear();

        float rotation = bulletTransform.Rotation;
        bullet.DoDestroy();
        Explode(bullet.Explode, at, rotation);
    }

    /// <summary>The beam's damage, no splash; the effect shows between the fish and the beam's line.</summary>
    void OnLaserHit(IBullet bullet, Transform beam)
    {
        var fishAt = Transform.Position;
        SubHealth(bullet.RandomDamage(), bullet.playerIndex);
        var origin = beam.Position;
        var along = bullet.direction;
        var onLine = along.LengthSquared() > 0f
            ? origin + Vector2.Normalize(along) * Vector2.Dot(fishAt - origin, Vector2.Normalize(along))
            : fishAt;
        Explode(bullet.Explode, (fishAt + onLine) * 0.5f, beam.Rotation);
    }

    static void Explode(Prefab effect, Vector2 at, float rotation)
    {
        if (effect == null) return;
        GameObject.Instantiate(effect, at, rotation).Transform.Z = EXPLOSION_Z;
    }

    /// <summary>Damage: doubled on a locked fish, else as the mode's rules weigh it, never below 0; then tint and maybe death.</summary>
    public void SubHealth(float dam, int playerIndex)
    {
        if (dying) return;
        float factor = status == Status.beingLocked ? LOCKED_DAMAGE_FACTOR
            : rules.DamageFactor;
        currentHealth = MathF.Max(0f, currentHealth - factor * dam);
        HealthUpdated(playerIndex);
    }

    public void SetCurrentHealth(float value, int playerIndex)
    {
        if (dying) return;
        currentHealth = MathF.Max(0f, value);
        HealthUpdated(playerIndex);
    }

    public float GetHelth() => currentHealth;

    /// <summary>Health left as a share of the full health, 0 to 1.</summary>
    public float HealthShare => health > 0 ? Math.Clamp(currentHealth / health, 0f, 1f) : 0f;

    public bool IsWeak() => currentHealth < 0.4f * health;

    /// <summary>1000 at the bomb's centre, 500 at 1.2, nothing from 2.4 on.</summary>
    public void TakeEffectFromBoomBooster(float distanceToBoom)
    {
        float damage = Math.Clamp((distanceToBoom / -1.2f + 2f) * 0.5f, 0f, 1f) * BOM_DAMAGE;
        if (damage > 0f) SubHealth(damage, -1);
    }

    void HealthUpdated(int playerIndex)
    {
        StartDamageTint();
        FishHooks.onFishHit?.Invoke(this);
        if (currentHealth <= 0f) FishKilled(playerIndex);
    }

    /// <summary>Redder as health runs out; the tint stays until 1.5 s after the last hit.</summary>
    void StartDamageTint()
    {
        healthShowCount++;
        tintEnds.Enqueue(Time.timeAsDouble + TINT_SECONDS);
        float r = health > 0 ? Math.Clamp(currentHealth / health, 0f, 1f) : 0f;
        int g = (int)(r * 155) + 100;
        Tint(Color.FromBytes(255, g, g));
    }

    void ExpireTints()
    {
        double now = Time.timeAsDouble;
        while (tintEnds.Count > 0 && tintEnds.Peek() <= now + 1e-9)
        {
            tintEnds.Dequeue();
            if (--healthShowCount == 0) Tint(RestTint);
        }
    }

    // A fish reused from the pool starts with no tint pending.
    void ClearTints()
    {
        tintEnds.Clear();
        healthShowCount = 0;
        Tint(RestTint);
    }

    void Tint(Color color)
    {
        for (int i = 0; i < images.Count; i++) images[i].Color = color;
    }

    /// <summary>The seat whose kill this fish is, once it is dying (what its arrival at the collector counts for).</summary>
    public int killedBy;

    /// <summary>Death: the coin sound, off the live layer, released from the thunder, the trip, the pay-out, the popup.</summary>
    void FishKilled(int playerIndex)
    {
        dying = true;
        Sound.instance?.Play(Sound.Others.CoinCollected);
        Tint(Color.White);
        GameObject.Layer = GameLayers.FishDeath;
        if (status == Status.beingLocked) RemoveThunderEffect();
        status = Status.normal;
        killedBy = playerIndex;
        MoveToPropeller(playerIndex);
        rules.PayOut(this, playerIndex);
        FishHooks.onScorePopup?.Invoke(this);
        FishHooks.onCatch?.Invoke(this, playerIndex);
    }

    /// <summary>
    /// Leaves the path and flies to the killer's collector at speed 3, shrinking to a fifth over the last
    /// second or so of the flight; reaching that size ends the trip.
    /// </summary>
    void MoveToPropeller(int playerIndex)
    {
        pathTween.Kill();
        if (anim != null) anim.SetBool("dead", true);
        if (fishRegionDead != null) Transform.SetParent(fishRegionDead, true);
        var from = Transform.Position;
        var target = FishHooks.propellerOf != null ? FishHooks.propellerOf(playerIndex) : from;
        float distance = Vector2.Distance(from, target);
        Tweens.MoveAtSpeed(Transform, target, PROPELLER_SPEED).SetEase(Ease.SineOut);
        // a mirrored fish keeps its side while it shrinks
        var small = new Vector2(MathF.CopySign(PROPELLER_SCALE, Transform.LocalScale.X), PROPELLER_SCALE);
        Tweens.Scale(Transform, small, PROPELLER_SHRINK_SECONDS).SetEase(Ease.SineOut)
            .SetDelay(distance / PROPELLER_SPEED * PROPELLER_SHRINK_LAG).OnComplete(onPropellerReached);
    }

    void CompleteMovingToPropeller()
    {
        DoDestroy();
        rules.Collected(this);
    }
}
