namespace Reefshot.Platform;

/// <summary>
/// Living water over a background: slowly swaying light rays from the surface and caustics drifting
/// across the view. Purely cosmetic; the desktop draws it from the game clock.
/// </summary>
public sealed class WaterAmbience : WorldRenderer
{
    public string? RaySprite, CausticSprite;
    public int RayCount = 5;
    public float RayAlpha = 0.16f;
    public float CausticAlpha = 0.035f;
    /// <summary>Size of one caustic tile in world units.</summary>
    public float CausticTile = 2.56f;
    /// <summary>Caustics only below this world height (a sandy floor), or everywhere when NaN.</summary>
    public float CausticTop = float.NaN;

    public WaterAmbience()
    {
        SortingLayer = SortingLayer.Background;
        SortingOrder = 10;
    }
}
