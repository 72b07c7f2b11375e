using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Rewards;

/// <summary>Where a step's card stands, and that a step never points through a dialog.</summary>
public class TutorialPlacementTests
{
    /// <summary>
    /// Read at each use instead of cached, so it follows the host started last.
    /// </summary>
    static TutorialHelper Helper => TutorialHelper.instance;

    [Theory]
    [InlineData(1024, 768)] // 4:3
    [InlineData(1366, 768)] // 16:9
    [InlineData(1792, 768)] // 21:9
    public void TheShopAndUpgradeCardsStandRightBesideTheirButtons(int width, int height)
    {
        var host = GameHosts.Start(Const.TANK_SCENE);
        // The size changes after the scene has started, so frames must run for the layout to take
        // it up.
        host.Engine.Input.ScreenSize = new Vector2(width, height);
        host.Run(3);
        foreach (var id in new[] { TutorialHelper.TUT_SHOP, TutorialHelper.TUT_UPGRADE })
        {
            var step = Helper.Open(id);
            host.Run(3);
            var control = CanvasBox(step.GetComponent<MatchOverlay>().pivotTr.GameObject.GetComponent<UIRect>());
            var card = CanvasBox(step.Transform.Find("Pointer/Card").GameObject.GetComponent<UIRect>());
            // the bubble's tail is its lower-left corner: just above the button, no farther than the hand is tall
            var tail = card.Min;
            // Y grows upwards: the tail may sit 0 to 40 units above the button's top edge, and
            // sideways from its left edge to 20 past its right.
            Assert.True(tail.Y >= control.Max.Y && tail.Y - control.Max.Y <= 40f, $"{id} at {width}x{height}: tail {tail}, control {control}");
            Assert.True(tail.X >= control.Min.X && tail.X <= control.Max.X + 20f, $"{id} at {width}x{height}: tail {tail}, control {control}");
            // Positions are measured from the canvas centre, so half its size is the right and top
            // limit: 1000 wide ends at 500.
            var canvas = GameObject.Find("Canvas").GetComponent<UIRect>().Size * 0.5f;
            Assert.True(card.Max.X <= canvas.X && card.Max.Y <= canvas.Y, $"{id} at {width}x{height}: card {card} leaves the screen");
        }
    }

    [Theory]
    [InlineData(0.05f)] // a dialog over the step's fade-in
    [InlineData(1f)]
    public void TheTargetStepHidesUnderThePauseAndQuitDialogsAndComesBackAfter(float shownFor)
    {
        var host = GameHosts.Start(Const.MAIN_SCENE, tutorials: true);
        host.RunSeconds(GameController.ANNOUNCE_SECONDS + shownFor);
        var step = Helper.current;
        Assert.Equal(TutorialHelper.TUT_TARGET, step.id);
        // the spotlight, the hand and card, and the strip lifted above the darkness: all under one veil
        var veil = step.Transform.Parent.GameObject.GetComponent<CanvasGroup>();
        var pieces = new[] { step.Transform.Find("Spotlight"), step.Transform.Find("Pointer"), step.Transform.Find("Raised") };
        Assert.All(pieces, p => Assert.True(p.IsChildOf(veil.Transform)));
        host.Step();
        Assert.Equal(1f, veil.Alpha);

        GameController.instance.PauseGame();
        host.Run(2);
        Assert.True(veil.Alpha == 0f && !veil.BlocksRaycasts);
        DialogController.instance.current.GetComponent<PauseDialog>().OnQuitLevelClick();
        host.Run(2);
        Assert.True(DialogController.instance.IsDialogShowing());
        Assert.True(veil.Alpha == 0f && !veil.BlocksRaycasts);

        // "keep playing": the dialogs close, the step stands again over its strip and still waits
        while (DialogController.instance.IsDialogShowing())
        {
            DialogController.instance.CloseCurrentDialog();
            host.RunSeconds(0.6f);
        }
        Assert.Equal(TutorialHelper.TUT_TARGET, Helper.current.id);
        Assert.True(veil.Alpha == 1f && veil.BlocksRaycasts);
        // the darkness too, on the panels around the spotlight
        var fit = step.Transform.Find("Spotlight").GameObject.GetComponent<FitOverlayToScreen>();
        Assert.Equal(Reefshot.Scenes.TutorialLayer.WAIT_ALPHA, fit.top.GetComponent<Image>().DrawColor.A, 0.01f);
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, and Min and Max put them in order whichever way the
    /// axes run.
    /// </summary>
    static (Vector2 Min, Vector2 Max) CanvasBox(UIRect rect)
    {
        var canvas = GameObject.Find("Canvas").Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var a = canvas.InverseTransformPoint(corners[0]);
        var b = canvas.InverseTransformPoint(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
