using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Collision queries and settings of the running engine. Queries see every collider where the last
/// physics step put it, plus colliders enabled since then where they are now; layers and enabled states
/// are read at the time of the query.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = LayerMask.Everything;

    static PhysicsSystem System => PhysicsSystem.Of(Engine.Running);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider in <paramref name="layerMask"/>
    /// that overlaps the circle, in creation order; returns the count. A radius of 0 tests a point.
    /// </summary>
    public static int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider2D> results) =>
        System.OverlapCircle(center, radius, layerMask, results);

    /// <summary>The nearest collider in <paramref name="layerMask"/> along the ray (ties by creation order), or default.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        System.Raycast(origin, direction, distance, layerMask);

    /// <summary>Stops (or restores) contacts between two layers; all layers touch each other by default.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !System.LayersCollide(layerA, layerB);
}
