using Reefshot.Flow;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>
/// A monkey run across every scene it reaches, restarts included, replays from its file to the same state.
/// The long runs (20 of 100,000 frames) are the bench's --monkey-replays; these are their short kin.
/// </summary>
public class MonkeyReplayTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)] // three friends on their own devices beside it
    public void AMonkeyRunReplaysToTheSameState(int seed, bool friends)
    {
        var (replay, _, _) = RecordMonkey(seed, 20_000, friends);
        var recorded = ReplayOutcome.Recorded(replay);
        Assert.Equal(recorded, PlayBack(replay));
    }
}
