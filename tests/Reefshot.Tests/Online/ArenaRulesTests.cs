using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Tests.Battle;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Online;

/// <summary>The arena's rules: what a kill pays and to whom, the damage, the species and the cannons.</summary>
public class ArenaRulesTests
{
    [Theory]
    // killer, the player's own seat (-1: nobody answers), the species; the own seat gets twice the cost and the balance too
    [InlineData(2, 2, Shark)]
    [InlineData(0, 0, Yellow)]
    [InlineData(1, 2, Shark)]       // a bot's seat: twice the cost and up to 15 % more, the balance nothing
    [InlineData(3, 0, HammerShark)]
    [InlineData(0, -1, Octopus)]    // nobody says whose seat it is: a bot's
    public void AKillPaysTwiceItsCostToTheKillersSeatAndOnlyThePlayersOwnToTheBalance(int killer, int mine, Fishes.FishType type)
    {
        var host = Quiet(Const.ONLINE_SCENE);
        var log = KillLog.Listen(mine >= 0 ? mine : null);
        int pay = 2 * Fishes.GetCost(type);
        var fish = StillFish(type, Vector2.Zero);
        fish.SubHealth(100_000f, killer);
        var (seat, coins) = Assert.Single(log.Seats);
        Assert.Equal(killer, seat);
        if (killer == mine)
        {
            Assert.Equal(pay, coins);
            Assert.Equal(pay, log.BalanceGain);
        }
        else
        {
            Assert.InRange(coins, pay, (int)(pay * ArenaRules.BOT_BONUS_MAX));
            Assert.Equal(0, log.BalanceGain);
        }
        Assert.Equal(pay, fish.cost); // what the popup and the coins in flight show
        Assert.Empty(log.Gold);
        Assert.Empty(log.Power);
        Assert.Empty(log.LevelKills);
        Assert.Equal(0, Fishes.GetNumOfKilledFish(type));
        host.RunSeconds(4f);
        Assert.Empty(log.Collected);
        Assert.Equal(pay / 2, fish.cost); // restored for the fish's next swim
    }

    [Theory]
    // Shark 570; a bullet's 30 draws 40 (× 1.35), of which 0.6 lands; a locked fish takes twice instead
    [InlineData(false, true, 30f, 546f)]
    [InlineData(true, true, 30f, 490f)]
    [InlineData(false, false, 100f, 510f)] // a bomb or a splash: 0.6 of it
    [InlineData(true, false, 100f, 370f)]
    public void BulletsDrawMoreAndHitsLandSoftly(bool locked, bool bullet, float damage, float health)
    {
        var host = Quiet(Const.ONLINE_SCENE);
        var fish = StillFish(Shark, Vector2.Zero);
        if (locked) fish.status = Fish.Status.beingLocked;
        if (bullet) FakeBullet.At(Vector2.Zero, (int)damage);
        else fish.SubHealth(damage, 0);
        host.Step();
        Assert.Equal(health, fish.currentHealth, 3);
    }

    [Fact]
    public void EverySpeciesSwimsWithTheSpecialRoundsAtATableWhereUpgradesDoNotCount()
    {
        Quiet(Const.OFFLINE_SCENE);
        var spawner = Spawner;
        var rules = new ArenaRules();
        rules.ListFish(spawner);
        Assert.Equal(Fishes.NUM_OF_FISH_TYPES, spawner.listFish.Distinct().Count());
        Assert.Equal((1.35f, 0.6f), (rules.BulletFactor, rules.DamageFactor));
        Assert.Equal((CannonPlay.Table, false, false, true), (rules.Cannons, rules.CannonTutorial, rules.UpgradesCount, rules.SpecialRounds));
    }
}
