using Reefshot.Content.Art;
using Reefshot.Foundation;
using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The scene's <see cref="MonoUtil"/> (the score-popup template and the icons by type), and the kills' popups.</summary>
public static class SceneAssets
{
    public static MonoUtil Add()
    {
        var util = new GameObject("MonoUtil").AddComponent<MonoUtil>();
        util.plusScore = PlusScoreTemplate.Prefab;
        util.fishIcons = Table(Battle.Fishes.NUM_OF_FISH_TYPES, SpriteIds.FishIcon);
        util.fishShopIcons = Table(Battle.Fishes.NUM_OF_FISH_TYPES, SpriteIds.FishShop);
        util.decorationIcons = Table(SpriteIds.DECORATIONS.Length, SpriteIds.DecoIcon);
        return util;
    }

    /// <summary>The kills' "+ value" popups, under everything else on <paramref name="canvas"/>.</summary>
    public static Flow.ScorePopups AddScorePopups(Canvas canvas)
    {
        var region = new GameObject("ScorePopups", canvas.Transform);
        region.AddComponent<UIRect>();
        region.Transform.SetAsFirstSibling();
        return region.AddComponent<Flow.ScorePopups>();
    }

    /// <summary>The rich fishes' health bars, under everything else on <paramref name="canvas"/>.</summary>
    public static Weapons.FishHealthBars AddHealthBars(Canvas canvas)
    {
        var region = new GameObject("HealthBars", canvas.Transform);
        region.AddComponent<UIRect>();
        region.Transform.SetAsFirstSibling();
        return region.AddComponent<Weapons.FishHealthBars>();
    }

    /// <summary>
    /// The catches' coin flights and big-catch flourish over everything on <paramref name="canvas"/> built so
    /// far, landing in <paramref name="collector"/> whose number is <paramref name="counter"/>.
    /// </summary>
    public static Flow.CatchPayout AddCatchPayout(Canvas canvas, Transform collector, CountUpLabel counter)
    {
        var region = new GameObject("CatchPayout", canvas.Transform);
        region.AddComponent<UIRect>();
        region.Transform.SetAsLastSibling();
        var payout = region.AddComponent<Flow.CatchPayout>();
        payout.collector = collector;
        payout.counter = counter;
        payout.flourish = region.AddComponent<Flow.BigCatchFlourish>();
        payout.flourish.ribbon = Ribbon(region.Transform, "BigCatch", "BigCatch", SpriteIds.UI_RIBBON, 170f, 1.3f);
        return payout;
    }

    /// <summary>
    /// A ribbon of <paramref name="phrase"/>, <paramref name="y"/> design pixels above the middle, that flashes
    /// up for <paramref name="seconds"/> each time it is shown: gold letters on the red ribbon, white on the gold one.
    /// </summary>
    public static Shell.RibbonFlash Ribbon(Transform parent, string name, string phrase, string sprite, float y, float seconds)
    {
        var ribbon = new GameObject(name, parent).AddComponent<Image>();
        ribbon.SpriteId = sprite;
        ribbon.RaycastTarget = false;
        ribbon.Rect.Size = new Vector2(560f, 100f);
        ribbon.Transform.LocalPosition = new Vector2(0f, y);
        var text = UiParts.AddLabel(ribbon.Transform, "Text", 40f, new Vector2(0f, 6f), new Vector2(470f, 76f), phrase);
        text.Color = sprite == SpriteIds.UI_RIBBON_GOLD ? UiParts.TEXT : PlusScoreTemplate.GOLD;
        var flash = ribbon.GameObject.AddComponent<Shell.RibbonFlash>();
        flash.seconds = seconds;
        return flash;
    }

    static string[] Table(int count, Func<int, string> id)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = id(i);
        return table;
    }
}
