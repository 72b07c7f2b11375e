using Reefshot.Battle;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The cannon's launcher: takes a bullet of the cannon's level from the pool (templates 0 to 8 for
/// Cannons 1 to 9, 9 for the power bullet), launches it and plays its sound; a destroyed bullet goes
/// back to its pool stack. Both pools are filled for every cannon the seat can come to when the scene
/// starts, so shots and hits take resting objects instead of building them.
/// </summary>
public sealed class BulletShooter : Shooter
{
    /// <summary>Bullets and nets built per selectable cannon: more than steady firing has out at once.</summary>
    public const int WARM_BULLETS = 8, WARM_NETS = 8;
    /// <summary>Bullets and nets per cannon for an arena seat.</summary>
    public const int ARENA_WARM = 5;
    /// <summary>A friend on this screen holds fire at whatever swims, hit or miss: more of their shots fly at once.</summary>
    public const int HELD_WARM = 16;
    /// <summary>The laser's sparks, one per fish in the beam: as many as a beam through a crowded sea lights at once.</summary>
    public const int WARM_BEAM_HITS = 24;

    public MultiPooler multiPooler;
    /// <summary>The nets the bullets open where they strike, indexed like the bullets.</summary>
    public MultiPooler netPooler;
    /// <summary>Firing sound (clip id) per template index.</summary>
    public string[] bulletSounds = Array.Empty<string>();
    /// <summary>The seat, copied into every bullet fired.</summary>
    public int playerIndex;
    /// <summary>The mode's rules, given by the rig and copied into every bullet fired.</summary>
    public ModeRules rules = ModeRules.None;
    int level;
    Action<Projectile> onProjectileDestroyed;

    /// <summary>Template index of the next bullet.</summary>
    public int Level => level;

    protected override void Awake()
    {
        base.Awake();
        onProjectileDestroyed = OnProjectileDestroyed; // one delegate for every shot, not one per shot
        if (rules.Cannons == CannonPlay.Player) level = Preference.GetCannonLevel();
    }

    protected override void Start() => WarmPools();

    /// <summary>
    /// Fills both pools for every cannon this seat can come to, and the laser's bullet and sparks where the
    /// power meter is (level and free play); a pool already full is left as it is. The arena calls it for
    /// its empty seats too, so a bot that sits down later builds nothing.
    /// </summary>
    /// <param name="held">A friend's seat, fire held most of the time (<see cref="HELD_WARM"/>).</param>
    public void WarmPools(bool held = false)
    {
        // in the arena every seat may come to any of the nine cannons, but a bot fires slower than the player's hold
        bool arena = rules.Cannons == CannonPlay.Table;
        if (!arena && rules.Cannons != CannonPlay.Player) return;
        int levels = arena ? CannonController.MaxBotCannonLevel() : CannonController.MaxCannonLevel();
        int bullets = held ? HELD_WARM : arena ? ARENA_WARM : WARM_BULLETS, nets = held ? HELD_WARM : arena ? ARENA_WARM : WARM_NETS;
        for (int i = 0; i < levels; i++)
        {
            multiPooler?.Prewarm(i, bullets, parentRegion ?? multiPooler.Transform); // where they fly and rest
            netPooler?.Prewarm(i, nets, netPooler.Transform);
        }
        if (arena) return;
        multiPooler?.Prewarm(Bullet.POWER_LEVEL - 1, 1, parentRegion ?? multiPooler.Transform);
        netPooler?.Prewarm(Bullet.POWER_LEVEL - 1, WARM_BEAM_HITS, netPooler.Transform);
    }

    public void UpdateBullet(int cannonLevel) => level = cannonLevel;

    public Bullet Shoot()
    {
        var bullet = multiPooler.GetPooledObject(level).GetComponent<Bullet>();
        bullet.playerIndex = playerIndex;
        bullet.rules = rules;
        bullet.onDestroy = onProjectileDestroyed;
        bullet.isDestroyed = false;
        bullet.ResetBullet();
        Shoot(bullet);
        if (Sound.instance != null && level < bulletSounds.Length) Sound.instance.Play(bulletSounds[level]);
        return bullet;
    }

    public void OnProjectileDestroyed(Projectile projectile) =>
        multiPooler.Push(projectile.GameObject, ((Bullet)projectile).level - 1);
}
