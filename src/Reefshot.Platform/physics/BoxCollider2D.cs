using System.Numerics;

namespace Reefshot.Platform;

/// <summary>A box of <see cref="Size"/> (times the lossy scale), turned with the transform's world rotation.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var half = Vector2.Abs(Size * t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(Offset), half, t.Rotation);
    }
}
