using System.Numerics;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>Gathering the tank's coins: the collect-all button, a sweep of the held pointer, and coins lying over fishes.</summary>
public class TankCollectAllTests
{
    static readonly string[] Species = { "Yellow", "Red", "Clown", "Shark", "Mermaid", "Turtle", "Jelly", "Ray" };

    static TankKit FullFloor() => new(TankKit.FishList(Species.Select(s => (s, 0L)).ToArray()), level: 50);

    /// <summary>The coins stand still where they are put: no settling, no pop.</summary>
    static void Lay(Coin coin, Vector2 at)
    {
        Tweens.Kill(coin.Transform);
        coin.Transform.Position = at;
        coin.Transform.LocalScale = new Vector2(FishTank.CoinScale(coin.Cost));
    }

    /// <summary>The bar's button, shown or not.</summary>
    static GameObject CollectButton() => GameObject.Find("CollectAll").Transform.Find(FishTank.COLLECT_ALL_BUTTON).GameObject;

    [Fact]
    public void CollectAllCreditsEveryCoinOnceAndTheLedgerAddsUp()
    {
        var kit = FullFloor();
        var tank = TankKit.Tank;
        var coins = kit.Coins();
        Assert.Equal(Species.Length, coins.Count);
        int worth = coins.Sum(c => c.Cost);
        Assert.Equal(Species.Sum(s => Fishes.GetSpawnMoneyCost(Enum.Parse<Fishes.FishType>(s))), worth);
        var ledger = new PlayLedger();
        kit.Host.Step();
        var button = CollectButton();
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal("+" + worth, button.Transform.Find("Value").GameObject.GetComponent<Label>().Text);

        kit.Press(FishTank.COLLECT_ALL_BUTTON);
        Assert.All(coins, c => Assert.True(c.IsCollecting() || c.IsDestroyed));
        Assert.Equal(ledger.StartBalance + worth, CurrencyController.GetBalance());
        Assert.All(tank.listFishInfos, f =>
        {
            Assert.False(f.isSpawned);
            Assert.InRange(f.time, kit.Now - 1, kit.Now);
        });
        Assert.DoesNotContain("\"time\":\"0\"", kit.Stored(PrefKeys.LIST_OWN_FISHES)); // every fish's new wait stored
        kit.Host.Step();
        Assert.False(button.ActiveSelf); // nothing left to gather

        // a second gathering and the landings add nothing
        tank.CollectAllCoins();
        kit.Host.RunSeconds(4f);
        Assert.Equal(ledger.StartBalance + worth, CurrencyController.GetBalance());
        Assert.Equal(worth, ledger.Earned);
        Assert.True(ledger.Balanced);
        Assert.Empty(kit.Coins());
    }

    [Fact]
    public void TheButtonWaitsForACoinAndShowsWhatTheFloorIsWorth()
    {
        var kit = new TankKit();
        var button = CollectButton();
        Assert.False(button.ActiveSelf);
        TankKit.Tank.CollectAllCoins(); // nothing on the floor: nothing happens
        TankKit.Tank.AddNewFish(Fishes.FishType.Red);
        kit.Host.RunSeconds(Fishes.GetSpawnMoneyTime(Fishes.FishType.Red) + 2);
        Assert.True(button.ActiveSelf);
        Assert.Equal("+3", button.Transform.Find("Value").GameObject.GetComponent<Label>().Text);
    }

    [Fact]
    public void TheKeysReachCollectAllToo()
    {
        var kit = FullFloor();
        int before = CurrencyController.GetBalance(), worth = kit.Coins().Sum(c => c.Cost);
        kit.Host.Step();
        Keys.KeyKit.TabTo(kit.Host, FishTank.COLLECT_ALL_BUTTON);
        Keys.KeyKit.Enter(kit.Host);
        Assert.Empty(kit.Coins());
        Assert.Equal(before + worth, CurrencyController.GetBalance());
    }

    /// <summary>A sweep whose frames jump over coins still picks up every coin along its way, and none off it.</summary>
    [Fact]
    public void OneSweepOfTheHeldPointerGathersEveryCoinItPasses()
    {
        var kit = FullFloor();
        var coins = kit.Coins().OrderBy(c => c.FishIndex).ToList();
        var off = coins[^1];
        for (int i = 0; i < coins.Count - 1; i++) Lay(coins[i], new Vector2(-4.5f + 1.5f * i, -1.2f));
        Lay(off, new Vector2(0f, 1.5f));
        kit.Host.Step();
        var ledger = new PlayLedger();
        int along = coins.Take(coins.Count - 1).Sum(c => c.Cost);

        // three frames from one end of the row to the other: each step leaps past two or three coins
        kit.Host.PointerDown(TankKit.Screen(new Vector2(-5.5f, -1.2f)));
        kit.Host.Step();
        kit.Host.PointerDown(TankKit.Screen(new Vector2(-1f, -1.25f)));
        kit.Host.Step();
        kit.Host.PointerDown(TankKit.Screen(new Vector2(5.5f, -1.15f)));
        kit.Host.Step();
        kit.Host.PointerUp();
        kit.Host.Step();

        Assert.All(coins.Take(coins.Count - 1), c => Assert.True(c.IsCollecting() || c.IsDestroyed));
        Assert.False(off.IsCollecting());
        kit.Host.RunSeconds(4f);
        Assert.Equal(along, ledger.Earned);
        Assert.Equal(ledger.StartBalance + along, CurrencyController.GetBalance());
        Assert.True(ledger.Balanced);
        Assert.Single(TankKit.Tank.listFishInfos, f => f.isSpawned); // only the coin off the way still lies
    }

    /// <summary>Coins are drawn over the fishes and decorations, so a touch on a coin over either takes the coin.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinOverAFishOrADecorationIsTouchedFirst(bool decoration)
    {
        var kit = decoration
            ? new TankKit(TankKit.FishList(("Red", 0)), TankKit.DecorList(("Rock", 1f, -1.5f)))
            : new TankKit(TankKit.FishList(("Shark", 0)));
        var tank = TankKit.Tank;
        var coin = Assert.Single(kit.Coins());
        Vector2 under;
        if (decoration) under = tank.decorRegion.GetChild(0).Position + new Vector2(0f, 0.4f);
        else
        {
            var fish = tank.listFishInfos[0].fish;
            Tweens.Kill(fish.GameObject); // the shark holds still under the coin, in open water
            fish.Transform.Position = under = new Vector2(0.5f, 0.8f);
        }
        Lay(coin, under);
        kit.Host.Step();

        var hits = new List<GameObject>();
        EventSystem.Current.RaycastAll(TankKit.Screen(under), hits);
        Assert.True(hits[0].Transform.IsChildOf(coin.Transform));
        Assert.Contains(hits, h => decoration ? h.GetComponent<Decoration>() != null : h.GetComponent<Fish>() != null);

        int balance = CurrencyController.GetBalance();
        kit.Host.Click(TankKit.Screen(under));
        Assert.True(coin.IsCollecting() || coin.IsDestroyed);
        Assert.Equal(balance + coin.Cost, CurrencyController.GetBalance());
        Assert.Null(tank.selectedObject); // the fish or decoration beneath was not touched
    }
}
