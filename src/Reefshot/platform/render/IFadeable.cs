namespace Reefshot.Platform;

/// <summary>Anything drawn with an opacity that fades can drive (sprites, images, labels, groups).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
