using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// What reaching a campaign level opens: the fishes and decorations that the shop starts selling at it,
/// and the cannons that may now be bought. The decorations are the aquarium's, so their names come
/// through <c>decorationsAt</c>, which adds the shown names of those unlocking at a level.
/// </summary>
public static class LevelUnlocks
{
    /// <summary>The player's line about <paramref name="level"/>'s unlocks, or null when it opens nothing.</summary>
    public static string Describe(int level, Action<int, List<string>> decorationsAt)
    {
        var shop = new List<string>();
        for (int i = 0; i < Fishes.NUM_OF_FISH_TYPES; i++)
            if (Fishes.GetUnlockAtLevel((Fishes.FishType)i) == level) shop.Add(Fishes.GetShownName((Fishes.FishType)i));
        decorationsAt?.Invoke(level, shop);
        var cannons = new List<string>();
        for (int i = 0; i < CannonController.NUM_OF_CANNONS; i++)
            if (CannonController.GetUnlockAtLevel(i) == level) cannons.Add(Localization.Get(CannonController.CANNON_NAMES[i]));
        var lines = new List<string>(2);
        if (shop.Count > 0) lines.Add(Localization.Get("UnlockedInShop", string.Join(", ", shop)));
        if (cannons.Count > 0) lines.Add(Localization.Get("UnlockedCannon", string.Join(", ", cannons)));
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }
}
