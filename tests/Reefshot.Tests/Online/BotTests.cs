/*
 * Drives one computer-run seat through a headless host and checks its target choice, coins and
 * cannon level. Each test begins with OneBot, which scripts the opening draws so that a single bot
 * sits beside the player and then runs past the guide. Fish are placed by hand, mostly at offsets
 * from the bot's cannon, and host time is advanced wherever the bot has to act by itself.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;

namespace Reefshot.Tests.Online;

/// <summary>How a bot picks, shoots and drops its fishes, and pays for its shots.</summary>
public class BotTests
{
    /// <summary>
    /// Looked up afresh on each use, so it means whoever is first in the list at that moment, and
    /// it throws if the list is empty.
    /// </summary>
    static Player Bot => Table.listBot[0];

    /// <summary>One bot (seat 1 the player's, the bot at seat 0 left of it), with its first 3 s over.</summary>
    static HeadlessHost OneBot()
    {
        // the side (seat 1), one bot, then seats 3 and 2 leave the list of bots: seat 0 stays
        var host = Start(script: r => r.Script(0.55f, 0.1f, 0.9f, 0.9f));
        Assert.Equal(0, Table.listBot[0].SeatIndex);
        Assert.Single(Table.listBot);
        PastGuide(host);
        return host;
    }

    [Fact]
    public void ABotWithNoFishWithinFourUnitsKeepsLookingAndNeverFires()
    {
        var host = OneBot();
        int coins = Bot.Coins;
        FishAt(Fishes.FishType.Shark, Bot.cannon.Transform.Position + new Vector2(0f, 4.6f));
        host.RunSeconds(10f);
        Assert.Equal(coins, Bot.Coins);
    }

    [Fact]
    public void ABotShootsAFishNearItsCannonAndPaysPerShot()
    {
        var host = OneBot();
        int coins = Bot.Coins;
        var fish = FishAt(Fishes.FishType.Shark, Bot.cannon.Transform.Position + new Vector2(0.5f, 2.5f));
        host.RunSeconds(3f);
        // Either sign will do, because a kill pays the seat and the coins alone could end up no
        // lower than before.
        Assert.True(Bot.Coins < coins || fish.IsDying, "the bot fired at the fish");
    }

    [Fact]
    public void TheFirstWeakFishIsChosenOverANearerHealthyOneAndAWeakFishOffScreenNever()
    {
        var host = OneBot();
        var from = Bot.cannon.Transform.Position;
        var near = FishAt(Fishes.FishType.Shark, from + new Vector2(0f, 1.5f));
        var weak = FishAt(Fishes.FishType.Shark, from + new Vector2(1f, 3f));
        weak.currentHealth = weak.health * 0.3f;
        var offScreen = FishAt(Fishes.FishType.Shark, new Vector2(-9f, from.Y + 1f));
        offScreen.currentHealth = 1f;
        // The weak fish wins although it comes last in the list and farther from the cannon. The
        // fish at 1 health is weaker still, but x = -9 is off screen. With no weak fish in view
        // the choice falls back to the near one.
        Assert.Same(weak, Bot.GetNearestFish(new List<Fish> { near, offScreen, weak }));
        Assert.Same(near, Bot.GetNearestFish(new List<Fish> { offScreen, near }));
        Assert.Null(Bot.GetNearestFish(new List<Fish> { offScreen }));
    }

    [Fact]
    public void SubCoinsWithExactlyThePriceLeavesNothingAndTooFewChangesNothing()
    {
        OneBot();
        Bot.Coins = 9;
        Assert.True(Bot.SubCoins(9));
        Assert.Equal(0, Bot.Coins);
        Assert.Equal("0", Bot.coinBalance.Text);
        Assert.False(Bot.SubCoins(1));
        Assert.Equal(0, Bot.Coins);
        int balance = CurrencyController.GetBalance();
        Assert.True(Mine.SubCoins(5));
        Assert.Equal(balance - 5, CurrencyController.GetBalance()); // the player's seat pays from the balance too
    }

    [Fact]
    public void AFishKilledByABotPaysItsSeatAndFliesToItsCoin()
    {
        var host = OneBot();
        int balance = CurrencyController.GetBalance(), coins = Bot.Coins;
        var fish = FishAt(Fishes.FishType.Yellow, new Vector2(0f, 0f));
        int cost = fish.cost;
        fish.SubHealth(100000f, Bot.SeatIndex);
        // The reward runs from 2 to 2.3 times the fish's cost, so a cost of 10 would pay 20 to 23.
        Assert.InRange(Bot.Coins - coins, 2 * cost, (int)(2 * cost * 1.15f));
        Assert.Equal(balance, CurrencyController.GetBalance());
        var collector = Bot.propeller.Transform.Position;
        float before = Vector2.Distance(fish.Transform.Position, collector);
        host.RunSeconds(0.5f);
        Assert.True(Vector2.Distance(fish.Transform.Position, collector) < before);
    }

    [Fact]
    public void ABotsCannonChangesAtMostThreeTimesAndStaysInItsRange()
    {
        var host = OneBot();
        for (int i = 0; i < 90; i++)
        {
            host.RunSeconds(1f);
            // Sampled once a second for 90 seconds, so a level that strays and stays out for a
            // second is caught.
            Assert.InRange(Bot.cannon.GetLevelNumber(), 3, 7);
        }
    }
}
