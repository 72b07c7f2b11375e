using System.Numerics;

namespace Reefshot.Platform;

/// <summary>The first collider a ray met, with the point, the surface normal and the distance; default when none.</summary>
public readonly struct RaycastHit2D
{
    public readonly Collider2D Collider;
    public readonly Vector2 Point;
    public readonly Vector2 Normal;
    public readonly float Distance;

    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public bool Hit => Collider != null;
    public Transform? Transform => Collider?.Transform;
}
