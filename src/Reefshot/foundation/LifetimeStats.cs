using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// The player's lifetime figures that no other record keeps: shots fired, coins earned and spent, seconds
/// played. They count in memory (a shot costs an addition, nothing more) and go into the store only when it
/// is about to be written, with the game's own saves, so they never cause a write of their own. Fishes
/// caught and the best level are read from the kill counts and the campaign's record instead.
/// </summary>
public static class LifetimeStats
{
    public const string SHOTS = "stats_shots", COINS_EARNED = "stats_coins_earned", COINS_SPENT = "stats_coins_spent";
    public const string SECONDS_PLAYED = "stats_seconds_played";

    static bool loaded;
    static long shots, earned, spent;
    static double seconds;

    public static long Shots { get { Load(); return shots; } }
    public static long CoinsEarned { get { Load(); return earned; } }
    public static long CoinsSpent { get { Load(); return spent; } }
    public static long SecondsPlayed { get { Load(); return (long)seconds; } }

    public static void CountShot() { Load(); shots++; }
    public static void CountEarned(int coins) { Load(); if (coins > 0) earned += coins; }
    public static void CountSpent(int coins) { Load(); if (coins > 0) spent += coins; }
    public static void CountTime(float realSeconds) { Load(); if (realSeconds > 0f) seconds += realSeconds; }

    /// <summary>Writes the figures into the store (without asking it to save): called before each save and flush.</summary>
    internal static void Store()
    {
        if (!loaded) return;
        Put(SHOTS, shots);
        Put(COINS_EARNED, earned);
        Put(COINS_SPENT, spent);
        Put(SECONDS_PLAYED, (long)seconds);
    }

    static void Put(string key, long value)
    {
        int v = (int)Math.Min(value, int.MaxValue);
        if (CPlayerPrefs.GetInt(key, 0) != v) CPlayerPrefs.SetInt(key, v);
    }

    static void Load()
    {
        if (loaded) return;
        loaded = true;
        shots = Math.Max(0, CPlayerPrefs.GetInt(SHOTS, 0));
        earned = Math.Max(0, CPlayerPrefs.GetInt(COINS_EARNED, 0));
        spent = Math.Max(0, CPlayerPrefs.GetInt(COINS_SPENT, 0));
        seconds = Math.Max(0, CPlayerPrefs.GetInt(SECONDS_PLAYED, 0));
    }

    internal static void Reset()
    {
        loaded = false;
        shots = earned = spent = 0;
        seconds = 0;
    }
}
