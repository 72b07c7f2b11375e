using System.Numerics;

namespace Reefshot.Platform;

/// <summary>Base of the 2D colliders: a shape on its object's layer, tested by the physics system.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;
    /// <summary>A trigger reports contacts through OnTriggerEnter2D instead of OnCollisionEnter2D.</summary>
    public bool IsTrigger;
}
