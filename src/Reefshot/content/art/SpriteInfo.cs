namespace Reefshot.Content.Art;

/// <summary>
/// One sprite's native size in design pixels (1 design pixel = 0.01 world units), its pivot as a
/// fraction of the size measured from the top-left corner (y down, as in the image), and, for 9-slice
/// skins, the border widths in design pixels (all 0 when the sprite is not sliced).
/// </summary>
public readonly record struct SpriteInfo(
    string Id, int Width, int Height, float PivotX = 0.5f, float PivotY = 0.5f,
    int SliceLeft = 0, int SliceTop = 0, int SliceRight = 0, int SliceBottom = 0)
{
    public bool IsSliced => SliceLeft + SliceTop + SliceRight + SliceBottom > 0;
}

/// <summary>A looping or one-shot frame sequence: frame k is the sprite "Id.k" (for fish "fish.X.swim.k").</summary>
public readonly record struct SpriteAnimation(string Id, int Frames, float FramesPerSecond, bool Loops);
