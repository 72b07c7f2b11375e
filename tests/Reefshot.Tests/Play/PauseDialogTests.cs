/*
 * Opens the pause dialog over free play, and over a level about to end, and checks that game time
 * stops with it and comes back however it goes away. The tests act through the back key and named
 * buttons from PlayKit, wait with Shown or RunUntilNoDialog for the clips to finish, and then read
 * Time.timeScale and the active scene. The level test uses LevelKit and first measures when the
 * end dialog is due, so that it can press pause just before.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>The pause dialog over free play: the game stands still until the player resumes or quits.</summary>
public class PauseDialogTests
{
    static Fish SwimmingFish()
    {
        var fishes = new List<Fish>();
        Engine.Current.FindComponents(fishes);
        // Takes the first fish that is both active and on the fish layer; the result is null when
        // there is none, which the caller checks.
        return fishes.Find(f => f.GameObject.ActiveInHierarchy && f.GameObject.Layer == GameLayers.Fish);
    }

    [Fact]
    public void ThePauseButtonFreezesTheWaterAndResumeLetsItMoveAgain()
    {
        var host = Start(Const.OFFLINE_SCENE, fishes: true);
        // Gives the fishes time to appear, since a fish must be swimming before its standstill can
        // mean anything.
        host.RunSeconds(3f);
        var fish = SwimmingFish();
        Assert.NotNull(fish);
        Press(host, "PauseButton");
        var pause = Shown(host);
        Assert.IsType<PauseDialog>(pause);
        Assert.Equal(0f, Time.timeScale);
        var at = fish.Transform.Position;
        double gameTime = Time.timeAsDouble;
        host.RunSeconds(2f);
        Assert.Equal(at, fish.Transform.Position);
        Assert.Equal(gameTime, Time.timeAsDouble);

        Press(host, "ResumeButton");
        RunUntilNoDialog(host);
        Assert.Equal(1f, Time.timeScale);
        host.RunSeconds(0.5f);
        Assert.NotEqual(at, fish.Transform.Position);
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void APressOutsideLeavesItOpen()
    {
        var host = Start(Const.OFFLINE_SCENE);
        host.Back();
        var pause = Shown(host);
        host.Click(new System.Numerics.Vector2(20f, 20f));
        host.RunSeconds(1f);
        // The same object, not merely another pause dialog: one closed and opened again would
        // fail.
        Assert.Same(pause, Current);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyResumesAsTheResumeButtonDoes(bool byBackKey)
    {
        var host = Start(Const.OFFLINE_SCENE, fishes: true);
        host.RunSeconds(1f);
        host.Back();
        Shown(host);
        Assert.Equal(0f, Time.timeScale);
        if (byBackKey) host.Back();
        else Press(host, "ResumeButton");
        RunUntilNoDialog(host);
        Assert.Equal(1f, Time.timeScale);
        // A time scale of 1 alone does not prove that the game moves, so the clock is read, half a
        // second is played and the clock must have advanced.
        double gameTime = Time.timeAsDouble;
        host.RunSeconds(0.5f);
        Assert.True(Time.timeAsDouble > gameTime, "the game still stands still");
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);

        // and the back key pauses again: nothing is left half-closed
        host.Back();
        Assert.IsType<PauseDialog>(Shown(host));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void QuitGivesTheTimeBackAndGoesHomeOnceClosed()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 640);
        host.Back();
        Shown(host);
        Press(host, "QuitButton");
        // Time runs again at the press, while the dialog is still closing; the scene changes only
        // after that, so nextScene can still be read from it.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Const.HOME_SCENE, ((PauseDialog)Current ?? throw new Xunit.Sdk.XunitException("closed too early")).nextScene);
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(640, CurrencyController.GetBalance());
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    /// <summary>
    /// The pause button pressed in the last frames before a level's end dialog is due: the dialog may
    /// take the pause's place, but the time never stays stopped behind it (into the aquarium and the
    /// next level, as a random player found).
    /// </summary>
    [Fact]
    public void APausePushedAsideByTheLevelsEndDialogGivesTheTimeBack()
    {
        // Counts the steps from the level's end to its end dialog, so the rounds below need no
        // fixed delay.
        int due = 0;
        var host = LevelKit.Start();
        EndTheLevel(host);
        while (Shell.DialogController.instance.current == null) { host.Step(); due++; }
        // Tries six moments, each in a new game: were the dialog due after 40 steps, pause would
        // be pressed after 39, 38 and so on down to 34.
        for (int early = 0; early < 6; early++)
        {
            host = LevelKit.Start();
            EndTheLevel(host);
            host.Run(due - early - 1);
            Press(host, "PauseButton");
            host.RunSeconds(1f);
            bool paused = Current is PauseDialog;
            // Either dialog may win, depending on the moment. What must agree is the time: stopped
            // under the pause, running under the end dialog.
            Assert.True(paused || Current is EndLevelDialog, Current?.GetType().Name);
            Assert.Equal(paused ? 0f : 1f, Time.timeScale);
        }
    }

    static void EndTheLevel(HeadlessHost host)
    {
        LevelKit.PastAnnouncement(host);
        // Runs the clock out once the announcement is past, then steps until the level itself
        // notices, so callers start counting from its end.
        LevelKit.Level.RemainingTime = 0f;
        while (!LevelKit.Level.HasEnded) host.Step();
    }
}
