using Reefshot.Battle;
using Reefshot.Foundation;
using Xunit;

namespace Reefshot.Tests.Battle;

/// <summary>Each mode's scene binds, through its rules, the hooks its kills reach, and leaving it lets them go.</summary>
public class ModeRulesBindingTests
{
    [Theory]
    // the scene, then whether it sets: the collector, the level's kill, the seat question, the seats' coins
    [InlineData(Const.MAIN_SCENE, true, true, false, false)]
    [InlineData(Const.OFFLINE_SCENE, true, false, true, true)] // friends beside the player: whose a kill is, and their seats' coins
    [InlineData(Const.ONLINE_SCENE, true, false, true, true)]
    [InlineData(Const.TANK_SCENE, false, false, false, false)]
    public void AModesSceneWiresWhatItsKillsReachUntilItIsLeft(int scene, bool collector, bool levelKill, bool isMine, bool seatCoins)
    {
        var host = GameHosts.Start(scene, configure: s => s.Web = new ScriptedWebClient(ScriptedWebClient.Page()));
        host.Step();
        Assert.Equal((collector, levelKill, isMine, seatCoins), Wired());

        host.Engine.Scenes.LoadNow(Const.HOME_SCENE);
        host.Step();
        Assert.Equal((false, false, false, false), Wired());
    }

    static (bool, bool, bool, bool) Wired() =>
        (FishHooks.propellerOf != null, FishHooks.onLevelKill != null, FishHooks.isMine != null, FishHooks.onSeatCoins != null);
}
