/*
 * Feeds the connection watch scripted answers, or those of a real loopback server, and follows
 * what the table does with them. One failed probe is forgiven if the next succeeds; a second
 * failure sets disconnected, stops Time.timeScale and brings up the RetryDialog. From there
 * TryButton probes again, and QuitButton goes home. The host goes on stepping at a time scale of
 * zero, so RunSeconds still gives a frozen table frames in which something could wrongly move.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;
using static Reefshot.Tests.ScriptedWebClient;

namespace Reefshot.Tests.Online;

/// <summary>The connection watch: the frozen table behind the retry dialog, retrying, and the way in from home through a loopback probe.</summary>
public class ConnectionTests
{
    [Fact]
    public void ALostConnectionFreezesTheTableAndARetryResumesItWithNoCoinGainedOrLost()
    {
        // the watch's first check fails twice (table frozen), a retry while down fails, the next retry succeeds
        var web = new ScriptedWebClient(Refused(), Refused(), Refused(), Page());
        var host = Start(balance: 3000, web: web, fishes: true);
        PastGuide(host);
        host.RunSeconds(1f);
        // The loop stops on the step that freezes the table; its bound turns a watch that never
        // trips into a failed assertion instead of an endless test.
        for (int i = 0; i < 600 && !Table.disconnected; i++) host.Step();
        Assert.True(Table.disconnected);
        Assert.Equal(0f, Time.timeScale);
        var retry = Assert.IsType<RetryDialog>(Play.PlayKit.Shown(host));

        var fishes = new List<Fish>();
        host.Engine.FindComponents(fishes);
        var positions = fishes.Select(f => f.Transform.Position).ToArray();
        var coins = Table.players.Select(p => p.Coins).ToArray();
        int balance = CurrencyController.GetBalance();
        // Ten seconds of a held pointer would cost coins at a live table. Behind the dialog the
        // fish, the seats' coins and the balance must all stay as they were.
        host.PointerDown(WaterAbove(Mine));
        host.RunSeconds(10f);
        host.PointerUp();
        host.Step();
        Assert.Equal(positions, fishes.Select(f => f.Transform.Position).ToArray());
        Assert.Equal(coins, Table.players.Select(p => p.Coins).ToArray());
        Assert.Equal(balance, CurrencyController.GetBalance());

        // This press uses up the third answer, the last refusal; the next press gets the page.
        Play.PlayKit.Press(host, "TryButton");
        host.RunSeconds(0.2f);
        Assert.Same(retry, DialogController.instance.current); // still down: the dialog stays
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(Localization.Get("CantConnectInternet"), Toast.instance.messageTransform.GetComponent<Label>().Text);

        Play.PlayKit.Press(host, "TryButton");
        Play.PlayKit.RunUntilNoDialog(host);
        Assert.False(Table.disconnected);
        Assert.Equal(1f, Time.timeScale);
        // Compared before the table runs on, because seats that play again may spend or win coins.
        Assert.Equal(coins, Table.players.Select(p => p.Coins).ToArray());
        Assert.Equal(balance, CurrencyController.GetBalance());
        host.RunSeconds(1f);
        Assert.NotEqual(positions, fishes.Select(f => f.Transform.Position).ToArray()); // the water moves again
    }

    [Fact]
    public void OneFailedProbeFollowedByAGoodOneEndsSilently()
    {
        var host = Start(web: new ScriptedWebClient(Refused(), Page()));
        PastGuide(host);
        host.RunSeconds(8f);
        Assert.False(Table.disconnected);
        Assert.Null(DialogController.instance.current);
    }

    [Fact]
    public void ProbesThatNeverAnswerCountAsFailuresAtTheirDeadlineAndTheirLateAnswersCountForNothing()
    {
        var web = new ScriptedWebClient(Hangs());
        var host = Start(web: web);
        // A half-second deadline lets two hanging probes run out well within the steps allowed
        // below.
        host.Services.Options[GameSettings.PROBE_TIMEOUT] = "0.5";
        PastGuide(host);
        for (int i = 0; i < 900 && !Table.disconnected; i++) host.Step();
        Assert.True(Table.disconnected);
        // The freeze must come from at least two separate probes, not from one that is counted
        // twice.
        Assert.True(web.Requests.Count >= 2);
    }

    [Fact]
    public void TheRetryDialogsQuitGivesTheTimeBackAndGoesHome()
    {
        var host = Start(web: new ScriptedWebClient(Refused()));
        PastGuide(host);
        for (int i = 0; i < 600 && !Table.disconnected; i++) host.Step();
        Play.PlayKit.Shown(host);
        host.Back(); // the back key does not close it
        host.RunSeconds(0.5f);
        Assert.IsType<RetryDialog>(DialogController.instance.current);
        Play.PlayKit.Press(host, "QuitButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        // The time scale is shared by the scenes, so a quit that left it at zero would open a
        // frozen home screen.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheHomeScreensArenaButtonProbesALoopbackServerAndOpensTheTable()
    {
        using var server = new LoopbackServer("<html>reef</html>");
        using var web = new HttpWebClient();
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(Const.HOME_SCENE, store, s =>
        {
            s.Web = web;
            s.Options[GameSettings.PROBE_URL] = server.Url;
        });
        host.Step();
        host.Step();
        GameObject.FindObjectOfType<HomeController>().OnOnlineClick();
        // The real client answers in real time, which the host's steps do not advance. Each pass
        // therefore waits for the request to complete, then steps so that the game can act on the
        // answer.
        for (int i = 0; i < 20 && host.Engine.Scenes.ActiveIndex != Const.ONLINE_SCENE; i++)
        {
            SpinWait.SpinUntil(() => web.Completed >= 1, TimeSpan.FromSeconds(2));
            host.Step();
        }
        host.Step();
        Assert.Equal(Const.ONLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.NotNull(OnlineController.instance);
        // the table's own watch probes the same server, and stays connected
        PastGuide(host);
        for (int i = 0; i < 6; i++)
        {
            // Game time has to run for the table's watch to send its probe, and only then can the
            // real wait below see a second completed request.
            host.RunSeconds(1f);
            SpinWait.SpinUntil(() => web.Completed >= 2, TimeSpan.FromSeconds(2));
        }
        host.RunSeconds(0.5f);
        Assert.True(web.Completed >= 2);
        Assert.False(OnlineController.instance.disconnected);
    }
}
