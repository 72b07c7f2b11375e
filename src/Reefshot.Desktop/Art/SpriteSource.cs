using Raylib_cs;

namespace Reefshot.Desktop.Art;

/// <summary>
/// Where a sprite id is found on the GPU: an atlas texture, its source rectangle, its 9-slice border (in
/// texture pixels), the part of the source that is not fully transparent (a whole sprite draws only that:
/// no fill is spent on its empty margin), and the texture pixels per design pixel it was drawn at.
/// </summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source, int Border, Rectangle Visible, float PixelScale = 1f);

/// <summary>Looks sprite ids up in the uploaded atlases.</summary>
public interface ISpriteSource
{
    bool TryGet(string id, out SpriteRegion region);
    void Unload();
    /// <summary>The textures' size on the GPU, for the bench's memory figures.</summary>
    long Bytes => 0;
}

/// <summary>No atlas: every lookup misses and the painter draws a plain shape instead.</summary>
public sealed class NoSprites : ISpriteSource
{
    public bool TryGet(string id, out SpriteRegion region) { region = default; return false; }
    public void Unload() { }
}
