/*
 * Sends single key taps to the headless game and checks which control holds the focus and what the
 * press did. The tests start a scene, open a dialog through Open where they need one, then read
 * Focused or DialogController's current dialog. KeyKit's taps step two frames each, one with the
 * key and one without, so a check after a tap sees the game one idle frame later. Focus is looked
 * up in the running game on each read, so a host has to be started first.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tests.Play;
using Xunit;
using static Reefshot.Tests.Keys.KeyKit;

namespace Reefshot.Tests.Keys;

/// <summary>One focus model everywhere: the arrows, Tab and Shift+Tab move it, Enter or Space presses, the first key acts.</summary>
public sealed class FocusModelTests
{
    static Dialog Current => DialogController.instance.current;

    static HeadlessHost Home() => PlayKit.Start(Const.HOME_SCENE);

    static Dialog Open(HeadlessHost host, DialogType type)
    {
        DialogController.instance.ShowDialog(type, DialogShow.REPLACE_CURRENT);
        return PlayKit.Shown(host);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    public void TheFirstEnterOrSpaceInADialogPressesItsFirstButton(string key)
    {
        var host = Home();
        Open(host, DialogType.QuitGame);
        // Nothing has the focus yet, so the single key below proves that no Tab is needed before
        // the first press acts.
        Assert.Null(Focus.Focused);
        if (key == "enter") Enter(host); else Space(host);
        // The tap has stepped only two frames, so the dialog may be gone or still on its way out;
        // both count as pressed.
        Assert.True(Current == null || Current.IsClosing, "one key pressed the first button: the question closes");
    }

    [Fact]
    public void TheFirstStartsLanguageDialogStartsOnTheLanguageSpokenSoAFirstEnterKeepsIt()
    {
        var host = GameHosts.Start(Const.HOME_SCENE, new MemorySettingsStore(), firstStart: true);
        Assert.IsType<SelectLanguageDialog>(PlayKit.Shown(host));
        // Read before Enter, so the comparison below shows that the key confirmed this language
        // and did not switch it.
        string speaking = Engine.Current.Services.Localization.Language;
        Enter(host);
        Assert.True(Quorvel.Utils.IsSelectedLanguage());
        Assert.Equal(speaking, Engine.Current.Services.Localization.Language);
        Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
    }

    [Fact]
    public void TabWalksTheHomeScreenInReadingOrderRoundAndShiftTabWalksBack()
    {
        var host = Home();
        Tab(host); // the start: free play
        Assert.Equal("FreePlayButton", Focused);
        var seen = new List<string> { Focused };
        // Ten more tabs make eleven names: ten different controls and then the first again, which
        // proves that the walk wraps.
        for (int i = 0; i < 10; i++)
        {
            Tab(host);
            seen.Add(Focused);
        }
        // the top row (the replays, sound, music and settings buttons) first, then the cards left to right, then the row under them, then round
        Assert.Equal(new[]
        {
            "FreePlayButton", "ArenaButton", "FishGuideButton", "PlayLevelButton", "HomeQuitButton",
            "ReplaysButton", "SoundButton", "MusicButton", "SettingsButton", "TankButton", "FreePlayButton",
        }, seen);
        Tab(host, -1);
        Assert.Equal("TankButton", Focused);
    }

    [Fact]
    public void OnceTheKeysAreInUseANewDialogShowsTheRingAtOnceAndAPointerPressEndsThat()
    {
        var host = Home();
        // This Tab puts the keys in use; without it the dialog opens with no focus, as the first
        // test shows.
        Tab(host);
        Open(host, DialogType.QuitGame);
        Assert.NotNull(Focus.Focused);
        Escape(host);
        PlayKit.RunUntilNoDialog(host);

        host.Click(new System.Numerics.Vector2(5f, 400f));
        host.Step();
        Open(host, DialogType.QuitGame);
        Assert.Null(Focus.Focused);
    }

    [Fact]
    public void DownFromTheLanguageReachesTheMusicAndEffectsSlidersAndTheSideArrowsSetThem()
    {
        var host = Home();
        var dialog = Assert.IsType<SettingsDialog>(Open(host, DialogType.Settings));
        float music = Music.Volume;
        var reached = new List<string>();
        // Both sliders carry the same object name, so only their order tells them apart: the first
        // one reached is the music. Eight taps are the limit, so a broken walk fails the count
        // below and does not loop forever.
        for (int i = 0; i < 8 && reached.Count(n => n == "Slider") < 2; i++)
        {
            Down(host);
            reached.Add(Focused);
            // The count of one limits the two side taps to the first slider; the loop ends on the
            // second with its value untouched.
            if (Focused == "Slider" && reached.Count(n => n == "Slider") == 1)
            {
                Side(host, -1);
                Side(host, -1);
            }
        }
        Assert.Equal(2, reached.Count(n => n == "Slider"));
        // Two taps of -1 take off two KEY_STEPs; the match is to three decimals because the
        // volumes are floats.
        Assert.Equal(music - 2 * Slider.KEY_STEP, Music.Volume, 3);
        Side(host, -1); // the second slider: the effects
        // The music stands where it was, so the third side tap went to the other slider.
        Assert.Equal(music - 2 * Slider.KEY_STEP, Music.Volume, 3);
        Assert.True(Sound.Volume < 1f);
        Down(host); // the walk goes on below the sliders
        Assert.NotEqual("Slider", Focused);
        Assert.NotNull(dialog);
    }

    [Fact]
    public void TheDailyGiftsShellsArePickedWithTheKeys()
    {
        var host = PlayKit.Start(Const.TANK_SCENE);
        host.RunSeconds(0.5f);
        Tab(host);
        TabTo(host, "GiftButton");
        Enter(host);
        host.RunSeconds(0.5f);
        Assert.Equal("Shell", Focused); // the panel took the keys, the ring already on a shell
        int balance = CurrencyController.GetBalance();
        Side(host, 1);
        Enter(host);
        Assert.Equal(Quorvel.Utils.GetToday(), Quorvel.Utils.GetGotGiftDay());
        // Waits out both delays with three seconds to spare, because the focus scope is read only
        // once the panel has closed.
        host.RunSeconds(DailyBonus.CLOSE_AFTER + DailyBonus.HIDE_AFTER + 3f);
        Assert.Equal("Canvas", FocusScope.current.GameObject.Name); // closed: the aquarium's bar has the keys again
        Assert.True(CurrencyController.GetBalance() >= balance);
    }
}
