/*
 * Checks the vertical position and lifetime of the toast by running headless scenes and comparing
 * rectangles in screen pixels. The placement tests raise a toast through ShowToast, which steps
 * the host before handing back the banner, then compare its edges using Top and Bottom. Toast and
 * DialogController are reached through static instances, so a host must be started before either
 * is used.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Where a scene's top edge holds the clock, the targets or the table's buttons, a toast stands clear of them.</summary>
public class ToastPlaceTests
{
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void InALevelTheToastLeavesTheClockAndTheTargetsReadableAndGoesBackUpAtHome(int w, int h)
    {
        var host = Play.LevelKit.Start();
        host.Input.ScreenSize = new Vector2(w, h);
        Play.LevelKit.PastAnnouncement(host);
        var banner = ShowToast(host);
        foreach (var name in new[] { "LevelCard", "TargetStrip", "PauseButton" })
            Assert.True(Bottom(GameObject.Find(name).GetComponent<UIRect>()) < Top(banner), $"{name} under the toast at {w}x{h}");
        Assert.True(Bottom(banner) < h * 0.5f, "still in the upper half, away from the cannon");

        // The 2 s toast has already run for 0.5 s, so 3 s more outlasts it and the next one starts
        // afresh at home.
        host.RunSeconds(3f);
        host.Engine.Scenes.Load(Const.HOME_SCENE);
        host.Step();
        // The limit scales with height: 80 px at 768, 112.5 px at 1080.
        Assert.InRange(Top(ShowToast(host)), 0f, 80f * h / 768f); // the home screen's top is free: back near the edge
    }

    [Fact]
    public void AtTheTableTheToastStandsUnderTheButtons()
    {
        var host = Online.ArenaKit.Start();
        Online.ArenaKit.PastGuide(host);
        var banner = ShowToast(host);
        foreach (var name in new[] { "PauseButton", "TablesButton" })
            Assert.True(Bottom(GameObject.Find(name).GetComponent<UIRect>()) < Top(banner), name);
    }

    [Fact]
    public void AToastFromBeforeADialogLeavesWhenItOpensAndOneRaisedInsideADialogStaysOverIt()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Step();
        Toast.instance.ShowMessage("a mission done", 5f);
        host.RunSeconds(0.5f);
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        // The wait covers the hide time plus a margin, not the rest of the requested 5 s.
        host.RunSeconds(Toast.HIDE_TIME + 0.2f);
        Assert.False(Toast.instance.isShowing); // it would have covered the dialog's top for seconds

        Toast.instance.ShowMessage("said by the dialog", 2f);
        // One second is half the requested 2 s, so the message should still be up.
        host.RunSeconds(1f);
        Assert.True(Toast.instance.isShowing);
        Assert.Equal("said by the dialog", Toast.instance.messageTransform.GetComponent<Label>().Text);
    }

    static UIRect ShowToast(HeadlessHost host)
    {
        Toast.instance.ShowMessage("Marina" + Localization.Get("HasJoin"), 2f);
        host.RunSeconds(0.5f); // slid in
        return Toast.instance.backgroundTransform;
    }

    // screen pixels, y down
    static float Top(UIRect rect) => Corners(rect).top;
    static float Bottom(UIRect rect) => Corners(rect).bottom;

    /// <summary>
    /// Corners 0 and 1 must lie on opposite horizontal edges; min and max make their order
    /// irrelevant.
    /// </summary>
    static (float top, float bottom) Corners(UIRect rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        return (MathF.Min(c[0].Y, c[1].Y), MathF.Max(c[0].Y, c[1].Y));
    }
}
