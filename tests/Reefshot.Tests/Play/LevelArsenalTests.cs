/*
 * Tests boosters, the power meter and the laser tutorial inside a level, where most of it depends
 * on the level being in play. PastAnnouncement brings a started level to that state, and killing
 * all its targets ends it. The tutorial is watched through replaceable static hooks, which the
 * tests set before they raise the score. A longer run at the end lets the scripted player use the
 * same boosters and laser by itself.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;

namespace Reefshot.Tests.Play;

/// <summary>The boosters and the power meter in the level scene, where play must be running.</summary>
public class LevelArsenalTests
{
    static void DragToWater(HeadlessHost host, Booster booster)
    {
        // The pointer works in screen positions, so the booster's world position is converted
        // first.
        var from = Camera.ViewOf(Engine.Current).WorldToScreen(booster.Transform.Position);
        host.PointerDown(from);
        // A frame after each pointer change lets the game see press, move and release as separate
        // events.
        host.Step();
        host.PointerAt(new Vector2(683f, 300f));
        host.Step();
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void ALevelNotStartedTakesNoBoosterAndAPlayingOneDoes()
    {
        var host = Start();
        var bar = BoosterController.instance;
        Assert.False(Level.IsPlaying());
        DragToWater(host, bar.thunder);
        // The refused drag leaves both boosters in stock; the same drag after the announcement
        // takes one, 2 − 1 = 1, and the label follows.
        Assert.Equal((2, false), (Booster.GetBoosterCount(Booster.ELECTRIC), bar.thunder.IsUsing));
        PastAnnouncement(host);
        DragToWater(host, bar.thunder);
        Assert.Equal((1, "1"), (Booster.GetBoosterCount(Booster.ELECTRIC), bar.thunder.countTxt.Text));
    }

    [Fact]
    public void TheLaserTutorialWaitsForTheOpenOneToCloseAndIsOfferedOnce()
    {
        var host = Start();
        PastAnnouncement(host);
        var opened = new List<string>();
        bool otherOpen = true;
        TutorialHook.isShown = id => opened.Contains(id);
        // The hook reads the local variable at each call, so changing it later is enough to tell
        // the game that the other tutorial has closed.
        TutorialHook.isAnyOpen = () => otherOpen;
        TutorialHook.open = opened.Add;
        Power.instance.AddScore(1200);
        FishHooks.onPowerScore(30); // more kills while full start no second offer
        // The offer has to outlast this wait without opening, since another tutorial is still
        // open.
        host.RunSeconds(2.5f);
        Assert.Empty(opened);
        otherOpen = false;
        host.RunSeconds(1f);
        Assert.Equal(new[] { TutorialHook.TUT_LASER }, opened);
        // Three more seconds with the meter still full show that the offer is not repeated.
        host.RunSeconds(3f);
        Assert.Single(opened);
    }

    [Fact]
    public void ALaserTutorialAlreadyShownIsNotOfferedAgain()
    {
        var host = Start();
        PastAnnouncement(host);
        var opened = new List<string>();
        TutorialHook.isShown = _ => true;
        TutorialHook.open = opened.Add;
        Power.instance.AddScore(1250);
        host.RunSeconds(2f);
        Assert.Empty(opened);
    }

    [Fact]
    public void TouchingTheMeterClosesTheOpenLaserTutorial()
    {
        var host = Start();
        PastAnnouncement(host);
        int closed = 0;
        // Only the laser tutorial is reported as open, so the single close counted below belongs
        // to it.
        TutorialHook.isOpen = id => id == TutorialHook.TUT_LASER;
        TutorialHook.close = () => closed++;
        Power.instance.AddScore(1200);
        Power.instance.OnPowerClick();
        Assert.Equal((1, true), (closed, Cannon.instance.powerActive));
    }

    [Fact]
    public void AFullMeterTakesNoTouchOnceTheLevelHasEnded()
    {
        var host = Start();
        PastAnnouncement(host);
        Power.instance.AddScore(1200);
        // Kills each target species as often as the level asks, which completes it with the meter
        // still full.
        foreach (var target in Level.targets)
            for (int i = 0; i < target.amount; i++) Kill(target.type);
        Assert.True(Level.HasEnded);
        Play.PlayKit.Press(host, "PowerMeter");
        // The meter stays lit but the touch does not arm the cannon, and the score is not spent.
        Assert.Equal((true, false), (Power.instance.IsOn(), Cannon.instance.powerActive));
        Assert.True(Power.GetScore() >= 1200); // kept for the next level
    }
}

/// <summary>The scripted player's hand for the boosters and the laser.</summary>
public class BoosterHandTests
{
    [Theory]
    [InlineData(Reefshot.Autoplay.PlayStyle.Good)]
    [InlineData(Reefshot.Autoplay.PlayStyle.Simple)]
    public void TheScriptedPlayerDropsBoostersAndFiresTheLaserInALevel(Reefshot.Autoplay.PlayStyle style)
    {
        // The score is set before the level starts, so the run need not fill the meter from zero
        // to fire a laser.
        var host = Start(levelText: null, level: 3, fishes: true, setup: () => Power.SetScore(1150));
        var player = new Reefshot.Autoplay.AutoPlayer(5, style);
        for (int i = 0; i < 60 * 45; i++)
        {
            player.Drive(host);
            host.Step();
        }
        Assert.True(player.Ledger.BoostersUsed >= 1, $"{player.Ledger.BoostersUsed} boosters");
        Assert.True(player.Ledger.LasersFired >= 1, $"{player.Ledger.LasersFired} lasers");
        // Ties the player's own count to the stock: with two boosters used, for instance, 6 − 2 =
        // 4 must remain across the three kinds.
        Assert.Equal(6 - player.Ledger.BoostersUsed, Booster.GetBoosterCount(Booster.BOMB) + Booster.GetBoosterCount(Booster.FOOD) + Booster.GetBoosterCount(Booster.ELECTRIC));
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
