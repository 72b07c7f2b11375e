/*
 * Pins down how DialogController keeps its stack: which dialog is current, what the DialogShow
 * modes do to the one below, when the events fire and what is left after a close, a replacement or
 * a scene load. The tests show and close dialogs in a DialogWorld and then move time on, because
 * opening and closing play animation clips and destroyed objects go on a later step. Checks placed
 * before a Settle or Step therefore look at the immediate effect of a call, and those after it at
 * the finished one. Keep that order when editing.
 */
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class DialogStackTests
{
    [Fact]
    public void ADialogIsCurrentFromItsShowAndShownOnlyAfterItsShowClip()
    {
        var w = new DialogWorld();
        int opened = 0, closed = 0, allClosed = 0, anyOpened = 0;
        w.Controller.onDialogsClosed += () => allClosed++;
        w.Controller.onDialogsOpened += () => anyOpened++;
        var a = w.Get<OkDialog>();
        a.onDialogOpened += _ => opened++;
        a.onDialogClosed += _ => closed++;
        Assert.False(w.Controller.IsDialogShowing());

        w.Controller.ShowDialog(a, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        Assert.True(w.Controller.IsDialogShowing());
        Assert.True(w.Controller.IsDialogShowing(DialogType.Ok));
        Assert.False(w.Controller.IsDialogShowing(DialogType.YesNo));
        // Both open events have fired by the time ShowDialog returns, before the show clip has
        // played.
        Assert.Equal((1, 1), (opened, anyOpened));
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.SHOW));

        // Halfway through the clip the two answers differ: the controller already counts the
        // dialog, while the dialog does not yet call itself showing.
        w.Host.RunSeconds(DialogClips.ShowTime * 0.5f);
        Assert.False(a.IsShowing());
        Assert.True(w.Controller.IsDialogShowing());
        // The remaining half plus 0.05 seconds, to land safely past the end of the clip.
        w.Host.RunSeconds(DialogClips.ShowTime * 0.5f + 0.05f);
        Assert.True(a.IsShowing());

        w.Controller.CloseCurrentDialog();
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.CLOSE));
        Assert.Same(a, w.Controller.current); // nothing changes until the close clip ends
        Assert.Equal(0, closed);
        w.Settle();
        Assert.True(a.IsDestroyed);
        Assert.Null(w.Controller.current);
        Assert.Empty(w.Controller.dialogs);
        Assert.Equal((1, 1), (closed, allClosed));
    }

    [Fact]
    public void DontShowIfOthersShowingDropsTheNewDialogUnseen()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        w.Settle();
        var b = w.Get<YesNoDialog>(DialogType.YesNo);
        // b exists already but is not on the stack, so the refused show has to destroy it;
        // otherwise it would linger in the scene.
        w.Controller.ShowDialog(b, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        // Without a mode argument the newcomer must be dropped as well, so a stays the single live
        // dialog.
        w.Controller.ShowDialog(DialogType.YesNo);
        w.Step();
        Assert.True(b.IsDestroyed);
        Assert.Same(a, w.Controller.current);
        Assert.Equal(new Dialog[] { a }, w.Controller.dialogs);
        Assert.True(a.IsShowing());
        Assert.Single(w.LiveDialogs());
    }

    [Fact]
    public void StackHidesTheCurrentAndClosingTheTopUnhidesIt()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        int aOpened = 0;
        // Subscribed after the first show, so the count holds later openings alone.
        a.onDialogOpened += _ => aOpened++;
        w.Settle();
        var b = w.Show(DialogShow.STACK);
        // Read before time moves on: the overlay goes with the call itself, while the hide clip is
        // just starting.
        Assert.True(a.onlyHiding);
        Assert.False(a.IsShowing());
        Assert.False(DialogWorld.Overlay(a).ActiveSelf);
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.HIDE));
        Assert.Equal(new Dialog[] { a, b }, w.Controller.dialogs);
        Assert.Same(b, w.Controller.current);
        w.Settle();

        w.Controller.CloseCurrentDialog();
        w.Settle();
        Assert.True(b.IsDestroyed);
        Assert.Same(a, w.Controller.current);
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.UNHIDE));
        Assert.True(a.IsShowing());
        Assert.True(DialogWorld.Overlay(a).ActiveSelf);
        Assert.Equal(0, aOpened); // an unhide is no new opening
        Assert.Equal(new Dialog[] { a }, w.Controller.dialogs);
    }

    [Fact]
    public void OverCurrentKeepsBothVisibleAndClosingTheTopReplaysTheShowBelow()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.OVER_CURRENT);
        int aOpened = 0;
        a.onDialogOpened += _ => aOpened++;
        w.Settle();
        var b = w.Show(DialogShow.OVER_CURRENT);
        w.Settle();
        Assert.True(a.IsShowing() && b.IsShowing());
        Assert.True(DialogWorld.Overlay(a).ActiveSelf);
        Assert.Same(b, w.Controller.current);

        w.Controller.CloseCurrentDialog();
        // Stops just past the close clip, without a full Settle, to catch a at the start of its
        // replayed show.
        w.Host.RunSeconds(DialogClips.CloseTime + 0.02f);
        Assert.True(b.IsDestroyed);
        Assert.Same(a, w.Controller.current);
        // a was not hidden, so it plays SHOW instead of UNHIDE, and this counts as an opening,
        // unlike the return from a STACK.
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.SHOW));
        Assert.Equal(1, aOpened);
        w.Settle();
        Assert.True(a.IsShowing());
    }

    [Fact]
    public void ReplaceCurrentDestroysTheLoneDialogAtOnceWithoutItsCloseClip()
    {
        var w = new DialogWorld();
        var events = new List<string>();
        var a = w.Get<OkDialog>();
        a.onDialogClosed += _ => events.Add("a closed");
        w.Controller.ShowDialog(a, DialogShow.REPLACE_CURRENT);
        // Hooked up after the first show, so the list holds just the events of the replacement.
        w.Controller.onDialogsClosed += () => events.Add("stack empty");
        w.Controller.onDialogsOpened += () => events.Add("opened");
        w.Settle();
        var b = w.Show(DialogShow.REPLACE_CURRENT);
        Assert.True(a.IsClosed);
        Assert.False(DialogWorld.Anim(a).IsInState(Dialog.CLOSE));
        // The old dialog closes and the stack empties before the new one opens. Listeners of
        // onDialogsClosed are thus called even though another dialog follows in the same call.
        Assert.Equal(new[] { "a closed", "stack empty", "opened" }, events);
        Assert.Equal(new Dialog[] { b }, w.Controller.dialogs);
        // IsClosed is set during the call, but the object itself is destroyed by the next step.
        w.Step();
        Assert.True(a.IsDestroyed);
        Assert.Same(b, w.Controller.current);
    }

    /// <summary>
    /// Logs whether IsClosed is already true once the base step has run, since work done after a
    /// close depends on that order.
    /// </summary>
    sealed class WithAfterStep : OkDialog
    {
        /// <summary>The close steps seen in the test's game.</summary>
        public static List<string> Log => Engine.Current.Slots.Of<Steps>();
        /// <summary>
        /// A type of its own serves as the key of the list in the engine's slots, which ties the
        /// log to the current engine instead of a static field shared between tests.
        /// </summary>
        sealed class Steps : List<string> { }
        public override void OnCloseComplete()
        {
            base.OnCloseComplete();
            Log.Add(IsClosed ? "after close" : "too early");
        }
    }

    [Fact]
    public void TheAfterCloseStepRunsAfterTheCloseClipButNotWhenReplaced()
    {
        var w = new DialogWorld();
        var template = new Prefab("WithAfterStep", parent =>
        {
            var look = DialogLook.Build(parent, "WithAfterStep", null, 600f, 300f, withClose: false);
            look.Attach<WithAfterStep>();
            return look.Root;
        });
        // Borrows the EndLevel slot, so that the controller creates this subclass when asked for
        // that type.
        w.Controller.baseDialogs[(int)DialogType.EndLevel] = template;
        w.Controller.ShowDialog(DialogType.EndLevel, DialogShow.REPLACE_CURRENT);
        w.Settle();
        w.Controller.CloseCurrentDialog();
        w.Settle();
        Assert.Equal(new[] { "after close" }, WithAfterStep.Log);

        w.Controller.ShowDialog(DialogType.EndLevel, DialogShow.REPLACE_CURRENT);
        w.Settle();
        // Replacing skips the close clip, so OnCloseComplete is not reached and the log keeps its
        // single entry.
        w.Show(DialogShow.REPLACE_CURRENT);
        w.Settle();
        Assert.Single(WithAfterStep.Log);
    }

    [Fact]
    public void AnUnshownDialogNeitherShowsNorCatchesPresses()
    {
        var w = new DialogWorld();
        var unshown = w.Get<OkDialog>();
        w.Step();
        var hits = new List<GameObject>();
        // (683, 384) is the middle of the 1366x768 screen, where a shown dialog would be hit.
        EventSystem.Current.RaycastAll(new System.Numerics.Vector2(683f, 384f), hits);
        Assert.DoesNotContain(hits, h => h.Transform.IsChildOf(unshown.Transform));
        // The dialog is not on the stack, so no close would remove it.
        GameObject.Destroy(unshown.GameObject);
    }

    [Fact]
    public void ReplaceOverAStackedPairUnhidesTheHiddenOneAndOpensOverIt()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        var b = w.Show(DialogShow.STACK);
        w.Settle();
        var c = w.Show(DialogShow.REPLACE_CURRENT);
        // Just the top dialog is replaced. Its closing brings a back through UNHIDE, and c then
        // opens over a without hiding it again, so both remain on the stack.
        Assert.True(b.IsClosed);
        Assert.True(DialogWorld.Anim(a).IsInState(Dialog.UNHIDE));
        Assert.True(a.IsShowing());
        Assert.Equal(new Dialog[] { a, c }, w.Controller.dialogs);
        Assert.Same(c, w.Controller.current);
    }

    [Fact]
    public void CloseDialogClosesOnlyACurrentDialogOfThatType()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        // The current dialog is of type Ok, so a request for another type must leave it alone.
        w.Controller.CloseDialog(DialogType.YesNo);
        w.Settle();
        Assert.Same(a, w.Controller.current);
        w.Controller.CloseDialog(DialogType.Ok);
        w.Settle();
        Assert.True(a.IsDestroyed);
        w.Controller.CloseCurrentDialog(); // nothing to close
        Assert.Null(w.Controller.current);
    }

    [Fact]
    public void AReShowOfADialogNotOnTheStackPutsItThere()
    {
        var w = new DialogWorld();
        var a = w.Show(DialogShow.STACK);
        var b = w.Get<OkDialog>();
        // b has no entry on the stack to return to, so SHOW_PREVIOUS has to push it on top of a;
        // closing b then leads back to a.
        w.Controller.ShowDialog(b, DialogShow.SHOW_PREVIOUS);
        Assert.Equal(new Dialog[] { a, b }, w.Controller.dialogs);
        w.Settle();
        w.Controller.CloseCurrentDialog();
        w.Settle();
        Assert.Same(a, w.Controller.current);
    }

    [Fact]
    public void ASceneLoadTakesItsDialogsAndTheControllerForgetsThem()
    {
        var w = new DialogWorld();
        int emptied = 0;
        w.Controller.onDialogsClosed += () => emptied++;
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        w.Show(DialogShow.STACK);
        w.Step();
        w.Host.Engine.Scenes.Load(2);
        w.Step();
        Assert.True(a.IsDestroyed);
        Assert.Empty(w.LiveDialogs());
        Assert.Empty(w.Controller.dialogs);
        Assert.False(w.Controller.IsDialogShowing());
        // Two dialogs went with the scene, but the stack emptied once, so the event must fire once
        // and not per dialog.
        Assert.Equal(1, emptied);

        // This mode makes the check strict: a stale entry left on the stack would count as another
        // dialog and the new one would be dropped.
        var c = w.Show(DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        Assert.Same(c, w.Controller.current);
        w.Settle();
        Assert.True(c.IsShowing());
    }

    [Fact]
    public void DialogsOpenAndCloseWhileTheGameIsPaused()
    {
        var w = new DialogWorld();
        // With a time scale of 0 scaled time stands still, so the clips must run on unscaled time
        // for either Settle to get anywhere.
        Time.timeScale = 0f;
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        Assert.True(a.IsShowing());
        w.Click(DialogWorld.Outside);
        w.Settle();
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void AMissingTemplateIsReportedAndShowsNothing()
    {
        var w = new DialogWorld();
        Assert.Throws<InvalidOperationException>(() => w.Controller.GetDialog(DialogType.Shop));
        // With Rethrow off an error is counted instead of being thrown into the test, so the two
        // shows below can be judged by the count. GetDialog above throws directly.
        w.Host.Engine.Errors.Rethrow = false;
        int before = w.Host.Engine.Errors.Count;
        w.Controller.ShowDialog(DialogType.Shop, DialogShow.REPLACE_CURRENT);
        // The cast lets any number pass as a DialogType, so 99 has to end like the type without a
        // template: one reported error and no dialog.
        w.Controller.ShowDialog((DialogType)99, DialogShow.REPLACE_CURRENT);
        Assert.Equal(before + 2, w.Host.Engine.Errors.Count);
        Assert.False(w.Controller.IsDialogShowing());
    }
}
