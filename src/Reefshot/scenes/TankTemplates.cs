using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;

namespace Reefshot.Scenes;

/// <summary>
/// The tank's templates: a decoration (its touch box on layer "Decoration", the picture on the
/// decorations' sorting layer with every type's idle and selected look) and the coin a fish drops
/// (the shared coin, tagged "Coin").
/// </summary>
public static class TankTemplates
{
    public static readonly Prefab Decoration = new("Decoration", BuildDecoration);
    public static readonly Prefab Coin = new("TankCoin", BuildCoin);
    /// <summary>The keys' handle over a decoration or a fish: a button with nothing drawn and no touch of its own.</summary>
    public static readonly Prefab Handle = new("TankHandle", BuildHandle);

    static GameObject BuildHandle(Transform parent)
    {
        var go = new GameObject("TankHandle", parent);
        go.AddComponent<UIRect>();
        var handle = go.AddComponent<TankHandle>();
        handle.button = go.AddComponent<Button>();
        return go;
    }

    static readonly string[] idle = Table(SpriteIds.DecoIdle), selected = Table(SpriteIds.DecoSelected);

    static string[] Table(Func<int, string> id)
    {
        var t = new string[SpriteIds.DECORATIONS.Length];
        for (int i = 0; i < t.Length; i++) t[i] = id(i);
        return t;
    }

    static GameObject BuildDecoration(Transform parent)
    {
        var go = new GameObject("Decoration", parent) { Layer = GameLayers.Decoration };
        var picture = new GameObject("Graphic", go.Transform);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.SortingLayer = SortingLayer.Decorations;
        var graphic = go.AddComponent<DecorationGraphic>();
        graphic.sprite = sprite;
        graphic.idleSprites = idle;
        graphic.selectedSprites = selected;
        graphic.footMargin = SpriteCatalog.DECO_MARGIN / SpriteRenderer.PIXELS_PER_UNIT;
        var decoration = go.AddComponent<Tank.Decoration>();
        decoration.graphic = graphic;
        decoration.box = go.AddComponent<BoxCollider2D>();
        return go;
    }

    /// <summary>The shared touchable coin, tagged for the tank to find when it collects them all.</summary>
    static GameObject BuildCoin(Transform parent)
    {
        var go = CoinTemplate.Prefab.Instantiate(parent);
        go.Tag = FishTank.COIN_TAG;
        return go;
    }
}
