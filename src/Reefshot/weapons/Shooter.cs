using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>Launches projectiles from its own position and rotation into <see cref="parentRegion"/>.</summary>
public class Shooter : Component
{
    /// <summary>Container of the projectiles in flight, set with the scene.</summary>
    public Transform parentRegion;
    /// <summary>Projectile speed before upgrades, set with the scene.</summary>
    public float defaultSpeed;
    /// <summary>Speed given to the next projectile.</summary>
    public float speed;
    /// <summary>Direction given to the next projectile.</summary>
    public Vector2 direction;
    /// <summary>A launched projectile moves at once; off while a power shot holds its bullet at the muzzle.</summary>
    public bool autoMoveProjectile = true;

    protected override void Awake() => speed = defaultSpeed;

    public void Shoot(Projectile projectile)
    {
        var t = projectile.Transform;
        t.SetParent(parentRegion, false);
        t.Position = Transform.Position;
        t.Rotation = Transform.Rotation;
        t.LocalScale = Vector2.One;
        projectile.speed = speed;
        projectile.direction = direction;
        projectile.state = autoMoveProjectile ? Projectile.MOVE : Projectile.STAND;
    }
}
