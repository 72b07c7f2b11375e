/*
 * Checks the wall-clock arithmetic behind timed actions and the daily bonus count by moving a
 * headless host's clock by hand. At starts a host on a settings store and sets its clock; the
 * static helpers are then called without naming a host, and they answer for the host started last.
 * Passing one store to a second At call therefore plays a restart of the game, while changing
 * host.Clock plays time passing, or being set back, within a run.
 */
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class ClockTests
{
    static readonly DateTime noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    static HeadlessHost At(DateTime now, ISettingsStore store = null)
    {
        // The host is built first and its clock moved afterwards, so whatever Bare does at
        // start-up does not yet see the given time.
        var host = GameHosts.Bare(store);
        host.Clock.Now = now;
        return host;
    }

    [Fact]
    public void TheClockCountsFromTheLocalEpoch()
    {
        // 30 hours after local midnight on 1 January 1970: 30 × 3600 = 108000 seconds, or 1.25
        // days.
        At(new DateTime(1970, 1, 2, 6, 0, 0, DateTimeKind.Local));
        Assert.Equal(108000.0, CUtils.GetCurrentTime());
        Assert.Equal(1.25, CUtils.GetCurrentTimeInDays());
        Assert.Equal(108000000.0, CUtils.GetCurrentTimeInMills());
    }

    [Fact]
    public void AnActionNotAvailableTheFirstTimeStartsItsClock()
    {
        var host = At(noon);
        Assert.False(CUtils.IsActionAvailable("gift", 60, false));
        // The refused call itself stored the current time, and the 60 seconds run from there.
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("gift"));
        host.Clock.Advance(TimeSpan.FromSeconds(59.9));
        Assert.False(CUtils.IsActionAvailable("gift", 60, false));
        // 59.9 + 0.1 makes exactly 60 seconds: an action is available as soon as its period is
        // reached, not just after it.
        host.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(CUtils.IsActionAvailable("gift", 60, false));
    }

    [Fact]
    public void AnActionAvailableTheFirstTimeStoresNothing()
    {
        At(noon);
        Assert.True(CUtils.IsActionAvailable("rewarded_video", 600, true));
        // The stored key is the action's name plus "_time". A first call that says yes leaves it
        // unset, and without it both the elapsed and the remaining time read 0.
        Assert.False(CPlayerPrefs.HasKey("rewarded_video_time"));
        Assert.Equal(0, CUtils.GetActionDeltaTime("rewarded_video"));
        Assert.Equal(0, CUtils.GetActionRemainTime("rewarded_video", 600));
    }

    [Fact]
    public void ActionTimesCarryAcrossARestart()
    {
        var store = new MemorySettingsStore();
        At(noon, store);
        CUtils.SetActionTime("lives_refill");
        // The time is kept as text in the invariant round-trip format, so the double comes back
        // exactly whatever the player's culture.
        Assert.Equal(CUtils.GetCurrentTime().ToString("R", System.Globalization.CultureInfo.InvariantCulture), store.GetString("lives_refill_time"));

        // 1500 seconds later a 1200-second period is over, and its remainder stops at 0 instead of
        // going to -300; an 1800-second period has 300 left.
        At(noon.AddSeconds(1500), store);
        Assert.Equal(1500, CUtils.GetActionDeltaTime("lives_refill"), 6);
        Assert.Equal(0, CUtils.GetActionRemainTime("lives_refill", 1200));
        Assert.Equal(300, CUtils.GetActionRemainTime("lives_refill", 1800), 6);
    }

    [Fact]
    public void AClockSetBackwardsCountsAsNothingElapsedAndTheActionsClockGoesOnFromThere()
    {
        var host = At(noon);
        CUtils.SetActionTime("gift");
        // The stored time now lies 7200 seconds ahead of the clock. Measured from it, the action
        // would need 7260 seconds to come back; the count starts again from the new time instead,
        // so 59 + 1 seconds are enough.
        host.Clock.Now = noon.AddHours(-2);
        Assert.Equal(0, CUtils.GetActionDeltaTime("gift"));
        Assert.False(CUtils.IsActionAvailable("gift", 60));
        Assert.Equal(60, CUtils.GetActionRemainTime("gift", 60), 6); // never more than the period
        host.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.False(CUtils.IsActionAvailable("gift", 60));
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(CUtils.IsActionAvailable("gift", 60)); // not two hours later
    }

    [Fact]
    public void TheFreeBonusCountIsPerDayAndSurvivesARestart()
    {
        var store = new MemorySettingsStore();
        var host = At(noon, store);
        // The whole number of days since the local epoch ends the key under which that day's count
        // is stored.
        int day = (int)CUtils.GetCurrentTimeInDays();
        for (int i = 0; i < Const.BONUS_PER_DAY; i++) Utils.GetABonusToday();
        Assert.Equal(10, Utils.GetNumOfBonusToday());
        Assert.Equal(10, store.GetInt("num_of_bonus_" + day));

        // Noon plus 11.9 hours is 23:54, and the 0.2 hours added below lead to 00:06 on the next
        // day.
        host = At(noon.AddHours(11.9), store); // same day, new run
        Assert.Equal(10, Utils.GetNumOfBonusToday());
        host.Clock.Advance(TimeSpan.FromHours(0.2)); // past local midnight
        Assert.Equal(0, Utils.GetNumOfBonusToday());
        Utils.GetABonusToday();
        Assert.Equal(1, Utils.GetNumOfBonusToday());
        Assert.Equal(10, store.GetInt("num_of_bonus_" + day)); // old days are kept

        host.Clock.Now = noon; // set back to yesterday: still the latest day seen, so its count
        Assert.Equal(1, Utils.GetNumOfBonusToday());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void StepsBackAfterTheDaysBonusesGiveNoMoreUntilALaterDay(int daysBack)
    {
        var store = new MemorySettingsStore();
        var host = At(noon, store);
        for (int i = 0; i < Const.BONUS_PER_DAY; i++) Utils.GetABonusToday();
        // With daysBack 3 the runs start at noon on 9, 8 and 7 March, and each still reads the
        // full count of 10 March, the latest day seen.
        for (int d = 1; d <= daysBack; d++)
        {
            At(noon.AddDays(-d), store); // a new run each step back
            Assert.Equal(Const.BONUS_PER_DAY, Utils.GetNumOfBonusToday());
        }
        host = At(noon.AddDays(-daysBack), store);
        // 00:06 on 11 March, the first moment here that belongs to a day later than the latest
        // seen, so the count starts from 0.
        host.Clock.Now = noon.AddHours(12.1); // the day after the latest seen
        Assert.Equal(0, Utils.GetNumOfBonusToday());
    }

    [Fact]
    public void AnOlderFileKnowsItsLatestDayFromItsTopUpsToo()
    {
        // a file written before the latest day was stored: its gift is ten days old, today's top-ups are spent
        var store = new MemorySettingsStore();
        var host = At(noon, store);
        int today = (int)CUtils.GetCurrentTimeInDays();
        // Without this key the latest day has to be worked out from the other stored days. The
        // gift alone would give today - 10, and the clock, at today - 2, would then open a day
        // with no top-ups; the count stored under today's number must win.
        store.DeleteKey(PrefKeys.LATEST_DAY);
        store.SetInt(PrefKeys.GOT_GIFT_DAY, today - 10);
        store.SetInt(PrefKeys.NumOfBonus(today), Const.BONUS_PER_DAY);
        At(noon.AddDays(-2), store); // the clock set back two days
        Assert.Equal(Const.BONUS_PER_DAY, Utils.GetNumOfBonusToday());
        Assert.Equal(today, store.GetInt(PrefKeys.LATEST_DAY));
    }
}
