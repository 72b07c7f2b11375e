using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Base of the 2D colliders: a shape on its object's layer, tested by the physics system while it is active
/// and enabled. Its world shape follows the transform (position, rotation, lossy scale) at each physics step.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;
    /// <summary>A trigger reports contacts through OnTriggerEnter2D instead of OnCollisionEnter2D.</summary>
    public bool IsTrigger;

    /// <summary>Creation order, the tie-breaker of every query.</summary>
    internal readonly long Serial = Serials.Next();
    /// <summary>Renewed each time the collider is enabled, so a contact remembered from before is a new one now.</summary>
    internal int ContactId;
    internal int Slot = -1;
    internal int QueryStamp;
    internal WorldShape Shape;
    PhysicsSystem? system;

    protected internal sealed override void OnEnable()
    {
        system = PhysicsSystem.Of(gameObject.engine);
        system.Add(this);
    }

    protected internal sealed override void OnDisable() => system?.Remove(this);

    internal void UpdateShape() => Shape = ComputeShape();

    internal abstract WorldShape ComputeShape();

    // the engine's count of colliders made, in its slots: a collider is made inside a running engine, as its object is
    sealed class Serials
    {
        long made;
        public static long Next() => ++Engine.Running.Slots.Of<Serials>().made;
    }
}
