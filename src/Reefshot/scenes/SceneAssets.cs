using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The scene's registry of shared pictures (<see cref="MonoUtil"/>), for the scenes that show fish icons.</summary>
public static class SceneAssets
{
    static readonly string[] fishIcons = Icons();

    public static MonoUtil Add()
    {
        var assets = new GameObject("MonoUtil").AddComponent<MonoUtil>();
        assets.fishIcons = fishIcons;
        return assets;
    }

    static string[] Icons()
    {
        var icons = new string[SpriteIds.FISH_SPECIES.Length];
        for (int i = 0; i < icons.Length; i++) icons[i] = SpriteIds.FishIcon(i);
        return icons;
    }
}
