using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Content.Art;

/// <summary>The engine's view of the game's sprite catalogue: native sizes known without a window.</summary>
public sealed class GameSpriteCatalog : ISpriteCatalog
{
    public bool Has(string spriteId) => SpriteCatalog.Contains(spriteId);

    public Vector2 NativeSize(string spriteId) =>
        SpriteCatalog.TryGet(spriteId, out var info) ? new Vector2(info.Width, info.Height) : DefaultSpriteCatalog.SIZE;
}
