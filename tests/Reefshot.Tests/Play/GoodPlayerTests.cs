using System.Numerics;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>The good scripted player: it shoots only what the level wants, and its figures of the cannons.</summary>
public class GoodPlayerTests
{
    [Fact]
    public void WithNoWantedFishOnScreenItHoldsFire()
    {
        var host = Start(levelText: null, level: 3, fishes: true);
        var player = new AutoPlayer(5);
        PastAnnouncement(host);
        // the level now wants a species that never swims in it
        foreach (var target in Level.targets) target.type = Fishes.FishType.Mermaid;
        int heldFrames = 0;
        for (int i = 0; i < 60 * 10; i++)
        {
            AutoPlay(host, player, 1);
            if (player.Held) heldFrames++;
        }
        Assert.Equal(0, player.Campaign.Shots);
        Assert.Equal(0, heldFrames);
        Assert.Equal(0, player.Ledger.BoostersUsed);
    }

    [Fact]
    public void ItsKillsAreMostlyTheWantedSpeciesAndItWinsTheLevel()
    {
        var host = Start(levelText: null, level: 3, fishes: true);
        var good = new AutoPlayer(5);
        for (int i = 0; i < 60 * 60 && Level.Result == LevelResult.None; i++) AutoPlay(host, good, 1);
        int wanted = 0;
        foreach (var target in Level.targets) wanted += target.huntedAmount;
        // a splash now and then takes a fish beside the wanted one
        Assert.True(wanted * 4 >= good.Ledger.Kills * 3, $"{wanted} of {good.Ledger.Kills} kills were wanted");
        Assert.Equal(LevelResult.Complete, Level.Result);
    }

    [Fact]
    public void ItLocksOnlyOnWantedFishesAndPlaysOnWithTheLockSwitchedOff()
    {
        var host = Start(levelText: null, level: 3, fishes: true);
        var good = new AutoPlayer(5);
        var wantedTypes = new HashSet<Fishes.FishType>();
        foreach (var target in Level.targets) wantedTypes.Add(target.type);
        int lockedFrames = 0;
        for (int i = 0; i < 60 * 60 && Level.Result == LevelResult.None; i++)
        {
            AutoPlay(host, good, 1);
            var locked = Reefshot.Weapons.Cannon.instance.lockOn.Target;
            if (locked == null) continue;
            lockedFrames++;
            Assert.Contains(locked.fishType, wantedTypes);
        }
        Assert.True(lockedFrames > 60, $"locked for {lockedFrames} frames");
        Assert.Equal(LevelResult.Complete, Level.Result);

        // the sweep's way of playing without it: the lock switched off, the player told so
        var unlocked = Start(levelText: null, level: 3, fishes: true);
        Reefshot.Weapons.Cannon.instance.lockOn.Enabled = false;
        var plain = new AutoPlayer(5, lockOn: false);
        for (int i = 0; i < 60 * 20; i++)
        {
            AutoPlay(unlocked, plain, 1);
            Assert.Null(Reefshot.Weapons.Cannon.instance.lockOn.Target);
        }
        Assert.True(plain.Campaign.Shots > 0);
    }

    [Theory]
    [InlineData(1, 1, 11.25f)]
    [InlineData(9, 1, 51.75f)]
    [InlineData(1, 3, 12.375f)]
    [InlineData(4, 0, 25.75f)] // a locked cannon's record reads as no upgrade
    public void AMeanBulletLeansLowAndGrowsWithItsDamageUpgrade(int cannon, int damageLevel, float mean) =>
        Assert.Equal(mean, ShotMath.MeanDamage(cannon, damageLevel), 3);

    [Theory]
    [InlineData(100f, 11.25f, 9)]
    [InlineData(11.25f, 11.25f, 1)]
    [InlineData(0.5f, 50f, 1)]
    public void ShotsToKillRoundUp(float health, float damage, int shots) =>
        Assert.Equal(shots, ShotMath.ShotsToKill(health, damage));

    [Fact]
    public void TheLeadMeetsAMovingFishWhereTheBulletArrives()
    {
        var from = new Vector2(0f, -4f);
        var still = ShotMath.Intercept(from, new Vector2(3f, 0f), Vector2.Zero, 10f, out float flight);
        Assert.Equal((new Vector2(3f, 0f), 0.5f), (still, flight));
        var meet = ShotMath.Intercept(from, new Vector2(0f, 2f), new Vector2(2f, 0f), 10f, out flight);
        Assert.Equal(Vector2.Distance(meet, from) / 10f, flight, 2);
        Assert.Equal(2f * flight, meet.X, 2);
    }

    [Theory]
    [InlineData(100_000, 9)] // a rich budget feeds the dearest
    [InlineData(0, 1)] // an empty one the cheapest
    [InlineData(300, 2)]
    public void TheBudgetChoosesTheDearestCannonItCanFeed(int budget, int cannon)
    {
        GameHosts.Bare(new MemorySettingsStore());
        // 600 health still wanted, paying 40 back: Cannon 2 needs 600 / 17 × 1.5 × 2 − 40 ≈ 66 coins, Cannon 3 ≈ 79
        Assert.Equal(cannon, ShotMath.CannonForBudget(budget, 600f, 40f, budget > 1000 ? 9 : 2));
    }

    [Theory]
    [InlineData(20f, 1000, 1)] // a weak fish: two shots of the cheapest
    [InlineData(270f, 1000, 6)] // a tough one: the cheapest kill in eight shots (Cannon 6, 8 × 6 = 48 coins)
    [InlineData(270f, 30, 1)] // a seat that cannot pay a quick kill takes the quickest it can
    [InlineData(270f, 20, 0)] // nor even a slow one: no change
    public void AtTheTableTheFishAndTheSeatsCoinsChooseTheCannon(float health, int coins, int cannon) =>
        Assert.Equal(cannon, ShotMath.CheapestKill(health, coins, 9));
}
