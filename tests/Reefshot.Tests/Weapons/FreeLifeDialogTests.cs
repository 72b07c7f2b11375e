/*
 * Drives the free-life dialog through a headless host, from a press on its break button to the
 * life or coins that follow. Each test builds a World, which stores the lives before the home
 * scene starts, then opens the dialog, presses buttons by name and steps frames. A finished break
 * starts the waiting period and shows a reward message, and the OK of that message pays. Lives,
 * coins and action times are read through static classes, so a World has to exist before they are
 * read or written.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

/// <summary>The free-life dialog and its reef-break button, with the headless stand-in's break over at once.</summary>
public class FreeLifeDialogTests
{
    sealed class World
    {
        public readonly HeadlessHost Host;
        public readonly RecordingAudio Audio = new();
        public StandInAdverts Adverts => (StandInAdverts)Host.Services.Adverts;

        public World(int lives = 0)
        {
            // The bare host comes first so that the static preferences write into this store; the
            // scene then starts on the same store and finds the lives there. Stamping the refill
            // clock with the present time keeps a natural refill, due after twenty minutes, from
            // mixing with the lives a break gives.
            var store = new MemorySettingsStore();
            GameHosts.Bare(store);
            CPlayerPrefs.SetInt(LiveManager.REMAIN_LIVES, lives);
            CUtils.SetActionTime(LiveManager.REFILL_ACTION);
            Host = GameHosts.Start(Const.HOME_SCENE, store, s => s.Audio = Audio);
            Host.Step();
        }

        /// <summary>
        /// Sets the reward type between fetching and showing the dialog, so the button already
        /// knows its reward when it appears. Fails if the dialog on top is of another type.
        /// </summary>
        public MoreLifeDialog Open(int rewardType = 1)
        {
            var dialog = DialogController.instance.GetDialog(DialogType.FreeLife);
            Button(dialog).rewardType = rewardType;
            DialogController.instance.ShowDialog(dialog, DialogShow.STACK);
            return Assert.IsType<MoreLifeDialog>(Shown(Host));
        }

        public RewardedVideoButton Button(Dialog dialog) => dialog.Transform.FindDeep("BreakButton").GameObject.GetComponent<RewardedVideoButton>();
        public string Caption(Dialog dialog) => Button(dialog).caption.Text;
        public string ToastText => Toast.instance.messageTransform.GetComponent<Label>().Text;
        /// <summary>
        /// A running total of the default button sound, so a test reads it before a press and
        /// compares the difference.
        /// </summary>
        public int ButtonSounds => Audio.CountOf(Sound.instance.buttonClips[(int)Sound.Button.Default]);
    }

    [Fact]
    public void ABreakWatchedToTheEndGivesALifeOnOkAndStartsThePeriod()
    {
        var w = new World(lives: 0);
        var dialog = w.Open();
        Assert.Equal("0", dialog.Transform.FindDeep("Count").GameObject.GetComponent<Label>().Text);
        Assert.Equal("20:00", dialog.Transform.FindDeep("Timer").GameObject.GetComponent<Label>().Text);
        Assert.Equal("Reef break: +1 life", w.Caption(dialog));

        Press(w.Host, "BreakButton");
        Assert.Equal(1, w.Adverts.RewardedVideos);
        var ok = Shown(w.Host);
        Assert.IsType<OkDialog>(ok);
        Assert.Equal("You got an extra life!", Message(ok));
        Assert.True(dialog.isShowing); // the reward shows over the free-life dialog
        Assert.Equal(0, LiveManager.GetLives()); // paid by the OK button
        // the default period is five minutes, from the break's end: the button says when the next break is ready
        Assert.Equal("Next break in 05:00", w.Caption(dialog));

        Press(w.Host, "OkButton");
        Assert.Equal(1, LiveManager.GetLives());
        w.Host.RunSeconds(2f);
        Assert.True(dialog.IsClosed); // answered: it goes after the reward
        Assert.Null(Current);
        // Reopened within the period, the dialog counts the new life but its button is disabled,
        // and a press on it must leave the number of breaks at one.
        dialog = w.Open();
        Assert.Equal("1", dialog.Transform.FindDeep("Count").GameObject.GetComponent<Label>().Text);
        Assert.False(w.Button(dialog).button.Interactable);
        Press(w.Host, "BreakButton");
        Assert.Equal(1, w.Adverts.RewardedVideos);
        // Some of the five minutes has already run, so the remainder is asked for. One second
        // short of the end the caption still counts; the next second brings the offer back.
        w.Host.Clock.Advance(TimeSpan.FromSeconds(RewardedVideos.SecondsUntilAvailable() - 1));
        w.Host.Step();
        Assert.Equal("Next break in 00:01", w.Caption(dialog));
        w.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Host.Step();
        Assert.Equal("Reef break: +1 life", w.Caption(dialog));
        Assert.True(w.Button(dialog).button.Interactable);
    }

    /// <summary>
    /// In the first row no video is ready, so none is shown; in the second one is shown but closed
    /// early. Neither may pay or start the waiting period.
    /// </summary>
    [Theory]
    [InlineData(false, true, "No video is available right now.\nPlease try again later.", 0)]
    [InlineData(true, false, "Watch the whole break to get the reward.", 1)]
    public void NoVideoOrABreakClosedEarlyGivesNothingAndKeepsTheButtonReady(bool ready, bool watched, string toast, int shown)
    {
        var w = new World(lives: 0);
        w.Adverts.RewardedVideoReady = ready;
        w.Adverts.WatchedToTheEnd = watched;
        var dialog = w.Open();
        int sounds = w.ButtonSounds;
        Press(w.Host, "BreakButton");
        Assert.Equal(sounds + 1, w.ButtonSounds);
        Assert.Equal(shown, w.Adverts.RewardedVideos);
        Assert.Equal(toast, w.ToastText);
        w.Host.RunSeconds(1f);
        // The same dialog still being current shows that no reward message was put over it.
        Assert.Same(dialog, Current);
        Assert.Equal(0, LiveManager.GetLives());
        Assert.Equal(0, CUtils.GetActionTime(RewardedVideos.REWARDED_VIDEO));
        Assert.True(w.Button(dialog).button.Interactable);
    }

    [Fact]
    public void AfterALifeTheDialogThatAskedForItGoesAndTheOneBeneathIsBackAlone()
    {
        var w = new World(lives: 0);
        // Settings lies at the bottom and the free-life dialog is stacked on it, so paying the
        // reward has to close two dialogs and uncover the third.
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        var beneath = Shown(w.Host);
        var dialog = w.Open();
        Press(w.Host, "BreakButton");
        var ok = Shown(w.Host);
        Press(w.Host, "OkButton");
        w.Host.RunSeconds(2f);
        Assert.Equal(1, LiveManager.GetLives());
        Assert.True(ok.IsClosed);
        Assert.True(dialog.IsClosed);
        Assert.Same(beneath, Current);
        Assert.True(beneath.isShowing);
    }

    [Fact]
    public void TheRewardMessageClosesOnlyThroughItsOkSoTheRewardIsNeverLost()
    {
        var w = new World(lives: 2);
        w.Open();
        Press(w.Host, "BreakButton");
        var ok = Shown(w.Host);
        // Back and a click outside are both tried while the reward is unpaid; if either closed the
        // message, the life, from 2 to 3, would be lost.
        w.Host.Back();
        w.Host.Click(DialogWorld.Outside);
        w.Host.RunSeconds(1f);
        Assert.Same(ok, Current);
        Press(w.Host, "OkButton");
        Assert.Equal(3, LiveManager.GetLives());
    }

    [Fact]
    public void ACoinBreakCreditsTheConfiguredAmountAndMarksTheWatch()
    {
        var w = new World();
        var dialog = w.Open(RewardedVideoButton.COIN_REWARD);
        Assert.Equal("Reef break: +250 coins", w.Caption(dialog));
        int balance = CurrencyController.GetBalance();
        Press(w.Host, "BreakButton");
        Assert.Equal("You received 250 coins!", Message(Shown(w.Host)));
        // The watch is marked when OK pays, not when the break ends, so the time is still unset
        // here.
        Assert.Equal(0, CUtils.GetActionTime(Const.ACTION_WATCH_ADS));
        Press(w.Host, "OkButton");
        Assert.Equal(balance + 250, CurrencyController.GetBalance());
        // Compared to one decimal place, which leaves room for the little time that passes around
        // the press.
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime(Const.ACTION_WATCH_ADS), 1);
        Assert.Equal(0, LiveManager.GetLives());
    }

    [Fact]
    public void AWallClockSetBackDoesNotHoldTheNextBreakBack()
    {
        var w = new World();
        var dialog = w.Open();
        Press(w.Host, "BreakButton");
        Shown(w.Host);
        Press(w.Host, "OkButton");
        w.Host.RunSeconds(2f);
        dialog = w.Open();
        // Measured on the wall clock alone, the break's end would now lie six hours ahead; the
        // wait must show the full five minutes and no more.
        w.Host.Clock.Advance(TimeSpan.FromHours(-6));
        w.Host.Step();
        Assert.Equal("Next break in 05:00", w.Caption(dialog));
    }

    [Fact]
    public void WithFullLivesNoBreakIsOfferedForALife()
    {
        // Four lives leave room for one, so this break fills the stock to five and the next offer
        // is refused for that reason.
        var w = new World(lives: 4);
        var dialog = w.Open();
        Press(w.Host, "BreakButton");
        Shown(w.Host);
        Press(w.Host, "OkButton");
        w.Host.RunSeconds(0.3f); // the reward closing, the free-life dialog still there
        Assert.NotNull(dialog.Transform.FindDeep("Heart").GameObject.GetComponent<CounterBump>()); // the heart swelled
        w.Host.Clock.Advance(TimeSpan.FromMinutes(10)); // the period is over, but the lives are full
        w.Host.RunSeconds(2f);
        Assert.Equal(5, LiveManager.GetLives());
        dialog = w.Open();
        Assert.Equal("Your lives are full", w.Caption(dialog));
        Assert.False(w.Button(dialog).button.Interactable);
        // Down to four again with the waiting period already over, so the offer returns on the
        // next frame.
        LiveManager.LostALife();
        w.Host.Step();
        Assert.Equal("Reef break: +1 life", w.Caption(dialog));
    }

    [Fact]
    public void ALongCaptionShrinksToFitTheButtonAndAShortOneKeepsItsSize()
    {
        var w = new World();
        var dialog = w.Open();
        // The short caption sets the reference: 30 is the size the long one is later compared
        // with.
        Assert.Equal(30f, w.Button(dialog).caption.FontSize);
        Press(w.Host, "BreakButton");
        Shown(w.Host);
        Press(w.Host, "OkButton");
        w.Host.RunSeconds(2f);
        var caption = w.Button(w.Open()).caption;
        // The language changes while the dialog is open, so the step is needed for the button to
        // write and fit its caption again.
        Engine.Current.Services.Localization.Language = "Indonesian";
        w.Host.Step();
        Assert.StartsWith("Rehat berikutnya dalam", caption.Text);
        Assert.True(caption.FontSize < 30f);
        // The small margin absorbs float rounding in the measured width.
        Assert.True(caption.PreferredWidth <= caption.Rect.Size.X + 0.01f);
    }
}
