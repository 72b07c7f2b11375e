/*
 * Checks the coin balance: its starting value, what credits and debits save, and which
 * notifications they raise. CurrencyController is static, so every test first starts a host, which
 * gives it a store and clears the subscribers. Events has to be created after that, or it would
 * record nothing.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class CurrencyTests
{
    /// <summary>
    /// Records notifications in the order they arrive, with the balance as it reads at that moment.
    /// </summary>
    sealed class Events
    {
        public readonly List<string> Log = new();
        public Events()
        {
            CurrencyController.onBalanceChanged += () => Log.Add("changed " + CurrencyController.GetBalance());
            CurrencyController.onBallanceIncreased += v => Log.Add("increased " + v);
        }
    }

    [Fact]
    public void AFreshPlayerHas1000AndCanSpendExactlyThat()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        var events = new Events();
        Assert.Equal(1000, CurrencyController.GetBalance());
        Assert.True(CurrencyController.DebitBalance(1000));
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.False(CurrencyController.DebitBalance(1));
        Assert.Equal(0, CurrencyController.GetBalance());
        // The refused debit of 1 adds neither a log entry nor a save, and a successful debit
        // raises no "increased".
        Assert.Equal(new[] { "changed 0" }, events.Log);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void ACreditRaisesBothNotificationsAfterSaving()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        var events = new Events();
        int savesSeen = -1;
        // Copies the save count while the notification is being raised, which is how the test can
        // tell that saving came first.
        CurrencyController.onBalanceChanged += () => savesSeen = store.SaveCount;
        CurrencyController.CreditBalance(0);
        CurrencyController.CreditBalance(250);
        // A credit of 0 still saves and raises both events. The second goes from 1000 to 1250, and
        // its "changed" handler already sees two saves.
        Assert.Equal(new[] { "changed 1000", "increased 0", "changed 1250", "increased 250" }, events.Log);
        Assert.Equal(2, savesSeen);
    }

    [Fact]
    public void SetBalanceSavesAndRaisesNothing()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        var events = new Events();
        // Unlike a credit or debit, this replaces the balance silently, so listeners aren't told
        // of the new value.
        CurrencyController.SetBalance(12);
        Assert.Empty(events.Log);
        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void TheBalanceSurvivesARestartAndNotificationsDoNot()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        new Events();
        CurrencyController.CreditBalance(1);
        // The second host on the same store is the restart: 1000 + 1 is read back from storage.
        GameHosts.Bare(store);
        var fresh = new Events();
        Assert.Equal(1001, CurrencyController.GetBalance());
        CurrencyController.DebitBalance(1);
        Assert.Single(fresh.Log);
    }

    [Fact]
    public void AHugeCreditStopsAtTheLargestBalance()
    {
        GameHosts.Bare();
        CurrencyController.SetBalance(int.MaxValue - 5);
        // Only 5 below the largest int, a plain addition of 100 would wrap to a negative balance.
        CurrencyController.CreditBalance(100);
        Assert.Equal(int.MaxValue, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheLeaderboardScoreIsAStoredInt()
    {
        GameHosts.Bare();
        Assert.Equal(0, CUtils.GetLeaderboardScore());
        CUtils.SetLeaderboardScore(CUtils.GetLeaderboardScore() + 300);
        Assert.Equal(300, CPlayerPrefs.GetInt("leaderboard_score"));
    }
}
