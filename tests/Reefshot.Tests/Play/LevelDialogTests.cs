/*
 * Plays levels to a win, a loss or a quit in a headless host, then checks what the dialogs show
 * and what becomes of lives, coins, boosters and the active scene. LevelKit.Start stores the level
 * and lives and boots the level scene; WinLevel or LoseLevel brings up the end dialog, and named
 * buttons lead on from there. Kills are reported straight to the level's hook, so a win needs
 * neither fish nor bullet. Simulated time must run after a press before the next scene is checked.
 * The aquarium's play button is tested from the tank scene, on a settings store prepared
 * beforehand.
 */
using Reefshot.Content;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>The dialogs around a level: start from the aquarium, the end with its rewards or its cost, and quitting.</summary>
public class LevelDialogTests
{
    /// <summary>
    /// Wins by reporting as many kills as the targets ask for. The host must still be in the
    /// announcement, since kills before play are not counted. The last kill settles the result at
    /// once, so only the dialog's own delay has to pass.
    /// </summary>
    static EndLevelDialog WinLevel(HeadlessHost host)
    {
        PastAnnouncement(host);
        foreach (var target in Level.targets)
            for (int i = 0; i < target.amount; i++) Kill(target.type);
        host.RunSeconds(GameController.END_DIALOG_DELAY);
        return Assert.IsType<EndLevelDialog>(Shown(host));
    }

    /// <summary>
    /// Loses by time: the clock is cut to a hundredth of a second, then the wait covers the check
    /// that follows the time running out, the dialog's delay and a small margin for frame steps. It
    /// costs the stored lives one, which callers count on.
    /// </summary>
    static EndLevelDialog LoseLevel(HeadlessHost host)
    {
        PastAnnouncement(host);
        Level.RemainingTime = 0.01f;
        host.RunSeconds(GameController.END_CHECK_DELAY + GameController.END_DIALOG_DELAY + 0.1f);
        return Assert.IsType<EndLevelDialog>(Shown(host));
    }

    /// <summary>
    /// A bonus type is also the index of its slot: type 0, the coins, fills slot 0, and type 2, the
    /// food, fills slot 2.
    /// </summary>
    static bool SlotShown(EndLevelDialog end, int slot) => end.rewards[slot].ActiveSelf;
    static string SlotText(EndLevelDialog end, int slot) => end.rewards[slot].Transform.FindDeep("Bonus").GameObject.GetComponent<Label>().Text;

    [Fact]
    public void SuccessShowsTheRewardSlotsAdvancesAtOnceAndOkPaysAndReturnsToTheAquarium()
    {
        // The small level pays 100 coins (type 0) and 2 bombs (type 1), so slots 0 and 1 show and
        // slots 2 and 3 stay hidden.
        var host = Start(level: 3);
        int balance = CurrencyController.GetBalance();
        var end = WinLevel(host);
        Assert.Equal("Level 3", end.levelTxt.Text);
        Assert.True(end.completeTrans.ActiveSelf);
        Assert.False(end.failedTrans.ActiveSelf);
        Assert.True(end.okBtn.ActiveSelf);
        Assert.False(end.replayBtn.ActiveSelf);
        Assert.Equal((true, "x100"), (SlotShown(end, 0), SlotText(end, 0)));
        Assert.Equal((true, "x2"), (SlotShown(end, 1), SlotText(end, 1)));
        Assert.False(SlotShown(end, 2));
        Assert.False(SlotShown(end, 3));
        Assert.Equal(4, LevelController.GetCurrentLevel()); // before any button
        // The next level is stored when the level is won, but the coins are not credited until OK
        // is pressed.
        Assert.Equal(balance, CurrencyController.GetBalance());

        Press(host, "OkButton");
        host.RunSeconds(0.5f + ScreenFader.DURATION); // the fade out, then the load
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(balance + 100, CurrencyController.GetBalance());
        // Boosters begin at 2 each here: 2 bombs and the 2 won make 4, while food, which this
        // level does not pay, stays at 2. The lives stay at 5, as a win costs none.
        Assert.Equal(4, Booster.GetBoosterCount(Booster.BOMB));
        Assert.Equal(2, Booster.GetBoosterCount(Booster.FOOD));
        Assert.Equal(5, LiveManager.GetLives());
    }

    [Fact]
    public void TheCoinsOfAWinPourIntoTheAquariumsCounterWhichCountsUpToTheCreditedBalance()
    {
        var host = Start(level: 3);
        int balance = CurrencyController.GetBalance();
        WinLevel(host);
        Press(host, "OkButton");
        // Steps frame by frame and stops on the one where the aquarium becomes active, because a
        // longer run could miss the start of the count. The bound of 120 keeps a load that never
        // comes from hanging the test.
        for (int i = 0; i < 120 && host.Engine.Scenes.ActiveIndex != Const.TANK_SCENE; i++) host.Step();
        host.Step();
        var amount = GameObject.Find("Canvas").Transform.FindDeep("Balance").Find("Amount").GameObject.GetComponent<Label>();
        Assert.Equal(balance + 100, CurrencyController.GetBalance()); // paid on OK, whatever the picture does
        Assert.Equal(0, LevelRewardPour.Pending);
        int first = int.Parse(amount.Text);
        // The counter must still be short of the full sum here, or there would be nothing left to
        // count up; the upper bound is therefore 99 above the old balance and not 100.
        Assert.InRange(first, balance, balance + 99);
        host.RunSeconds(0.6f);
        int middle = int.Parse(amount.Text);
        host.RunSeconds(1.5f);
        Assert.Equal(balance + 100, int.Parse(amount.Text));
        Assert.InRange(middle, first, balance + 100);

        // the next visit pours nothing
        CUtils.LoadScene(Const.TANK_SCENE);
        host.RunSeconds(0.5f);
        Assert.Equal((balance + 100).ToString(), GameObject.Find("Canvas").Transform.FindDeep("Balance").Find("Amount").GameObject.GetComponent<Label>().Text);
    }

    [Fact]
    public void TwoBonusesOfOneTypeShowTheFirstAndPayBothAndATypeWithoutASlotIsStillPaid()
    {
        // Two food bonuses, 3 and 4, share slot 2. The slot shows the first, x3, but the payment
        // adds both: 2 + 3 + 4 = 9.
        var host = Start("""
            {"coin": 10, "time": 30, "targets": [{"type": 7, "amount": 1}],
             "bonuses": [{"bonusType": 2, "amount": 3}, {"bonusType": 2, "amount": 4}, {"bonusType": 3, "amount": 1}]}
            """);
        var end = WinLevel(host);
        Assert.Equal("x3", SlotText(end, 2));
        // Cut only after the dialog has filled its slots, so that OK meets an electric bonus of
        // type 3 with just slots 0 to 2 present. Payment has to follow the level's bonuses and not
        // the slots.
        end.rewards = end.rewards[..3]; // a layout without the electric slot
        Press(host, "OkButton");
        host.RunSeconds(0.5f);
        Assert.Equal(2 + 7, Booster.GetBoosterCount(Booster.FOOD));
        Assert.Equal(2 + 1, Booster.GetBoosterCount(Booster.ELECTRIC));
    }

    /// <summary>
    /// Progress and payment are separate steps: winning level 7 stores level 8 at once, whereas the
    /// reward hangs on the OK button. Loading another scene in between therefore loses the coins
    /// but not the progress.
    /// </summary>
    [Fact]
    public void LeavingTheSuccessDialogUnansweredStillKeepsTheNextLevelButPaysNothing()
    {
        var host = Start(level: 7);
        int balance = CurrencyController.GetBalance();
        WinLevel(host);
        // the dialog waits for its button: the back key and a press outside leave it showing
        host.Back();
        host.Click(new System.Numerics.Vector2(20f, 20f));
        host.RunSeconds(0.5f);
        Assert.IsType<EndLevelDialog>(Current);
        CUtils.LoadScene(Const.HOME_SCENE); // the window closed, say
        host.RunSeconds(0.5f);
        Assert.Equal(8, LevelController.GetCurrentLevel());
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void FailureCostsALifeAndReplayReloadsTheLevelWithoutAnother()
    {
        // Three lives less the one for the loss leave 2. The replay must leave that at 2, and the
        // stored level stays 3 because a loss does not advance it.
        var host = Start(lives: 3);
        var end = LoseLevel(host);
        Assert.True(end.failedTrans.ActiveSelf);
        Assert.True(end.replayBtn.ActiveSelf);
        Assert.False(end.okBtn.ActiveSelf);
        Assert.Equal(2, LiveManager.GetLives());
        Assert.Equal(3, LevelController.GetCurrentLevel());

        Press(host, "ReplayButton");
        host.RunSeconds(0.5f + ScreenFader.DURATION); // the fade out, then the load
        Assert.Equal(Const.MAIN_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.NotSame(end, Current);
        Assert.Equal(2, LiveManager.GetLives());
        // A result of None shows that the reloaded scene has a level still to be decided and did
        // not carry the loss over.
        Assert.Equal(LevelResult.None, GameController.instance.Result);
    }

    /// <summary>
    /// Looks at the very frame in which the new scene is loaded. The fade must cover the whole
    /// screen and be nearly opaque then, or the player would glimpse the scene being put together.
    /// </summary>
    [Fact]
    public void TheFrameTheReplayIsBuiltInStaysBehindTheFadeWithTheSeabedAlreadyOnTheBottom()
    {
        var host = Start(lives: 3);
        LoseLevel(host);
        int loads = host.Engine.Scenes.LoadCount;
        Press(host, "ReplayButton");
        // The load counter is watched instead of the scene index, since a replay loads the same
        // scene again and the index would not change.
        for (int i = 0; i < 120 && host.Engine.Scenes.LoadCount == loads; i++) host.Step();
        Assert.Equal(loads + 1, host.Engine.Scenes.LoadCount);
        var fader = ScreenFader.instance;
        Assert.True(fader.image.Enabled);
        Assert.True(fader.image.Alpha > 0.95f, $"the fade is at {fader.image.Alpha}");
        Assert.Equal(new System.Numerics.Vector2(1366f, 768f), fader.image.Rect.Size); // the whole screen
        var seabed = GameObject.Find("Seabed");
        // The view is centred on height 0, so its lower edge lies one orthographic size below, and
        // the seabed has to be there already on this frame.
        Assert.Equal(-Camera.ViewOf(Engine.Current).OrthographicSize, seabed.Transform.Position.Y, 3);
        host.RunSeconds(ScreenFader.DURATION + 0.1f);
        Assert.False(fader.image.Enabled);
    }

    [Fact]
    public void ReplayWithNoLifeLeftOpensTheFreeLifeDialogOverTheEndDialog()
    {
        // The only life goes with the loss, so replay has none to play on: the scene stays, and
        // the end dialog remains in the controller's list beneath the offer.
        var host = Start(lives: 1);
        var end = LoseLevel(host);
        Assert.Equal(0, LiveManager.GetLives());
        Press(host, "ReplayButton");
        host.RunSeconds(0.5f);
        Assert.IsType<MoreLifeDialog>(Current);
        Assert.Contains(end, DialogController.instance.dialogs);
        Assert.Equal(Const.MAIN_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void TheBackButtonOfAFailedLevelReturnsToTheAquarium()
    {
        var host = Start();
        LoseLevel(host);
        Press(host, "BackButton");
        host.RunSeconds(0.5f + ScreenFader.DURATION); // the fade out, then the load
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(4, LiveManager.GetLives());
    }

    /// <summary>
    /// Quitting takes two steps. The pause's quit button only opens the question, with time still
    /// stopped; the question's own quit button then takes the life, 5 to 4, and loads the aquarium
    /// with time running again.
    /// </summary>
    [Fact]
    public void QuittingFromThePauseAsksFirstAndCostsALife()
    {
        var host = Start();
        PastAnnouncement(host);
        host.Back();
        Shown(host);
        Press(host, "QuitButton");
        var ask = Assert.IsType<EndGameDialog>(Shown(host));
        Assert.Equal(0f, Time.timeScale);
        Press(host, "QuitButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4, LiveManager.GetLives());
        Assert.True(ask.IsClosed);
    }

    /// <summary>
    /// The two ways of declining must end alike. The answer is either a button's name or the word
    /// escape, which stands for the back key.
    /// </summary>
    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("escape")]
    public void TheQuitQuestionResumedOrEscapedGivesTheTimeBackAndKeepsTheLife(string answer)
    {
        var host = Start();
        PastAnnouncement(host);
        host.Back();
        Shown(host);
        Press(host, "QuitButton");
        Shown(host);
        if (answer == "escape") host.Back();
        else Press(host, answer);
        RunUntilNoDialog(host);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(5, LiveManager.GetLives());
        Assert.True(Level.IsPlaying());
    }

    [Fact]
    public void TheTanksPlayButtonOpensTheStartDialogWhosePlayLoadsTheLevel()
    {
        // The level is stored through a bare host first, then the tank scene starts on the same
        // store and so finds level 25 when it comes up.
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        LevelController.SetCurrentLevel(25);
        var host = GameHosts.Start(Const.TANK_SCENE, store);
        host.Step();
        Press(host, "PlayButton");
        var start = Assert.IsType<StartLevelDialog>(Shown(host));
        Assert.Equal("Level 25", start.levelTxt.Text);
        var info = LevelController.LoadCurrentLevel();
        // The dialog holds one item for each target of the level, in the level's own order, so its
        // first child carries the first target's amount.
        Assert.Equal(info.targets.Count, start.itemTransform.ChildCount);
        Assert.Equal("x" + info.targets[0].amount, start.itemTransform.GetChild(0).Find("Text").GameObject.GetComponent<Label>().Text);

        Press(host, "PlayButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.MAIN_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(25, GameController.instance.info.level);
        // Starting a level takes no life; only losing or quitting one does in these tests.
        Assert.Equal(5, LiveManager.GetLives());
    }

    [Fact]
    public void WithNoLivesTheAquariumOffersTheFreeLifeInsteadOfTheLevel()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        CPlayerPrefs.SetInt(PrefKeys.REMAIN_LIVES, 0);
        // Starts the refill clock at the present moment along with the zero lives, so that no life
        // comes back from time already elapsed before the button is pressed.
        CUtils.SetActionTime(LiveManager.REFILL_ACTION);
        var host = GameHosts.Start(Const.TANK_SCENE, store);
        host.Step();
        Press(host, "PlayButton");
        Assert.IsType<MoreLifeDialog>(Shown(host));
        host.Back(); // the dialog closes; the back key does not also leave the aquarium
        host.RunSeconds(0.5f);
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// Covers both places that repair a stored level below 1: the start of the game and the level's
    /// own loading. The second also hands back a message with the rejected number and writes 1 back
    /// to the store.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void AStoredLevelBelowOneIsSetBackToOneAndSaid(int stored)
    {
        // the start-up check of stored values catches it first; the level scene plays level 1 either way
        var host = Start(levelText: null, level: stored);
        Assert.Equal(1, Level.info.level);
        PastAnnouncement(host);
        // set during a run, the level's own loading repairs it and tells the player
        LevelController.SetCurrentLevel(stored);
        var info = LevelController.LoadPlayableLevel(out string problem);
        Assert.Equal(1, info.level);
        Assert.Equal(1, LevelController.GetCurrentLevel());
        Assert.Equal(Localization.Get("LevelOutOfRange", stored), problem);
    }

    /// <summary>
    /// The first text breaks off in the middle of an object; the second is well-formed JSON and
    /// must be refused all the same.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\": 50, \"time\": ")]
    [InlineData("{\"targets\": [{\"type\": 99, \"amount\": 3}]}")]
    public void ADamagedLevelFileIsSaidAndAnEarlierLevelIsPlayedInItsPlace(string damaged)
    {
        var host = Start(files: path => path == "Levels/level6" ? damaged : GameContent.Files.LoadText(path), level: 6, fishes: true);
        Assert.Equal(Localization.Get("LevelDamaged", 6), Level.Problem);
        Assert.Equal(6, Level.info.level);
        var five = LevelController.LoadLevel(5);
        Assert.Equal(five.time, Level.info.time);
        Assert.Equal(five.targets.Select(t => t.type), Level.targets.Select(t => t.type));
        PastAnnouncement(host);
        host.RunSeconds(3f);
        Assert.True(GameObject.Find("FishRegion").Transform.ChildCount > 0, "the stand-in level's fishes swim");
    }

    [Fact]
    public void WithNoLevelFileReadableASmallBuiltInHuntIsPlayed()
    {
        // With unreadable text for each path under Levels/ there is no earlier level to fall back
        // on, while other content still loads normally. The built-in level must have targets, time
        // and budget, or it could not be played.
        var host = Start(files: path => path.StartsWith("Levels/") ? "not json" : GameContent.Files.LoadText(path), level: 2);
        Assert.NotNull(Level.Problem);
        Assert.NotEmpty(Level.targets);
        Assert.True(Level.info.time > 0 && Level.info.coin > 0);
        PastAnnouncement(host);
    }
}
