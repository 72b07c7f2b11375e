/*
 * Kills one shark for a bot and one for the player, and compares what CatchPayout shows. The seat
 * index given to SetCurrentHealth decides whose catch it is.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Online;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Online;

/// <summary>At the table every seat's catches fly to that seat's coin; only the player's own big catch flourishes.</summary>
public class ArenaCatchTests
{
    [Fact]
    public void ABotsCatchFliesToItsSeatAndTheFlourishIsOnlyForThePlayersOwn()
    {
        var host = Start();
        PastGuide(host);
        var payout = GameObject.FindObjectOfType<CatchPayout>();
        int mine = Mine.SeatIndex;
        Player bot = null;
        // Keeps the last seated bot found; any bot would do.
        foreach (var p in Table.players) if (p.isInGame && p != Mine) bot = p;
        Assert.NotNull(bot);

        var shark = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        shark.SetCurrentHealth(0f, bot.SeatIndex);
        // Read without a step between: the payout takes off within the SetCurrentHealth call.
        Assert.True(payout.Flying > 0);
        Assert.False(payout.flourish.RibbonShowing);
        host.RunSeconds(2.5f);
        // The first payout has landed, so the second catch starts with nothing in flight.
        Assert.Equal(0, payout.Flying);

        var other = FishAt(Fishes.FishType.Shark, new Vector2(1f, 1f));
        host.Step();
        other.SetCurrentHealth(0f, mine);
        host.Step();
        Assert.True(payout.flourish.RibbonShowing);
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
