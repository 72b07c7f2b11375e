using Reefshot.Content.Art;

namespace Reefshot.Scenes;

/// <summary>
/// The mission pictures by the names the mission files use: an event type ("goldHunter", "useBomb", …)
/// shows its mission picture, a species name ("Shark") the fish itself; any other name the hunt's target.
/// </summary>
public static class TaskIcons
{
    public static string SpriteOf(string name)
    {
        int m = Array.IndexOf(SpriteIds.MISSIONS, name);
        if (m >= 0) return SpriteIds.Mission(m);
        int fish = Array.IndexOf(SpriteIds.FISH_SPECIES, name);
        return fish >= 0 ? SpriteIds.FishIcon(fish) : SpriteIds.Mission(0);
    }
}
