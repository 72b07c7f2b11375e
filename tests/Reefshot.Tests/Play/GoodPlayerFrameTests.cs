/*
 * Measures that the scripted player's decisions in a busy level allocate no managed memory,
 * counting only its own calls and not the game's frames.
 */
using Reefshot.Autoplay;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;

namespace Reefshot.Tests.Play;

[Collection(AllocationCountCollection.Name)]
public class GoodPlayerFrameTests
{
    [Fact]
    public void ItsThinkingInABusyLevelAllocatesNothing()
    {
        // the boosters and the laser at hand, so their judging runs too
        var host = Start(levelText: null, level: 28, fishes: true, setup: () => Reefshot.Weapons.Power.SetScore(1100));
        var player = new AutoPlayer(5);
        // These 480 warm-up frames let first-use allocations happen before the counting starts.
        for (int i = 0; i < 60 * 8; i++)
        {
            player.Drive(host);
            host.Step();
        }
        long thinking = 0;
        for (int i = 0; i < 60 * 20; i++)
        {
            // The counter is per thread and read around Drive alone, so what Step allocates stays
            // out of the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Drive(host);
            thinking += GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step();
        }
        Assert.Equal(0, thinking);
    }
}
