/*
 * Checks what happens when coins reach int.MaxValue, 2147483647, in the player's balance, a
 * level's count, an arena seat and the pending rewards, where plain int addition would wrap round
 * to a negative number. For the balance, the amount really added is followed through the return
 * value, the event, the ledger and the lifetime total, and the last test follows it to the toast.
 * Each test starts its own host, as the balance, the level and the toast are reached through
 * static members.
 */
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Every coin count is a 32-bit number: a credit adds only what fits, and the book sees what was added.</summary>
public class FullPurseTests
{
    [Theory]
    [InlineData(1000, 500, 500)]
    [InlineData(int.MaxValue - 100, 500, 100)]
    [InlineData(int.MaxValue, 1, 0)]
    [InlineData(int.MaxValue - 1, int.MaxValue, 1)]
    public void ACreditAddsOnlyWhatFitsAndEveryListenerSeesThat(int balance, int credit, int credited)
    {
        GameHosts.Bare();
        CurrencyController.SetBalance(balance);
        // The ledger, the earlier total and the listener come after SetBalance, so the checks
        // below measure the credit alone.
        var ledger = new PlayLedger();
        long earnedBefore = LifetimeStats.CoinsEarned;
        var seen = new List<int>();
        CurrencyController.onBallanceIncreased += seen.Add;

        Assert.Equal(credited, CurrencyController.CreditBalance(credit));
        // The sum is taken as a long, since balance + credit as an int would itself wrap in the
        // last three cases.
        Assert.Equal((int)Math.Min(int.MaxValue, (long)balance + credit), CurrencyController.GetBalance());
        // The event is raised once even when nothing fits: a credit of 1 to a full purse reports
        // 0.
        Assert.Equal(new[] { credited }, seen);
        Assert.Equal(earnedBefore + credited, LifetimeStats.CoinsEarned);
        Assert.True(ledger.Balanced, $"drift {ledger.Drift}");
        // The purse counts as full once part of a credit was dropped: 500 onto int.MaxValue - 100
        // adds 100 and loses 400.
        Assert.Equal(credited < credit, CurrencyController.PurseFull);
    }

    [Theory]
    [InlineData(100, 5, 105)]
    [InlineData(int.MaxValue - 3, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void EveryOtherCoinCountStopsAtTheSameTop(int have, int add, int after)
    {
        Assert.Equal(after, CoinRange.Add(have, add));
        GameHosts.Start(Const.MAIN_SCENE);
        var level = GameController.instance;
        level.LevelCoin = have;
        level.IncreaseCoin(add);
        Assert.Equal(after, level.LevelCoin);
    }

    [Fact]
    public void ASeatInTheArenaStopsAtTheTopToo()
    {
        var host = Online.ArenaKit.Start();
        Online.ArenaKit.PastGuide(host);
        var bot = Online.ArenaKit.Table.listBot[0];
        // Room for 3 coins is left, so 2 of the 5 added are lost.
        bot.Coins = int.MaxValue - 3;
        bot.AddCoins(5);
        Assert.Equal(int.MaxValue, bot.Coins);
    }

    [Fact]
    public void ThePourOfRewardsStopsAtTheTopToo()
    {
        GameHosts.Bare();
        LevelRewardPour.Add(int.MaxValue - 1);
        LevelRewardPour.Add(10);
        Assert.Equal(int.MaxValue, LevelRewardPour.Pending);
    }

    /// <summary>
    /// Null while no toast is up, which lets the tests tell a hidden toast from a shown one.
    /// </summary>
    static string ToastText => Toast.instance.isShowing ? Toast.instance.messageTransform.GetComponent<Label>().Text : null;

    [Theory]
    [InlineData("English", "purse is full")]
    [InlineData("Vietnamese", "Ví của bạn đã đầy")]
    [InlineData("Indonesian", "Dompetmu sudah penuh")]
    public void AFullPurseIsToldOnceInThePlayersLanguage(string language, string saying)
    {
        var host = GameHosts.Start(Const.OFFLINE_SCENE, configure: s => s.Localization.Language = language);
        host.Step();
        // Room for 10 coins: the credit of 5 fits and says nothing, while only 5 of the next 50
        // fit, which brings up the toast.
        CurrencyController.SetBalance(int.MaxValue - 10);
        CurrencyController.CreditBalance(5);
        host.Step();
        Assert.Null(ToastText);
        CurrencyController.CreditBalance(50);
        host.Step();
        Assert.Contains(saying, ToastText);
        Assert.Contains("2147483647", ToastText);

        int shown = 0;
        string last = ToastText;
        for (int i = 0; i < 60 * 15; i++)
        {
            // 30 credits over 900 frames, none of which fits any more.
            if (i % 30 == 0) CurrencyController.CreditBalance(40);
            host.Step();
            string now = ToastText;
            // A toast that goes away reads as null and is not counted, but the same text coming
            // back after that would be, because last is null by then.
            if (now != null && now != last) shown++;
            last = now;
        }
        Assert.Equal(0, shown);
        Assert.Equal(int.MaxValue, CurrencyController.GetBalance());
    }
}
