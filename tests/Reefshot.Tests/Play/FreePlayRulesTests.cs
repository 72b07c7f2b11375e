/*
 * Exercises free play's rules in two ways: through a running scene, where a motionless fish is
 * hurt directly and a log gathers what its death reports, and on a bare FreePlayRules object whose
 * fish list and factors are read. The log is set listening before the hit, so that the kill's
 * reports reach it. The rewards are checked straight after the hit, with no frame in between, and
 * the catalogue's entry some seconds later.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Tests.Battle;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Play;

/// <summary>Free play's rules: what a kill pays and to whom, the damage, the species and the cannon.</summary>
public class FreePlayRulesTests
{
    [Theory]
    [InlineData(Clown)]
    [InlineData(Shark)]
    [InlineData(Mermaid)]
    public void AKillCreditsTheBalanceAndCountsForTheMissionsThePowerMeterAndTheCatalogue(Fishes.FishType type)
    {
        var host = Quiet(Const.OFFLINE_SCENE);
        var log = KillLog.Listen();
        int cost = Fishes.GetCost(type);
        var fish = StillFish(type, Vector2.Zero);
        // One blow is enough to kill each of these species, so the test needs neither a cannon nor
        // a bullet's flight.
        fish.SubHealth(100_000f, 0);
        Assert.Equal(cost, log.BalanceGain);
        Assert.Equal(new[] { cost }, log.Gold);
        Assert.Equal(new[] { cost }, log.Power);
        Assert.Equal(1, Fishes.GetNumOfKilledFish(type));
        Assert.Empty(log.LevelKills);
        Assert.Empty(log.Seats);
        // The catalogue hears of the fish later than the balance may, hence the four seconds
        // before its check.
        host.RunSeconds(4f);
        Assert.Equal(new[] { type }, log.Collected);
        Assert.Equal(cost, fish.cost);
    }

    [Theory]
    [InlineData(false, 100f, 470f)] // Shark 570: full damage
    [InlineData(true, 100f, 370f)]  // locked: twice
    public void DamageLandsInFull(bool locked, float damage, float health)
    {
        var host = Quiet(Const.OFFLINE_SCENE);
        var fish = StillFish(Shark, Vector2.Zero);
        if (locked) fish.status = Fish.Status.beingLocked;
        fish.SubHealth(damage, 0);
        Assert.Equal(health, fish.currentHealth, 3);
    }

    [Fact]
    public void EverySpeciesSwimsWithTheSpecialRoundsAndThePlayerHasACannon()
    {
        Quiet(Const.OFFLINE_SCENE);
        var spawner = Spawner;
        var rules = new FreePlayRules();
        rules.ListFish(spawner);
        // Counting distinct entries keeps a species listed twice from hiding one that is missing.
        Assert.Equal(Fishes.NUM_OF_FISH_TYPES, spawner.listFish.Distinct().Count());
        Assert.Equal((1f, 1f), (rules.BulletFactor, rules.DamageFactor));
        Assert.Equal((CannonPlay.Player, false, true, true), (rules.Cannons, rules.CannonTutorial, rules.UpgradesCount, rules.SpecialRounds));
    }
}
