/*
 * Fills a temporary shelf with three replay files, opens the replays dialog from the home scene
 * and checks each row's text and whether its Watch button is there. One file matches the running
 * game version, one names another version and one is cut short. Clicking Watch on the playable row
 * must leave a request on the engine whose recorded outcome equals that of the replay written.
 */
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>The replays list from the home screen: what each kept replay says, and Watch handing it to the host.</summary>
public sealed class ReplaysListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own, removed by
    /// Dispose.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("reefshot-list-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void EachReplaySaysItsLevelAndResultOrWhyItCannotBePlayedAndWatchAsksTheHost()
    {
        var replay = PlayUntilKept(LevelHost(5, StoreAtLevel(5), s => s.Options[GameVersion.OPTION] = "1.2.3"), new AutoPlayer(5));
        replay.SetFact(ReplayRecorder.RECORDED_AT, 1_800_000_000);
        Assert.Null(ReplayShelf.Write(dir, replay));
        // The same object is written a second time with another version and an earlier time, so
        // the two entries hold the same play.
        replay.GameVersion = "0.1.0";
        replay.SetFact(ReplayRecorder.RECORDED_AT, 1_700_000_000);
        Assert.Null(ReplayShelf.Write(dir, replay));
        File.WriteAllBytes(Path.Combine(dir, "cut" + ReplayShelf.EXTENSION), replay.ToBytes()[..60]);

        var host = Start(Const.HOME_SCENE, configure: s =>
        {
            s.Options[ReplayShelf.OPTION] = dir;
            s.Options[GameVersion.OPTION] = "1.2.3";
        });
        Press(host, "ReplaysButton");
        var list = Assert.IsType<ReplaysDialog>(Shown(host));
        var shown = list.rows.Where(r => r.root.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // Taken from the recorded outcome, so the test holds whether the scripted player won or
        // lost.
        string result = Localization.Get(ReplayOutcome.Recorded(replay).Result == Reefshot.Battle.LevelResult.Complete ? "ReplayWon" : "ReplayLost");
        var good = Assert.Single(shown, r => r.text.Text.StartsWith($"Level 5  ·  {result}  ·  "));
        Assert.True(good.watch.ActiveSelf);
        var other = Assert.Single(shown, r => r.text.Text.Contains("0.1.0"));
        Assert.Contains("1.2.3", other.text.Text);
        Assert.False(other.watch.ActiveSelf);
        var cut = Assert.Single(shown, r => r.text.Text == Localization.Get("ReplayDamaged"));
        Assert.False(cut.watch.ActiveSelf);

        host.Click(ScreenCentre(good.watch));
        var asked = ReplayWatch.TakeRequest(host.Engine);
        Assert.NotNull(asked);
        // Compared by outcome, not by reference, since this replay came back from a file.
        Assert.Equal(ReplayOutcome.Recorded(replay), ReplayOutcome.Recorded(asked));
    }
}
