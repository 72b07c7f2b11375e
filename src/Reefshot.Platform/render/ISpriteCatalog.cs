using System.Numerics;

namespace Reefshot.Platform;

/// <summary>Knows the sprites the art supplies, so layout code can size images without a window.</summary>
public interface ISpriteCatalog
{
    bool Has(string? spriteId);
    /// <summary>Pixel size of the sprite as drawn at scale 1 on the design canvas; a stand-in size for an unknown or empty id.</summary>
    Vector2 NativeSize(string? spriteId);
}

/// <summary>Used until the art is loaded (and in tests): every sprite is a 100 × 100 square.</summary>
public sealed class DefaultSpriteCatalog : ISpriteCatalog
{
    public static readonly Vector2 SIZE = new(100f, 100f);
    public bool Has(string? spriteId) => false;
    public Vector2 NativeSize(string? spriteId) => SIZE;
}
