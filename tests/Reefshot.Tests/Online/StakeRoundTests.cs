/*
 * Plays staked rounds from the stake panel to the result card. StakedTable is the shared way in:
 * it goes through the rule and a scripted search, and hands back a ledger begun before the stake
 * is paid. Tests then give seats their scores with Catch, run out SecondsLeft and read dialogs,
 * coins and pot. Table.round holds the pill and its labels, and its Round the pot, scores and time
 * left. PastGuide must come before anything timed, because the clock waits for play to begin.
 */
using System.Numerics;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Online;

/// <summary>
/// What a stake buys: the rule said before the search, a round with a pot of every seat's stake and a clock,
/// the pot paid at the end to the seat that caught the most coins, with the result card; leaving says and
/// does what happens to the stake; bots stake from their coins and none sits with nothing to shoot with.
/// </summary>
public class StakeRoundTests
{
    static GameRandom Random => Engine.Current.Services.Random;
    static TableRound Round => Table.round;

    /// <summary>From a table entered without a stake, through the stake panel, its rule and a search that finds a table at once.</summary>
    internal static HeadlessHost StakedTable(int stake, int balance, out PlayLedger ledger)
    {
        var host = ArenaKit.Start(balance);
        PastGuide(host);
        // Begun before the stake is paid, so that the stake counts among the coins spent and
        // Balanced covers the whole round.
        ledger = new PlayLedger();
        Press(host, "TablesButton");
        Press(host, "Stake" + stake);
        var rule = Assert.IsType<StakeRuleDialog>(Shown(host));
        // With only the rule on screen nothing may have happened yet: the balance is whole and no
        // search runs.
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.False(MultiplayerController.Instance.IsSearching);
        Random.Script(0f, 0f); // a table, found after the shortest wait
        Press(host, "FindTableButton");
        Assert.IsType<FindOpponentDialog>(Shown(host));
        // The wait is read from the controller, so the helper follows a change of the shortest
        // time; 0.2 s is the margin.
        host.RunSeconds(MultiplayerController.Instance.timeDelayFindOpponent.X + 0.2f);
        host.Step();
        Assert.Equal(Const.ONLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        // The search opened this arena, not ArenaKit.Start, so its water has to be taken over
        // here.
        TakeWater(fishes: false);
        host.Step();
        return host;
    }

    static int SittingBots()
    {
        // Counts over the seats instead of listBot, so a bot counts exactly while its seat is in
        // the game.
        int n = 0;
        foreach (var p in Table.players) if (p.isInGame && p != Mine) n++;
        return n;
    }

    static Player ABot()
    {
        // The first sitting bot in seat order, or null when none sits. Callers use the result
        // directly, so they need a table with at least one bot.
        foreach (var p in Table.players) if (p.isInGame && p != Mine) return p;
        return null;
    }

    /// <summary>The most any seat but <paramref name="of"/>'s has caught in the round.</summary>
    static int Rival(ArenaRound round, Player of)
    {
        // Starting from 0 means an empty table gives 0. The loops that call this go on while the
        // rival's score is equal or higher, so they end with a clear lead: at 0 to 0 they still
        // make a catch.
        int best = 0;
        for (int i = 0; i < round.Seats; i++)
            if (i != of.SeatIndex && round.IsSitting(i)) best = Math.Max(best, round.Score(i));
        return best;
    }

    static void Catch(HeadlessHost host, Fishes.FishType type, Player by, Vector2 at)
    {
        var fish = FishAt(type, at);
        host.Step();
        // Taking the last health in the seat's name credits the kill to it without a shot, so no
        // bullet's cost blurs the sums. The steps around it let the fish settle in first and the
        // catch be counted after.
        fish.SetCurrentHealth(0f, by.SeatIndex);
        host.Step();
    }

    [Fact]
    public void TheRuleSaysWhatTheStakeBuysBeforeAnySearchAndCancellingTakesNothing()
    {
        var host = ArenaKit.Start(5000);
        PastGuide(host);
        Press(host, "TablesButton");
        Press(host, "Stake2000");
        var rule = Assert.IsType<StakeRuleDialog>(Shown(host));
        Assert.Equal(Localization.Get("StakeRuleTitle", NumberText.Of(2000)), rule.titleTxt.Text);
        Assert.Equal(Localization.Get("StakeRule", NumberText.Of(2000), ArenaRules.ROUND_MINUTES), rule.ruleTxt.Text);
        Assert.False(MultiplayerController.Instance.IsSearching);

        Press(host, "RuleCancelButton");
        // Longer than the longest search, so one begun in spite of the cancel would have ended by
        // now.
        host.RunSeconds(9f);
        Assert.Null(Current);
        Assert.False(MultiplayerController.Instance.IsSearching);
        Assert.Equal(5000, CurrencyController.GetBalance());
        Assert.False(Round.IsPlaying); // a table entered without a stake plays no round
        Assert.False(Round.pill.ActiveSelf);
    }

    [Fact]
    public void TheStakeBuysARoundWhosePotTheTopCatcherTakesAndTheLedgerAddsUp()
    {
        const int stake = 2000;
        var host = StakedTable(stake, 5000, out var ledger);
        Assert.Equal(5000 - stake, CurrencyController.GetBalance());
        Assert.Equal(5000 - stake, Mine.Coins);
        Assert.True(Round.IsPlaying);
        var round = Round.Round;
        int bots = SittingBots();
        Assert.InRange(bots, 1, 3);
        // The player's stake and one from each bot: with three bots, 2000 × 4 = 8000 coins from
        // four stakes.
        Assert.Equal(stake * (bots + 1), round.Pot);
        Assert.Equal(bots + 1, round.StakesPaid);
        // each bot staked from its own coins and still holds a purse of the usual range
        foreach (var p in Table.players)
            if (p.isInGame && p != Mine) Assert.InRange(p.Coins, OnlineController.BOT_COIN_MIN, OnlineController.BOT_COIN_MAX - 1);
        Assert.True(Round.pill.ActiveSelf);
        Assert.Equal(NumberText.Of(round.Pot), Round.potTxt.Text);
        Assert.Equal(ClockText.Of((int)ArenaRules.ROUND_SECONDS), Round.clockTxt.Text);

        PastGuide(host); // the clock waits for play to begin
        Assert.Equal(ClockText.Of((int)ArenaRules.ROUND_SECONDS), Round.clockTxt.Text);
        Catch(host, Fishes.FishType.Shark, Mine, new Vector2(0f, 1f));
        Catch(host, Fishes.FishType.Red, ABot(), new Vector2(1f, 1f));
        int mine = round.Score(Mine.SeatIndex);
        // The labels below rest on this order: the player leads, so the best score shown is the
        // player's own, while the bot's must be above zero to prove that its catch counted.
        Assert.True(mine > round.Score(ABot().SeatIndex) && round.Score(ABot().SeatIndex) > 0);
        Assert.Equal(NumberText.Of(mine), Round.mineTxt.Text);
        Assert.Equal(NumberText.Of(mine), Round.bestTxt.Text);
        int sitting = SittingBots();
        for (int i = 0; i < 5; i++) { Random.Script(0f); Table.DoBotQuit(); } // no bot gets up from a round it staked in
        Assert.Equal(sitting, SittingBots());
        host.RunSeconds(60f);
        // The clock rounds up, so 0.4 s left still reads as one second and zero appears only at
        // the end.
        Assert.Equal(ClockText.Of((int)MathF.Ceiling(round.SecondsLeft)), Round.clockTxt.Text);
        // The catches above used a few frames of the clock as well, so a little more than 60 s is
        // gone; the range allows up to one second more.
        Assert.InRange(round.SecondsLeft, ArenaRules.ROUND_SECONDS - 61f, ArenaRules.ROUND_SECONDS - 60f);

        // the bots catch what swims by meanwhile: the player makes sure of the lead in the last seconds
        host.RunSeconds(round.SecondsLeft - 1f);
        while (Rival(round, Mine) >= round.Score(Mine.SeatIndex)) Catch(host, Fishes.FishType.Mermaid, Mine, new Vector2(-1f, 1f));
        mine = round.Score(Mine.SeatIndex);
        // Taken after the last catches, which pay into the balance themselves, so that what is
        // added from here to the end is the pot alone.
        int before = CurrencyController.GetBalance();
        int pot = round.Pot; // bots coming and going meanwhile add their stakes
        host.RunSeconds(round.SecondsLeft + 0.1f);
        Assert.True(round.IsOver);
        Assert.False(Round.pill.ActiveSelf);
        // The pot is not shared out: the top seat gets all of it, and the card's second row shows
        // an empty share.
        Assert.Equal(pot, round.PayoutOf(Mine.SeatIndex));
        Assert.Equal(before + pot, CurrencyController.GetBalance());
        Assert.Equal(CurrencyController.GetBalance(), Mine.Coins);

        var card = Assert.IsType<RoundResultDialog>(Shown(host));
        Assert.Equal(Localization.Get("RoundWon"), card.titleTxt.Text);
        Assert.Equal(Mine.playerName.Text, card.names[0].Text);
        Assert.Equal(NumberText.Of(mine), card.caught[0].Text);
        Assert.Equal("+" + NumberText.Of(pot), card.shares[0].Text);
        Assert.Equal("", card.shares[1].Text);
        Assert.Equal(Localization.Get("RoundPotMadeOf", NumberText.Of(pot), round.StakesPaid, NumberText.Of(stake)), card.potTxt.Text);

        // nobody comes or goes over the card
        int seated = Seated();
        Random.Script(0f);
        Table.DoBotQuit();
        Random.Script(0f);
        Table.DoBotJoin();
        Assert.Equal(seated, Seated());
        Assert.True(ledger.Balanced, $"drift {ledger.Drift}");
        // Balance alone could hide coins that were never recorded; the stake must be among those
        // spent and the pot among those earned.
        Assert.True(ledger.Spent >= stake && ledger.Earned >= pot);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void ABotThatCatchesMoreTakesThePotAndThePlayerIsPaidNothing()
    {
        var host = StakedTable(500, 3000, out var ledger);
        PastGuide(host);
        var round = Round.Round;
        var bot = ABot();
        // The lead is given only in the last second, which leaves the other seats hardly any time
        // to overtake the bot.
        host.RunSeconds(round.SecondsLeft - 1f);
        Assert.True(bot.isInGame); // no bot leaves a round it has staked in
        while (Rival(round, bot) >= round.Score(bot.SeatIndex)) Catch(host, Fishes.FishType.Mermaid, bot, new Vector2(0f, 1f));
        // Read after the catches and before the end, so the bot's gain is exactly the pot and the
        // player's is nothing.
        int botCoins = bot.Coins, balance = CurrencyController.GetBalance();
        host.RunSeconds(round.SecondsLeft + 0.1f);
        Assert.Equal(botCoins + round.Pot, bot.Coins);
        Assert.Equal(0, round.PayoutOf(Mine.SeatIndex));
        Assert.Equal(balance, CurrencyController.GetBalance());
        var card = Assert.IsType<RoundResultDialog>(Shown(host));
        Assert.Equal(Localization.Get("RoundLost", bot.playerName.Text), card.titleTxt.Text);
        Assert.Equal(bot.playerName.Text, card.names[0].Text);
        Assert.True(ledger.Balanced);
    }

    [Fact]
    public void LeavingMidRoundSaysTheStakeStaysInThePotAndGivesNothingBack()
    {
        var host = StakedTable(2000, 5000, out var ledger);
        PastGuide(host);
        Press(host, "PauseButton");
        var quit = Assert.IsType<QuitOnlineDialog>(Shown(host));
        // The dialog gives the time left, rounded up as on the clock, and the stake that will be
        // lost.
        Assert.Equal(Localization.Get("QuitOnlineRound", ClockText.Of((int)MathF.Ceiling(Round.Round.SecondsLeft)), NumberText.Of(2000)),
            quit.message.Text);
        Press(host, "QuitButton");
        host.RunSeconds(1f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        // A whole round's time passes at home to show that no late payout or refund arrives: 5000
        // - 2000 stays 3000.
        host.RunSeconds(ArenaRules.ROUND_SECONDS);
        Assert.Equal(3000, CurrencyController.GetBalance());
        Assert.True(ledger.Balanced);
    }

    [Fact]
    public void ALostConnectionStopsTheRoundsClockAndItsQuitSaysTheStakeStaysInThePot()
    {
        var host = StakedTable(2000, 5000, out var ledger);
        PastGuide(host);
        // Called directly, because what matters here is the round behind the dialog and not how
        // the probes fail.
        Table.OnInternetDisconnected();
        var retry = Assert.IsType<RetryDialog>(Shown(host));
        Assert.True(retry.stakeNote.GameObject.ActiveSelf);
        Assert.Equal(Localization.Get("RetryLeavesStake", NumberText.Of(2000)), retry.stakeNote.Text);
        float left = Round.Round.SecondsLeft;
        host.RunSeconds(5f);
        // Exact equality is meant: the clock must stand still, not merely run slower.
        Assert.Equal(left, Round.Round.SecondsLeft);
        Press(host, "QuitButton");
        host.RunSeconds(1f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(3000, CurrencyController.GetBalance());
        Assert.True(ledger.Balanced);
    }

    [Fact]
    public void AfterTheRoundOrWithoutOneLeavingSaysTheCoinsGoWithThePlayer()
    {
        var host = StakedTable(500, 5000, out _);
        PastGuide(host);
        // Counted from the end of the guide, this passes the round's full length, so the result
        // card is up and its button can be pressed.
        host.RunSeconds(ArenaRules.ROUND_SECONDS + 0.1f);
        Press(host, "RoundOkButton");
        RunUntilNoDialog(host);
        Press(host, "PauseButton");
        var quit = Assert.IsType<QuitOnlineDialog>(Shown(host));
        Assert.Equal(Localization.Get("QuitOnlineMessage"), quit.message.Text);
    }

    [Fact]
    public void PlayAgainLooksForAnotherTableAtTheSameStake()
    {
        var host = StakedTable(500, 5000, out _);
        PastGuide(host);
        host.RunSeconds(ArenaRules.ROUND_SECONDS + 0.1f);
        Assert.IsType<RoundResultDialog>(Shown(host));
        Random.Script(0.9f); // no table this time: the stake stays
        // Read after the round, so the check holds whoever won the pot.
        int balance = CurrencyController.GetBalance();
        Press(host, "PlayAgainButton");
        var search = Assert.IsType<FindOpponentDialog>(Shown(host));
        Assert.Equal(Localization.Get("StakeOf", 500), search.stakeTxt.Text);
        Assert.Equal(500, MultiplayerController.Instance.currentBetMoney);
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void ASeatThatCannotPayTheStakeDoesNotSitAndOneSatIsStakedOnce()
    {
        StakedTable(10000, 20000, out _);
        var free = ABot();
        int pot = Round.Round.Pot;
        Table.BotOutOfCoins(free); // gets up: its stake stays in the pot
        Assert.False(free.isInGame);
        Assert.Equal(pot, Round.Round.Pot);
        // The same seat sits down again with 9999 coins, one short of the stake. TakeStake must
        // refuse it and leave its coins, its place in the round and the pot untouched.
        free.JoinGame("short", 9999);
        Assert.False(Round.TakeStake(free, paid: false));
        Assert.Equal(9999, free.Coins);
        Assert.False(Round.Round.IsSitting(free.SeatIndex));
        Assert.Equal(pot, Round.Round.Pot);

        free.Coins = 10000;
        Assert.True(Round.TakeStake(free, paid: false));
        // The second call still answers true, because the seat is in the round, but takes nothing:
        // the coins end at 0 and the pot grows by 10000, not 20000.
        Assert.True(Round.TakeStake(free, paid: false));
        Assert.Equal(0, free.Coins);
        Assert.Equal(pot + 10000, Round.Round.Pot);
    }

    [Fact]
    public void OutOfCoinsWithTheDaysFreeCoinsUsedInARoundThePlayerStaysForItsEnd()
    {
        // The stake equals the balance, so the player sits down with no coins at all.
        var host = StakedTable(500, 500, out _);
        // Uses up the day's free coins, so the press below cannot be met with an offer of more.
        for (int i = 0; i < Const.BONUS_PER_DAY; i++) Quorvel.Utils.GetABonusToday();
        PastGuide(host);
        Assert.Equal(0, Mine.Coins);
        host.PointerDown(WaterAbove(Mine));
        host.Step();
        host.PointerUp();
        var ok = Assert.IsType<OkDialog>(Shown(host));
        Assert.Equal(Localization.Get("NoFreeCoinRound"), Message(ok));
        // OK only closes the message: the player stays at the table and the round goes on, since
        // the pot can still be won.
        Press(host, "OkButton");
        host.RunSeconds(1f);
        Assert.Equal(Const.ONLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.True(Round.IsPlaying);
    }

    [Fact]
    public void ABotOutOfCoinsGetsUpAndTheLastIsReplacedSoon()
    {
        var host = ArenaKit.Start(script: r => r.Script(0f, 0.1f)); // seat 0, one bot
        PastGuide(host);
        var bot = ABot();
        Assert.Equal(1, SittingBots());
        // Emptied by hand instead of by shooting; the table must notice within the next 1.1 s and
        // free the seat.
        bot.Coins = 0;
        host.RunSeconds(1.1f);
        Assert.False(bot.isInGame);
        Assert.Empty(Table.listBot);
        // With no bot left, the next must come after the shortest join wait and not a longer one.
        host.RunSeconds(OnlineController.JOIN_WAIT_MIN + 0.1f);
        Assert.Equal(1, SittingBots());
        // Looked up anew, since another seat may have been taken; whoever sat down must have coins
        // to shoot with.
        Assert.True(ABot().Coins > 0);
    }
}
