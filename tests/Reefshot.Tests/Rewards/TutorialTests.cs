/*
 * Plays the tutorial steps on headless hosts and checks which step is current, when its flag
 * reaches the settings store and when its fade is over. Closing sets the flag at once, but the
 * step lives on until its fade ends, so IsOpenning() without an id stays true longer than
 * IsOpenning(id). A restart is modelled by starting another host on the same store. One test
 * builds a bare canvas, helper and step to time the fade; the others start the game's scenes.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tank;
using Reefshot.Tests.Tank;
using Xunit;

namespace Reefshot.Tests.Rewards;

/// <summary>The tutorial manager's opening, fading, closing and flags, in the scenes and on a bare step.</summary>
public class TutorialTests
{
    /// <summary>
    /// Follows the helper of the latest host, which matters where a test starts a second one
    /// halfway through.
    /// </summary>
    static TutorialHelper Helper => TutorialHelper.instance;

    [Fact]
    public void AFreshInstallShowsHelloOnceAndItsFlagIsSetAtTheCloseBeforeTheFadeEnds()
    {
        var kit = new TankKit(tutorials: true);
        Assert.Equal(FishTank.TUT_HELLO, Helper.current.id);
        kit.Host.RunSeconds(4.0f); // the tank closes it and opens the shop's step
        kit.Host.Step();
        Assert.Equal(1, kit.Store.GetInt(FishTank.TUT_HELLO));
        Assert.Equal(FishTank.TUT_SHOP, Helper.current.id);
        // Opening a step writes nothing: the flag stays 0 while the step shows and turns 1 at
        // Close.
        Assert.Equal(0, kit.Store.GetInt(FishTank.TUT_SHOP));

        // the shop's step closes and the player leaves during its fade-out: it is not shown again
        Helper.Close();
        Assert.Equal(1, kit.Store.GetInt(FishTank.TUT_SHOP));
        // Still true after Close, because the step is fading out and has not been released.
        Assert.True(Helper.IsOpenning());
        // No frame runs between Close and this second start, so the flag can only have been set by
        // Close itself.
        var again = new TankKit(store: kit.Store, tutorials: true);
        Assert.False(TankKit.Tank.IsGuiding());
        Assert.False(Helper.IsOpenning());
        Assert.NotNull(again);
    }

    [Fact]
    public void DuringPlaysFadeOutOnlyTheAnyTutorialQuestionIsTrue()
    {
        var kit = new TankKit(tutorials: true);
        Helper.Open(FishTank.TUT_PLAY);
        // Gives hello, which this step displaced, time to fade and be released, so it cannot be
        // what answers the questions below.
        kit.Host.RunSeconds(0.5f);
        Assert.True(Helper.IsOpenning(FishTank.TUT_PLAY));
        TankController.instance.PlayGame();
        // A closing step still counts for the question without an id but no longer for the one
        // that names it.
        Assert.True(Helper.IsOpenning());
        Assert.False(Helper.IsOpenning(FishTank.TUT_PLAY));
        kit.Host.RunSeconds(0.5f);
        Assert.False(Helper.IsOpenning()); // released: forgotten
        // Either a null current or an inactive object passes: null makes the left side null and ??
        // turns it into false.
        Assert.False(Helper.current?.GameObject.activeSelf ?? false);
    }

    [Fact]
    public void OpeningTheShopStepWhileHelloShowsClosesHelloAndSetsItsFlag()
    {
        var kit = new TankKit(tutorials: true);
        // Held here because Helper.current moves on to the shop's step as soon as that one opens.
        var hello = Helper.current;
        Helper.Open(FishTank.TUT_SHOP);
        Assert.True(hello.isClosing);
        Assert.Equal(1, kit.Store.GetInt(FishTank.TUT_HELLO));
        Assert.Equal(FishTank.TUT_SHOP, Helper.current.id);
        Assert.True(Helper.IsOpenning(FishTank.TUT_SHOP));
        kit.Host.RunSeconds(0.5f);
        Assert.False(hello.GameObject.activeSelf);
        Assert.Equal(FishTank.TUT_SHOP, Helper.current.id); // hello's release leaves the new one current
    }

    [Fact]
    public void WithHalfASecondsDelayAndAFifthsFadeTheOverlayReachesItsAlphaAtSevenTenths()
    {
        // Only the platform's systems run here, so no scene opens a step of its own or disturbs
        // the timing.
        var host = GameHosts.Platform();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var helper = new GameObject("Helper", canvas.Transform).AddComponent<TutorialHelper>();
        var group = new GameObject("Group", helper.Transform);
        // The object's name is what Open looks for, so it has to match the id passed below.
        var step = new GameObject("Tut_Play", group.Transform);
        var tutorial = step.AddComponent<Tutorial>();
        tutorial.overlay = new GameObject("Overlay", step.Transform).AddComponent<Image>();
        // 0.5 s of delay and 0.2 s of fade put the end at 0.7 s after Open.
        tutorial.delay = 0.5f;
        tutorial.fadeTime = 0.2f;
        float openedAt = -1f;
        tutorial.onOpened += () => openedAt = Time.time;
        // Starts inactive, as a step waiting for its turn, so that Open is what brings it up.
        step.SetActive(false);

        Assert.Same(tutorial, helper.Open("Tut_Play"));
        float start = Time.time;
        // At 0.49 s the delay is still running and the overlay must not have begun to show.
        host.RunSeconds(0.49f);
        Assert.Equal(0f, tutorial.overlay.Alpha);
        // At 0.60 s the fade is half done. The range is wide so that the test does not fix the
        // shape of the curve.
        host.RunSeconds(0.11f);
        Assert.InRange(tutorial.overlay.Alpha, 0.05f, 0.65f); // on its way
        // At 0.72 s the fade is over. The 0.7 checked next is the overlay's final alpha, which
        // only happens to equal the time in seconds.
        host.RunSeconds(0.12f);
        Assert.Equal(0.7f, tutorial.overlay.Alpha, 3);
        // onOpened fires at the end of the fade; the margin around 0.7 s allows for whole frames.
        Assert.InRange(openedAt - start, 0.68f, 0.74f);
        Assert.Null(helper.Open("Tut_Nowhere")); // no such step: nothing shows
        // An unknown id returns null yet still closes the step that was showing.
        Assert.True(tutorial.isClosing);
    }

    [Fact]
    public void TheLevelsStepsRunFromTheTargetsToFiringToChangingCannonToTheBoosters()
    {
        var host = GameHosts.Start(Const.MAIN_SCENE, tutorials: true);
        host.RunSeconds(GameController.ANNOUNCE_SECONDS + 0.2f);
        Assert.Equal(TutorialHelper.TUT_TARGET, Helper.current?.id);
        // The level does not count as playing while the target step waits for its button.
        Assert.False(GameController.instance.IsPlaying());
        Helper.current.Transform.FindDeep("OkButton").GameObject.GetComponent<Button>().Click();
        // No frame has run since the click, so the firing step opens within the click itself, and
        // play starts with it.
        Assert.Equal(TutorialHelper.TUT_FIRE, Helper.current.id);
        Assert.True(GameController.instance.CanFireByTouch());
        Assert.True(GameController.instance.IsPlaying());
        host.RunSeconds(GameController.TUTORIAL_DELAY + 0.1f);
        Assert.True(Helper.IsOpenning(TutorialHelper.TUT_CHANGE));
        // Changing the cannon is what the step asks for, and doing it closes the step at once; the
        // booster step follows after another delay.
        Reefshot.Weapons.Cannon.instance.OnButtonClick(Reefshot.Weapons.Cannon.INCREASE_LEVEL);
        Assert.False(Helper.IsOpenning(TutorialHelper.TUT_CHANGE));
        host.RunSeconds(GameController.TUTORIAL_DELAY + 0.1f);
        Assert.True(Helper.IsOpenning(TutorialHelper.TUT_BOOSTER));
    }

    [Fact]
    public void OnceTheFirstRunHasShownTheStepsARestartOnTheSameStoreShowsNoneOfThem()
    {
        // One store is shared by all four starts below, and only it carries flags from one to the
        // next.
        var store = new MemorySettingsStore();
        var first = new TankKit(store: store, tutorials: true);
        first.Host.RunSeconds(4.1f);
        // Visiting the fish shop completes the shop's step; the play step comes once the dialogs
        // are gone.
        TankController.instance.OpenFishShop();
        first.Shown().Close();
        Play.PlayKit.RunUntilNoDialog(first.Host);
        Assert.Equal(FishTank.TUT_PLAY, Helper.current.id);
        Helper.Close();

        var level = GameHosts.Start(Const.MAIN_SCENE, store, tutorials: true);
        level.RunSeconds(GameController.ANNOUNCE_SECONDS + 0.2f);
        // Called directly in place of pressing the target step's button, then the firing step is
        // closed to let the level go on.
        GameController.instance.ShowFireTutorial();
        GameController.instance.CloseTutorialAndPlay();
        level.RunSeconds(GameController.TUTORIAL_DELAY + 0.1f);
        Reefshot.Weapons.Cannon.instance.OnButtonClick(Reefshot.Weapons.Cannon.INCREASE_LEVEL);
        level.RunSeconds(GameController.TUTORIAL_DELAY + 0.1f);
        Helper.Close(); // the booster step, as a drag would
        // Lists the steps this run has passed through; the coin and laser steps are not among
        // them.
        foreach (var id in new[] { TutorialHelper.TUT_HELLO, TutorialHelper.TUT_SHOP, TutorialHelper.TUT_PLAY, TutorialHelper.TUT_TARGET,
                     TutorialHelper.TUT_FIRE, TutorialHelper.TUT_CHANGE, TutorialHelper.TUT_BOOSTER })
            Assert.Equal(1, store.GetInt(id));

        new TankKit(store: store, tutorials: true);
        Assert.False(Helper.IsOpenning());
        var again = GameHosts.Start(Const.MAIN_SCENE, store, tutorials: true);
        // Longer than the announcement and one tutorial delay together, so a step that was still
        // due would have appeared.
        again.RunSeconds(GameController.ANNOUNCE_SECONDS + GameController.TUTORIAL_DELAY + 1f);
        Assert.False(Helper.IsOpenning());
        Assert.True(GameController.instance.IsPlaying());
    }

    /// <summary>
    /// MemberData reads this by name, so it has to stay public and static, each row giving width
    /// and height in the order of the test's parameters.
    /// </summary>
    public static IEnumerable<object[]> Shapes => new[]
    {
        new object[] { 1024, 768 }, new object[] { 1366, 768 }, new object[] { 1792, 768 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EverySpotlightFramesItsControlWithinTwoDesignPixels(int width, int height)
    {
        foreach (var (scene, ids) in new[]
        {
            (Const.TANK_SCENE, new[] { TutorialHelper.TUT_SHOP, TutorialHelper.TUT_UPGRADE, TutorialHelper.TUT_PLAY }),
            (Const.MAIN_SCENE, new[] { TutorialHelper.TUT_TARGET, TutorialHelper.TUT_CHANGE, TutorialHelper.TUT_BOOSTER, TutorialHelper.TUT_COIN, TutorialHelper.TUT_LASER }),
        })
        {
            // Tutorials stay off, which marks each step as shown, so none opens by itself;
            // Helper.Open shows a step regardless of its flag.
            var host = GameHosts.Start(scene);
            host.Engine.Input.ScreenSize = new Vector2(width, height);
            host.Run(3);
            foreach (var id in ids)
            {
                var step = Helper.Open(id);
                host.Run(3);
                var match = step.GetComponent<MatchOverlay>();
                var spot = match.overlayTr.GameObject.GetComponent<UIRect>();
                var control = match.pivotTr.GameObject.GetComponent<UIRect>();
                var (a0, a1) = CanvasBox(spot);
                var (b0, b1) = CanvasBox(control);
                // Checking both opposite corners ties down size as well as position.
                Assert.True(Vector2.Distance(a0, b0) <= 2f && Vector2.Distance(a1, b1) <= 2f,
                    $"{id} at {width}x{height}: spotlight {a0}..{a1}, control {b0}..{b1}");
                // the spotlight and its four panels cover the canvas
                var fit = spot.GetComponent<FitOverlayToScreen>();
                // Adds up the areas of the active pieces: a gap makes the sum too small, an
                // overlap too large. On a canvas of 1000 by 500 the sum must be 500000, give or
                // take 0.2 percent, or 1000.
                float covered = 0f;
                foreach (var part in new[] { spot, fit.left, fit.right, fit.top, fit.bottom })
                    if (part.GameObject.activeSelf) { var (p0, p1) = CanvasBox(part); covered += (p1.X - p0.X) * (p1.Y - p0.Y); }
                var size = fit.rootCanvas.Size;
                Assert.Equal(size.X * size.Y, covered, size.X * size.Y * 0.002f);
            }
        }
    }

    /// <summary>A rectangle's lower-left and upper-right corners in the scene canvas's design pixels.</summary>
    static (Vector2, Vector2) CanvasBox(UIRect rect)
    {
        // The scene's "Canvas" is the common frame of reference, so rectangles with different
        // parents can be compared directly.
        var canvas = GameObject.Find("Canvas").Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var a = canvas.InverseTransformPoint(corners[0]);
        var b = canvas.InverseTransformPoint(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
