using System.Text.Json;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Platform;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop;

/// <summary>
/// --headless --replay FILE: plays a replay to its end at once and prints one JSON line with the outcome
/// replayed and the one recorded in the file. The exit code is 0 when they agree, 1 when they differ, and
/// 2 (after one line saying why) for a file that cannot be played: damaged, too large, or from another
/// version of the game.
/// </summary>
public static class HeadlessReplay
{
    public static int Run(CommandLine o)
    {
        ReplayFile replay;
        try { replay = ReplayShelf.Open(o.Replay, ProgramVersion.Number); }
        catch (ReplayFileException e) { return Refusal.Say(e.Message); }

        var playback = new ReplayPlayback(replay);
        string error = null;
        try { playback.RunToEnd(); }
        catch (InvalidDataException e) { return Refusal.Say("the replay cannot be played: its frames are damaged (" + e.Message + ")"); }
        catch (Exception e) { error = e.GetType().Name + ": " + e.Message; }
        var played = playback.Outcome();
        var recorded = ReplayOutcome.Recorded(replay);
        bool same = error == null && played == recorded;
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["version"] = ProgramVersion.Number,
            ["frames"] = playback.FramesPlayed,
            ["segments"] = replay.Segments.Count,
            ["level"] = replay.HasFact(ReplayRecorder.LEVEL) ? replay.Fact(ReplayRecorder.LEVEL) : null,
            ["result"] = Word(played.Result),
            ["shots"] = played.Shots,
            ["kills"] = played.Kills,
            ["balance"] = played.Balance,
            ["digest"] = played.Digest.ToString("x16"),
            ["recorded_result"] = Word(recorded.Result),
            ["recorded_shots"] = recorded.Shots,
            ["recorded_kills"] = recorded.Kills,
            ["recorded_balance"] = recorded.Balance,
            ["recorded_digest"] = recorded.Digest.ToString("x16"),
            ["same"] = same,
            ["errors"] = playback.Engine.Errors.Count,
            ["exception"] = error,
        }));
        return same ? 0 : 1;
    }

    static string Word(LevelResult result) => Autoplay.CampaignBook.Word(result) ?? "none";
}
