namespace Reefshot.Platform;

/// <summary>A circle; its world radius is <see cref="Radius"/> times the larger of the lossy scale's axes.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        return WorldShape.Circle(t.TransformPoint(Offset), MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
