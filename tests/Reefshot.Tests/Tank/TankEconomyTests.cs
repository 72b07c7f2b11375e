/*
 * Follows a coin from its drop through touch, flight and landing, and checks what each stage does
 * to the balance, the counter and the fish's record. Each test builds a TankKit from list text and
 * drives its host by frames or seconds. A stored time of 0 makes a fish drop its coin while the
 * tank loads, so tests that need a coin at once use it. Coins refer to fishes by index in
 * listFishInfos, which is why selling a fish matters to coins already lying there. The later tests
 * go through PlayGame, which gathers the coins before the level dialog opens.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Tank;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Tank;

/// <summary>The tank's coins, sales and the way out to a level.</summary>
public class TankEconomyTests
{
    [Fact]
    public void AFishWithNoStoredTimeDropsItsCoinAtOnceSomewhereInTheMiddle()
    {
        // The Shark stores 0 and the Red fish has no time at all; both must count as long overdue.
        var kit = new TankKit("{\"fishes\":[ {\"type\":\"Shark\", \"time\":\"0\"}, {\"type\":\"Red\"} ]}");
        var coins = kit.Coins();
        Assert.Equal(2, coins.Count);
        Assert.Equal(new[] { 0, 1 }, coins.Select(c => c.FishIndex).OrderBy(i => i));
        var shark = coins.Single(c => c.FishIndex == 0);
        Assert.Equal(Fishes.GetSpawnMoneyCost(Fishes.FishType.Shark), shark.Cost);
        foreach (var coin in coins)
        {
            Assert.InRange(coin.Transform.Position.X, -4f, 4f);
            Assert.InRange(coin.Transform.Position.Y, -2.5f, 2.5f);
            Assert.Equal(FishTank.COIN_TAG, coin.GameObject.Tag);
            Assert.Same(TankKit.Tank.coinRegion, coin.coinRegion);
        }
        Assert.All(TankKit.Tank.listFishInfos, f => Assert.True(f.isSpawned));
    }

    [Fact]
    public void CoinsDroppedInTheWaterComeToRestOnTheSand()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0), ("Red", 0), ("Red", 0), ("Red", 0), ("Red", 0), ("Red", 0)));
        var tank = TankKit.Tank;
        // Positions are taken before a frame is run here, so they are the drop points.
        var dropped = kit.Coins().ToDictionary(c => c, c => c.Transform.Position);
        kit.Host.RunSeconds(5f);
        foreach (var (coin, at) in dropped)
        {
            var p = coin.Transform.Position;
            Assert.Equal(at.X, p.X, 3);
            // A coin dropped above the sand sinks into the band between floor bottom and top; one
            // dropped at or below the top stays at its height.
            if (at.Y > tank.coinFloorTop) Assert.InRange(p.Y, tank.coinFloorBottom, tank.coinFloorTop);
            else Assert.Equal(at.Y, p.Y, 3);
        }
        // Without at least one drop above the sand, the loop would pass without testing a fall.
        Assert.Contains(dropped.Values, at => at.Y > tank.coinFloorTop);
    }

    /// <summary>
    /// Cost 6 gives value 3 and scale 0.8; value 30 gives the same 0.8, so size does not keep
    /// growing with worth.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.6667f)]
    [InlineData(6, 3, 0.8f)]
    [InlineData(60, 30, 0.8f)]
    public void ACoinIsWorthHalfTheFishsCostAndGrowsWithItsValue(int cost, int value, float scale)
    {
        Assert.Equal(value, cost / 2);
        Assert.Equal(scale, FishTank.CoinScale(value), 3);
    }

    [Fact]
    public void AFishWaitsItsTimeAndDropsNoSecondCoinWhileTheFirstLies()
    {
        var kit = new TankKit();
        int wait = Fishes.GetSpawnMoneyTime(Fishes.FishType.Yellow);
        Assert.Equal(240, wait);
        TankKit.Tank.AddNewFish(Fishes.FishType.Yellow);
        // At 238 of the 240 seconds the floor must still be empty.
        kit.Host.RunSeconds(wait - 2);
        Assert.Empty(kit.Coins());
        // Stepping frame by frame stops on the frame the coin appears, before the fish swims off
        // or the coin sinks, so the two positions can be compared. The limit of 200 makes a
        // missing coin fail the test instead of hanging it.
        for (int i = 0; i < 200 && kit.Coins().Count == 0; i++) kit.Host.Step();
        var coin = Assert.Single(kit.Coins());
        Assert.Equal(1, coin.Cost);
        // dropped where the fish swims now
        Assert.True(Vector2.Distance(coin.Transform.Position, TankKit.Tank.listFishInfos[0].fish.Transform.Position) < 0.2f);
        // Another 480 seconds would be time for two more coins, were the first not still lying
        // there.
        kit.Host.RunSeconds(wait * 2);
        Assert.Single(kit.Coins());
    }

    [Fact]
    public void AFishWhoseTimeIsAheadOfAClockSetBackWaitsOnlyItsOwnTimeFromNow()
    {
        var clock = new Reefshot.Platform.ManualClock { Now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Local) };
        // One day past the clock, in seconds since 1970 by local time, the same local reckoning
        // the clock uses.
        long ahead = (long)(clock.Now.AddDays(1) - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
        var kit = new TankKit(TankKit.FishList(("Yellow", ahead)), clock: clock);
        int wait = Fishes.GetSpawnMoneyTime(Fishes.FishType.Yellow);
        Assert.Empty(kit.Coins());
        // Loading pulls the future time back to now, so the coin comes after 240 seconds and not
        // after a day more.
        Assert.Equal(kit.Now, TankKit.Tank.listFishInfos[0].time);
        kit.Host.RunSeconds(wait + 2);
        Assert.Single(kit.Coins());
    }

    [Fact]
    public void CollectingTheSecondFishsCoinResetsOnlyThatFish()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0), ("Clown", 0)));
        var coins = kit.Coins();
        int balance = CurrencyController.GetBalance();
        var second = coins.Single(c => c.FishIndex == 1);
        kit.Host.Click(Play.PlayKit.ScreenCentre(second.GameObject));
        // A collected coin may be in flight or already destroyed, so either state passes.
        Assert.True(second.IsCollecting() || second.IsDestroyed);
        var records = TankKit.Tank.listFishInfos;
        Assert.True(records[0].isSpawned);
        Assert.False(records[1].isSpawned);
        Assert.InRange(records[1].time, kit.Now - 1, kit.Now);
        Assert.Equal(0, records[0].time);
        // the reset is stored at once; the value arrives with the coin
        Assert.Contains($"\"time\":\"{records[1].time}\"", kit.Stored(PrefKeys.LIST_OWN_FISHES));
        kit.Host.RunSeconds(3f);
        // Read after the flight, so this shows only the final sum;
        // ATouchedCoinIsPaidAtTheTouchAndTheCounterCountsItUpAsItLands shows that the credit is
        // made at the touch.
        Assert.Equal(balance + Fishes.GetSpawnMoneyCost(Fishes.FishType.Clown), CurrencyController.GetBalance());
    }

    [Fact]
    public void ACoinWhoseFishWasSoldIsStillPaidButResetsNobody()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0), ("Clown", 0), ("Jelly", 0)));
        var tank = TankKit.Tank;
        var jellyCoin = kit.Coins().Single(c => c.FishIndex == 2);
        var redCoin = kit.Coins().Single(c => c.FishIndex == 0);
        // Selling index 0 moves the Clown from 1 to 0 and the Jelly from 2 to 1, so coin indexes
        // must move with them.
        tank.SelectObject(tank.listFishInfos[0].fish.GameObject);
        tank.SellButtonClick();
        kit.Shown();
        kit.Press("ConfirmButton");
        // the jellyfish's coin follows its fish up the list; the red fish's coin belongs to nobody now
        Assert.Equal(1, jellyCoin.FishIndex);
        Assert.Equal(-1, redCoin.FishIndex);
        // Read after the sale, so the sale price stays out of the sum and only the Red coin's 3 is
        // added.
        int balance = CurrencyController.GetBalance();
        redCoin.CollectThisCoin();
        kit.Host.RunSeconds(3f);
        Assert.Equal(balance + 3, CurrencyController.GetBalance());
        Assert.All(tank.listFishInfos, f => Assert.True(f.isSpawned));
        // a stray index past the list is ignored outright
        tank.CoinClicked(7);
        // Two fishes are left, so 7 is out of range. Times still at 0 show that neither this call
        // nor the ownerless coin started a new wait.
        Assert.All(tank.listFishInfos, f => Assert.Equal(0, f.time));
    }

    [Theory]
    [InlineData(true, 500, 250)]
    [InlineData(false, 200, 100)]
    public void SellingGivesHalfThePriceAndClearsTheSelection(bool decoration, int price, int paid)
    {
        var kit = decoration
            ? new TankKit(decors: TankKit.DecorList(("SilverAnchor", 0f, -1f)))
            : new TankKit(TankKit.FishList(("Yellow", 0)));
        var tank = TankKit.Tank;
        var selected = decoration ? tank.decorRegion.GetChild(0).GameObject : tank.listFishInfos[0].fish.GameObject;
        Assert.Equal(price, decoration ? Decorations.GetPrice(Decorations.DecorationType.SilverAnchor) : Fishes.GetPrice(Fishes.FishType.Yellow));
        tank.SelectObject(selected);
        int balance = CurrencyController.GetBalance();
        tank.SellButtonClick();
        var question = (SellItemDialog)kit.Shown();
        Assert.Equal("+" + paid, question.priceTxt.Text);
        kit.Press("ConfirmButton");
        // Gives the confirmed sale two frames to take effect before the results are read.
        kit.Host.Run(2);
        Assert.Equal(balance + paid, CurrencyController.GetBalance());
        Assert.True(selected.IsDestroyed);
        Assert.Null(tank.selectedObject);
        Assert.False(tank.sellBtn.ActiveSelf);
        Assert.Equal("", tank.fishNameText.Text);
        Assert.Empty(decoration ? tank.listDecorationInfos.Cast<object>() : tank.listFishInfos);
    }

    [Fact]
    public void CancellingTheSaleChangesNothing()
    {
        var kit = new TankKit(TankKit.FishList(("Yellow", 0)));
        var tank = TankKit.Tank;
        tank.SelectObject(tank.listFishInfos[0].fish.GameObject);
        int balance = CurrencyController.GetBalance();
        tank.SellButtonClick();
        kit.Shown();
        kit.Press("CancelButton");
        // The dialog has to finish closing first, so that a late effect of cancelling would show
        // in the checks.
        Play.PlayKit.RunUntilNoDialog(kit.Host);
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.Single(tank.listFishInfos);
        // Unlike a completed sale, a cancelled one keeps the fish selected.
        Assert.NotNull(tank.selectedObject);
    }

    [Fact]
    public void PlayCollectsThreeCoinsATenthOfASecondApartThenOpensTheLevel()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0), ("Clown", 0), ("Puffer", 0)));
        var coins = kit.Coins();
        Assert.Equal(3, coins.Count);
        int balance = CurrencyController.GetBalance();
        int sum = coins.Sum(c => c.Cost);
        TankController.instance.PlayGame();
        double t0 = Reefshot.Platform.Time.timeAsDouble;
        // Zero means not yet seen collecting; each entry then keeps the time from PlayGame to the
        // first frame that found its coin in flight.
        var started = new double[3];
        // Ends when a dialog shows, or after 90 frames so that a dialog that never opens fails the
        // test.
        for (int i = 0; i < 90 && TankKit.Current == null; i++)
        {
            kit.Host.Step();
            for (int c = 0; c < 3; c++)
                if (started[c] == 0 && coins[c].IsCollecting()) started[c] = Reefshot.Platform.Time.timeAsDouble - t0;
        }
        // Sorted because the test does not fix which coin goes first, only the gaps between them.
        var order = started.OrderBy(t => t).ToArray();
        // A coin never seen collecting would still hold 0 and make the gaps meaningless.
        Assert.All(order, t => Assert.True(t > 0));
        // a tenth of a second apart, to the frame
        Assert.InRange(order[1] - order[0], 0.08, 0.12);
        Assert.InRange(order[2] - order[1], 0.08, 0.12);
        Assert.IsType<StartLevelDialog>(TankKit.Current);
        // The dialog follows the last coin's start by about 0.6 seconds, give or take 0.04.
        Assert.InRange(Reefshot.Platform.Time.timeAsDouble - t0 - order[2], 0.56, 0.64);
        kit.Host.RunSeconds(3f);
        Assert.Equal(balance + sum, CurrencyController.GetBalance());
        Assert.All(TankKit.Tank.listFishInfos, f => Assert.False(f.isSpawned));
        Assert.All(TankKit.Tank.listFishInfos, f => Assert.True(f.time > 0));
    }

    [Fact]
    public void ATouchedCoinIsPaidAtTheTouchAndTheCounterCountsItUpAsItLands()
    {
        var kit = new TankKit(TankKit.FishList(("Shark", 0)));
        var coin = Assert.Single(kit.Coins());
        int balance = CurrencyController.GetBalance(), value = coin.Cost;
        var counter = TankKit.Tank.coinCounter;
        kit.Host.Click(Play.PlayKit.ScreenCentre(coin.GameObject));
        Assert.Equal(balance + value, CurrencyController.GetBalance());
        // The balance already holds the coin while the counter still shows the old sum; the two
        // agree again once the coin lands.
        Assert.Equal(balance, counter.Shown);
        kit.Host.RunSeconds(3f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(balance + value, counter.Shown);
        Assert.Equal(balance + value, CurrencyController.GetBalance());
    }

    /// <summary>
    /// Two moments after the touch to leave at. As the balance was credited at the touch, the
    /// payment must not depend on the coin reaching the counter.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void LeavingHomeWhileATouchedCoinFliesLosesNothing(float after)
    {
        var kit = new TankKit(TankKit.FishList(("Shark", 0)));
        var coin = Assert.Single(kit.Coins());
        int balance = CurrencyController.GetBalance(), value = coin.Cost;
        kit.Host.Click(Play.PlayKit.ScreenCentre(coin.GameObject));
        kit.Host.RunSeconds(after);
        kit.Press("HomeButton");
        kit.Host.RunSeconds(1f);
        Assert.Equal(Const.HOME_SCENE, kit.Host.Engine.Scenes.ActiveIndex);
        Assert.Equal(balance + value, CurrencyController.GetBalance());
    }

    [Fact]
    public void PlayingAsSoonAsTheStartDialogShowsKeepsEveryCollectedCoin()
    {
        var kit = new TankKit(TankKit.FishList(("Shark", 0), ("Clown", 0), ("Puffer", 0), ("Jelly", 0)));
        int balance = CurrencyController.GetBalance(), sum = kit.Coins().Sum(c => c.Cost);
        TankController.instance.PlayGame();
        for (int i = 0; i < 120 && TankKit.Current is not StartLevelDialog; i++) kit.Host.Step();
        Assert.IsType<StartLevelDialog>(TankKit.Current);
        // Checked on the very frame the dialog is found, with no wait for landings, so all four
        // coins must be credited by then.
        Assert.Equal(balance + sum, CurrencyController.GetBalance());
    }

    [Fact]
    public void PlayWithNoCoinOpensTheLevelAtOnce()
    {
        var kit = new TankKit();
        TankController.instance.PlayGame();
        // No frame is run after PlayGame, so with an empty floor the dialog must open within the
        // call itself.
        Assert.IsType<StartLevelDialog>(TankKit.Current);
    }

    [Fact]
    public void PlayWithNoLifeLeftOffersOneAndLeavesTheCoins()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0)), lives: 0);
        TankController.instance.PlayGame();
        kit.Host.RunSeconds(1f);
        Assert.IsType<MoreLifeDialog>(TankKit.Current);
        // Being out of lives is decided before the gathering: after a full second the coin is
        // still on the floor.
        Assert.Single(kit.Coins());
    }
}
