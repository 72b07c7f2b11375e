/*
 * Follows a stake search from its chance table to the opened arena. FindGameWithBetMoney asks a
 * question if the balance is short; otherwise it shows FindOpponentDialog and waits. The first
 * random draw decides whether a table is found and the second how long that takes, so scripts are
 * set just before the search. The stake leaves the balance only as the arena opens, which is why
 * failed, cancelled and replaced searches must leave it whole.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests.Online;

/// <summary>The stake search: the chance by stake, its waits, the stake taken only as the table opens, cancelling and searching again.</summary>
public class MatchmakingTests
{
    static MultiplayerController Search => MultiplayerController.Instance;
    static GameRandom Random => Engine.Current.Services.Random;
    /// <summary>
    /// X is the highest stake a row covers and Y its chance. The first row that reaches the stake
    /// wins, so the limits have to rise.
    /// </summary>
    static readonly Vector2[] table = { new(1000f, 0.5f), new(10000f, 0.3f) };

    static HeadlessHost Home(int balance = 5000)
    {
        var host = Play.PlayKit.Start(Const.HOME_SCENE, balance: balance);
        // Set after the start, on the controller the new host provides, so that the odds are known
        // whatever the game's own table holds.
        Search.percentFindOpponentBaseBetMoney = table;
        return host;
    }

    /// <summary>
    /// A stake of 1000 still falls in the first row, at 0.5, and 1001 in the second, at 0.3. 20000
    /// lies beyond both rows and is found even at a draw of 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.49f, true)]
    [InlineData(1000, 0.51f, false)]
    [InlineData(1001, 0.29f, true)]
    [InlineData(1001, 0.31f, false)]
    [InlineData(20000, 1f, true)]
    public void TheChanceComesFromTheFirstLimitThatReachesTheStake(int stake, float draw, bool found)
    {
        Home();
        Search.currentBetMoney = stake;
        Random.Script(draw);
        Assert.Equal(found, Search.CheckFindOpponentBaseBetMoney());
    }

    [Fact]
    public void AFailedSearchWaitsTheLongestTimeKeepsTheStakeAndSearchingAgainDrawsAnew()
    {
        var host = Home(balance: 1000);
        Random.Script(0.9f); // no table
        Search.FindGameWithBetMoney(1000); // the balance equals the stake: enough
        Assert.IsType<FindOpponentDialog>(Play.PlayKit.Shown(host));
        host.RunSeconds(7.2f); // with the show clip's frames, still short of 8 s
        Assert.IsType<FindOpponentDialog>(DialogController.instance.current);
        host.RunSeconds(1f);
        var question = Assert.IsType<YesNoDialog>(Play.PlayKit.Shown(host));
        Assert.Equal(Localization.Get("CantFindOpponent"), question.message.GetComponent<Label>().Text);
        Assert.Equal(1000, CurrencyController.GetBalance());

        // Yes repeats the search for the same 1000 coins. A draw of 0 is below 0.5, so a table is
        // found, and the whole balance goes as it opens.
        Random.Script(0f, 0f); // found, after the shortest wait
        question.OnYesClick();
        Assert.IsType<FindOpponentDialog>(Play.PlayKit.Shown(host));
        host.RunSeconds(3.2f);
        host.Step();
        Assert.Equal(Const.ONLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(0, CurrencyController.GetBalance());
    }

    [Fact]
    public void NotEnoughCoinsAsksAndStartsNothing()
    {
        var host = Home(balance: 999);
        Search.FindGameWithBetMoney(1000);
        var question = Assert.IsType<YesNoDialog>(Play.PlayKit.Shown(host));
        Assert.Equal(Localization.Get("NotEnoughFindMore"), question.message.GetComponent<Label>().Text);
        Assert.False(Search.IsSearching);
        // Longer than the longest wait of 8 s, so a search running unseen would have shown itself
        // by now.
        host.RunSeconds(9f);
        Assert.Equal(999, CurrencyController.GetBalance());
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void TheStakeShowsAndTheDotsComeAndGoEveryFewTenthsOfASecond()
    {
        var host = Home();
        // The table is found, but only after the longest wait, so the dialog stays up for all the
        // steps sampled below.
        Random.Script(0f, 1f);
        Search.FindGameWithBetMoney(500);
        var dialog = Assert.IsType<FindOpponentDialog>(Play.PlayKit.Shown(host));
        Assert.Equal(Localization.Get("StakeOf", 500), dialog.stakeTxt.Text);
        var seen = new HashSet<string>();
        // A set is enough: the check is that the four forms appear and no other text does, not
        // their order or timing.
        for (int i = 0; i < 120; i++) { host.Step(); seen.Add(dialog.messageTxt.Text); }
        string phrase = Localization.Get("FindOpponent");
        Assert.Equal(new[] { phrase, phrase + ".", phrase + "..", phrase + "..." }.ToHashSet(), seen);
        Assert.Equal("..", FindOpponentDialog.GetDots(2));
    }

    [Fact]
    public void ASearchWhoseDialogIsReplacedStopsAndTakesNothing()
    {
        var host = Home();
        Random.Script(0f, 0f);
        Search.FindGameWithBetMoney(500);
        Play.PlayKit.Shown(host);
        // The replacement closes the search's dialog without its cancel button. The draws above
        // would have found a table, so only the lost dialog can stop the search.
        DialogController.instance.ShowOkDialog(null, "something else", null, DialogShow.REPLACE_CURRENT);
        host.RunSeconds(9f);
        Assert.False(Search.IsSearching);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(5000, CurrencyController.GetBalance());
    }

    [Fact]
    public void CancellingAtHomeStaysHomeAndInTheArenaGoesHome()
    {
        var host = Home();
        // Scripted to succeed, so that staying at home is the work of the cancel and not of a
        // failed search.
        Random.Script(0f, 0f);
        Search.FindGameWithBetMoney(500);
        Play.PlayKit.Shown(host);
        Play.PlayKit.Press(host, "CancelButton");
        host.RunSeconds(9f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(5000, CurrencyController.GetBalance());

        var arena = ArenaKit.Start();
        ArenaKit.PastGuide(arena);
        Play.PlayKit.Press(arena, "TablesButton");
        Play.PlayKit.Press(arena, "Stake500");
        Assert.IsType<StakeRuleDialog>(Play.PlayKit.Shown(arena)); // what the stake buys comes first
        Play.PlayKit.Press(arena, "FindTableButton");
        Assert.IsType<FindOpponentDialog>(Play.PlayKit.Shown(arena));
        // Cancelling a search begun at a table does not return to that table: the scene changes to
        // home, still with no stake taken.
        Play.PlayKit.Press(arena, "CancelButton");
        arena.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, arena.Engine.Scenes.ActiveIndex);
        Assert.Equal(5000, CurrencyController.GetBalance());
    }
}
