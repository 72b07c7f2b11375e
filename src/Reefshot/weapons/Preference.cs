using Reefshot.Foundation;

namespace Reefshot.Weapons;

/// <summary>The player's selected cannon (a 0-based catalogue index) in the campaign and free play, and in the arena.</summary>
public static class Preference
{
    public static void SetCannonLevel(int level) => CPlayerPrefs.SetInt(PrefKeys.CANNON_LEVEL, level);

    /// <summary>The stored choice, never above the highest cannon the player can select (nor below the first).</summary>
    public static int GetCannonLevel()
    {
        int stored = CPlayerPrefs.GetInt(PrefKeys.CANNON_LEVEL, PrefKeys.DEFAULT_CANNON_LEVEL);
        return Math.Max(0, Math.Min(stored, CannonController.MaxCannonLevel() - 1));
    }

    public static void SetOnlineCannonLevel(int level) => CPlayerPrefs.SetInt(PrefKeys.ONLINE_CANNON_LEVEL, level);

    public static int GetOnlineCannonLevel() => CPlayerPrefs.GetInt(PrefKeys.ONLINE_CANNON_LEVEL, PrefKeys.DEFAULT_ONLINE_CANNON_LEVEL);
}
