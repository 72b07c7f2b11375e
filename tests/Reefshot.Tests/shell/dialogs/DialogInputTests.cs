/*
 * Drives dialogs with pointer presses, button clicks and the back key, and checks which of them
 * close, when, and which listeners run. DialogWorld supplies the host, the dialog controller and
 * the input helpers; a test shows a dialog, calls Settle to let its clip finish, sends input, and
 * settles again before looking at the result. Where timing itself is the subject, Settle is left
 * out or replaced by single steps. Closing has two stages: IsClosing turns true first, and
 * IsDestroyed follows once the dialog has settled.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class DialogInputTests
{
    static GameObject Panel(Dialog d) => d.background;

    [Fact]
    public void APressOnThePanelKeepsTheDialogAndAPressOutsideClosesItOnALaterStep()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        // The point lies 30 inside the right edge at mid height: for a panel 700 wide that is 320
        // right of the centre. It shows that the whole panel counts as inside, not just its
        // middle.
        var corner = DialogWorld.ScreenOf(Panel(a)) + new Vector2(Panel(a).GetComponent<UIRect>().Width * 0.5f - 30f, 0f);
        w.Click(corner);
        w.Settle();
        Assert.False(a.IsClosing);

        // Down and up are sent separately, with a step between them, so the state can be read
        // after the press but before the close has run.
        w.Host.PointerDown(DialogWorld.Outside);
        w.Step();
        Assert.False(a.IsClosing); // scheduled, not yet run
        w.Host.PointerUp();
        w.Step();
        Assert.True(a.IsClosing);
        w.Settle();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void OutsidePressesDoNothingDuringTheShowClipOrWhenTheDialogForbidsThem()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Click(DialogWorld.Outside); // still in the show clip
        w.Settle();
        Assert.False(a.IsClosing);

        a.closeIfClickOutside = false;
        w.Click(DialogWorld.Outside);
        w.Settle();
        Assert.False(a.IsClosing);
    }

    [Fact]
    public void WithoutABackgroundEveryPressIsOutside()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        // The position has to be read before background is cleared, because Panel returns that
        // same field.
        var center = DialogWorld.ScreenOf(Panel(a));
        a.background = null;
        w.Click(center);
        w.Settle();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void AnElementWithAnEmptyNameCountsAsInside()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        // The unnamed square sits on the overlay, well away from the panel centre. The press on it
        // must not close the dialog, and the later press at Outside proves that the dialog was
        // open to closing.
        var unnamed = new GameObject("", DialogWorld.Overlay(a).Transform);
        unnamed.AddComponent<Image>().Rect.Size = new Vector2(200f, 200f);
        unnamed.Transform.LocalPosition = new Vector2(-500f, 250f);
        w.Settle();
        w.Click(DialogWorld.ScreenOf(unnamed));
        w.Settle();
        Assert.False(a.IsClosing);
        w.Click(DialogWorld.Outside);
        w.Settle();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void TheBackKeyClosesEveryDialogThatAllowsIt()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.OVER_CURRENT);
        w.Settle();
        var b = w.Show(DialogShow.OVER_CURRENT);
        w.Settle();
        w.Host.Back();
        // No step runs between the key and this check, so both dialogs must start closing inside
        // Back itself. They stay on the stack until their clips end, which keeps IsDialogShowing
        // true.
        Assert.True(a.IsClosing && b.IsClosing);
        Assert.True(w.Controller.IsDialogShowing()); // so the same key opens no quit confirmation
        w.Settle();
        Assert.Empty(w.LiveDialogs());
        Assert.Empty(w.Controller.dialogs);
        Assert.False(w.Controller.IsDialogShowing());
    }

    [Fact]
    public void TheBackKeyAlsoClosesAHiddenDialogButNotOneThatForbidsIt()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        // Opening b with STACK hides a, so the key press below meets one shown and one hidden
        // dialog.
        var b = w.Show(DialogShow.STACK);
        w.Settle();
        w.Host.Back();
        w.Settle();
        Assert.Empty(w.LiveDialogs());
        Assert.Null(w.Controller.current);

        var c = w.Show(DialogShow.STACK);
        // c forbids the back key and is then covered by d. The key removes d alone, after which c
        // must become current and visible again.
        c.enableEscape = false;
        w.Settle();
        var d = w.Show(DialogShow.STACK);
        w.Settle();
        w.Host.Back();
        w.Settle();
        Assert.True(d.IsDestroyed);
        Assert.Same(c, w.Controller.current);
        Assert.True(c.IsShowing());
    }

    [Fact]
    public void OkRunsItsListenerAfterTheButtonSoundAndOnlyOnce()
    {
        var w = new DialogWorld();
        var log = new List<string>();
        // The listener records the click count at the moment it runs, so the logged text reveals
        // the order: 1 means the button sound came first.
        w.Controller.ShowOkDialog("Title", "Message", () => log.Add($"ok after {w.ButtonClicks} clicks"), DialogShow.STACK);
        var ok = (OkDialog)w.Controller.current;
        w.Settle();
        var button = ok.Transform.FindDeep("OkButton").GameObject;
        w.Click(button);
        w.Click(button); // the dialog is closing: a second press does nothing
        w.Settle();
        Assert.Equal(new[] { "ok after 1 clicks" }, log);
        Assert.True(ok.IsDestroyed);
    }

    [Theory]
    [InlineData("YesButton", "yes")]
    [InlineData("NoButton", "no")]
    public void YesAndNoRunTheirListenerBeforeTheButtonSound(string buttonName, string expected)
    {
        var w = new DialogWorld();
        var log = new List<string>();
        w.Controller.ShowYesNoDialog("", "Sure?", () => log.Add($"yes after {w.ButtonClicks}"),
            () => log.Add($"no after {w.ButtonClicks}"), DialogShow.STACK);
        var dialog = w.Controller.current;
        w.Settle();
        w.Click(dialog.Transform.FindDeep(buttonName).GameObject);
        w.Settle();
        // The count of 0 means the listener ran before the sound, the reverse of the Ok dialog.
        // The next assertion confirms that the sound did follow.
        Assert.Equal(new[] { expected + " after 0" }, log);
        Assert.Equal(1, w.ButtonClicks);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void ClosingWithTheBackKeyRunsNoListener()
    {
        var w = new DialogWorld();
        bool ran = false;
        // Both listeners set the same flag, so either answer being taken for the back key would
        // show.
        w.Controller.ShowYesNoDialog("", "Sure?", () => ran = true, () => ran = true, DialogShow.STACK);
        w.Settle();
        w.Host.Back();
        w.Settle();
        Assert.False(ran);
        Assert.False(w.Controller.IsDialogShowing());
    }
}
