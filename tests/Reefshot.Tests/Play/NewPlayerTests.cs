/*
 * Plays a new player's first run on a settings store on disk, then opens the same folder again to
 * see that the coins were kept. One test drives the game in this process, with AutoPlayer until a
 * catch pays and then with the back key and a button. The other launches the game separately and
 * checks the figures it prints. xUnit builds a new object for each test, so each gets its own
 * folder, which Dispose removes.
 */
using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>A first run from an empty data folder, played through the pointer and the back key, then a restart.</summary>
public sealed class NewPlayerTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-play-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may fail before anything was
        // written.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void AFirstRunPlaysPausesGoesHomeAndTheNextRunKeepsTheBalance()
    {
        var host = GameHosts.Start(Const.HOME_SCENE, new FileSettingsStore(dir));
        host.Step();
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY, CurrencyController.GetBalance());

        // the scripted player opens free play and shoots until a catch has paid
        var player = new AutoPlayer(99);
        // Stops at the first catch, or after 7200 frames, two minutes of play at 60 a second.
        for (int i = 0; i < 60 * 120 && player.Ledger.Kills == 0; i++)
        {
            player.Drive(host);
            host.Step();
        }
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.True(player.Ledger.Shots > 0 && player.Ledger.Spent > 0, "shots were paid");
        Assert.True(player.Ledger.Kills > 0 && player.Ledger.Earned > 0, "a catch paid");
        Assert.True(player.Ledger.Balanced);

        // Lifts a pointer the scripted player may have left down, and gives the game a step to see
        // it, before the back key is pressed.
        host.PointerUp();
        host.Step();
        host.Back();
        Assert.IsType<PauseDialog>(Shown(host));
        double frozenAt = Time.timeAsDouble;
        int balance = CurrencyController.GetBalance();
        host.RunSeconds(3f);
        Assert.Equal(frozenAt, Time.timeAsDouble);
        Assert.Equal(balance, CurrencyController.GetBalance());

        Press(host, "QuitButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(1f, Time.timeScale);
        host.Engine.ApplicationPause(true); // the window closes

        // A new store object on the same folder, so the balance has to come from what the first
        // run wrote to disk.
        GameHosts.Start(Const.HOME_SCENE, new FileSettingsStore(dir)).Step();
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void TheHeadlessAutoplayReportsItsBookAndItAddsUp()
    {
        var book = GameProcess.RunHeadless($"--autoplay --frames 3000 --seed 5 --data-dir \"{dir}\"");
        long start = book.GetProperty("start_balance").GetInt64(), earned = book.GetProperty("coins_earned").GetInt64();
        long spent = book.GetProperty("coins_spent").GetInt64(), end = book.GetProperty("balance").GetInt64();
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY, start);
        Assert.True(book.GetProperty("shots").GetInt32() > 0);
        Assert.True(spent > 0);
        // The book adds up by plain arithmetic here, apart from the game's own verdict in the
        // balanced field.
        Assert.Equal(start + earned - spent, end);
        Assert.True(book.GetProperty("balanced").GetBoolean());
        Assert.True(book.GetProperty("live_objects").GetInt32() > 0);
        Assert.Equal(0, book.GetProperty("errors").GetInt32());

        GameHosts.Bare(new FileSettingsStore(dir));
        Assert.Equal(end, CurrencyController.GetBalance()); // the run kept its progress in the named folder
    }
}
