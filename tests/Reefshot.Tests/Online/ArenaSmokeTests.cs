/*
 * Runs the arena with fish through a minute of the pointer held above the player's own seat and
 * checks the table still plays.
 */
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;

namespace Reefshot.Tests.Online;

public class ArenaSmokeTests
{
    [Fact]
    public void TheTableSeatsAndPlaysAMinute()
    {
        var host = Start(fishes: true);
        Assert.NotNull(Table);
        Assert.InRange(Seated(), 2, 4);
        PastGuide(host);
        host.PointerDown(WaterAbove(Mine));
        host.RunSeconds(60f);
        host.PointerUp();
        host.RunSeconds(1f);
        Assert.True(Table.isPlaying);
    }
}
