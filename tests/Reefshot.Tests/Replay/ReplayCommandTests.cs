/*
 * Runs the game as a separate process on replay files written to a temporary folder, and checks
 * its exit code, its JSON line and its error text. One level is played in this process and shared
 * by the tests; Written gives each test its own copy on disk, altered if asked. Exit code 1 means
 * the replay played but ended differently, and 2 means the file was refused, with nothing on
 * standard output.
 */
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Desktop.Options;
using Reefshot.Flow;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>--headless --replay FILE: the outcome replayed beside the recorded one, and a file it cannot play refused with one line.</summary>
public sealed class ReplayCommandTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("reefshot-replay-cmd-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Played once, on first use, because a whole level is slow to play. The version option is set
    /// to the program's own number; a replay carrying another version would be refused by the
    /// process under test.
    /// </summary>
    static readonly Lazy<ReplayFile> level = new(() =>
        PlayUntilKept(LevelHost(2, StoreAtLevel(2), s => s.Options[Shell.GameVersion.OPTION] = ProgramVersion.Number), new AutoPlayer(2)));

    /// <summary>
    /// Copies the replay through its bytes, so a change made for one test does not reach the shared
    /// one. The random name keeps several files apart in one folder.
    /// </summary>
    string Written(Action<ReplayFile> change = null)
    {
        var copy = ReplayFile.FromBytes(level.Value.ToBytes());
        change?.Invoke(copy);
        string path = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".rsrp");
        copy.Write(path);
        return path;
    }

    [Fact]
    public void AReplayPlaysToItsRecordedOutcome()
    {
        var line = GameProcess.RunHeadless($"--replay \"{Written()}\"");
        var recorded = ReplayOutcome.Recorded(level.Value);
        Assert.True(line.GetProperty("same").GetBoolean());
        Assert.Equal(recorded.Shots, line.GetProperty("shots").GetInt64());
        Assert.Equal(recorded.Kills, line.GetProperty("kills").GetInt64());
        Assert.Equal(recorded.Balance, line.GetProperty("balance").GetInt64());
        Assert.Equal(recorded.Digest.ToString("x16"), line.GetProperty("digest").GetString());
        Assert.Equal(2, line.GetProperty("level").GetInt64());
    }

    [Fact]
    public void AnOutcomeThatDiffersFromTheRecordedOneExitsWithOne()
    {
        // Only the recorded fact is edited; the input stays the same, so playing it gives the real
        // number of kills and the two disagree.
        var (code, output, _) = GameProcess.Run($"--headless --replay \"{Written(f => f.SetFact(ReplayOutcome.KILLS, 999))}\"");
        Assert.Equal(1, code);
        var line = JsonDocument.Parse(output.Trim()).RootElement;
        Assert.False(line.GetProperty("same").GetBoolean());
        Assert.Equal(999, line.GetProperty("recorded_kills").GetInt64());
    }

    [Fact]
    public void AReplayOfAnotherVersionIsRefusedNamingBoth()
    {
        var (code, output, error) = GameProcess.Run($"--headless --replay \"{Written(f => f.GameVersion = "0.1.0")}\"");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Single(error.Trim().Split('\n'));
        Assert.Contains("0.1.0", error);
        Assert.Contains(ProgramVersion.Number, error);
    }

    public static TheoryData<string> BadFiles => new() { "garbled", "truncated", "missing", "folder" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatCannotBePlayedIsRefusedWithOneLine(string kind)
    {
        string path = Path.Combine(dir, "bad.rsrp");
        var good = level.Value.ToBytes();
        // "missing" has no case here: nothing is created, so the path leads nowhere.
        switch (kind)
        {
            // Flips two bits of the fifth byte from the end and leaves the length as it was.
            case "garbled": good[^5] ^= 0x11; File.WriteAllBytes(path, good); break;
            case "truncated": File.WriteAllBytes(path, good[..100]); break;
            case "folder": Directory.CreateDirectory(path); break;
        }
        var (code, output, error) = GameProcess.Run($"--headless --replay \"{path}\"");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Single(error.Trim().Split('\n'));
        Assert.StartsWith("reefshot: ", error);
    }

    [Fact]
    public void TheMonkeyWritesNoReplayOfARunThatHeld()
    {
        string path = Path.Combine(dir, "monkey.rsrp");
        // The path is passed even though no file is expected: a replay is written only for a run
        // that did not hold.
        var line = GameProcess.RunHeadless($"--monkey --frames 2000 --seed 4 --replay-out \"{path}\"");
        Assert.True(line.GetProperty("held").GetBoolean());
        Assert.False(File.Exists(path));
    }
}
