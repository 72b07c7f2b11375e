using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>The home screen: its ambience, the new player's questions, its buttons, the arena's gate and the quit question.</summary>
public class HomeScreenTests
{
    /// <summary>
    /// Looked up at each use, so it finds the controller of the scene now loaded rather than one
    /// kept from an earlier host.
    /// </summary>
    static HomeController Home => GameObject.FindObjectOfType<HomeController>();

    /// <summary>A dialog without animation standing in for one this build does not have yet.</summary>
    static Prefab StandIn(string name) => new(name, parent =>
    {
        // A bare Dialog is enough because the tests tell the questions apart by dialogType, not by
        // class.
        var go = new GameObject(name, parent);
        go.AddComponent<Dialog>();
        return go;
    });

    /// <summary>The home screen with stand-ins for the language and name dialogs, before its first frame.</summary>
    static HeadlessHost WithQuestions(bool languageChosen, string name)
    {
        var store = new MemorySettingsStore();
        // A bare host comes first so the preferences can be written; the real host then starts on
        // the same store and finds them there.
        GameHosts.Bare(store);
        CPlayerPrefs.SetBool(PrefKeys.SELECTED_LANGUAGE, languageChosen);
        CPlayerPrefs.SetString(PrefKeys.USERNAME, name);
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        // The templates must be replaced before the step below, since the first question is
        // already open when that frame ends.
        var templates = DialogController.instance.baseDialogs;
        templates[(int)DialogType.SelectLanguage] = StandIn("LanguageStandIn");
        templates[(int)DialogType.EditName] = StandIn("NameStandIn");
        host.Step();
        return host;
    }

    [Fact]
    public void ANewPlayerIsAskedTheLanguageFirstAndTheNameOnceItCloses()
    {
        var host = WithQuestions(languageChosen: false, name: "");
        Assert.Equal(DialogType.SelectLanguage, Current.dialogType);
        // Closing the language question is what brings the name question, one frame later.
        Current.Close();
        host.Step();
        Assert.Equal(DialogType.EditName, Current.dialogType);
    }

    [Fact]
    public void AChosenLanguageAsksOnlyTheNameAndANamedPlayerIsAskedNothing()
    {
        WithQuestions(languageChosen: true, name: "");
        Assert.Equal(DialogType.EditName, Current.dialogType);
        Assert.Single(DialogController.instance.dialogs);

        // With a name but no language only the first question appears, and closing it must not
        // lead to the second. Each call starts a fresh host, so no dialog carries over.
        var host = WithQuestions(languageChosen: false, name: "Marina");
        Current.Close();
        host.Step();
        Assert.Null(Current);
        WithQuestions(languageChosen: true, name: "Marina");
        Assert.Null(Current);
    }

    [Fact]
    public void WithoutTheQuestionDialogsTheHomeScreenJustStarts()
    {
        var host = Start(Const.HOME_SCENE);
        host.RunSeconds(1f);
        Assert.Null(Current);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void TheBubblesPlayAtTheirPeriodForAsLongAsTheSceneLives()
    {
        var audio = new RecordingAudio();
        var host = Start(Const.HOME_SCENE, configure: s => s.Audio = audio);
        string bubble = Sound.instance.otherClips[(int)Sound.Others.Bubble];
        Assert.Equal(1, audio.CountOf(bubble));
        // One bubble sounds at the start and one after each of the three periods, 1 + 3 = 4; the
        // extra 0.1 seconds keeps the last one from falling just outside the run.
        host.RunSeconds(HomeScene.BUBBLE_PERIOD * 3f + 0.1f);
        Assert.Equal(4, audio.CountOf(bubble));
        Assert.Equal(1f, audio.Voices.FindLast(v => v.Clip == bubble).Volume);
        // Two more periods in another scene must leave the count at 4, which shows that the
        // repeating sound ended with the home scene.
        CUtils.LoadScene(Const.TANK_SCENE);
        host.RunSeconds(HomeScene.BUBBLE_PERIOD * 2f);
        Assert.Equal(4, audio.CountOf(bubble));
    }

    [Theory]
    [InlineData("FreePlayButton", Const.OFFLINE_SCENE)]
    [InlineData("TankButton", Const.TANK_SCENE)]
    public void TheCardsOpenTheirScenesAndThePlaceholderLeadsBack(string card, int scene)
    {
        var host = Start(Const.HOME_SCENE);
        Press(host, card);
        host.Step();
        Assert.Equal(scene, host.Engine.Scenes.ActiveIndex);
        // Only the tank case goes on to test the way back; the free play case is finished here.
        if (scene != Const.TANK_SCENE) return;
        host.Step();
        Press(host, "HomeButton");
        host.Step();
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// The rows sit on the gate's edges. With no coins, nine bonuses taken leave one of the day's
    /// ten, so the arena opens; ten leave none, and twelve are treated like ten. The last row has
    /// coins enough but no connection, so the reason shown is the connection.
    /// </summary>
    public static TheoryData<int, int, bool, int, string> ArenaGate => new()
    {
        // balance, bonuses taken today, probe answers, scene after, message shown
        { 500, 0, true, Const.ONLINE_SCENE, null },
        { 0, 9, true, Const.ONLINE_SCENE, null },
        { 0, 10, true, Const.HOME_SCENE, "NoFreeCoinOnline" },
        { 0, 12, true, Const.HOME_SCENE, "NoFreeCoinOnline" },
        { 500, 0, false, Const.HOME_SCENE, "ArenaNeedsInternet" },
    };

    [Theory]
    [MemberData(nameof(ArenaGate))]
    public void TheArenaOpensOnlyOnlineAndWithCoinsOrABonusLeft(int balance, int bonuses, bool online, int scene, string phrase)
    {
        var web = new ScriptedWebClient(online ? ScriptedWebClient.Page() : ScriptedWebClient.Refused());
        var host = Start(Const.HOME_SCENE, balance, bonuses, configure: s => s.Web = web);
        Press(host, "ArenaButton");
        host.RunSeconds(0.5f);
        Assert.Equal(scene, host.Engine.Scenes.ActiveIndex);
        // A row without a phrase is one where the arena opened, so there is no message or home
        // controller to look at.
        if (phrase == null) return;
        Assert.Equal(Localization.Get(phrase), Message(Current));
        Assert.False(Home.checking);
    }

    [Fact]
    public void AnEmptyPageCountsAsNoConnection()
    {
        // The request is not refused here: it is answered, but with nothing in it, and the home
        // screen must still treat that as offline.
        var web = new ScriptedWebClient(ScriptedWebClient.Empty());
        var host = Start(Const.HOME_SCENE, configure: s => s.Web = web);
        Home.OnOnlineClick();
        host.RunSeconds(0.5f);
        Assert.Equal(Localization.Get("ArenaNeedsInternet"), Message(Current));
    }

    [Fact]
    public void ASecondPressWhileTheProbeRunsStartsNoSecondProbe()
    {
        // The first refusal takes 20 frames, which leaves time to press again while the probe is
        // open; the second reply serves the retry at the end.
        var web = new ScriptedWebClient(ScriptedWebClient.Refused(frames: 20), ScriptedWebClient.Refused());
        var host = Start(Const.HOME_SCENE, configure: s => s.Web = web);
        Press(host, "ArenaButton");
        Assert.True(Home.checking);
        Press(host, "ArenaButton");
        // Calling the handler directly goes round the button, so the test holds only if the
        // handler itself turns the repeat away.
        Home.OnOnlineClick();
        Assert.Single(web.Requests);
        host.RunSeconds(0.5f);
        Assert.False(Home.checking);
        Assert.Single(web.Requests);
        // the answer clears the guard: the player may try again
        Shown(host);
        Press(host, "NoButton");
        RunUntilNoDialog(host);
        Press(host, "ArenaButton");
        Assert.Equal(2, web.Requests.Count);
    }

    [Theory]
    [InlineData("English", "Try again", "OK")]
    [InlineData("Vietnamese", "Thử lại", "OK")]
    [InlineData("Indonesian", "Coba lagi", "OK")]
    public void OfflineTheArenaSaysOnlyItNeedsTheConnectionAndTryAgainProbesAgain(string language, string retry, string ok)
    {
        // The replies are used in order: the first press is refused, and Try again gets a page and
        // so reaches the arena.
        var web = new ScriptedWebClient(ScriptedWebClient.Refused(), ScriptedWebClient.Page());
        var host = Start(Const.HOME_SCENE, 500, 0, configure: s => s.Web = web);
        // The language is set after the scene has started but before the press, so the dialog must
        // take its texts when it opens.
        host.Engine.Services.Localization.Language = language;
        Press(host, "ArenaButton");
        host.RunSeconds(0.5f);
        Shown(host);
        Assert.IsType<YesNoDialog>(Current);
        Assert.Equal(Localization.Get("ArenaNeedsInternet"), Message(Current));
        // The button texts are compared with literal words, so a missing translation fails here,
        // whereas the message is compared with whatever the table returns.
        Assert.Equal(retry, ButtonText("YesButton"));
        Assert.Equal(ok, ButtonText("NoButton"));
        Press(host, "YesButton");
        host.RunSeconds(1f);
        Assert.Equal(2, web.Requests.Count);
        Assert.Equal(Const.ONLINE_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndQuitEndsTheGame()
    {
        var host = Start(Const.HOME_SCENE);
        host.Back();
        var question = Shown(host);
        Assert.IsType<QuitGameDialog>(question);
        Press(host, "StayButton");
        RunUntilNoDialog(host);
        // Staying must leave the quit request unset, so that the same key can ask again below.
        Assert.False(host.Engine.QuitRequested);

        host.Back();
        Shown(host);
        Press(host, "QuitButton");
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void EscapeWithADialogOpenClosesThatDialogAndAsksNothing()
    {
        var host = Start(Const.HOME_SCENE);
        DialogController.instance.ShowOkDialog(null, "Hello", null, DialogShow.REPLACE_CURRENT);
        var ok = Shown(host);
        host.Back();
        // Read before another frame runs, so it is this key press that starts the closing.
        Assert.True(ok.IsClosing);
        RunUntilNoDialog(host);
        // Half a second more gives a wrongly queued quit question time to appear.
        host.RunSeconds(0.5f);
        Assert.Null(Current);
        // and once nothing is open the key asks again
        host.Back();
        Assert.IsType<QuitGameDialog>(Current);
    }
}
