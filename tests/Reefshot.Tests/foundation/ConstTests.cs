/*
 * Loads each scene in turn and checks which mode predicates hold there: the main and offline
 * scenes share the combined one, and the home and tank scenes answer false to all four.
 */
using Reefshot.Foundation;
using Xunit;

namespace Reefshot.Tests;

public class ConstTests
{
    [Theory]
    [InlineData(Const.HOME_SCENE, false, false, false, false)]
    [InlineData(Const.MAIN_SCENE, true, false, false, true)]
    [InlineData(Const.TANK_SCENE, false, false, false, false)]
    [InlineData(Const.ONLINE_SCENE, false, true, false, false)]
    [InlineData(Const.OFFLINE_SCENE, false, false, true, true)]
    public void ModePredicatesAnswerFromTheActiveScene(int scene, bool normal, bool online, bool offline, bool normalOrOffline)
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Step();
        CUtils.LoadScene(scene); // the predicates follow the load without being told
        // The load is requested above, and the predicates are read only after a frame has run.
        host.Step();
        Assert.Equal(normal, Const.IsNormalMode());
        Assert.Equal(online, Const.IsOnlineMode());
        Assert.Equal(offline, Const.IsOfflineMode());
        Assert.Equal(normalOrOffline, Const.IsNormalOrOfflineMode());
    }
}
