using Reefshot.Content.Art;

namespace Reefshot.Desktop.Art;

/// <summary>Where a sprite sits: its page, its source rectangle in texture pixels, and its 9-slice borders in texture pixels.</summary>
public readonly record struct AtlasEntry(string Id, int Page, int X, int Y, int Width, int Height, SpriteInfo Info, float PixelScale)
{
    public int SliceLeft => (int)MathF.Round(Info.SliceLeft * PixelScale);
    public int SliceTop => (int)MathF.Round(Info.SliceTop * PixelScale);
    public int SliceRight => (int)MathF.Round(Info.SliceRight * PixelScale);
    public int SliceBottom => (int)MathF.Round(Info.SliceBottom * PixelScale);

    public bool Overlaps(AtlasEntry o) =>
        Page == o.Page && X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}
