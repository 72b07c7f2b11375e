using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Wall-clock readings and action times, for what is about the calendar (daily counters, life refills,
/// action times): measured on the device's local clock from 1970-01-01 00:00:00, so they carry across
/// restarts. The wall clock can go back (summer time ends, the player sets it), so an action stored
/// ahead of it counts as just happened. Intervals of play use <see cref="GetPlayTimeInMills"/> instead.
/// </summary>
public static partial class CUtils
{
    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    static TimeSpan SinceEpoch => Engine.Current.Services.Clock.Now - epoch;

    public static double GetCurrentTime() => SinceEpoch.TotalSeconds;
    public static double GetCurrentTimeInDays() => SinceEpoch.TotalDays;
    public static double GetCurrentTimeInMills() => SinceEpoch.TotalMilliseconds;

    /// <summary>Milliseconds of the engine's real time since start: a monotonic clock for delays of play, never moved by the wall clock.</summary>
    public static double GetPlayTimeInMills() => Engine.Current.Clock.RealTime * 1000.0;

    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time) => CPlayerPrefs.SetDouble(PrefKeys.ActionTime(action), time);

    /// <summary>The stored time, 0 when the action never happened.</summary>
    public static double GetActionTime(string action) => CPlayerPrefs.GetDouble(PrefKeys.ActionTime(action));

    /// <summary>
    /// Seconds since the action, 0 when it never happened. A time ahead of the clock means the clock went
    /// back: nothing has elapsed, and the action's clock restarts from now rather than stalling until the
    /// wall clock catches up.
    /// </summary>
    public static double GetActionDeltaTime(string action)
    {
        double at = GetActionTime(action);
        if (at == 0) return 0;
        double now = GetCurrentTime();
        double seen = NotAheadOf(at, now);
        if (seen != at) SetActionTime(action, seen);
        return now - seen;
    }

    /// <summary>
    /// A stored moment as the clock can take it: one ahead of <paramref name="now"/> means the clock went
    /// back, so it is now (nothing has elapsed, and what waits from it waits from now rather than until the
    /// wall clock catches up). A caller that gets a changed moment back stores it.
    /// </summary>
    public static double NotAheadOf(double at, double now) => at > now ? now : at;

    /// <summary>Seconds left of <paramref name="period"/> since the action, never negative nor above the period; 0 when it never happened.</summary>
    public static double GetActionRemainTime(string action, double period)
    {
        if (GetActionTime(action) == 0) return 0;
        return Math.Max(0, period - GetActionDeltaTime(action));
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
