/*
 * Covers program start and scene changes as the whole game performs them on a headless host.
 * Starting a scene creates the shell object, which carries the sound, music, configuration and
 * fader and outlives scene loads. GameHosts.Start creates the scene, but its start work, such as
 * saving and announcing itself, waits for the first Step, and several tests rely on that gap.
 * Passing the same settings store to a second Start stands for running the program again.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class ProgramStartTests
{
    /// <summary>
    /// Counts live GameMaster components in the current engine, which shows a duplicate that the
    /// static instance would hide.
    /// </summary>
    static int ShellObjects()
    {
        var found = new List<GameMaster>();
        Engine.Current.FindComponents(found);
        return found.Count;
    }

    [Fact]
    public void TheHomeSceneCreatesTheShellObjectOnceAndEverySceneKeepsIt()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Step();
        var shell = GameMaster.instance;
        Assert.NotNull(shell);
        Assert.NotNull(FirstSceneController.instance);
        Assert.NotNull(Sound.instance);
        Assert.NotNull(Music.instance);
        Assert.NotNull(ConfigController.instance);
        Assert.NotNull(ScreenFader.instance);
        // Home comes last on purpose: entering the scene that created the shell a second time must
        // not create another.
        foreach (int scene in new[] { Const.TANK_SCENE, Const.MAIN_SCENE, Const.ONLINE_SCENE, Const.OFFLINE_SCENE, Const.HOME_SCENE })
        {
            CUtils.LoadScene(scene);
            host.Step();
            Assert.Equal(scene, host.Engine.Scenes.ActiveIndex);
            Assert.Same(shell, GameMaster.instance);
            Assert.False(shell.IsDestroyed);
            Assert.Equal(1, ShellObjects());
        }
    }

    [Fact]
    public void ALaterSceneStartedFirstCreatesTheShellItself()
    {
        var host = GameHosts.Start(Const.TANK_SCENE);
        host.Step();
        Assert.NotNull(GameMaster.instance);
        // This controller comes with the home scene, so its absence shows that the shell came from
        // the water scene itself.
        Assert.Null(FirstSceneController.instance);
        // Going home now runs the home scene's own shell creation while a shell already exists.
        CUtils.LoadLevel(Const.HOME_SCENE);
        host.Step();
        Assert.Equal(1, ShellObjects());
    }

    [Fact]
    public void ASecondShellObjectRemovesItselfBeforeItsPartsWake()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        var sound = Sound.instance;
        var copy = GameObject.Instantiate(Scenes.ShellTemplate.Prefab);
        // The copy is already gone when Instantiate returns, without waiting for a frame.
        Assert.True(copy.IsDestroyed);
        // Had the copy's parts woken, its Sound could have taken over the static instance.
        Assert.Same(sound, Sound.instance);
        host.Step();
        Assert.Equal(1, ShellObjects());
    }

    [Fact]
    public void TheFirstRunSetsUpOnceAndTheFrameRateIsSixty()
    {
        var store = new MemorySettingsStore();
        GameHosts.Start(Const.HOME_SCENE, store);
        Assert.Equal(60, Time.targetFrameRate);
        Assert.True(CPlayerPrefs.GetBool("init_game", false));
        Assert.Equal(GameSettings.Default(GameSettings.AD_VIDEO_IOS), CPlayerPrefs.GetString(PrefKeys.AD_VIDEO_IOS));

        // Stands for a value changed after the first run; the second start finds init_game set and
        // must not write the default over it.
        store.SetString(PrefKeys.AD_VIDEO_IOS, "changed by the advert component");
        GameHosts.Start(Const.HOME_SCENE, store);
        Assert.Equal("changed by the advert component", CPlayerPrefs.GetString(PrefKeys.AD_VIDEO_IOS));
    }

    [Fact]
    public void SceneControllersSwitchEncryptionOffWhenCreated()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        // Switched on by hand so that the next scene's controller has something to switch off.
        CPlayerPrefs.useRijndael(true);
        CUtils.LoadScene(Const.TANK_SCENE);
        host.Step();
        Assert.False(CPlayerPrefs.IsEncrypting);
    }

    [Fact]
    public void TheStoreIsSavedAtSceneStartAndOnPauseAndResume()
    {
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        // Starting alone saves nothing; the save belongs to the scene's first frame, and the ten
        // quiet frames later add none.
        Assert.Equal(0, store.SaveCount);
        host.Step();
        Assert.Equal(1, store.SaveCount);
        host.Run(10);
        Assert.Equal(1, store.SaveCount);
        host.Engine.ApplicationPause(true);
        host.Engine.ApplicationPause(false);
        // Pause and resume each save once, taking the count from 1 to 3.
        Assert.Equal(3, store.SaveCount);
        CUtils.LoadScene(Const.OFFLINE_SCENE);
        host.Step();
        host.Step();
        // The new scene's start adds exactly one save, even over two frames.
        Assert.Equal(4, store.SaveCount);
    }

    [Fact]
    public void EachSceneStartTellsTheSceneEnteredListener()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        var entered = new List<string>();
        // Set after Start and still told of Home, because the announcement is made in the first
        // frame.
        BaseController.onEnterScene = entered.Add;
        host.Step();
        CUtils.LoadScene(Const.ONLINE_SCENE);
        host.Run(2);
        Assert.Equal(new[] { "Home", "Online" }, entered);
    }

    [Theory]
    [InlineData(Const.TANK_SCENE)]
    public void TheBackKeyLeadsHomeFromAWaterScene(int scene)
    {
        var host = GameHosts.Start(scene);
        host.Step();
        host.Back();
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        // Home is the end of the way back: another press leaves the active scene as it is.
        host.Back();
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void TheFaderFadesOutLoadsAndFadesBackIn()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Step();
        var fader = ScreenFader.instance;
        CUtils.LoadScene(Const.TANK_SCENE, true);
        Assert.True(fader.animator.IsInState(ScreenFader.OUT_STATE));
        Assert.True(fader.image.Enabled);
        // The load waits for the fade-out to finish. At 0.3 s the old scene is still active under
        // a mostly opaque image; at 0.4 s the new scene is in and the fade-in has begun.
        host.RunSeconds(0.3f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.InRange(fader.image.Alpha, 0.7f, 0.9f);
        host.RunSeconds(0.1f);
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal("ScreenFader_In", fader.animator.CurrentStateName);
        Assert.True(fader.image.Enabled);
        host.RunSeconds(0.4f);
        // Once faded in, the image is switched off as well as transparent.
        Assert.False(fader.image.Enabled);
        Assert.Equal(0f, fader.image.Alpha, 3);
        CUtils.LoadScene(Const.HOME_SCENE); // a load without the fader leaves it alone
        host.Run(3);
        Assert.Equal("ScreenFader_In", fader.animator.CurrentStateName);
        Assert.False(fader.image.Enabled);
    }

    [Fact]
    public void TheConfigurationComesFromTheSettings()
    {
        GameHosts.Start(Const.HOME_SCENE, configure: s => s.Options[GameSettings.REWARDED_VIDEO_AMOUNT] = "75");
        Assert.Equal(75, ConfigController.Config.rewardedVideoAmount);
        // The advert period was not set here, so its default text must come through parsed as a
        // number.
        Assert.Equal(int.Parse(GameSettings.Default(GameSettings.AD_PERIOD)), ConfigController.Config.adPeriod);
        Assert.Same(Engine.Current.Services.Adverts, ConfigController.Config.adController);
    }
}
