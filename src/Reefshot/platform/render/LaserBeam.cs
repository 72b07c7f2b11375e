namespace Reefshot.Platform;

/// <summary>A straight beam from its object along the object's up axis, drawn with a bright core.</summary>
public sealed class LaserBeam : WorldRenderer
{
    /// <summary>World units from the object's position to the beam's end.</summary>
    public float Length = 10f;
    public float Width = 0.6f;

    public LaserBeam() => SortingLayer = SortingLayer.Effects;
}
