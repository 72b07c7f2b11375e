/*
 * Walks through the tank's first-visit tutorials and checks what they lock. Each guided test
 * starts a kit with tutorials left unshown, then moves on by waiting or by calling the controller
 * as the buttons would. Open tells which tutorial is speaking, and IsGuiding whether missions and
 * upgrades are held back.
 */
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>The first visit's guiding through the aquarium's own tutorials.</summary>
public class TankGuidingTests
{
    /// <summary>
    /// A tutorial that is closing counts as none, so the tests need not wait for it to disappear.
    /// </summary>
    static string Open => TutorialHelper.instance.current is { isClosing: false } t ? t.id : null;

    [Fact]
    public void AFirstVisitGuidesFromHelloToTheShopToPlayAndLocksMissionsAndUpgradesUntilPlay()
    {
        var kit = new TankKit(tutorials: true);
        Assert.True(TankKit.Tank.IsGuiding());
        Assert.Equal(FishTank.TUT_HELLO, Open);
        // The hello needs no input: it gives way to the shop hint by itself and is stored as
        // shown.
        kit.Host.RunSeconds(4.1f);
        Assert.Equal(FishTank.TUT_SHOP, Open);
        Assert.Equal(1, kit.Store.GetInt(FishTank.TUT_HELLO));

        TankController.instance.OpenUpgradeCannon();
        TankController.instance.OpenTask();
        Assert.Null(TankKit.Current); // both wait for the guiding to end

        TankController.instance.OpenFishShop();
        Assert.Null(Open);
        var shop = kit.Shown();
        // Opening the shop ends its hint, but the play hint comes up only when the shop has closed
        // again.
        shop.Close();
        Play.PlayKit.RunUntilNoDialog(kit.Host);
        Assert.Equal(FishTank.TUT_PLAY, Open);

        TankController.instance.PlayGame();
        Assert.Null(Open);
        Assert.False(TankKit.Tank.IsGuiding());
        TankController.instance.OpenUpgradeCannon(); // open now, over the level's start dialog
        Assert.Equal(DialogType.Equip, TankKit.Current.dialogType);
    }

    [Fact]
    public void TheEmptyTanksBubbleWaitsWhileATutorialSpeaks()
    {
        // Searches the scene on each call, so it also works for the second kit's tank below.
        static bool Bubble() => GameObject.Find("Canvas").Transform.FindDeep("EmptyTank").Find("Bubble").GameObject.ActiveSelf;
        var kit = new TankKit(tutorials: true);
        kit.Host.Step();
        Assert.Equal(FishTank.TUT_HELLO, Open);
        Assert.False(Bubble());
        kit.Host.RunSeconds(4.1f);
        Assert.Equal(FishTank.TUT_SHOP, Open);
        Assert.False(Bubble());

        var plain = new TankKit(); // every tutorial shown
        plain.Host.Step();
        Assert.True(Bubble());
    }

    [Fact]
    public void AtLevelTwoTheUpgradeHintRunsUntilTheUpgradeButton()
    {
        var store = new MemorySettingsStore();
        // With the hello already stored, level 2 opens the upgrade hint, although the shop and
        // play hints are not marked as shown either.
        store.SetInt(FishTank.TUT_HELLO, 1);
        var kit = new TankKit(level: 2, store: store, tutorials: true);
        Assert.Equal(FishTank.TUT_UPGRADE, Open);
        TankController.instance.OpenTask();
        Assert.Null(TankKit.Current);
        TankController.instance.OpenUpgradeCannon();
        Assert.Null(Open);
        Assert.False(TankKit.Tank.IsGuiding());
        Assert.Equal(DialogType.Equip, TankKit.Current.dialogType);
    }

    [Fact]
    public void WithEveryTutorialShownNothingIsGuided()
    {
        new TankKit();
        Assert.False(TankKit.Tank.IsGuiding());
        Assert.False(TutorialHelper.instance.IsOpenning());
    }
}
