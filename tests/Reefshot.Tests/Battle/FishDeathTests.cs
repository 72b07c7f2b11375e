/*
 * Kills fishes with SubHealth or bullets and follows what comes after. The state change and the
 * pay-out happen inside the lethal call, so tests read them without a step; the trip, the shrink
 * and the return to the pool need the host to run. FishHooks stands between the fish and the rest
 * of the game, and the tests fill its delegates with lists to see who was told and how much. The
 * balance is read before each kill, since the assertions compare against it.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>A fish at zero health: leaving the live layer, the trip to the collector, the pay-out by scene and the return to the pool.</summary>
public class FishDeathTests
{
    static readonly Vector2 Propeller = new(0f, -3.5f);

    [Fact]
    public void AKilledFishIsDrawnToItsPropellerAndReturnsToItsPool()
    {
        var host = Quiet();
        // The collector's position comes through this hook. It must be set before the kill,
        // because the trip starts there.
        FishHooks.propellerOf = _ => Propeller;
        var hunted = new List<Fishes.FishType>();
        FishHooks.onFishHunter = hunted.Add;
        var fish = StillFish(Ray, new Vector2(3f, 0f));
        int left = 0;
        fish.onDestroy += _ => left++;

        fish.SubHealth(fish.health, 0);
        Assert.True(fish.IsDying);
        Assert.Equal(GameLayers.FishDeath, fish.GameObject.Layer);
        Assert.Same(Spawner.fishRegionDead, fish.Transform.Parent);
        Assert.True(fish.anim.GetBool("dead"));
        Assert.Equal(0, LiveCount()); // a dying fish is no longer on screen for the spawner

        // The fish travels at 3 units a second: about 4.61 units take 1.54 seconds. The shrink
        // begins at 90 percent of that, near 1.38, so the first check at 1.33 sees full size and
        // the second at 1.53 sees a smaller fish almost at the collector.
        float distance = Vector2.Distance(new Vector2(3f, 0f), Propeller);
        float moveTime = distance / 3f;
        host.RunSeconds(moveTime * 0.9f - 0.05f);
        Assert.Equal(1f, fish.Transform.LocalScale.Y, 3); // the shrink waits
        Assert.Empty(hunted);
        host.RunSeconds(0.2f);
        Assert.True(Vector2.Distance(fish.Transform.Position, Propeller) < 0.05f);
        Assert.True(fish.Transform.LocalScale.Y < 1f);
        host.RunSeconds(1f);

        // The leaving event and the hunter hook fire at the end of the trip, once each, and not at
        // the moment of the kill.
        Assert.Equal(1, left);
        Assert.Equal(new[] { Ray }, hunted);
        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Equal(1, Spawner.multiPooler.PooledCount((int)Ray));
        // reset for the next swim
        Assert.False(fish.IsDying);
        Assert.Equal(GameLayers.Fish, fish.GameObject.Layer);
        Assert.Equal(fish.health, fish.currentHealth);
        Assert.False(fish.anim.GetBool("dead"));
        // A tween left running would go on moving or scaling the fish while it lies in the pool or
        // after its next release.
        Assert.False(Tweens.IsTweening(fish.GameObject));
    }

    /// <summary>
    /// The propellerOf hook is left unset here. The fish still has to shrink and leave, without
    /// waiting for a trip.
    /// </summary>
    [Fact]
    public void WithNoCollectorTheFishShrinksWhereItDied()
    {
        var host = Quiet();
        var fish = StillFish(Red, new Vector2(2f, 1f));
        fish.SubHealth(1000f, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector2(2f, 1f), fish.Transform.Position);
        host.RunSeconds(0.6f);
        Assert.False(fish.GameObject.ActiveSelf);
    }

    [Fact]
    public void FreePlayCreditsTheBalanceCountsTheKillAndFeedsMissionsPowerAndPopup()
    {
        var host = Quiet(Const.OFFLINE_SCENE);
        var gold = new List<int>();
        var power = new List<int>();
        var popups = new List<Fish>();
        var level = new List<Fishes.FishType>();
        FishHooks.onGoldHunter = gold.Add;
        FishHooks.onPowerScore = power.Add;
        FishHooks.onScorePopup = popups.Add;
        FishHooks.onLevelKill = (t, _) => level.Add(t);
        int balance = CurrencyController.GetBalance();
        var fish = StillFish(Shark, Vector2.Zero);
        fish.SubHealth(1000f, 0);
        // A Shark costs 38, and the same amount reaches the balance, the gold hook and the power
        // hook. The level hook must stay silent in this scene.
        Assert.Equal(balance + 38, CurrencyController.GetBalance());
        Assert.Equal(1, Fishes.GetNumOfKilledFish(Shark));
        Assert.Equal(new[] { 38 }, gold);
        Assert.Equal(new[] { 38 }, power);
        Assert.Equal(new[] { fish }, popups);
        Assert.Empty(level);
    }

    [Fact]
    public void TheLevelAddsTheCostToItsBudgetInsteadOfTheBalance()
    {
        var host = Quiet(Const.MAIN_SCENE);
        var kills = new List<(Fishes.FishType, int)>();
        var power = new List<int>();
        FishHooks.onLevelKill = (t, c) => kills.Add((t, c));
        FishHooks.onPowerScore = power.Add;
        int balance = CurrencyController.GetBalance();
        StillFish(Puffer, Vector2.Zero).SubHealth(1000f, 0);
        // The cost goes out through the level hook, and the balance stays as it was. The kill is
        // still counted, as in free play.
        Assert.Equal(new[] { (Puffer, 14) }, kills);
        Assert.Equal(new[] { 14 }, power);
        Assert.Equal(1, Fishes.GetNumOfKilledFish(Puffer));
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void InTheArenaTheOwnSeatGetsDoubleAndTheBalanceToo()
    {
        var host = Quiet(Const.ONLINE_SCENE);
        var seats = new List<(int, int)>();
        var popups = new List<int>();
        var gold = new List<int>();
        // Seat 2 is the player's own, and the killing hit below carries that seat number.
        FishHooks.isMine = seat => seat == 2;
        FishHooks.onSeatCoins = (seat, coins) => seats.Add((seat, coins));
        FishHooks.onScorePopup = f => popups.Add(f.cost);
        FishHooks.onGoldHunter = gold.Add;
        int balance = CurrencyController.GetBalance();
        var fish = StillFish(HammerShark, Vector2.Zero);
        fish.SubHealth(10_000f, 2);
        Assert.Equal(new[] { (2, 90) }, seats);
        Assert.Equal(balance + 90, CurrencyController.GetBalance());
        // The popup reads the fish's cost field, so the doubling from 45 to 90 is written to the
        // fish itself. That is why the reset has to restore it before the fish swims again.
        Assert.Equal(new[] { 90 }, popups);
        Assert.Empty(gold);
        Assert.Equal(0, Fishes.GetNumOfKilledFish(HammerShark));
        host.RunSeconds(2f);
        Assert.Equal(45, fish.cost); // restored with the reset
    }

    [Fact]
    public void ABotsKillPaysItsSeatUpToFifteenPercentMoreAndNotTheBalance()
    {
        var host = Quiet(Const.ONLINE_SCENE, seed: 11);
        var paid = new List<int>();
        FishHooks.onSeatCoins = (seat, coins) => { Assert.Equal(1, seat); paid.Add(coins); };
        int balance = CurrencyController.GetBalance();
        // Forty kills on a grid of eight by five give enough draws to see the bonus vary. With a
        // cost of 36 the pay runs from 36 to 41, as 41.4 is cut.
        for (int i = 0; i < 40; i++) StillFish(Octopus, new Vector2(i % 8 - 4f, i / 8 - 2f)).SubHealth(10_000f, 1);
        Assert.Equal(40, paid.Count);
        Assert.All(paid, coins => Assert.InRange(coins, 36, (int)(36 * 1.15f)));
        Assert.True(paid.Distinct().Count() > 1);
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void TwoLethalHitsInOneStepKillAndPayOnce()
    {
        var host = Quiet(Const.OFFLINE_SCENE);
        int balance = CurrencyController.GetBalance();
        var fish = StillFish(Yellow, Vector2.Zero);
        int left = 0;
        fish.onDestroy += _ => left++;
        // Either bullet alone would kill the Yellow. The first to land makes the fish dying and
        // the other then passes through it, so just one bullet is destroyed and the cost of 2 is
        // paid once.
        var first = FakeBullet.At(new Vector2(-0.1f, 0f), 100);
        var second = FakeBullet.At(new Vector2(0.1f, 0f), 100);
        host.Step();
        Assert.Equal(balance + 2, CurrencyController.GetBalance());
        Assert.Equal(1, Fishes.GetNumOfKilledFish(Yellow));
        Assert.Equal(1, first.destroyCount + second.destroyCount);
        host.RunSeconds(2f);
        Assert.Equal(1, left);
        Assert.Equal(1, Spawner.multiPooler.PooledCount((int)Yellow));
    }
}
