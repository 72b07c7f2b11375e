using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A thing that flies in a straight line once told to move. <see cref="DoDestroy"/> hands it back to
/// whoever launched it (through <see cref="onDestroy"/>); it does not deactivate the object itself.
/// </summary>
public class Projectile : Component
{
    public const int STAND = 0, MOVE = 1;

    /// <summary>World units per second.</summary>
    public float speed;
    /// <summary>Direction of travel, normalized by the launcher.</summary>
    public Vector2 direction;
    public Action<Projectile> onDestroy;
    /// <summary>Set by <see cref="DoDestroy"/>, cleared when launched again.</summary>
    public bool isDestroyed;
    public int state = STAND;

    public void Move() => state = MOVE;

    protected override void Update()
    {
        if (state == MOVE) Transform.Position += direction * (speed * Time.deltaTime);
    }

    /// <summary>Hands the projectile back once; a second call before the next launch does nothing, so a pool never gets it twice.</summary>
    public void DoDestroy()
    {
        if (isDestroyed) return;
        onDestroy?.Invoke(this);
        isDestroyed = true;
    }
}
