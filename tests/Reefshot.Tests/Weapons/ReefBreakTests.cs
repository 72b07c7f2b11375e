/*
 * Checks the rewarded break from end to end: the free-life dialog's button opens a countdown, and
 * the outcome decides whether a life is given. Start saves one life, opens the home scene with
 * ReefBreakAdverts as the advert service and shows the dialog, so tests compare lives and the
 * stored reward time with a known start. Break and Countdown look the component up afresh on each
 * use.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

/// <summary>The desktop's reef break behind the free-life dialog's button: five seconds for a life, or nothing when closed early.</summary>
public class ReefBreakTests
{
    static HeadlessHost Start()
    {
        // Bare and the real start share this store, so the life and refill time written in between
        // are there when the home scene loads.
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        CPlayerPrefs.SetInt(LiveManager.REMAIN_LIVES, 1);
        CUtils.SetActionTime(LiveManager.REFILL_ACTION);
        var host = GameHosts.Start(Const.HOME_SCENE, store, s => s.Adverts = new ReefBreakAdverts(ReefBreakCard.Prefab));
        host.Step();
        DialogController.instance.ShowDialog(DialogType.FreeLife, DialogShow.STACK);
        Shown(host);
        return host;
    }

    /// <summary>
    /// A component already marked destroyed counts as gone, even if the search still returns it.
    /// </summary>
    static ReefBreak Break => GameObject.FindObjectOfType<ReefBreak>() is { IsDestroyed: false } b ? b : null;
    static string Countdown => Break.countdownText.Text;

    [Fact]
    public void TheBreakCountsDownFiveSecondsThenTheRewardShows()
    {
        var host = Start();
        var freeLife = Current;
        Press(host, "BreakButton");
        host.Step();
        Assert.NotNull(Break);
        Assert.Equal("5", Countdown);
        var tip = Break.Transform.FindDeep("Tip").GameObject.GetComponent<Label>().Text;
        Assert.True(tip.Length > 20 && !tip.StartsWith("ReefTip"), tip); // a species' tip in the player's language
        Time.timeScale = 0f; // a paused game does not hold the break
        host.RunSeconds(2.5f);
        // About 2.5 of the 5 s remain and the label shows 3, so part seconds are rounded up.
        Assert.Equal("3", Countdown);
        Assert.Same(freeLife, Current);
        host.RunSeconds(2.5f);
        Assert.True(Break == null || Break.IsOver);
        var ok = Shown(host);
        Assert.Equal("You got an extra life!", Message(ok));
        host.RunSeconds(0.5f);
        Assert.Null(Break);
        Press(host, "OkButton");
        Assert.Equal(2, LiveManager.GetLives());
        Assert.NotEqual(0, CUtils.GetActionTime(RewardedVideos.REWARDED_VIDEO));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheBreakEarlyForfeitsAndLeavesTheFreeLifeDialogOpen(bool withBackKey)
    {
        var host = Start();
        var freeLife = Current;
        Press(host, "BreakButton");
        host.RunSeconds(1f);
        host.Click(DialogWorld.Outside); // a press on the break's water closes nothing beneath it
        host.RunSeconds(1f);
        Assert.Same(freeLife, Current);
        if (withBackKey) host.Back();
        else host.Click(ScreenCentre(Break.closeButton.GameObject));
        // Only about 3 s have passed by the end of this wait, so the break went because it was
        // closed, not because it ran out.
        host.RunSeconds(1f);
        Assert.Null(Break);
        Assert.Same(freeLife, Current);
        Assert.True(freeLife.isShowing);
        Assert.Equal(1, LiveManager.GetLives());
        Assert.Equal(0, CUtils.GetActionTime(RewardedVideos.REWARDED_VIDEO));
        Assert.Equal("Watch the whole break to get the reward.", Toast.instance.messageTransform.GetComponent<Label>().Text);
    }

    [Fact]
    public void ABreakWhoseSceneGoesReportsNoReward()
    {
        var host = Start();
        // Stays null until the callback runs; Assert.False rejects null, so the callback must
        // really have reported false.
        bool? watched = null;
        RewardedVideos.Service.ShowRewardedVideo(w => watched = w);
        Assert.False(RewardedVideos.Service.IsRewardedVideoReady); // one at a time
        CUtils.LoadScene(Const.HOME_SCENE);
        // Shorter than the five-second break, so the answer comes from the scene change.
        host.RunSeconds(2f);
        Assert.False(watched);
        Assert.True(RewardedVideos.Service.IsRewardedVideoReady);
    }
}
