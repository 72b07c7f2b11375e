using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The desktop's advertising service: no interstitials, and every rewarded video is a reef break made
/// from the given card template over the current scene. One break runs at a time.
/// </summary>
public sealed class ReefBreakAdverts : IAdvertService
{
    readonly Prefab card;
    ReefBreak running;

    public ReefBreakAdverts(Prefab card) => this.card = card;

    public bool IsInterstitialReady => false;
    public void RequestInterstitial() { }
    public void ShowInterstitial() { }

    public bool IsRewardedVideoReady => card != null && (running == null || running.IsDestroyed || running.IsOver);

    public void ShowRewardedVideo(Action<bool> rewarded)
    {
        if (!IsRewardedVideoReady)
        {
            rewarded?.Invoke(false);
            return;
        }
        var go = GameObject.Instantiate(card);
        running = go.GetComponent<ReefBreak>();
        if (running == null)
        {
            GameObject.Destroy(go);
            rewarded?.Invoke(false);
            return;
        }
        running.onOver = rewarded;
    }
}
