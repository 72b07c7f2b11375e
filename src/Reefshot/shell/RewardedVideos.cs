using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The shell's rewarded videos: one may be watched once the configured period has passed since the last
/// one that paid (the first is always available). A video closed early starts no period.
/// </summary>
public static class RewardedVideos
{
    public const string REWARDED_VIDEO = "rewarded_video";

    static int Period => ConfigController.Config.rewardedVideoPeriod;

    public static IAdvertService Service => ConfigController.Config.adController ?? Engine.Current.Services.Adverts;

    public static bool IsAvailable()
    {
        RestartIfTheClockWentBack();
        return CUtils.IsActionAvailable(REWARDED_VIDEO, Period, true);
    }

    /// <summary>Whole seconds until the next video may be watched, rounded up; 0 when it may now.</summary>
    public static int SecondsUntilAvailable()
    {
        RestartIfTheClockWentBack();
        return (int)Math.Ceiling(CUtils.GetActionRemainTime(REWARDED_VIDEO, Period));
    }

    /// <summary>Shows a video; a watched one starts the period before <paramref name="rewarded"/> hears of it.</summary>
    public static void Show(Action<bool> rewarded)
    {
        Service.ShowRewardedVideo(watched =>
        {
            if (watched)
            {
                CUtils.SetActionTime(REWARDED_VIDEO);
                CPlayerPrefs.Save();
            }
            rewarded?.Invoke(watched);
        });
    }

    // A wall clock set back would otherwise hold the next video back by however far it went.
    static void RestartIfTheClockWentBack()
    {
        if (CUtils.GetActionDeltaTime(REWARDED_VIDEO) < 0) CUtils.SetActionTime(REWARDED_VIDEO);
    }
}
