/*
 * Checks the figures a level collects while it is played and the way its end dialog words them.
 * Tests start a level through LevelKit, get past the announcement, shoot or set the budget as
 * needed, then call EndOf, which wins or loses and returns the dialog. The accuracy rule is also
 * tested alone on a bare tally.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>How a level went, as its end dialog tells it: shots, hits, catches, time and budget left, and what the next level opens.</summary>
public class LevelTallyTests
{
    /// <summary>
    /// Ends the level either way and waits long enough for the slower one, the loss, which has a
    /// check delay before the dialog's. Play must already have started, as this does not skip the
    /// announcement. Each reported kill pays 1 coin.
    /// </summary>
    static EndLevelDialog EndOf(HeadlessHost host, bool win)
    {
        if (win)
            foreach (var target in Level.targets)
                for (int i = 0; i < target.amount; i++) Kill(target.type);
        else Level.RemainingTime = 0.01f;
        host.RunSeconds(GameController.END_CHECK_DELAY + GameController.END_DIALOG_DELAY + 0.1f);
        return Assert.IsType<EndLevelDialog>(Shown(host));
    }

    [Fact]
    public void ShotsThatStrikeAFishCountAsHitsAndTheEndDialogShowsTheFigures()
    {
        var host = Start(fishes: true);
        PastAnnouncement(host);
        var aim = Camera.ViewOf(Engine.Current).ScreenToWorld(new Vector2(683f, 200f));
        // The shark stands exactly where Shoot aims and outlives three shots, so each one strikes
        // and the shark adds no catch. The three catches come from the kills reported by EndOf.
        var target = Reefshot.Tests.Battle.FishWaterKit.StillFish(Fishes.FishType.Shark, aim);
        for (int i = 0; i < 3; i++) Shoot(host);
        host.RunSeconds(1f);
        // Read before the win, because the three kills then add a coin each, and the dialog must
        // show the budget after them.
        int afterShots = Level.LevelCoin;
        Assert.False(target.IsDying);
        Assert.Equal((3, 3), (Level.tally.shots, Level.tally.hits));

        var end = EndOf(host, win: true);
        Assert.Equal("3", end.shotsTxt.Text);
        Assert.Equal("3", end.catchesTxt.Text);
        Assert.Equal("100%", end.accuracyTxt.Text);
        Assert.Equal(ClockText.Of(Level.tally.secondsLeft), end.timeLeftTxt.Text);
        Assert.InRange(Level.tally.secondsLeft, 26, 28); // 30 s less some three seconds of play
        int left = afterShots + 3; // a coin a kill

        Assert.Equal(left, Level.tally.budgetLeft);
        Assert.Equal(Localization.Get("EndBudgetLeft", left), end.budgetLeftTxt.Text);
        Assert.True(end.budgetLeftTxt.GameObject.ActiveSelf);
    }

    public static TheoryData<int, string> Unlocks => new()
    {
        // the level won, the line about what the next one opens (null: none shows)
        { 1, "New in the shop: Red Fish, Yellow Coral, Helmet\nNow ready to unlock: Cannon 4" },
        { 3, "New in the shop: Gold Anchor" },
        { 43, null },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void AWinSaysWhatTheNextLevelOpensInTheShopAndTheArsenal(int level, string line)
    {
        var host = Start(level: level);
        PastAnnouncement(host);
        var end = EndOf(host, win: true);
        // A level that opens nothing hides the line altogether instead of showing an empty one.
        Assert.Equal(line != null, end.unlocksTxt.GameObject.ActiveSelf);
        if (line != null) Assert.Equal(line, end.unlocksTxt.Text);
    }

    [Fact]
    public void ALossShowsTheFiguresButNoUnlocksAndAnEmptyBudgetSaysNothing()
    {
        var host = Start(level: 1);
        PastAnnouncement(host);
        // Emptying the budget makes the dialog leave out its budget line. With no shot fired,
        // accuracy has to read 0% and not fail on a division by zero.
        Level.LevelCoin = 0;
        var end = EndOf(host, win: false);
        Assert.Equal(("0", "0", "0%"), (end.shotsTxt.Text, end.catchesTxt.Text, end.accuracyTxt.Text));
        Assert.False(end.budgetLeftTxt.GameObject.ActiveSelf);
        Assert.False(end.completeTrans.ActiveSelf);
    }

    /// <summary>
    /// The percent is cut to a whole number and held at 100: 1 of 3 gives 33, 5 hits from 2 shots
    /// would be 250 but gives 100, and no shots give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 33)]
    [InlineData(2, 5, 100)] // a bullet can strike after the level's count began, never more than all of them
    public void AccuracyIsTheWholePercentOfShotsThatStruck(int shots, int hits, int percent) =>
        Assert.Equal(percent, new LevelTally { shots = shots, hits = hits }.AccuracyPercent);
}
