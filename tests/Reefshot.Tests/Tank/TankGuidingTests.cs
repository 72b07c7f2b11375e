using Reefshot.Foundation;
using Reefshot.Shell;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>The first visit's guiding, with the tutorials stood in for by a record of what was opened.</summary>
public class TankGuidingTests
{
    sealed class Tutorials
    {
        public readonly HashSet<string> Shown = new();
        public readonly List<string> Opened = new();
        public string Open;

        public void Install()
        {
            TutorialHook.isShown = Shown.Contains;
            TutorialHook.isOpen = id => Open == id;
            TutorialHook.open = id => { Open = id; Shown.Add(id); Opened.Add(id); };
            TutorialHook.close = () => Open = null;
        }
    }

    [Fact]
    public void AFirstVisitGuidesFromHelloToTheShopToPlayAndLocksMissionsAndUpgradesUntilPlay()
    {
        var tutorials = new Tutorials();
        var kit = new TankKit(configure: tutorials.Install);
        Assert.True(TankKit.Tank.IsGuiding());
        Assert.Equal(FishTank.TUT_HELLO, tutorials.Open);
        kit.Host.RunSeconds(4.1f);
        Assert.Equal(FishTank.TUT_SHOP, tutorials.Open);

        TankController.instance.OpenUpgradeCannon();
        TankController.instance.OpenTask();
        Assert.Null(TankKit.Current); // both wait for the guiding to end

        TankController.instance.OpenFishShop();
        Assert.Null(tutorials.Open);
        var shop = kit.Shown();
        shop.Close();
        Play.PlayKit.RunUntilNoDialog(kit.Host);
        Assert.Equal(FishTank.TUT_PLAY, tutorials.Open);

        TankController.instance.PlayGame();
        Assert.Null(tutorials.Open);
        Assert.False(TankKit.Tank.IsGuiding());
        TankController.instance.OpenUpgradeCannon(); // open now, over the level's start dialog
        Assert.Equal(DialogType.Equip, TankKit.Current.dialogType);
    }

    [Fact]
    public void AtLevelTwoTheUpgradeHintRunsUntilTheUpgradeButton()
    {
        var tutorials = new Tutorials();
        tutorials.Shown.Add(FishTank.TUT_HELLO);
        var kit = new TankKit(level: 2, configure: tutorials.Install);
        Assert.Equal(FishTank.TUT_UPGRADE, tutorials.Open);
        TankController.instance.OpenTask();
        Assert.Null(TankKit.Current);
        TankController.instance.OpenUpgradeCannon();
        Assert.Null(tutorials.Open);
        Assert.False(TankKit.Tank.IsGuiding());
        Assert.Equal(DialogType.Equip, TankKit.Current.dialogType);
        Assert.NotNull(kit);
    }

    [Fact]
    public void WithoutTutorialsNothingIsGuided()
    {
        new TankKit();
        Assert.False(TankKit.Tank.IsGuiding());
    }
}
