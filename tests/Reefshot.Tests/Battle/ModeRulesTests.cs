/*
 * Checks ModeRules.None, which FishWaterKit.RulesOf hands to a scene without a mode of its own.
 * Each test opens the water with Quiet and holds one fish still, then harms it through SubHealth
 * or a FakeBullet. KillLog keeps what the hooks were told, so empty lists mean the kill reached
 * none of them.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>The base rules, the water where nothing is played (home, aquarium, showcases).</summary>
public class ModeRulesTests
{
    [Theory]
    [InlineData(Const.HOME_SCENE, Clown)]
    [InlineData(Const.TANK_SCENE, Shark)]
    public void AKillThereFliesOffButPaysAndCountsNothing(int scene, Fishes.FishType type)
    {
        var host = Quiet(scene);
        // Seat 0 is declared the player's and also makes the kill below, so the empty log cannot
        // be put down to a stranger's kill.
        var log = KillLog.Listen(mine: 0);
        var fish = StillFish(type, Vector2.Zero);
        Assert.Same(ModeRules.None, fish.rules);
        fish.SubHealth(100_000f, 0);
        Assert.True(fish.IsDying);
        Assert.Equal(0, log.BalanceGain);
        Assert.Empty(log.Gold);
        Assert.Empty(log.Power);
        Assert.Empty(log.LevelKills);
        Assert.Empty(log.Seats);
        Assert.Equal(0, Fishes.GetNumOfKilledFish(type));
        // Collected is read only after these four seconds, because a call made at the end of the
        // fish's trip would escape an earlier look.
        host.RunSeconds(4f);
        Assert.Empty(log.Collected);
        Assert.False(fish.GameObject.ActiveSelf);
    }

    [Fact]
    public void DamageLandsInFullAndThereIsNoCannonToPlay()
    {
        var host = Quiet(Const.HOME_SCENE);
        var fish = StillFish(Shark, Vector2.Zero);
        FakeBullet.At(Vector2.Zero, 30);
        host.Step();
        // The shark starts at 570, so one full hit of 30 leaves 540.
        Assert.Equal(540f, fish.currentHealth, 3);
        var rules = ModeRules.None;
        Assert.Equal((CannonPlay.None, false, true, false), (rules.Cannons, rules.CannonTutorial, rules.UpgradesCount, rules.SpecialRounds));
    }
}
