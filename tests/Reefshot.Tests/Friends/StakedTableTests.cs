using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Tests.Online;
using Xunit;
using static Reefshot.Tests.Friends.FriendKit;

namespace Reefshot.Tests.Friends;

/// <summary>A friend at a table whose stake bought a round plays outside the round: their purse takes no stake and no pot.</summary>
public class StakedTableTests
{
    [Fact]
    public void AFriendStakesNothingTheirCatchesCountForNoRoundAndNoPotPaysThem()
    {
        var host = StakeRoundTests.StakedTable(500, 5000, out _);
        var table = OnlineController.instance;
        Assert.True(table.round.IsPlaying);
        int pot = table.round.Round.Pot;
        PressFire(host, InputDevice.KeysRight);
        int seat = SeatOf(InputDevice.KeysRight);
        Assert.True(seat >= 0);
        Assert.False(table.round.Round.IsSitting(seat));
        Assert.Equal(pot, table.round.Round.Pot); // a bot that made way left its stake behind; the friend added none
        Assert.Equal(GuestPurses.STAKE, Table.seats.CoinsOf(seat));

        var fish = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        fish.SetCurrentHealth(0f, seat);
        host.Step();
        Assert.Equal(0, table.round.Round.Score(seat));
        Assert.True(SessionTallies.instance.Of(InputDevice.KeysRight).Won > 0);

        for (int frame = 0; frame < 20_000 && !table.round.Round.IsOver; frame++) host.Step();
        Assert.True(table.round.Round.IsOver);
        Assert.Equal(0, table.round.Round.PayoutOf(seat));
        Assert.Equal(0, FriendLedger.Drift(InputDevice.KeysRight));
    }
}
