using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tests.Online;
using Reefshot.Tests.Play;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Keys.KeyKit;

namespace Reefshot.Tests.Keys;

/// <summary>The played scenes' keys: a booster dropped where the cannon aims, the laser, the HUD's buttons, the arena's chat.</summary>
public sealed class PlayKeysTests
{
    [Fact]
    public void ABoosterKeyDropsOneWhereTheCannonAimsAndWithNoneLeftOpensTheShop()
    {
        var host = LevelKit.Start(setup: () => Booster.SetBoosterCount(Booster.FOOD, 1));
        LevelKit.PastAnnouncement(host);
        var used = new List<string>();
        Booster.onBoosterUsed += used.Add;
        host.Input.AimTurn = 1f; // aimed off to the right
        host.RunSeconds(0.4f);
        host.Input.AimTurn = 0f;
        var cannon = Cannon.instance;

        Tap(host, i => i.BoosterKey = 2);
        var food = BoosterController.instance.cookie;
        Assert.Equal(new[] { Booster.FOOD }, used);
        Assert.Equal(0, food.BoosterNumber);
        var token = GameObject.Find("MainUI").Transform.GetChild(GameObject.Find("MainUI").Transform.ChildCount - 1);
        Assert.True(token.Position.X > cannon.Transform.Position.X + 1f, "the token fell along the aim, to the right");

        Tap(host, i => i.BoosterKey = 2);
        Assert.Equal(DialogType.BoosterShop, DialogController.instance.current?.dialogType);
        Assert.Single(used);
    }

    [Fact]
    public void TheLaserKeyArmsAFullMeterAndTheFireKeyShootsTheBeam()
    {
        var host = PlayKit.Start(Const.OFFLINE_SCENE, store: FullMeter());
        host.RunSeconds(0.5f);
        Assert.True(Power.instance.IsOn());
        int beams = 0;
        Cannon.onPowerShot += () => beams++;
        Tap(host, i => i.LaserPressed = true);
        Assert.False(Power.instance.IsOn());
        host.RunSeconds(1f); // the cannon turns into the laser
        host.Input.FireHeld = true;
        host.Step();
        host.Input.FireHeld = false;
        Assert.Equal(1, beams);
    }

    static MemorySettingsStore FullMeter()
    {
        var store = new MemorySettingsStore();
        store.SetInt(PrefKeys.POWER_SCORE, Power.MAX_LEVEL * Power.LEVEL_SCORE);
        return store;
    }

    [Fact]
    public void InAPlayedSceneTabReachesTheHudAndEnterPressesOnlyWhatTheRingShows()
    {
        var host = LevelKit.Start();
        LevelKit.PastAnnouncement(host);
        Enter(host); // only shows the ring: Enter in play presses nothing unseen
        Assert.NotNull(Focused);
        Assert.Null(DialogController.instance.current);
        Side(host, 1); // the side arrows stay with the cannon
        TabTo(host, "PauseButton");
        Space(host); // Space fires here, it presses nothing
        Assert.Null(DialogController.instance.current);
        Enter(host);
        Assert.Equal(DialogType.Pause, DialogController.instance.current?.dialogType);
    }

    [Fact]
    public void TheArenasChatAndEmoticonsAreReachedWithTabAndSaidWithEnter()
    {
        var host = ArenaKit.Start();
        ArenaKit.PastGuide(host);
        TabTo(host, "ChatSentenceButton");
        Enter(host);
        Assert.Equal("ChatSentencePanel", FocusScope.current.GameObject.Name);
        Assert.Equal("ChatSentenceItem", Focused); // the ring is on the first sentence at once
        Side(host, 1);
        Enter(host);
        Assert.Equal(ChatGroup.chatSentences[1], ArenaKit.Mine.chatPopup.Message);

        TabTo(host, "ChatEmoticonButton");
        Enter(host);
        Assert.Equal("ChatEmoticonPanel", FocusScope.current.GameObject.Name);
        Enter(host); // an emoticon said: the panel closes
        Assert.True(ArenaKit.Mine.chatPopup.GameObject.ActiveSelf);
        Assert.Equal("Canvas", FocusScope.current.GameObject.Name);
        Assert.Equal("ChatEmoticonButton", Focused); // the ring back where it was
        Enter(host); // the emoticons again
        Assert.Equal("ChatEmoticonPanel", FocusScope.current.GameObject.Name);
        Escape(host); // back closes the panel first, the table stays
        Assert.False(GameObject.Find("ChatEmoticonPanel")?.ActiveSelf ?? false);
        Assert.Null(DialogController.instance.current);
        Escape(host);
        Assert.Equal(DialogType.QuitOnlineDialog, DialogController.instance.current?.dialogType);
    }
}
