using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Wall-clock readings and action times. Times are measured on the device's local clock from
/// 1970-01-01 00:00:00, so they carry across restarts (and move backwards if the device clock does).
/// </summary>
public static partial class CUtils
{
    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    static TimeSpan SinceEpoch => Engine.Current.Services.Clock.Now - epoch;

    public static double GetCurrentTime() => SinceEpoch.TotalSeconds;
    public static double GetCurrentTimeInDays() => SinceEpoch.TotalDays;
    public static double GetCurrentTimeInMills() => SinceEpoch.TotalMilliseconds;

    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time) => CPlayerPrefs.SetDouble(PrefKeys.ActionTime(action), time);

    /// <summary>The stored time, 0 when the action never happened.</summary>
    public static double GetActionTime(string action) => CPlayerPrefs.GetDouble(PrefKeys.ActionTime(action));

    /// <summary>Seconds since the action, 0 when it never happened.</summary>
    public static double GetActionDeltaTime(string action)
    {
        double at = GetActionTime(action);
        return at == 0 ? 0 : GetCurrentTime() - at;
    }

    /// <summary>Seconds left of <paramref name="period"/> since the action, never negative; 0 when it never happened.</summary>
    public static double GetActionRemainTime(string action, double period)
    {
        double at = GetActionTime(action);
        return at == 0 ? 0 : Math.Max(0, period - (GetCurrentTime() - at));
    }

    /// <summary>
    /// Whether <paramref name="time"/> whole seconds have passed since the action. An action that never
    /// happened is available when <paramref name="availableFirstTime"/>; otherwise its clock starts now.
    /// </summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime = false)
    {
        if (GetActionTime(action) == 0)
        {
            if (availableFirstTime) return true;
            SetActionTime(action);
            return false;
        }
        return (int)GetActionDeltaTime(action) >= time;
    }

    /// <summary>The total of every coin ever credited.</summary>
    public static int GetLeaderboardScore() => CPlayerPrefs.GetInt(PrefKeys.LEADERBOARD_SCORE, 0);

    public static void SetLeaderboardScore(int score) => CPlayerPrefs.SetInt(PrefKeys.LEADERBOARD_SCORE, score);
}
