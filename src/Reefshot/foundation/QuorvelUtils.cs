using Reefshot.Foundation;

namespace Quorvel;

/// <summary>The daily counter of free coin bonuses, one preference key per day number (old days are kept).</summary>
public static partial class Utils
{
    static int Today => (int)CUtils.GetCurrentTimeInDays();

    public static int GetNumOfBonusToday() => CPlayerPrefs.GetInt(PrefKeys.NumOfBonus(Today), 0);

    public static void GetABonusToday()
    {
        string key = PrefKeys.NumOfBonus(Today);
        CPlayerPrefs.SetInt(key, CPlayerPrefs.GetInt(key, 0) + 1);
    }
}
