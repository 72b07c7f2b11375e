/*
 * Checks how the level scene settles a hit or a kill, using real fish in a quiet version of the
 * scene. Fish are placed motionless and hurt directly or by a fake bullet, and a log attached
 * beforehand records where each payment and signal goes. The last test asks the rules object
 * itself about species and cannon.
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

/// <summary>The campaign level's rules: what a kill pays and to whom, the damage, the species and the cannon.</summary>
public class LevelRulesTests
{
    [Theory]
    [InlineData(Yellow, 0)]
    [InlineData(Puffer, 0)]
    [InlineData(HammerShark, 3)] // the seat does not matter: the level has one player
    public void AKillRefillsTheBudgetAndCountsForTheMissionsThePowerMeterAndTheCatalogue(Fishes.FishType type, int seat)
    {
        var host = Quiet(Const.MAIN_SCENE);
        var log = KillLog.Listen();
        int cost = Fishes.GetCost(type);
        var fish = StillFish(type, Vector2.Zero);
        // The damage far exceeds the fish's health, so one call kills it and the payments can be
        // read without running a frame.
        fish.SubHealth(100_000f, seat);
        Assert.Equal(new[] { (type, cost) }, log.LevelKills);
        Assert.Equal(new[] { cost }, log.Gold);
        Assert.Equal(new[] { cost }, log.Power);
        Assert.Equal(1, Fishes.GetNumOfKilledFish(type));
        // The level's kill goes to the budget, so no seat is credited and the player's balance
        // does not move, whichever seat is given.
        Assert.Empty(log.Seats);
        Assert.Equal(0, log.BalanceGain);
        Assert.Empty(log.Collected);
        host.RunSeconds(4f); // the trip to the collector
        Assert.Equal(new[] { type }, log.Collected);
        Assert.Equal(cost, fish.cost);
    }

    /// <summary>
    /// The shark has 570 health: 570 - 30 = 540 for a plain hit, and 570 - 2 x 30 = 510 when the
    /// lock doubles it.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 540f)] // Shark 570: full damage
    [InlineData(true, 30, 510f)]  // locked by the thunder: twice
    public void DamageLandsInFull(bool locked, int damage, float health)
    {
        var host = Quiet(Const.MAIN_SCENE);
        var fish = StillFish(Shark, Vector2.Zero);
        if (locked) fish.status = Fish.Status.beingLocked;
        FakeBullet.At(Vector2.Zero, damage);
        host.Step();
        Assert.Equal(health, fish.currentHealth, 3);
    }

    [Fact]
    public void TheLevelFileListsTheSpeciesAndThePlayerHasACannonThatAnswersTheTutorial()
    {
        Quiet(Const.MAIN_SCENE);
        var rules = new LevelRules();
        rules.ListFish(Spawner);
        var level = LevelController.LoadCurrentLevel();
        // Both lists are sorted first, so order does not matter, but a species missing, added or
        // repeated on one side alone would fail.
        Assert.Equal(level.fishes.Select(n => n.type).OrderBy(t => t), Spawner.listFish.OrderBy(t => t));
        Assert.Equal((1f, 1f), (rules.BulletFactor, rules.DamageFactor));
        Assert.Equal((CannonPlay.Player, true, true, false), (rules.Cannons, rules.CannonTutorial, rules.UpgradesCount, rules.SpecialRounds));
    }
}
