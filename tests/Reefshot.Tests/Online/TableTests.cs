/*
 * Tests of the online table, each run against a headless host that Start sets up and that moves
 * only when a test steps it, runs it for some seconds or advances its clock. Chance is controlled
 * by scripting draws just before the call that uses them, or through the script argument when
 * Start itself must use them. Tests then act through the pointer, dialog buttons, pause and
 * resume, or direct calls on the table, and read seats, balance, toasts and the active scene.
 * Tests that need firing or a settled table pass the opening guide first.
 */
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;

namespace Reefshot.Tests.Online;

/// <summary>Seating, the opening guide, the free coins, the bots coming and going, and the coins after time away.</summary>
public class TableTests
{
    /// <summary>
    /// Looked up on each access, so it belongs to the engine current at that moment; call Start
    /// before using it.
    /// </summary>
    static GameRandom Random => Engine.Current.Services.Random;
    /// <summary>The toast showing and those waiting.</summary>
    static List<string> Toasts()
    {
        // The visible message is read from its label because the queue is walked separately for
        // those still waiting; a new toast may be in either place.
        var texts = new List<string> { Toast.instance.messageTransform.GetComponent<Label>().Text };
        foreach (var t in Toast.instance.queue) texts.Add(t.msg);
        return texts;
    }

    /// <summary>
    /// The lower bound of a band belongs to it: 0.19 still gives one bot, while exactly 0.2 gives
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.7f, 3)]
    public void TheBotAmountDraw(float v, int bots)
    {
        Start();
        // Scripted after Start, whose own seating draws would otherwise use the value up.
        Random.Script(v);
        Assert.Equal(bots, OnlineController.RandomBotAmount());
    }

    [Fact]
    public void TheTableSeatsThePlayerAtTheBottomWithTheBalanceAndTheDrawnBots()
    {
        // the side (0.55 → 11 → seat 1), then the amount of bots (0.75 → three)
        var host = Start(balance: 4321, name: "marina", script: r => r.Script(0.55f, 0.75f));
        Assert.Equal(1, Table.mineIndex);
        Assert.Equal(4321, Mine.Coins);
        Assert.Equal("marina", Mine.playerName.Text);
        Assert.Equal(Player.MINE_COLOR, Mine.playerName.Color);
        Assert.True(Mine.cannon.upBtn.ActiveSelf);
        Assert.Equal(3, Table.listBot.Count);
        foreach (var bot in Table.listBot)
        {
            Assert.True(bot.isInGame);
            Assert.InRange(bot.playerName.Text.Length, OnlineController.NAME_MIN, OnlineController.NAME_MAX);
            Assert.Equal(Color.White, bot.playerName.Color);
            // These limits span the bands of the coin draw, from the bottom of the lowest (200) to
            // the last value of the highest (100000 excluded).
            Assert.InRange(bot.Coins, 200, 99999);
            Assert.InRange(bot.cannon.GetLevelNumber(), 3, 5);
            Assert.False(bot.cannon.upBtn.ActiveSelf);
        }
        host.Step();
        foreach (var bot in Table.listBot) Assert.InRange(bot.cannon.GetLevelNumber(), 3, 5); // its first frame keeps the level
    }

    [Theory]
    [InlineData(0.1f, 20000, 100000)]
    [InlineData(0.95f, 200, 1000)]
    public void TheBotCoinDraw(float v, int min, int maxExcluded)
    {
        Start();
        // Only one value is scripted per pass, the one that picks the band; the repeats check that
        // the amount stays inside it whatever the later draws give.
        for (int i = 0; i < 50; i++)
        {
            Random.Script(v);
            Assert.InRange(OnlineController.RandomBotCoin(), min, maxExcluded - 1);
        }
    }

    [Fact]
    public void WithOneBotNoneLeavesAndWithThreeNoneJoins()
    {
        var host = Start(script: r => r.Script(0f, 0.1f)); // seat 0, one bot
        Assert.Single(Table.listBot);
        // The last bot must stay however often quitting is tried, so the player is not left alone.
        for (int i = 0; i < 20; i++) { Random.Script(0f); Table.DoBotQuit(); }
        Assert.Single(Table.listBot);
        Random.Script(0f, 0f);
        Table.DoBotJoin();
        Assert.Equal(2, Table.listBot.Count);
        Random.Script(0f, 0f);
        Table.DoBotJoin();
        Assert.Equal(3, Table.listBot.Count);
        // Three bots and the player fill the table, which is why the twenty further joins below
        // add nobody.
        Assert.Equal(4, Seated());
        for (int i = 0; i < 20; i++) { Random.Script(0f); Table.DoBotJoin(); }
        Assert.Equal(3, Table.listBot.Count);

        var leaving = Table.listBot[0];
        // Kept before the bot goes, because quitting empties the label and the toast is checked
        // against the old name.
        string name = leaving.playerName.Text;
        // With these two draws the first bot in the list is the one that leaves.
        Random.Script(0.5f, 0f);
        Table.DoBotQuit();
        Assert.Equal(2, Table.listBot.Count);
        Assert.False(leaving.isInGame);
        Assert.Equal(0, leaving.Coins);
        Assert.Equal("", leaving.playerName.Text);
        host.Step();
        Assert.Contains(name + Localization.Get("HasLeft"), Toasts());
    }

    [Fact]
    public void TouchesDuringTheGuideDoNotFireAndThenTheyDo()
    {
        var host = Start(balance: 500);
        Assert.True(Table.guideOverlay.ActiveSelf);
        Assert.True(Table.arrow.ActiveSelf);
        host.PointerDown(WaterAbove(Mine));
        host.RunSeconds(2.9f);
        Assert.False(Table.isPlaying);
        Assert.Equal(500, Mine.Coins);
        Assert.Equal(500, CurrencyController.GetBalance());
        // The pointer has been down since before the guide ended. At 3.4 seconds in all the guide
        // is over, and the same hold starts firing without a new press.
        host.RunSeconds(0.5f);
        Assert.True(Table.isPlaying);
        Assert.False(Table.guideOverlay.ActiveSelf);
        Assert.False(Table.arrow.ActiveSelf);
        Assert.True(Mine.Coins < 500);
        Assert.Equal(Mine.Coins, CurrencyController.GetBalance()); // the seat mirrors the balance
    }

    [Fact]
    public void ADrySeatIsOfferedTheFreeCoinsOnceAndTheyGoToSeatAndBalance()
    {
        var host = Start(balance: 0, bonusesToday: 2);
        PastGuide(host);
        host.PointerDown(WaterAbove(Mine));
        // A whole second of holding with no coins spans many frames, yet must leave a single
        // dialog and none queued behind it.
        host.RunSeconds(1f);
        Assert.IsType<OkDialog>(PlayKitCurrent);
        Assert.Single(DialogController.instance.dialogs);
        Assert.Equal(Localization.Get("FreeCoinOnlineBonus", 200), Play.PlayKit.Message(PlayKitCurrent));
        host.PointerUp();
        host.Step();
        Play.PlayKit.Shown(host);
        Play.PlayKit.Press(host, "OkButton");
        // The seat is credited as soon as the button is pressed; the balance is checked once the
        // dialog has gone.
        Assert.Equal(200, Mine.Coins);
        Play.PlayKit.RunUntilNoDialog(host);
        Assert.Equal(200, CurrencyController.GetBalance());
        Assert.Equal(3, Utils.GetNumOfBonusToday());
    }

    static Dialog PlayKitCurrent => DialogController.instance.current;

    [Fact]
    public void TheEleventhDryHoldOfADayLeadsHomeAndTheNextDayOffersCoinsAgain()
    {
        var store = new MemorySettingsStore();
        var host = Start(balance: 0, bonusesToday: 10, store: store);
        PastGuide(host);
        host.PointerDown(WaterAbove(Mine));
        host.Step();
        host.PointerUp();
        var dialog = Play.PlayKit.Shown(host);
        Assert.Equal(Localization.Get("NoFreeCoinOnline"), Play.PlayKit.Message(dialog));
        Play.PlayKit.Press(host, "OkButton");
        host.RunSeconds(1f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);

        // The count of bonuses belongs to a day, so moving the clock on by one makes the offer
        // available again. The balance is still 0, so the hold runs dry at once.
        host.Clock.Advance(TimeSpan.FromDays(1));
        host.Engine.Scenes.Load(Const.ONLINE_SCENE);
        host.Step();
        PastGuide(host);
        host.PointerDown(WaterAbove(Mine));
        host.Step();
        host.PointerUp();
        Assert.Equal(Localization.Get("FreeCoinOnlineBonus", 200), Play.PlayKit.Message(Play.PlayKit.Shown(host)));
    }

    /// <summary>
    /// The draw picks one of fifteen whole rates from −5 to +9 coins a second: 8.5 / 15 falls in
    /// the middle of step 8, and 8 − 5 = 3. A bot already below 200 is not lifted to that minimum,
    /// as 100 and 190 show.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]          // −5 × 30 = −150 would leave it below 0: it keeps 100
    [InlineData(8.5f / 15f, 190)]  // 3 × 30 = +90
    public void TimeAwayDriftsABotsCoins(float factorDraw, int expected)
    {
        var host = Start();
        PastGuide(host);
        var bot = Table.listBot[0];
        bot.Coins = 100;
        for (int i = 1; i < Table.listBot.Count; i++) Table.listBot[i].Coins = 5000;
        host.Engine.ApplicationPause(true);
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        // One rate for each bot of a full table, scripted right before the resume that draws them.
        Random.Script(factorDraw, factorDraw, factorDraw);
        host.Engine.ApplicationPause(false);
        Assert.Equal(expected, bot.Coins);
        Assert.Equal(expected.ToString(), bot.coinBalance.Text);
    }

    /// <summary>
    /// Time away is capped at 3 × 3600 = 10800 seconds, so 200 + 10800 = 11000. At +9 a second
    /// 50000 would reach 147200 and is held at 100000; at −5 a second 1000 would fall far below 0
    /// and is held at 200.
    /// </summary>
    [Theory]
    [InlineData(200, 7_200, 6.5f / 15f, 7_400)]            // +1 a second for two hours
    [InlineData(200, 86_400, 6.5f / 15f, 11_000)]          // a day away counts as three hours
    [InlineData(200, 315_360_000, 6.5f / 15f, 11_000)]     // ten years too
    [InlineData(50_000, 86_400, 1f, 100_000)]              // +9 a second stops at the top of a bot's range
    [InlineData(150_000, 3_600, 1f, 150_000)]              // coins won in play above it do not grow by drifting
    [InlineData(1_000, 86_400, 0f, 200)]                   // −5 a second stops at the bottom of the range
    public void TimeAwayIsBoundedAndKeepsABotWithinTheTablesRange(int coins, int awaySeconds, float factorDraw, int expected)
    {
        var host = Start();
        PastGuide(host);
        foreach (var seat in Table.listBot) seat.Coins = coins;
        host.Engine.ApplicationPause(true);
        host.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        Random.Script(factorDraw, factorDraw, factorDraw);
        host.Engine.ApplicationPause(false);
        foreach (var seat in Table.listBot) Assert.Equal(expected, seat.Coins);
    }

    [Fact]
    public void AResumeWithNoPauseChangesNothing()
    {
        var host = Start();
        PastGuide(host);
        int before = Table.listBot[0].Coins;
        // Without a pause before it there is no moment to count from, so no drift may be applied.
        host.Engine.ApplicationPause(false);
        Assert.Equal(before, Table.listBot[0].Coins);
    }

    [Fact]
    public void TheBackKeyAndThePauseButtonAskBeforeLeaving()
    {
        var host = Start();
        PastGuide(host);
        host.Back();
        Assert.IsType<QuitOnlineDialog>(Play.PlayKit.Shown(host));
        Play.PlayKit.Press(host, "StayButton");
        // The closing dialog must be gone before the pause button is pressed to bring up the
        // question again.
        Play.PlayKit.RunUntilNoDialog(host);
        Play.PlayKit.Press(host, "PauseButton");
        Play.PlayKit.Shown(host);
        Play.PlayKit.Press(host, "QuitButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
    }
}
