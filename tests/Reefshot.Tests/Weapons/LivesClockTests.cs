/*
 * Checks how lives are counted from a stored number and the stored start of a refill clock, with
 * time moved by hand on a headless host. The stock fills to five, one life for each whole twenty
 * minutes; GetUpdateLives settles the periods that have passed, and GetLives and the clock's start
 * must then agree with it. A restart is played by making a new host on the same store. The last
 * tests add a display component, which the host's frames update.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

/// <summary>The stored lives and their refill clock, on the wall clock across restarts.</summary>
public class LivesClockTests
{
    /// <summary>
    /// A fixed moment makes elapsed times independent of the machine's own clock.
    /// </summary>
    static readonly DateTime noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Makes a new bare host and sets its clock before anything is stored. Called again with the
    /// same store it acts as a restart; without one, the host is made with no given store.
    /// </summary>
    static HeadlessHost At(DateTime now, ISettingsStore store = null)
    {
        var host = GameHosts.Bare(store);
        host.Clock.Now = now;
        return host;
    }

    /// <summary>A store with <paramref name="lives"/> lives whose refill clock started at noon.</summary>
    static HeadlessHost WithLives(int lives)
    {
        var host = At(noon);
        CPlayerPrefs.SetInt(LiveManager.REMAIN_LIVES, lives);
        // Stamps the host's current time, so the clock must already stand at noon.
        CUtils.SetActionTime(LiveManager.REFILL_ACTION);
        return host;
    }

    static double ClockStart => CUtils.GetActionTime(LiveManager.REFILL_ACTION);

    [Fact]
    public void AFreshPlayerIsFullAndNoClockRuns()
    {
        At(noon);
        Assert.Equal(5, LiveManager.GetLives());
        Assert.Equal(5, LiveManager.GetUpdateLives());
        Assert.Equal(0, ClockStart);
        // Reading a full stock must not write it: the five is a default until a life is lost.
        Assert.False(CPlayerPrefs.HasKey("remain_lives"));
    }

    [Fact]
    public void LosingFromFullStartsTheClockAndItIsSavedAtOnce()
    {
        var store = new MemorySettingsStore();
        var host = At(noon, store);
        LiveManager.LostALife();
        // Read from the store itself, where -1 would mean that the loss had not been written yet.
        Assert.Equal(4, store.GetInt("remain_lives", -1));
        Assert.Equal(CUtils.GetCurrentTime(), ClockStart);
        Assert.Equal(1200, LiveManager.SecondsToNextLife());

        host.Clock.Advance(TimeSpan.FromSeconds(65.5));
        Assert.Equal(4, LiveManager.GetUpdateLives());
        // 1134.5 seconds remain and are reported as 1135.
        Assert.Equal(1200 - 65, LiveManager.SecondsToNextLife());

        // A second loss while the clock runs leaves it running.
        LiveManager.LostALife();
        Assert.Equal(3, LiveManager.GetLives());
        // The start still lies 65.5 seconds back; a restart here would have cost the player the
        // time already waited.
        Assert.Equal(CUtils.GetCurrentTime() - 65.5, ClockStart, 6);
    }

    /// <summary>
    /// With 2 lives and 25 minutes, one period has passed: 3 lives, and the start moves 20 minutes,
    /// keeping 5 towards the next. With 4 lives and 50 minutes, two periods have passed, so the
    /// start moves 40 minutes although the count stops at 5. At 19.99 minutes nothing happens yet.
    /// </summary>
    [Theory]
    // lives, minutes since the clock moved → lives after, minutes the clock moves forward
    [InlineData(4, 50, 5, 40)]
    [InlineData(2, 25, 3, 20)]
    [InlineData(0, 19.99, 0, 0)]
    [InlineData(0, 20, 1, 20)]
    [InlineData(1, 61, 4, 60)]
    [InlineData(0, 60 * 24 * 30, 5, 60 * 24 * 30)]
    public void EveryWholePeriodGivesALifeAndTheClockKeepsTheRest(int lives, double minutes, int expected, int moved)
    {
        var host = WithLives(lives);
        double start = ClockStart;
        host.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Assert.Equal(expected, LiveManager.GetUpdateLives());
        Assert.Equal(expected, LiveManager.GetLives());
        Assert.Equal(start + moved * 60, ClockStart, 6);
    }

    [Fact]
    public void TwoLivesAndTwentyFiveMinutesLeaveFifteenOnTheClock()
    {
        var host = WithLives(2);
        host.Clock.Advance(TimeSpan.FromMinutes(25));
        Assert.Equal(3, LiveManager.GetUpdateLives());
        // Five minutes of the second period are gone, which leaves fifteen.
        Assert.Equal(15 * 60, LiveManager.SecondsToNextLife());
    }

    [Fact]
    public void LosingAtZeroKeepsZero()
    {
        WithLives(0);
        LiveManager.LostALife();
        Assert.Equal(0, LiveManager.GetLives());
    }

    [Fact]
    public void AddingALifeStopsAtTheMostAndLeavesTheClockAlone()
    {
        var host = WithLives(4);
        host.Clock.Advance(TimeSpan.FromMinutes(7));
        double start = ClockStart;
        LiveManager.AddALife();
        Assert.Equal(5, LiveManager.GetLives());
        // A given life leaves the start in place even when it fills the stock.
        Assert.Equal(start, ClockStart);
        LiveManager.AddALife();
        Assert.Equal(5, LiveManager.GetLives());
        Assert.Equal(start, ClockStart);
    }

    [Fact]
    public void ALifeLostWhenTheStockHadInTruthRefilledIsStillSpent()
    {
        // Four lives stored, but fifty minutes have run: the stock is full again before the loss.
        var host = WithLives(4);
        host.Clock.Advance(TimeSpan.FromMinutes(50));
        // The loss settles the elapsed time first: 4 plus 2 is capped at 5, less 1 is 4, and the
        // clock starts now. Taken from the stored 4 it would leave 3, which the two periods would
        // refill to 5, and the loss would cost nothing.
        LiveManager.LostALife();
        Assert.Equal(4, LiveManager.GetUpdateLives());
        Assert.Equal(CUtils.GetCurrentTime(), ClockStart);
        Assert.Equal(1200, LiveManager.SecondsToNextLife());
    }

    [Fact]
    public void AWallClockSetBackIsNothingElapsedAndTheClockRestartsFromThere()
    {
        var host = WithLives(2);
        // The start now lies three hours ahead. It has to move back to the present, or the next
        // life would take those three hours and twenty minutes more.
        host.Clock.Now = noon.AddHours(-3);
        Assert.Equal(2, LiveManager.GetUpdateLives());
        Assert.Equal(CUtils.GetCurrentTime(), ClockStart);
        Assert.Equal(1200, LiveManager.SecondsToNextLife());
        host.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(3, LiveManager.GetUpdateLives());
    }

    [Fact]
    public void LivesAndTheirClockCarryAcrossARestart()
    {
        var store = new MemorySettingsStore();
        At(noon, store);
        LiveManager.LostALife();
        LiveManager.LostALife();
        // Three lives were left at noon; 45 minutes hold two whole periods, which makes five.
        At(noon.AddMinutes(45), store);
        Assert.Equal(5, LiveManager.GetUpdateLives());
    }

    [Fact]
    public void ADamagedNegativeCountReadsAsNone()
    {
        var host = At(noon);
        CPlayerPrefs.SetInt(LiveManager.REMAIN_LIVES, -4);
        Assert.Equal(0, LiveManager.GetLives());
        CUtils.SetActionTime(LiveManager.REFILL_ACTION);
        host.Clock.Advance(TimeSpan.FromMinutes(20));
        // The refill counts from zero: one period gives 1, where adding to the stored -4 would
        // give -3.
        Assert.Equal(1, LiveManager.GetUpdateLives());
    }

    /// <summary>A lives display with its two labels, updated by the host's frames.</summary>
    static LiveManager Display()
    {
        var manager = new GameObject("lives").AddComponent<LiveManager>();
        manager.remainLivesText = new GameObject("count").AddComponent<Label>();
        manager.liveTimerText = new GameObject("timer").AddComponent<Label>();
        return manager;
    }

    [Fact]
    public void TheDisplayShowsFullThenTheCountdownOfTheNextLife()
    {
        var host = At(noon);
        var display = Display();
        host.Step();
        Assert.Equal(("5", "FULL"), (display.remainLivesText.Text, display.liveTimerText.Text));

        LiveManager.LostALife();
        host.Step();
        Assert.Equal(("4", "20:00"), (display.remainLivesText.Text, display.liveTimerText.Text));
        Assert.Equal(4, display.RemainLives);

        // 55 seconds off twenty minutes leaves 19:05.
        host.Clock.Advance(TimeSpan.FromSeconds(55));
        host.Step();
        Assert.Equal("19:05", display.liveTimerText.Text);

        // Now 50 minutes and 55 seconds have passed since the loss: two periods for the one
        // missing life, so the display is full again.
        host.Clock.Advance(TimeSpan.FromMinutes(50));
        host.Step();
        Assert.Equal(("5", "FULL"), (display.remainLivesText.Text, display.liveTimerText.Text));
    }

    [Fact]
    public void AStockAboveTheMostLeavesTheTimerAsItWas()
    {
        var host = At(noon);
        var display = Display();
        // A marker that the display would overwrite if it wrote either a countdown or FULL. The
        // count of 7 is shown as stored, not cut to five.
        display.liveTimerText.Text = "was";
        CPlayerPrefs.SetInt(LiveManager.REMAIN_LIVES, 7);
        host.Step();
        Assert.Equal(("7", "was"), (display.remainLivesText.Text, display.liveTimerText.Text));
    }
}
