/*
 * Drives a ReplayWatcher by hand, one Frame and one EndFrame at a time, and checks how its
 * playback answers the bar and the keys. A replay comes from a level played by AutoPlayer, and the
 * watcher then runs on an engine of its own beside the host's. As two engines exist, the one whose
 * static instances are wanted must be made current first. The save test compares the settings file
 * before and after a whole watch.
 */
using System.Numerics;
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>Watching a replay: the bar's commands, and the player's save untouched to the byte.</summary>
public sealed class WatchingTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("reefshot-watch-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Clicks a bar key at its middle, halfway between two opposite corners. The click takes one
    /// watcher frame of its own, which callers must count. Commands are numbered from 1 and keys
    /// from 0, hence the minus one.
    /// </summary>
    static void Press(ReplayWatcher watcher, InputState device, ReplayBar.Command command)
    {
        watcher.Engine.MakeCurrent();
        var key = ReplayBar.instance.keys[(int)command - 1];
        Span<Vector2> corners = stackalloc Vector2[4];
        key.GetScreenCorners(corners);
        device.SetPointer((corners[0] + corners[2]) * 0.5f, true, false);
        watcher.Frame(device);
        device.EndFrame();
        // Lets go of the pointer, so the frames that follow do not see it still held.
        device.PointerHeld = false;
    }

    static void Frames(ReplayWatcher watcher, InputState device, int n)
    {
        for (int i = 0; i < n; i++)
        {
            watcher.Frame(device);
            device.EndFrame();
        }
    }

    [Fact]
    public void WatchingChangesNothingOfTheSaveAndTheBarPausesSpeedsRestartsAndLeaves()
    {
        var store = new FileSettingsStore(dir);
        GameHosts.MarkTutorialsShown(store);
        GameHosts.KnownPlayer(store);
        store.SetInt(Foundation.PrefKeys.CURRENT_LEVEL_NEW, 3);
        var host = LevelHost(6, store);
        var replay = PlayUntilKept(host, new AutoPlayer(6));
        host.Run(200); // the end dialog is up, as when "Watch" is pressed
        // The pause comes before the file is read, so the bytes compared later are those after a
        // pause on both sides.
        host.Engine.ApplicationPause(true);
        string settings = Path.Combine(dir, FileSettingsStore.FileName);
        var before = File.ReadAllBytes(settings);
        var balance = Foundation.CurrencyController.GetBalance();

        var device = new InputState();
        var watcher = new ReplayWatcher(replay);
        Frames(watcher, device, 30);
        Assert.Equal(30, watcher.Playback.FramesPlayed);
        Press(watcher, device, ReplayBar.Command.Pause);
        Frames(watcher, device, 20);
        // Still 30 after the click's own frame and 20 more: the pause takes hold in the frame of
        // the click.
        Assert.Equal(30, watcher.Playback.FramesPlayed);
        Press(watcher, device, ReplayBar.Command.Pause);
        Press(watcher, device, ReplayBar.Command.Speed4);
        // Read after the click on Speed4, whose frame may itself play some of the tape. From here
        // 10 frames at speed 4 must play exactly 40.
        int at = watcher.Playback.FramesPlayed;
        Frames(watcher, device, 10);
        Assert.Equal(at + 40, watcher.Playback.FramesPlayed);
        while (!watcher.Playback.Finished) Frames(watcher, device, 1);
        Assert.Equal(ReplayOutcome.Recorded(replay), watcher.Playback.Outcome());
        Assert.True(watcher.Paused);
        Press(watcher, device, ReplayBar.Command.Restart);
        // Not zero, because the frame that takes the click may go on to play up to four frames at
        // the speed still set.
        Assert.True(watcher.Playback.FramesPlayed <= 4);
        Press(watcher, device, ReplayBar.Command.Leave);
        Assert.True(watcher.Done);

        // The watcher's engine was current until now; the host's must be back before its pause and
        // before the static balance is read.
        host.Engine.MakeCurrent();
        host.Engine.ApplicationPause(true);
        Assert.Equal(balance, Foundation.CurrencyController.GetBalance());
        Assert.Equal(before, File.ReadAllBytes(settings));
    }

    /// <summary>
    /// Each key is set right before its single frame, so it counts as one press. Enter toggles the
    /// pause; two steps up reach speed 4 and one step down gives 2, so the speeds double and do not
    /// rise by one.
    /// </summary>
    [Fact]
    public void TheKeysPauseAndChangeTheSpeed()
    {
        var watcher = new ReplayWatcher(PlayUntilKept(LevelHost(8, StoreAtLevel(1)), new AutoPlayer(8)));
        var device = new InputState();
        device.EnterPressed = true;
        Frames(watcher, device, 1);
        Assert.True(watcher.Paused);
        device.EnterPressed = true;
        Frames(watcher, device, 1);
        Assert.False(watcher.Paused);
        device.ArrowStep = 1;
        Frames(watcher, device, 1);
        device.ArrowStep = 1;
        Frames(watcher, device, 1);
        Assert.Equal(4, watcher.Speed);
        device.ArrowStep = -1;
        Frames(watcher, device, 1);
        Assert.Equal(2, watcher.Speed);
    }

    /// <summary>
    /// The search includes inactive graphics, so a hidden part of the bar that took hits would fail
    /// too. One frame with BackPressed is enough to finish.
    /// </summary>
    [Fact]
    public void EscapeLeavesAndARecordedPressNeverLandsOnTheBar()
    {
        var replay = PlayUntilKept(LevelHost(8, StoreAtLevel(1)), new AutoPlayer(8));
        var watcher = new ReplayWatcher(replay);
        var device = new InputState();
        Frames(watcher, device, 5);
        watcher.Engine.MakeCurrent();
        // nothing on the bar is a hit target of the replay's own event system
        foreach (var graphic in ReplayBar.instance.GameObject.GetComponentsInChildren<Graphic>(true)) Assert.False(graphic.RaycastTarget, graphic.Name);
        device.BackPressed = true;
        watcher.Frame(device);
        Assert.True(watcher.Done);
    }

    /// <summary>
    /// The request must be the very object the host kept. Taking it also clears it, so the second
    /// take gives null and one press cannot start two watches.
    /// </summary>
    [Fact]
    public void WatchOnTheEndOfALevelAsksForThatLevelsReplay()
    {
        var host = LevelHost(9, StoreAtLevel(2));
        var kept = PlayUntilKept(host, new AutoPlayer(9));
        host.PointerUp(); // the scripted player's hand lets go
        Assert.IsType<EndLevelDialog>(Play.PlayKit.Shown(host));
        Play.PlayKit.Press(host, "WatchButton");
        Assert.Same(kept, ReplayWatch.TakeRequest(host.Engine));
        Assert.Null(ReplayWatch.TakeRequest(host.Engine));
    }
}
