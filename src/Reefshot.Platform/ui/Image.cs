using System.Numerics;

namespace Reefshot.Platform;

public enum ImageType { Simple, Sliced, Filled }

public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Radial }

/// <summary>
/// A sprite drawn into its rectangle: stretched (Simple), nine-sliced with <see cref="SliceBorder"/>
/// pixel corners (Sliced), or partly drawn by <see cref="FillAmount"/> (Filled, for bars and timers).
/// Without a sprite it is a plain tinted rectangle.
/// </summary>
public sealed class Image : Graphic
{
    public string? SpriteId;
    public ImageType Type;
    /// <summary>Draws the sprite at its own aspect, as large as fits the rectangle.</summary>
    public bool PreserveAspect;
    public FillDirection FillDirection;
    public float SliceBorder = 16f;
    float fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Vector2 NativeSize => GameObject.engine.Services.SpriteCatalog.NativeSize(SpriteId);

    /// <summary>Sizes the rectangle to the sprite's own size; nothing happens without a sprite.</summary>
    public void SetNativeSize()
    {
        if (string.IsNullOrEmpty(SpriteId)) return;
        Rect.Size = NativeSize;
    }

    /// <summary>The size the sprite is drawn at inside the rectangle, centred on it.</summary>
    public Vector2 DrawSize
    {
        get
        {
            var size = Rect.Size;
            if (!PreserveAspect || string.IsNullOrEmpty(SpriteId)) return size;
            var native = NativeSize;
            if (native.X <= 0f || native.Y <= 0f || size.X <= 0f || size.Y <= 0f) return size;
            float s = MathF.Min(size.X / native.X, size.Y / native.Y);
            return native * s;
        }
    }
}
