using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Draws a sprite of the art catalogue at its object's transform. Without a <see cref="Size"/> the
/// sprite keeps its native size (design pixels / 100 in world units).
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public const float PIXELS_PER_UNIT = 100f;

    public string? SpriteId;
    public bool FlipX, FlipY;
    /// <summary>Drawn flipped vertically whenever its rotation would show it upside down (side-view fishes swimming left).</summary>
    public bool KeepUpright;
    /// <summary>Point of the sprite that sits on the transform, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>World size to draw at instead of the native size.</summary>
    public Vector2? Size;

    /// <summary>The world size the sprite is drawn at, before the transform's scale.</summary>
    public Vector2 DrawSize => Size ?? GameObject.engine.Services.SpriteCatalog.NativeSize(SpriteId) / PIXELS_PER_UNIT;
}
