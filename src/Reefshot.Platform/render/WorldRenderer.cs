namespace Reefshot.Platform;

/// <summary>
/// Base of everything drawn in the world (not on a canvas): a tint with alpha, a sorting layer and an
/// order within it. The desktop renderer draws them in the order <see cref="WorldDrawList"/> gives.
/// </summary>
public abstract class WorldRenderer : Component, IFadeable
{
    public Color Color = Color.White;
    public SortingLayer SortingLayer;
    public int SortingOrder;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Pre-order position in the hierarchy, written when the draw list is built.</summary>
    internal int hierarchyIndex;
}
