using Reefshot.Online;
using Xunit;

namespace Reefshot.Tests.Online;

/// <summary>The round's book: the pot, who counts, and how the pot is shared when the time is up.</summary>
public class ArenaRoundTests
{
    /// <summary>Four seats at 100 a stake, each with the catches given; -1 a seat that got up after catching.</summary>
    [Theory]
    [InlineData(new[] { 50, 20, 0, 10 }, new[] { 400, 0, 0, 0 })]
    [InlineData(new[] { 30, 30, 0, 10 }, new[] { 200, 200, 0, 0 })]
    [InlineData(new[] { 30, 30, 30, 0 }, new[] { 134, 133, 133, 0 })] // the odd coin to the first in seat order
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 100, 100, 100, 100 })] // nobody caught: everyone's stake back
    [InlineData(new[] { 10, -1, 5, 0 }, new[] { 400, 0, 0, 0 })] // the best catcher got up: its stake stays, its catch does not count
    public void WhenTheTimeIsUpTheTopCatchersStillSittingShareThePot(int[] catches, int[] payouts)
    {
        var round = new ArenaRound(100, 60f, 4);
        for (int i = 0; i < 4; i++) Assert.True(round.Sit(i));
        for (int i = 0; i < 4; i++)
        {
            round.Catch(i, catches[i] < 0 ? 1000 : catches[i]);
            if (catches[i] < 0) round.Leave(i);
        }
        Assert.Equal(400, round.Pot);
        Assert.False(round.Tick(59.9f));
        Assert.True(round.Tick(0.2f));
        Assert.False(round.Tick(1f)); // ends once
        int paid = 0;
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(payouts[i], round.PayoutOf(i));
            paid += round.PayoutOf(i);
        }
        Assert.Equal(round.Pot, paid);
    }

    [Fact]
    public void ASeatTakenAgainStakesAnewAndStartsFromNothing()
    {
        var round = new ArenaRound(100, 60f, 2);
        round.Sit(0);
        round.Sit(1);
        Assert.False(round.Sit(1)); // already in
        round.Catch(1, 500);
        round.Leave(1);
        round.Catch(1, 500); // gone: counts nothing
        Assert.True(round.Sit(1));
        Assert.Equal(0, round.Score(1));
        Assert.Equal(300, round.Pot);
        Assert.Equal(3, round.StakesPaid);
        round.Catch(0, 5);
        round.Tick(60f);
        Assert.Equal(300, round.PayoutOf(0));
    }

    [Fact]
    public void AfterTheEndNothingChangesTheBook()
    {
        var round = new ArenaRound(100, 10f, 3);
        round.Sit(0);
        round.Sit(1);
        round.Catch(1, 3);
        round.Tick(10f);
        Assert.False(round.Sit(2));
        round.Catch(0, 1000);
        round.Leave(1);
        Assert.Equal(200, round.PayoutOf(1));
        Assert.Equal(0, round.Score(0));
        Assert.True(round.IsSitting(1));
        var order = new int[3];
        Assert.Equal(2, round.Ranking(order));
        Assert.Equal(new[] { 1, 0 }, order[..2]);
    }

    [Fact]
    public void BadSeatsAndAmountsChangeNothing()
    {
        var round = new ArenaRound(-5, -1f, 2);
        Assert.False(round.Sit(-1));
        Assert.False(round.Sit(2));
        round.Catch(7, 10);
        round.Catch(0, 10); // not sitting
        round.Sit(0);
        round.Catch(0, -10);
        Assert.Equal(0, round.Score(0));
        Assert.Equal(0, round.Pot);
        Assert.True(round.Tick(0f)); // no length: over at once
        Assert.Equal(0, round.PayoutOf(0));
    }

    [Fact]
    public void WithNobodySittingAtTheEndNobodyIsPaid()
    {
        var round = new ArenaRound(100, 1f, 2);
        round.Sit(0);
        round.Leave(0);
        round.Tick(1f);
        Assert.Equal(0, round.PayoutOf(0));
        Assert.Equal(0, round.Ranking(new int[2]));
    }
}
