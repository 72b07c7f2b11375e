using Reefshot.Content.Art;
using Reefshot.Foundation;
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
    public static Weapons.ScorePopups AddScorePopups(Canvas canvas)
    {
        var region = new GameObject("ScorePopups", canvas.Transform);
        region.AddComponent<UIRect>();
        region.Transform.SetAsFirstSibling();
        return region.AddComponent<Weapons.ScorePopups>();
    }

    static string[] Table(int count, Func<int, string> id)
    {
        var table = new string[count];
        for (int i = 0; i < count; i++) table[i] = id(i);
        return table;
    }
}
