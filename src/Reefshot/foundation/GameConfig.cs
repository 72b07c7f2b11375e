using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>The game-wide configuration record, set with the shell object on its <see cref="ConfigController"/>.</summary>
[Serializable]
public sealed class GameConfig
{
    public IAdvertService adController;
    /// <summary>Seconds between two interstitial adverts.</summary>
    public int adPeriod;
    /// <summary>Seconds that must pass between two rewarded videos.</summary>
    public int rewardedVideoPeriod;
    /// <summary>Coins credited when a rewarded video completes.</summary>
    public int rewardedVideoAmount;
    public string androidPackageID;
    public string iosAppID;
    public string macAppID;
    public string facebookPageID;

    /// <summary>The record as the installation settings give it, with the engine's advertising service.</summary>
    public static GameConfig FromSettings() => new()
    {
        adController = Engine.Current.Services.Adverts,
        adPeriod = GameSettings.GetInt(GameSettings.AD_PERIOD),
        rewardedVideoPeriod = GameSettings.GetInt(GameSettings.REWARDED_VIDEO_PERIOD),
        rewardedVideoAmount = GameSettings.GetInt(GameSettings.REWARDED_VIDEO_AMOUNT),
        androidPackageID = GameSettings.GetString(GameSettings.ANDROID_PACKAGE_ID),
        iosAppID = GameSettings.GetString(GameSettings.IOS_APP_ID),
        macAppID = GameSettings.GetString(GameSettings.MAC_APP_ID),
        facebookPageID = GameSettings.GetString(GameSettings.SOCIAL_PAGE_ID),
    };
}
