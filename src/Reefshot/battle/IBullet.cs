using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// What a fish reads from a bullet or a laser beam that touches it. The weapons' bullet implements it;
/// the fish owns the contact: it draws the damage, applies it with the splash and destroys the bullet.
/// </summary>
public interface IBullet
{
    /// <summary>Set once the bullet has been destroyed; a destroyed bullet hits nothing.</summary>
    bool isDestroyed { get; }
    /// <summary>Seat of the player who fired (0 outside the arena).</summary>
    int playerIndex { get; }
    /// <summary>Radius of the splash around the hit.</summary>
    float ExplosionMaxRange { get; }
    /// <summary>Explosion effect created where the bullet strikes; none shows no effect.</summary>
    Prefab Explode { get; }
    /// <summary>Direction of travel; for the laser, the line the beam lies on.</summary>
    Vector2 direction { get; }
    /// <summary>Locked on another fish, the bullet flies past this one untouched.</summary>
    bool FliesPast(Fish fish);
    /// <summary>The damage of this hit.</summary>
    int RandomDamage();
    /// <summary>Removes the bullet from play (back to its pool).</summary>
    void DoDestroy();
}
