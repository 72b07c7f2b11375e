namespace Reefshot.Platform;

/// <summary>Anything with a transparency that tweens and animation clips can drive (images, groups, sprites).</summary>
public interface IFadeable
{
    /// <summary>0 is invisible, 1 fully opaque.</summary>
    float Alpha { get; set; }
}
