/*
 * Lets AutoPlayer play a stocked arena in each style, then checks its ledger and the engine's
 * error count.
 */
using Reefshot.Autoplay;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;

namespace Reefshot.Tests.Online;

/// <summary>The scripted player at the arena table, both ways it plays.</summary>
public class ArenaAutoPlayerTests
{
    [Theory]
    [InlineData(PlayStyle.Good)]
    [InlineData(PlayStyle.Simple)]
    public void ItPlaysFromItsOwnSeatAndCatchesFishes(PlayStyle style)
    {
        var host = Start(fishes: true);
        var player = new AutoPlayer(7, style);
        // 3600 frames, a minute of play at 60 frames a second.
        for (int i = 0; i < 60 * 60; i++)
        {
            // Driven before the step, so its input acts in that same frame.
            player.Drive(host);
            host.Step();
        }
        Assert.True(Table.isPlaying);
        Assert.True(player.Ledger.Shots > 50, $"{player.Ledger.Shots} shots");
        Assert.True(player.Ledger.Earned > 0, "a catch paid the seat");
        Assert.True(player.Ledger.Balanced);
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
