using Reefshot.Foundation;
using Reefshot.Platform;

namespace Quorvel;

/// <summary>The day the daily gift was last taken, and which mission file the current language reads.</summary>
public static partial class Utils
{
    public const string TASK_FILE = "tasks", TASK_FILE_VN = "tasks_vn", TASK_FILE_ID = "tasks_id";

    public static int GetGotGiftDay() => CPlayerPrefs.GetInt(PrefKeys.GOT_GIFT_DAY, 0);

    public static void SetGotGiftDay(int day) => CPlayerPrefs.SetInt(PrefKeys.GOT_GIFT_DAY, day);

    /// <summary>Today's day number: whole local days since 1 January 1970, never earlier than the latest day seen.</summary>
    public static int GetToday() => Today;

    public static string GetTaskFilePath() => Engine.Current.Services.Localization.Language switch
    {
        "Vietnamese" => TASK_FILE_VN,
        "Indonesian" => TASK_FILE_ID,
        _ => TASK_FILE,
    };
}
