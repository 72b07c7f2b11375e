using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop;

/// <summary>
/// --headless --monkey: the random player shakes the game for --frames frames from --scene, with the
/// invariants checked after every frame (the first breach of each is said on standard error), then one
/// JSON line with what it counted. The exit code is 0 when every invariant held, 1 otherwise.
/// </summary>
public static class HeadlessMonkey
{
    public static int Run(CommandLine o)
    {
        // one store and one clock for the whole run: a restart finds the progress and the day it left
        var settings = HeadlessRun.Settings(o) ?? new MemorySettingsStore();
        var clock = new ManualClock();
        var recording = o.ReplayOut != null ? new RunRecording() : null;
        var session = new MonkeySession(MonkeyRuns.Hosts(o.Seed, o.Scene, settings, clock, recording, s => HeadlessRun.Name(o, s)), o.Seed, Console.Error)
        {
            Friends = o.Friends ? new FriendHands(o.Seed) { Restless = true } : null,
        };
        session.Run(o.Frames < 0 ? HeadlessRun.DEFAULT_FRAMES : o.Frames);
        var replay = recording?.Finish(session.Host.Engine);
        session.End();

        var watch = session.Watch;
        var engine = session.Host.Engine;
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["version"] = ProgramVersion.Number,
            ["scene"] = engine.Scenes.ActiveIndex,
            ["frames"] = watch.Frames,
            ["seed"] = o.Seed,
            ["exceptions"] = watch.Exceptions,
            ["stuck_frames"] = watch.StuckFrames,
            ["ledger_breaks"] = watch.LedgerBreaks,
            ["negative_values"] = watch.NegativeValues,
            ["live_objects_peak"] = watch.LiveObjectsPeak,
            ["live_objects"] = watch.LiveObjects,
            ["scenes_visited"] = watch.ScenesVisited,
            ["frames_by_scene"] = watch.FramesByScene,
            ["dialogs_opened"] = watch.DialogsOpened,
            ["locks_made"] = watch.LocksMade,
            ["restarts"] = session.Restarts,
            ["coins"] = CurrencyController.GetBalance(),
            ["coins_spent"] = watch.CoinsSpent,
            ["coins_earned"] = watch.CoinsEarned,
            ["held"] = watch.AllHeld,
        }));
        if (replay != null && !watch.AllHeld) KeepReplay(replay, o.ReplayOut);
        return watch.AllHeld ? 0 : 1;
    }

    static void KeepReplay(ReplayFile replay, string path)
    {
        try
        {
            replay.Write(path);
            Console.Error.WriteLine($"the run's replay is in {path}: watch it with --replay {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the run's replay could not be written to {path}: {e.Message}");
        }
    }
}
