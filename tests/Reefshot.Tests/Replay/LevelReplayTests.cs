using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>A level the scripted player plays, replayed from its file, ends the same way to the coin.</summary>
public class LevelReplayTests
{
    /// <summary>Fifty seeds, each on a level of its own: every level of the campaign once.</summary>
    public static TheoryData<int, int> Seeds()
    {
        var data = new TheoryData<int, int>();
        for (int seed = 1; seed <= 50; seed++) data.Add(seed, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ALevelReplaysToTheSameOutcome(int seed, int level)
    {
        var host = LevelHost(seed, StoreAtLevel(level));
        var replay = PlayUntilKept(host, new AutoPlayer(seed));
        var recorded = ReplayOutcome.Recorded(replay);
        Assert.NotEqual(LevelResult.None, recorded.Result);
        Assert.True(recorded.Shots > 0);
        Assert.Equal(recorded, PlayBack(replay));
    }

    [Fact]
    public void ALevelEnteredFromTheAquariumMidSessionReplaysToTheSameOutcome()
    {
        var host = LevelHost(7, StoreAtLevel(2));
        var player = new AutoPlayer(7);
        var first = PlayUntilKept(host, player);
        ReplayFile second = null;
        for (int i = 0; i < 60 * 60 * 8 && second == null; i++)
        {
            player.Drive(host);
            host.Step();
            host.Engine.MakeCurrent();
            if (ReplayRecorder.instance.Last != first) second = ReplayRecorder.instance.Last;
        }
        Assert.NotNull(second);
        Assert.Equal(ReplayOutcome.Recorded(second), PlayBack(second));
    }
}
