/*
 * Checks that what looks like global state (instances, event listeners, counters) belongs to the
 * engine current on the thread. Starting a host makes its engine current, and MakeCurrent switches
 * back to an earlier one, so the same static name gives different objects before and after a
 * switch. Within one engine, the last test covers how a component takes and gives up its instance
 * slot.
 */
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Each engine keeps its own single instances, listeners and counts; a new one starts with none of them.</summary>
public class GameStateTests
{
    [Fact]
    public void TwoGamesOnOneThreadEachSeeTheirOwnInstancesAndListeners()
    {
        var level = GameHosts.Start(Const.MAIN_SCENE);
        var levelGame = GameController.instance;
        int heardInLevel = 0;
        CurrencyController.onBallanceIncreased += _ => heardInLevel++;
        FishHooks.onGoldHunter += _ => heardInLevel++;

        var home = GameHosts.Start(Const.HOME_SCENE);
        Assert.Null(GameController.instance);
        Assert.NotNull(Sound.instance);
        var homeSound = Sound.instance;
        // Home is current here, so neither this credit nor the hook below may reach the level's
        // two listeners.
        CurrencyController.CreditBalance(10);
        FishHooks.onGoldHunter?.Invoke(5);
        Assert.Equal(0, heardInLevel);

        level.Engine.MakeCurrent();
        Assert.Same(levelGame, GameController.instance);
        Assert.NotSame(homeSound, Sound.instance);
        CurrencyController.CreditBalance(10);
        // Exactly 1: the credit made after switching back is heard, and the two events raised
        // under home were not queued for later.
        Assert.Equal(1, heardInLevel);
        home.Engine.MakeCurrent();
        Assert.Same(homeSound, Sound.instance);
    }

    [Fact]
    public void ANewEngineStartsWithNothingTheLastOneLeft()
    {
        GameHosts.Start(Const.OFFLINE_SCENE);
        // Leaves a count, a pending reward, a listener and a hook behind, so that each check after
        // Bare() has something to lose.
        LifetimeStats.CountShot();
        LevelRewardPour.Add(40);
        Booster.onBoosterUsed += _ => { };
        TutorialHook.isShown = _ => false;

        GameHosts.Bare();
        Assert.Null(Cannon.instance);
        Assert.Null(DialogController.instance);
        Assert.Null(Booster.onBoosterUsed);
        Assert.True(TutorialHook.IsShown(TutorialHook.TUT_FIRE)); // nobody answers: counts as shown
        Assert.Equal(0, LevelRewardPour.Pending);
        Assert.Equal(0, LifetimeStats.Shots);
    }

    [Fact]
    public void AComponentGoneClearsOnlyItsOwnSlot()
    {
        GameHosts.Start(Const.HOME_SCENE);
        var first = DialogController.instance;
        var second = new GameObject("second").AddComponent<DialogController>();
        // The newest component takes the slot even while the first is still alive.
        Assert.Same(second, DialogController.instance);
        GameObject.DestroyImmediate(first.GameObject);
        // The first no longer holds the slot, so its destruction must not empty it for the second.
        Assert.Same(second, DialogController.instance);
        GameObject.DestroyImmediate(second.GameObject);
        Assert.Null(DialogController.instance);
    }
}
