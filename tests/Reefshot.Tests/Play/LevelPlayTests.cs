/*
 * Drives the level controller through a whole campaign level and checks its state between short
 * spans of simulated time. LevelKit.Start boots the scene on a small level of 30 s and 10 coins,
 * and PastAnnouncement must run before clock, shots or kills count. From there the tests change
 * the clock and budget directly and report kills through the level's hook. The level ends by a
 * full set of targets, by time or by an empty budget; the result and banner come first and the
 * dialog about two seconds later. The waits bracket those delays, checking just before and just
 * after.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;
using FishType = Reefshot.Battle.Fishes.FishType;

namespace Reefshot.Tests.Play;

/// <summary>A campaign level from its announcement to its end: the clock, the budget, the targets and the three ends.</summary>
public class LevelPlayTests
{
    [Fact]
    public void TheAnnouncementShowsTheTargetsAndPlayStartsAfterItWithTheClockStillUntilThen()
    {
        var host = Start();
        Assert.Equal("Level 3", Level.levelText.Text);
        Assert.Equal("00:30", Level.timerText.Text);
        Assert.Equal("10", Level.coinText.Text);
        Assert.Equal(2, Level.targetFrame.ChildCount);
        Assert.Equal("x2", Level.targetFrame.GetChild(0).Find("Text").GameObject.GetComponent<Label>().Text);
        Assert.Equal(new[] { "0/2", "0/1" }, Level.targetItems.Select(Text));
        Assert.Equal(Reefshot.Content.Art.SpriteIds.FishIcon((int)FishType.Yellow),
            Level.targetItems[0].Transform.Find("Image").GameObject.GetComponent<Image>().SpriteId);

        // Three seconds fall within the announcement and the next 0.6 carry the level past it,
        // which places the start of play between the two.
        host.RunSeconds(3f);
        Assert.False(Level.IsPlaying());
        Assert.Equal(30f, Level.RemainingTime);
        Assert.Equal(Localization.Get("CatchTheseFish", 30), Level.catchFishText.Text);
        Kill(FishType.Yellow);
        Assert.Equal("0/2", Text(Level.targetItems[0])); // not counted before play

        host.RunSeconds(0.6f);
        Assert.True(Level.IsPlaying());
        host.RunSeconds(1f);
        Assert.InRange(Level.RemainingTime, 28.9f, 29.1f);
        // A little over a second of play has left slightly less than 29 s, and the clock drops the
        // fraction instead of rounding, so it reads 28.
        Assert.Equal("00:28", Level.timerText.Text);
    }

    /// <summary>
    /// Fractions are cut off, so 59.99 shows 00:59 and not 01:00, and 65.4 splits into 1 minute and
    /// 5 seconds. A time below zero shows as zero.
    /// </summary>
    [Theory]
    [InlineData(65.4f, "01:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void TheClockShowsMinutesAndSeconds(float seconds, string shown)
    {
        // Play is never started, so the clock stands still and the text can be read right after
        // the time is set, without a frame in between.
        Start();
        Level.RemainingTime = seconds;
        Assert.Equal(shown, Level.timerText.Text);
    }

    [Fact]
    public void TheClockTurnsRedForTheLastTenSeconds()
    {
        var host = Start();
        PastAnnouncement(host);
        Assert.Equal(Level.timerColor, Level.timerText.Color);
        // Running 0.3 s from 10.2 crosses the ten-second mark and leaves about 9.9, so the colour
        // changes through play and not just by setting the time.
        Level.RemainingTime = 10.2f;
        host.RunSeconds(0.3f);
        Assert.Equal(Level.hurryColor, Level.timerText.Color);
    }

    [Fact]
    public void ShotsArePaidFromTheLevelBudgetAndKillsRefillItNeverTheBalance()
    {
        var host = Start();
        int balance = CurrencyController.GetBalance();
        PastAnnouncement(host);
        // The shot costs 1, taking the budget from 10 to 9; the red fish then pays 6, giving 15.
        // The budget may thus rise above what the level began with.
        Shoot(host);
        Assert.Equal(9, Level.LevelCoin);
        Assert.Equal("9", Level.coinText.Text);
        Kill(FishType.Red, 6);
        Assert.Equal(15, Level.LevelCoin);
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheCannonDoesNotFireBeforePlayStarts()
    {
        var host = Start();
        // The pointer stays down for a full second of the announcement. Both the untouched budget
        // and the missing bullet show that no shot was fired.
        host.PointerDown(new System.Numerics.Vector2(683f, 200f));
        host.RunSeconds(1f);
        Assert.Equal(10, Level.LevelCoin);
        Assert.False(Level.HasBullet());
    }

    [Fact]
    public void KillsFillTheTargetsInOrderAndTheLastOneWinsWithOneBannerAndOneDialog()
    {
        var host = Start();
        PastAnnouncement(host);
        Kill(FishType.Yellow);
        Kill(FishType.Clown); // not a target: nothing counted
        Assert.Equal(new[] { "1/2", "0/1" }, Level.targetItems.Select(Text));
        Kill(FishType.Yellow);
        // A surplus kill neither raises the count past 2/2 nor spills over to the red target,
        // which still keeps the level open.
        Kill(FishType.Yellow); // already full
        Assert.Equal(new[] { "2/2", "0/1" }, Level.targetItems.Select(Text));
        Assert.True(Checked(Level.targetItems[0]));
        Assert.False(Checked(Level.targetItems[1]));
        Assert.True(Level.IsPlaying());

        Kill(FishType.Red);
        Assert.False(Level.IsPlaying());
        Assert.Equal(LevelResult.Complete, Level.Result);
        Assert.Equal(1, BannerCount);
        Assert.Equal("Excellent", BannerName);

        // a time-up and a dry budget after the win change nothing
        Level.RemainingTime = 0f;
        Level.LevelCoin = 0;
        // The win's dialog is due about 2 s after the last kill: absent at 1.9, present at 2.1.
        // The further 3 s would bring out a second dialog if the spent clock or budget also ended
        // the level.
        host.RunSeconds(1.9f);
        Assert.Null(Current);
        host.RunSeconds(0.2f);
        var end = Assert.IsType<EndLevelDialog>(Current);
        Assert.True(end.IsCompleted);
        host.RunSeconds(3f);
        Assert.Same(end, Current);
        Assert.Single(DialogController.instance.dialogs);
        Assert.Equal(LevelResult.Complete, Level.Result);
    }

    /// <summary>
    /// With no targets there is nothing left to fill, yet the level must not count as won when it
    /// opens; completion is judged on a kill.
    /// </summary>
    [Fact]
    public void ALevelWithoutTargetsIsCompleteAtTheFirstKill()
    {
        var host = Start("""{"coin": 50, "time": 40, "fishes": [{"type": 4, "max": 3}]}""");
        PastAnnouncement(host);
        Assert.True(Level.IsPlaying());
        Kill(FishType.Red);
        Assert.Equal(LevelResult.Complete, Level.Result);
    }

    [Fact]
    public void TimeRunningOutWaitsForTheBulletInFlightWhoseKillCanStillWin()
    {
        // The water is emptied, so the bullet meets nothing and stays in flight. The clock reaches
        // zero and 0.7 s pass in all, longer than the half second that would otherwise end the
        // level, and the result must still be open for the reported kill to win.
        var host = Start("""{"coin": 10, "time": 5, "targets": [{"type": 7, "amount": 1}], "fishes": [{"type": 7, "max": 3}]}""");
        PastAnnouncement(host);
        Shoot(host);
        Level.RemainingTime = 0.05f;
        host.RunSeconds(0.1f);
        Assert.True(Level.HasBullet());
        Assert.Equal(0f, Level.RemainingTime);
        host.RunSeconds(0.6f);
        Assert.True(Level.HasBullet());
        Assert.Equal(LevelResult.None, Level.Result);
        Assert.Equal(0, BannerCount);
        Kill(FishType.Yellow); // the bullet's fish
        Assert.Equal(LevelResult.Complete, Level.Result);
    }

    [Fact]
    public void TimeUpEndsHalfASecondAfterTheLastBulletWithItsBanner()
    {
        var host = Start();
        PastAnnouncement(host);
        Level.RemainingTime = 0.1f;
        // The clock hits zero after 0.1 s, so this point is 0.3 s past it, too early for the end.
        // The next 0.3 s make it 0.6, beyond the half-second wait.
        host.RunSeconds(0.4f);
        Assert.Equal(LevelResult.None, Level.Result);
        host.RunSeconds(0.3f);
        Assert.Equal(LevelResult.TimeUp, Level.Result);
        Assert.Equal("TimeUp", BannerName);
        host.RunSeconds(2.1f);
        var end = Assert.IsType<EndLevelDialog>(Current);
        Assert.False(end.IsCompleted);
        Assert.Equal(Localization.Get("TimeUp"), end.failedMessageTxt.Text);
    }

    /// <summary>
    /// Only a budget of exactly zero is a loss. With 1 coin left the cannon of cost 4 cannot fire,
    /// but it steps down to one the coin can pay for, so the player can go on.
    /// </summary>
    [Fact]
    public void ABudgetOfExactlyZeroEndsTheLevelButOneBelowTheShotsCostDoesNot()
    {
        // Cannon 4 selected: a shot costs 4
        var host = Start(level: 40, setup: () => Reefshot.Tests.Weapons.CannonKit.Select(4));
        PastAnnouncement(host);
        Assert.Equal(4, Cannon.instance.GetLevelNumber());
        Level.LevelCoin = 1;
        Shoot(host);
        Assert.False(Level.HasBullet());
        Assert.Equal(1, Cannon.instance.GetLevelNumber()); // stepped down to what the budget pays
        host.RunSeconds(1f);
        Assert.Equal(LevelResult.None, Level.Result);
        Assert.True(Level.IsPlaying());

        Level.LevelCoin = 0;
        // The empty budget gets the same half-second wait as the clock: undecided after 0.4 s,
        // lost after 0.6.
        host.RunSeconds(0.4f);
        Assert.Equal(LevelResult.None, Level.Result);
        host.RunSeconds(0.2f);
        Assert.Equal(LevelResult.OutOfCoin, Level.Result);
        Assert.Equal("OutOfCoin", BannerName);
        host.RunSeconds(2f);
        Assert.Equal(Localization.Get("OutOfCoin"), Assert.IsType<EndLevelDialog>(Current).failedMessageTxt.Text);
    }

    /// <summary>
    /// Both causes fall due in the same wait. Time takes precedence, and a single banner, a single
    /// dialog and one life lost, 5 to 4, show that the end ran once.
    /// </summary>
    [Fact]
    public void WhenTheTimeAndTheBudgetRunOutTogetherTheLevelEndsOnce()
    {
        var host = Start();
        PastAnnouncement(host);
        Level.LevelCoin = 0;
        Level.RemainingTime = 0.01f;
        host.RunSeconds(3f);
        Assert.Equal(LevelResult.TimeUp, Level.Result);
        Assert.Equal(1, BannerCount);
        Assert.Single(DialogController.instance.dialogs);
        Assert.Equal(4, LiveManager.GetLives());
    }

    [Fact]
    public void AKillAfterTheEndRefillsTheBudgetButCountsNoTarget()
    {
        var host = Start();
        PastAnnouncement(host);
        Level.RemainingTime = 0.01f;
        host.RunSeconds(0.6f);
        Assert.Equal(LevelResult.TimeUp, Level.Result);
        // The payment and the target count part ways after the end: the kill still adds its 3
        // coins, but the yellow target stays at 0/2.
        int coins = Level.LevelCoin;
        Kill(FishType.Yellow, 3);
        Assert.Equal(coins + 3, Level.LevelCoin);
        Assert.Equal("0/2", Text(Level.targetItems[0]));
    }

    [Fact]
    public void TheBackKeyPausesDuringPlayButNeitherItNorThePauseButtonOnceTheLevelHasEnded()
    {
        var host = Start();
        PastAnnouncement(host);
        host.Back();
        Assert.IsType<PauseDialog>(Current);
        // The time scale is read a frame after the pause opens. While it is 0 the host's own time
        // still runs, so the 2 s that follow prove the level's clock is held.
        host.Step();
        Assert.Equal(0f, Time.timeScale);
        float left = Level.RemainingTime;
        host.RunSeconds(2f);
        Assert.Equal(left, Level.RemainingTime);
        Press(host, "ResumeButton");
        RunUntilNoDialog(host);

        Kill(FishType.Yellow);
        Kill(FishType.Yellow);
        Kill(FishType.Red);
        // The level is won but its dialog is still to come. A pause opened in this gap would stop
        // time, so both ways of opening one must be ignored until the end dialog shows.
        host.Back();
        Assert.Null(Current);
        Press(host, "PauseButton");
        Assert.Null(Current);
        host.RunSeconds(2.5f);
        Assert.IsType<EndLevelDialog>(Current);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void KilledFishesFlyToTheBudgetCoin()
    {
        Start();
        // The level supplies the place killed fishes fly to, and for seat 0 it is the position of
        // the budget's coin.
        Assert.Equal(Level.propeller.Transform.Position, FishHooks.propellerOf(0));
    }

    /// <summary>
    /// Runs a shipped level with its fishes and a held pointer, to catch errors that the emptied
    /// scenes cannot show.
    /// </summary>
    [Fact]
    public void TheWholeSceneRunsWithFishesSwimmingAndTheCannonFiring()
    {
        var host = Start(levelText: null, level: 12, fishes: true);
        PastAnnouncement(host);
        host.PointerDown(new System.Numerics.Vector2(683f, 250f));
        host.RunSeconds(5f);
        host.PointerUp();
        // Kills pay back into the budget, so it may be no lower than at the start even after much
        // firing. A counted catch is therefore accepted as the other sign that the cannon worked.
        Assert.True(Level.LevelCoin < Level.info.coin || Level.targets.Sum(t => t.huntedAmount) > 0);
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
