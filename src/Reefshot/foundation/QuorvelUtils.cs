using Reefshot.Foundation;

namespace Quorvel;

/// <summary>
/// The game's day and the daily counter of free coin bonuses, one preference key per day number (old days
/// are kept). The game's day never goes back: a clock set back keeps the latest day seen, so the day's
/// gift and counters come again only on a day later than any seen before.
/// </summary>
public static partial class Utils
{
    /// <summary>The calendar day, or the latest one seen when the clock is behind it; a later calendar day is stored as the latest.</summary>
    static int Today
    {
        get
        {
            int calendar = (int)CUtils.GetCurrentTimeInDays();
            int latest = CPlayerPrefs.GetInt(PrefKeys.LATEST_DAY, -1);
            if (latest < 0) latest = LatestDayOfAnOlderFile();
            if (calendar <= latest)
            {
                if (!CPlayerPrefs.HasKey(PrefKeys.LATEST_DAY)) CPlayerPrefs.SetInt(PrefKeys.LATEST_DAY, latest);
                return latest;
            }
            CPlayerPrefs.SetInt(PrefKeys.LATEST_DAY, calendar);
            return calendar;
        }
    }

    /// <summary>
    /// A file from before the latest day was kept knows it from the day its gift was taken and the days whose
    /// top-ups it counted, whichever is later; read once, then kept as the latest day.
    /// </summary>
    static int LatestDayOfAnOlderFile()
    {
        int latest = CPlayerPrefs.GetInt(PrefKeys.GOT_GIFT_DAY, 0);
        foreach (string key in Reefshot.Platform.Engine.Current.Services.Settings.Keys)
            if (key.StartsWith(PrefKeys.NUM_OF_BONUS_PREFIX, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(PrefKeys.NUM_OF_BONUS_PREFIX.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int day)
                && day > latest && CPlayerPrefs.GetInt(key, 0) > 0)
                latest = day;
        return latest;
    }

    public static int GetNumOfBonusToday() => CPlayerPrefs.GetInt(PrefKeys.NumOfBonus(Today), 0);

    public static void GetABonusToday()
    {
        string key = PrefKeys.NumOfBonus(Today);
        CPlayerPrefs.SetInt(key, CPlayerPrefs.GetInt(key, 0) + 1);
    }
}
