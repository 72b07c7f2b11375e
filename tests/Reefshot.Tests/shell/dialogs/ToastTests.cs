/*
 * Checks how toast messages are queued, timed and drawn, using the static Toast instance that
 * exists once a DialogWorld has been built. A request shows at once if the banner is free and
 * otherwise waits; when its turn comes it is dropped if too old by the game clock. A 2 s message
 * occupies the banner for 2.75 s including the slide out, and the waits below are built on that
 * sum.
 */
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class ToastTests
{
    static Toast Toast => Toast.instance;
    static Label Label => Toast.messageTransform.GetComponent<Label>();
    static GameObject Banner => Toast.backgroundTransform.GameObject;

    /// <summary>
    /// Gives null once the banner has gone, whatever text the label still holds; during the slide
    /// out it still gives the message.
    /// </summary>
    static string Shown => Toast.isShowing ? Label.Text : null;

    [Fact]
    public void OfThreeRequestsAtOnceOnlyTheFirstIsSeen()
    {
        var w = new DialogWorld();
        Toast.ShowMessage("one", 2f);
        Toast.ShowMessage("two", 2f);
        Toast.ShowMessage("three", 2f);
        Assert.Equal("one", Shown);
        Assert.True(Banner.ActiveSelf);
        Assert.Equal(2, Toast.queue.Count);

        w.Host.RunSeconds(2f);
        Assert.True(Toast.isShowing); // sliding out
        Assert.True(Toast.anim.IsInState(ToastTemplate.SLIDE_OUT_STATE));
        w.Host.RunSeconds(Toast.HIDE_TIME);
        Assert.False(Toast.isShowing); // the other two were 2.75 s old: dropped
        Assert.Empty(Toast.queue);
        Assert.False(Banner.ActiveSelf);
    }

    [Fact]
    public void ARequestASecondLaterIsShownWhenTheFirstHasGone()
    {
        var w = new DialogWorld();
        Toast.ShowMessage("first", 2f);
        w.Host.RunSeconds(1f);
        Toast.ShowMessage("second", 2f);
        Assert.Equal("first", Shown);
        // With the 1 s already run this stops one frame short of 2.75 s, so the next Step is the
        // frame of the handover.
        w.Host.RunSeconds(1.75f - w.Host.FrameStep);
        Assert.Equal("first", Shown);
        w.Step();
        Assert.Equal("second", Shown); // 1.75 s old
        Assert.True(Toast.anim.IsInState(ToastTemplate.SLIDE_IN_STATE));
        w.Host.RunSeconds(2.75f);
        Assert.Null(Shown);
    }

    [Fact]
    public void TheBannerWidensToItsTextOnTheNextFrame()
    {
        var w = new DialogWorld();
        Toast.ShowMessage("A rather long message for the banner to hold", 2f);
        w.Step();
        float wide = Toast.backgroundTransform.Width;
        Assert.Equal(Label.PreferredWidth + Toast.BACKGROUND_PADDING, wide, 3);
        Assert.True(Label.Rect.Width >= Label.PreferredWidth);
        // Longer than the 2.75 s cycle, so the next message starts on a free banner instead of
        // queueing.
        w.Host.RunSeconds(3f);

        Toast.ShowMessage("Short", 2f);
        w.Step();
        Assert.Equal(Label.PreferredWidth + Toast.BACKGROUND_PADDING, Toast.backgroundTransform.Width, 3);
        Assert.True(Toast.backgroundTransform.Width < wide);
    }

    [Fact]
    public void WhilePausedToastsStillGoAndNoRequestGrowsTooOld()
    {
        var w = new DialogWorld();
        Time.timeScale = 0f;
        Toast.ShowMessage("paused one", 2f);
        Toast.ShowMessage("paused two", 2f);
        w.Host.RunSeconds(2.75f + w.Host.FrameStep);
        Assert.Equal("paused two", Shown); // the game clock stood still: not too old
        w.Host.RunSeconds(2.75f);
        Assert.Null(Shown);
        Assert.False(Banner.ActiveSelf);
    }

    [Fact]
    public void TheToastSurvivesSceneLoads()
    {
        var w = new DialogWorld();
        Toast.ShowMessage("still here", 2f);
        w.Host.Engine.Scenes.Load(4);
        w.Step();
        Assert.Equal("still here", Shown);
        // Just over 2.75 s: the load neither cuts the message short nor restarts its time.
        w.Host.RunSeconds(2.8f);
        Assert.Null(Shown);
    }
}
