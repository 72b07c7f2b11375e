using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Replay;

/// <summary>Levels played by the scripted player with the recorder on, and their replays played back.</summary>
public static class ReplayKit
{
    /// <summary>A known player's store at a level, with its tutorials behind it.</summary>
    public static MemorySettingsStore StoreAtLevel(int level)
    {
        var store = new MemorySettingsStore();
        GameHosts.MarkTutorialsShown(store);
        GameHosts.KnownPlayer(store);
        store.SetInt(PrefKeys.CURRENT_LEVEL_NEW, level);
        return store;
    }

    /// <summary>The game started in the level scene on a seed.</summary>
    public static HeadlessHost LevelHost(int seed, ISettingsStore store, Action<Services> configure = null) =>
        new(s =>
        {
            configure?.Invoke(s);
            return ReefshotGame.Start(s, Const.MAIN_SCENE);
        }, seed, store);

    /// <summary>Plays until the recorder has kept a finished level (at most <paramref name="maxFrames"/>); its replay.</summary>
    public static ReplayFile PlayUntilKept(HeadlessHost host, AutoPlayer player, int maxFrames = 60 * 60 * 6)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            player.Drive(host);
            host.Step();
            host.Engine.MakeCurrent();
            if (ReplayRecorder.instance.Last is { } kept) return kept;
        }
        Assert.Fail($"no level ended in {maxFrames} frames");
        return null;
    }

    /// <summary>The replay read back from its bytes and played to its end: how it ended.</summary>
    public static ReplayOutcome PlayBack(ReplayFile replay)
    {
        var playback = new ReplayPlayback(ReplayFile.FromBytes(replay.ToBytes()));
        playback.RunToEnd();
        Assert.Equal(replay.Frames, playback.FramesPlayed);
        return playback.Outcome();
    }

    /// <summary>
    /// A monkey run of <paramref name="frames"/> from the home screen, recorded from the start of each of
    /// its engines (restarts included) as the headless --monkey does: its replay, and whether it held.
    /// </summary>
    public static (ReplayFile replay, bool held, int restarts) RecordMonkey(int seed, int frames, bool friends = false)
    {
        var store = new MemorySettingsStore();
        var clock = new ManualClock();
        var recording = new RunRecording();
        var session = new MonkeySession(MonkeyRuns.Hosts(seed, Const.HOME_SCENE, store, clock, recording), seed, TextWriter.Null)
        {
            Friends = friends ? new FriendHands(seed) { Restless = true } : null,
        };
        session.Run(frames);
        var replay = recording.Finish(session.Host.Engine);
        session.End();
        return (replay, session.Watch.AllHeld, session.Restarts);
    }
}
