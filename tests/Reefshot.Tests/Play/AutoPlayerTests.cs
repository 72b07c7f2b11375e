/*
 * Drives the scripted player through a headless game and judges it by its ledger and the state it
 * leaves behind. PlayKit starts a scene, AutoPlay advances host and player together by a number of
 * frames, and the asserts follow. Where a test samples or tracks a peak, it advances one frame per
 * loop turn, because a check at the end would miss what happened between.
 */
using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>The scripted player: what it does on each screen and the book it keeps.</summary>
public class AutoPlayerTests
{
    [Fact]
    public void ItOpensFreePlayAndFiresAtFishesWithTheCannonChangingNowAndThen()
    {
        var host = Start(Const.HOME_SCENE);
        var player = new AutoPlayer(3);
        AutoPlay(host, player, 120);
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        var levels = new HashSet<int>();
        int held = 0;
        for (int i = 0; i < 60 * 60; i++)
        {
            AutoPlay(host, player, 1);
            if (player.Held) held++;
            levels.Add(Cannon.instance.GetLevelNumber());
        }
        // The bound is 2700 of 3600 frames, so the player may let go for up to a quarter of the
        // run.
        Assert.True(held > 60 * 60 * 3 / 4, $"the pointer was held {held} frames of {60 * 60}");
        Assert.True(player.Ledger.Shots > 100);
        Assert.True(levels.Count > 1, "the cannon changed");
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void ItTakesTheTopUpAndResumesFromAPause()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 0, fishes: true);
        var player = new AutoPlayer(3);
        // With a balance of zero the shots must be paid from the bonus, which has to be taken
        // exactly once.
        AutoPlay(host, player, 600);
        Assert.Equal(1, Quorvel.Utils.GetNumOfBonusToday());
        Assert.True(player.Ledger.Earned >= Const.BONUS_COIN);
        Assert.True(player.Ledger.Shots > 0, "it went on shooting with the coins");

        OfflineController.instance.PauseGame();
        AutoPlay(host, player, 120);
        Assert.Null(Current);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ASoakKeepsItsBookAndItsObjects()
    {
        var host = Start(Const.HOME_SCENE);
        var player = new AutoPlayer(11);
        AutoPlay(host, player, 1200);
        // The baseline is read after 1200 frames, so objects made while entering free play don't
        // count as growth.
        int early = host.Engine.LiveObjectCount, most = early;
        for (int i = 0; i < 12_000; i++)
        {
            AutoPlay(host, player, 1);
            most = Math.Max(most, host.Engine.LiveObjectCount);
        }
        var book = player.Ledger;
        Assert.True(book.Balanced, $"{book.StartBalance} + {book.Earned} - {book.Spent} != {book.Balance}");
        Assert.True(book.Kills > 0);
        Assert.True(most < early + 60, $"live objects grew from {early} to {most}");
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
