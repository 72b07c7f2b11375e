using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>Free play and the arena say once, on the first visit, that they spend the player's own coins.</summary>
public class WalletNoticeTests
{
    static string Shown => Toast.instance.messageTransform.GetComponent<Label>().Text;

    [Theory]
    [InlineData(Const.OFFLINE_SCENE, "FreePlayWallet")]
    [InlineData(Const.ONLINE_SCENE, "ArenaWallet")]
    public void TheFirstVisitSaysTheShotsArePaidFromTheWalletWithoutHoldingPlayAndTheNextSaysNothing(int scene, string phrase)
    {
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(scene, store, configure: s =>
        {
            foreach (var key in WalletNotice.ALL) s.Settings.DeleteKey(key);
        });
        host.RunSeconds(0.5f);
        Assert.True(Toast.instance.isShowing);
        Assert.Equal(Localization.Get(phrase), Shown);
        Assert.Null(Current); // a toast: play goes on under it
        Assert.Equal(1, store.GetInt(scene == Const.OFFLINE_SCENE ? WalletNotice.FREE_PLAY : WalletNotice.ARENA));

        host = GameHosts.Start(scene, store);
        host.RunSeconds(OnceNotice.DURATION);
        Assert.NotEqual(Localization.Get(phrase), Shown);
    }
}
