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

    /// <summary>One game's figures, read from the store on first use.</summary>
    sealed class Figures
    {
        public bool loaded;
        public long shots, earned, spent;
        public double seconds;
    }

    public static long Shots => Load().shots;
    public static long CoinsEarned => Load().earned;
    public static long CoinsSpent => Load().spent;
    public static long SecondsPlayed => (long)Load().seconds;

    public static void CountShot() => Load().shots++;
    public static void CountEarned(int coins) { var f = Load(); if (coins > 0) f.earned += coins; }
    public static void CountSpent(int coins) { var f = Load(); if (coins > 0) f.spent += coins; }
    public static void CountTime(float realSeconds) { var f = Load(); if (realSeconds > 0f) f.seconds += realSeconds; }

    /// <summary>Writes the figures into the store (without asking it to save): called before each save and flush.</summary>
    internal static void Store()
    {
        var f = Engine.Current.Slots.Of<Figures>();
        if (!f.loaded) return;
        Put(SHOTS, f.shots);
        Put(COINS_EARNED, f.earned);
        Put(COINS_SPENT, f.spent);
        Put(SECONDS_PLAYED, (long)f.seconds);
    }

    static void Put(string key, long value)
    {
        int v = (int)Math.Min(value, int.MaxValue);
        if (CPlayerPrefs.GetInt(key, 0) != v) CPlayerPrefs.SetInt(key, v);
    }

    static Figures Load()
    {
        var f = Engine.Current.Slots.Of<Figures>();
        if (f.loaded) return f;
        f.loaded = true;
        f.shots = Math.Max(0, CPlayerPrefs.GetInt(SHOTS, 0));
        f.earned = Math.Max(0, CPlayerPrefs.GetInt(COINS_EARNED, 0));
        f.spent = Math.Max(0, CPlayerPrefs.GetInt(COINS_SPENT, 0));
        f.seconds = Math.Max(0, CPlayerPrefs.GetInt(SECONDS_PLAYED, 0));
        return f;
    }

    /// <summary>Forgets the figures (the store was wiped): the next use reads them again.</summary>
    internal static void Forget() => Engine.Current.Slots.Set<Figures>(null);
}
