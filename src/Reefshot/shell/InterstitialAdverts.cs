using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The shell's interstitial advert request: an advert shows only when the action "show_ads" is available
/// for the configured advert period (available the first time). An advert that is not loaded yet is
/// asked for, so a later request finds one ready; the period starts only when an advert was shown.
/// </summary>
public static class InterstitialAdverts
{
    public const string SHOW_ADS = "show_ads";

    public static void Request()
    {
        var config = ConfigController.Config;
        if (!CUtils.IsActionAvailable(SHOW_ADS, config.adPeriod, true)) return;
        var adverts = config.adController ?? Engine.Current.Services.Adverts;
        if (adverts.IsInterstitialReady)
        {
            adverts.ShowInterstitial();
            CUtils.SetActionTime(SHOW_ADS);
        }
        else adverts.RequestInterstitial();
    }
}
