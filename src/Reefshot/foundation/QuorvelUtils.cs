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
            // a file from before the latest day was kept knows it from the day the gift was taken
            int latest = CPlayerPrefs.GetInt(PrefKeys.LATEST_DAY, CPlayerPrefs.GetInt(PrefKeys.GOT_GIFT_DAY, 0));
            if (calendar <= latest) return latest;
            CPlayerPrefs.SetInt(PrefKeys.LATEST_DAY, calendar);
            return calendar;
        }
    }

    public static int GetNumOfBonusToday() => CPlayerPrefs.GetInt(PrefKeys.NumOfBonus(Today), 0);

    public static void GetABonusToday()
    {
        string key = PrefKeys.NumOfBonus(Today);
        CPlayerPrefs.SetInt(key, CPlayerPrefs.GetInt(key, 0) + 1);
    }
}
