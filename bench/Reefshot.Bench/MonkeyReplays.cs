using System.Diagnostics;
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// --monkey-replays N: N monkey runs of --frames frames from the home screen (seeds --seed, --seed + 1, …),
/// each recorded from the start of its engines, written to bytes, read back and replayed. One JSON line per
/// run (frames, restarts, scenes, segments, the replay's bytes, the outcome and whether the replay matched
/// it, the seconds each took) and a summary; the exit code is 1 when any replay differed.
/// </summary>
public static class MonkeyReplays
{
    public static int Run(BenchOptions o)
    {
        var wall = Stopwatch.StartNew();
        int same = 0;
        long bytes = 0;
        for (int i = 0; i < o.MonkeyReplays; i++)
        {
            int seed = o.Seed + i;
            var played = Stopwatch.StartNew();
            var recording = new RunRecording();
            var session = new MonkeySession(MonkeyRuns.Hosts(seed, Const.HOME_SCENE, new MemorySettingsStore(), new ManualClock(), recording), seed, TextWriter.Null);
            session.Run(o.Frames);
            var file = recording.Finish(session.Host.Engine).ToBytes();
            session.End();
            double playSeconds = played.Elapsed.TotalSeconds;

            var replayed = Stopwatch.StartNew();
            var replay = ReplayFile.FromBytes(file);
            var playback = new ReplayPlayback(replay);
            playback.RunToEnd();
            var outcome = playback.Outcome();
            var recorded = ReplayOutcome.Recorded(replay);
            bool match = outcome == recorded && playback.FramesPlayed == o.Frames;
            if (match) same++;
            bytes += file.Length;
            Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["seed"] = seed,
                ["frames"] = playback.FramesPlayed,
                ["restarts"] = session.Restarts,
                ["segments"] = replay.Segments.Count,
                ["scenes_visited"] = session.Watch.ScenesVisited,
                ["replay_bytes"] = file.Length,
                ["shots"] = recorded.Shots,
                ["kills"] = recorded.Kills,
                ["balance"] = recorded.Balance,
                ["digest"] = recorded.Digest.ToString("x16"),
                ["same"] = match,
                ["play_seconds"] = Math.Round(playSeconds, 2),
                ["replay_seconds"] = Math.Round(replayed.Elapsed.TotalSeconds, 2),
            }));
        }
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["runs"] = o.MonkeyReplays,
            ["frames_each"] = o.Frames,
            ["same"] = same,
            ["replay_bytes_mean"] = bytes / o.MonkeyReplays,
            ["wall_seconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
        }));
        return same == o.MonkeyReplays ? 0 : 1;
    }
}
