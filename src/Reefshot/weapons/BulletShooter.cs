using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The cannon's launcher: takes a bullet of the cannon's level from the pool (templates 0 to 8 for
/// Cannons 1 to 9, 9 for the power bullet), launches it and plays its sound; a destroyed bullet goes
/// back to its pool stack.
/// </summary>
public sealed class BulletShooter : Shooter
{
    public MultiPooler multiPooler;
    /// <summary>Firing sound (clip id) per template index.</summary>
    public string[] bulletSounds = Array.Empty<string>();
    /// <summary>The seat, copied into every bullet fired.</summary>
    public int playerIndex;
    int level;
    Action<Projectile> onProjectileDestroyed;

    /// <summary>Template index of the next bullet.</summary>
    public int Level => level;

    protected internal override void Awake()
    {
        base.Awake();
        onProjectileDestroyed = OnProjectileDestroyed; // one delegate for every shot, not one per shot
        if (Const.IsNormalOrOfflineMode()) level = Preference.GetCannonLevel();
    }

    public void UpdateBullet(int cannonLevel) => level = cannonLevel;

    public Bullet Shoot()
    {
        var bullet = multiPooler.GetPooledObject(level).GetComponent<Bullet>();
        bullet.playerIndex = playerIndex;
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
