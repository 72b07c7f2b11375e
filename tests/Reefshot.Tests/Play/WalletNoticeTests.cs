using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>Free play and the arena say once, on the first visit, that they spend the player's own coins.</summary>
public class WalletNoticeTests
{
    [Theory]
    [InlineData(Const.OFFLINE_SCENE, "FreePlayWalletMessage")]
    [InlineData(Const.ONLINE_SCENE, "ArenaWalletMessage")]
    public void TheFirstVisitSaysTheShotsArePaidFromTheWalletAndTheNextSaysNothing(int scene, string message)
    {
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(scene, store, configure: s =>
        {
            foreach (var key in WalletNotice.ALL) s.Settings.DeleteKey(key);
        });
        host.Step();
        var told = Assert.IsType<OkDialog>(Shown(host));
        Assert.Equal(Localization.Get(message, CurrencyController.GetBalance()), Message(told));
        Assert.Contains("1000", Message(told));
        Press(host, "OkButton");
        RunUntilNoDialog(host);

        host = GameHosts.Start(scene, store);
        host.RunSeconds(1f);
        Assert.Null(Current);
    }
}
