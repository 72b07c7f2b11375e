/*
 * Drives the missions dialog as a player would, in a headless tank scene, and checks what the
 * cards, the balance, the badge, the toasts and the saved settings say afterwards. A test builds a
 * kit, usually loads a small mission list of its own, completes missions by events, then opens the
 * dialog and clicks. The game is reached through statics such as Tasks, TankController.instance
 * and Toast.instance, so the kit has to exist before they are touched. Time moves when the host is
 * stepped or run, which is why claims and toasts are followed by a stretch of frames before the
 * assertions.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tank;
using Reefshot.Tests.Tank;
using Xunit;
using static Reefshot.Tests.Rewards.MissionKit;
using TaskType = Reefshot.Rewards.MissionTasks.TaskType;

namespace Reefshot.Tests.Rewards;

/// <summary>The missions dialog in the tank: its cards, claims and the shift after one, the badge, toasts, restarts and languages.</summary>
public class TaskDialogTests
{
    /// <summary>
    /// The kit comes first because the mission text is handed to its running host. A test of the
    /// game's own missions builds a TankKit directly instead and skips this step.
    /// </summary>
    static TankKit Tank(string file, ISettingsStore store = null, int balance = 1000)
    {
        var kit = new TankKit(store: store, balance: balance);
        Use(kit.Host, file);
        return kit;
    }

    /// <summary>
    /// Goes through the tank's own controller, and fails at once if what then shows is not the
    /// missions dialog. Missions should be completed before this call when a test expects their
    /// cards to open as complete.
    /// </summary>
    static TaskDialog Open(TankKit kit)
    {
        TankController.instance.OpenTask();
        return Assert.IsType<TaskDialog>(kit.Shown());
    }

    /// <summary>
    /// Keeps the cards' order, so comparing with an array checks the position of a mission as well
    /// as its presence.
    /// </summary>
    static string[] Ids(TaskDialog dialog) => dialog.missionItems.Select(i => i.achivement.id).ToArray();

    /// <summary>
    /// Clicks the button where it stands on screen, then runs past both the claim's delay and the
    /// row's slide. The extra tenth of a second keeps the assertions from landing on the last
    /// moving frame.
    /// </summary>
    static void Claim(TankKit kit, TaskItem card)
    {
        kit.Host.Click(Play.PlayKit.ScreenCentre(card.claimBtn));
        kit.Host.RunSeconds(TaskItem.CLAIM_DELAY + TaskDialog.SLIDE_SECONDS + 0.1f);
    }

    [Fact]
    public void FiveCardsShowTheirProgressAndOnlyTheCompleteOneCanBeClaimed()
    {
        // Six missions for a row of five: "later" must stay out. The targets are picked so that
        // one event leaves a card complete, one half done and others untouched.
        var kit = Tank(File(Mission("done", "goldHunter", "100"), Mission("half", "goldHunter", "300"),
            Mission("one", "useLaser", "1"), Mission("big", "useBomb", "2500"), Mission("fresh", "useFood", "999", "food", 3),
            Mission("later", "useFood", "5")));
        // A single event feeds both gold missions: 150 passes the 100 of "done" and leaves "half"
        // at 150 of 300.
        Tasks.Check((int)TaskType.goldHunter, 150);
        Tasks.Check((int)TaskType.useBomb, 1234);
        var dialog = Open(kit);

        Assert.Equal(new[] { "done", "half", "one", "big", "fresh" }, Ids(dialog));
        // Cards stand 260 apart from 108, so the fifth is at 108 + 4 * 260 = 1148. The content
        // width is five such steps less one gap of 30, which is 1270.
        Assert.Equal(new[] { 108f, 368f, 628f, 888f, 1148f }, dialog.missionItems.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(5 * 260f - 30f, dialog.missionContent.Width);
        var (done, half, one, big, fresh) = (dialog.missionItems[0], dialog.missionItems[1], dialog.missionItems[2], dialog.missionItems[3], dialog.missionItems[4]);

        Assert.True(done.tagDone.ActiveSelf && done.claimBtn.ActiveSelf && !done.progressObj.ActiveSelf);
        Assert.True(done.claimBtn.GetComponent<Button>().Interactable);
        Assert.Equal(1f, done.claimBtn.GetComponent<CanvasGroup>().Alpha);

        Assert.Equal("150/300", half.count.Text);
        Assert.Equal(59f, half.progressBar.Rect.Size.X, 3);
        Assert.False(half.claimBtn.ActiveSelf || half.tagDone.ActiveSelf);

        // one step: the claim button waits, dimmed, and there is no bar
        Assert.True(one.claimBtn.ActiveSelf);
        Assert.False(one.progressObj.ActiveSelf || one.tagDone.ActiveSelf);
        Assert.False(one.claimBtn.GetComponent<Button>().Interactable);
        Assert.Equal(0.6f, one.claimBtn.GetComponent<CanvasGroup>().Alpha);

        Assert.Equal("1234/2500", big.count.Text); // a count of 1000 or more shows its mark as well
        Assert.Equal("0/999", fresh.count.Text);
        Assert.Equal(Reefshot.Content.Art.SpriteIds.REWARD_FOOD, fresh.rewardIcon.SpriteId);
        Assert.Equal("100", done.rewardAmount.Text);

        kit.Host.Click(Play.PlayKit.ScreenCentre(one.claimBtn)); // an unusable claim does nothing
        kit.Host.RunSeconds(1f);
        Assert.Equal(5, dialog.missionItems.Count);
    }

    [Fact]
    public void ClaimingTheSecondOfSevenShiftsTheRowAndBringsTheSixthWhichEventsThenAdvance()
    {
        var kit = Tank(GoldHunts(7));
        // Completing a card in the middle shows that g1 stays put while those to its right move
        // up.
        Complete("g2");
        var dialog = Open(kit);
        int balance = CurrencyController.GetBalance();
        Claim(kit, dialog.missionItems[1]);

        Assert.Equal(new[] { "g1", "g3", "g4", "g5", "g6" }, Ids(dialog));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, dialog.missionItems.Select(c => c.index));
        // Rounded because the cards arrive here by sliding, and the end of a slide need not be an
        // exact whole number.
        Assert.Equal(new[] { 108f, 368f, 628f, 888f, 1148f }, dialog.missionItems.Select(c => MathF.Round(c.Transform.LocalPosition.X)));
        Assert.Equal(balance + 100, CurrencyController.GetBalance());
        Assert.True(Tasks.GetAchievement("g2").reward.received);
        // The claim must be in the stored text as well as in the mission object, since the stored
        // text is what a restart reads.
        Assert.Contains("\"isRewardReceived\":\"true\"", CPlayerPrefs.GetString(PrefKeys.Achievement("g2")));
        // The event comes after the shift: g6 now has a card and counts to 7, while g7 still waits
        // its turn and stays at 0.
        Tasks.Check((int)TaskType.goldHunter, 7);
        Assert.Equal(7, Tasks.GetAchievement("g6").currentStep);
        Assert.Equal(0, Tasks.GetAchievement("g7").currentStep);
    }

    [Fact]
    public void WithThreeLeftAClaimLeavesTwoCardsAndTheLastClaimLeavesTheEmptyNote()
    {
        var kit = Tank(GoldHunts(3));
        foreach (var id in new[] { "g1", "g2", "g3" }) Complete(id);
        var dialog = Open(kit);
        Assert.Equal(3, dialog.missionItems.Count);
        // Index 0 serves for all three claims, because the row closes up and the next card takes
        // the first place.
        Claim(kit, dialog.missionItems[0]);
        Assert.Equal(new[] { "g2", "g3" }, Ids(dialog));
        Assert.Equal(2 * 260f - 30f, dialog.missionContent.Width);
        Assert.False(dialog.emptyNote.ActiveSelf);
        Claim(kit, dialog.missionItems[0]);
        Claim(kit, dialog.missionItems[0]);
        Assert.Empty(dialog.missionItems);
        Assert.True(dialog.emptyNote.ActiveSelf);
    }

    [Fact]
    public void ADoubleClickOnClaimPaysOnce()
    {
        var kit = Tank(GoldHunts(2));
        Complete("g1");
        var dialog = Open(kit);
        int balance = CurrencyController.GetBalance();
        var card = dialog.missionItems[0];
        kit.Host.Click(Play.PlayKit.ScreenCentre(card.claimBtn));
        // Calls the handler directly before the claim has been given its time to finish, so the
        // second press meets a card that is already being claimed.
        card.OnClick();
        kit.Host.RunSeconds(1f);
        Assert.Equal(balance + 100, CurrencyController.GetBalance());
        Assert.Equal(new[] { "g2" }, Ids(dialog));
    }

    [Fact]
    public void TheBadgeCountsTheClaimsWaitingCallsForAttentionAndGoesWithTheLastClaim()
    {
        var kit = Tank(GoldHunts(3));
        // The badge sits on the tank's missions button, so it is followed both before the dialog
        // opens and after the claim.
        var alert = GameObject.Find("MissionsButton").GetComponent<TaskNotificationAlert>();
        kit.Host.Step();
        Assert.False(alert.notificationObj.ActiveSelf);
        Complete("g1");
        Assert.True(alert.anim.GetBool(NotificationAlert.SHOW)); // the completion itself calls
        kit.Host.Step();
        Assert.Equal(Localization.Get("MissionComplete", "Do g1"), ToastText());
        Assert.True(alert.notificationObj.ActiveSelf);
        Assert.Equal("1", alert.countText.Text);
        // The call for attention is timed and ends by itself, while the count stays until the
        // reward is claimed.
        kit.Host.RunSeconds(alert.showAnimationTime + 0.1f);
        Assert.False(alert.anim.GetBool(NotificationAlert.SHOW));

        var dialog = Open(kit);
        Claim(kit, dialog.missionItems[0]);
        Assert.False(alert.notificationObj.ActiveSelf);
    }

    [Fact]
    public void TheRewardToastsSayWhatWasReceived()
    {
        var kit = Tank(File(Mission("coins", "useBomb", "1", "coin", 300), Mission("food", "useFood", "1", "food", 2)));
        int food = Reefshot.Weapons.Booster.GetBoosterCount("food");
        // Read before the missions are completed, so the later sum of exactly 300 more also proves
        // that completing a mission pays nothing by itself.
        int balance = CurrencyController.GetBalance();
        Complete("coins");
        Complete("food");
        kit.Host.RunSeconds(MyAchievements.TOAST_SECONDS + Toast.HIDE_TIME + 0.2f); // the completions' own toasts
        Tasks.ReceiveReward("coins");
        kit.Host.Step();
        Assert.Equal(balance + 300, CurrencyController.GetBalance());
        Assert.Equal(Localization.Get("ReceiveCoin", 300), ToastText());
        kit.Host.RunSeconds(MyAchievements.TOAST_SECONDS + Toast.HIDE_TIME + 0.2f);
        Tasks.ReceiveReward("food");
        kit.Host.Step();
        Assert.Equal(food + 2, Reefshot.Weapons.Booster.GetBoosterCount("food"));
        Assert.Equal(Localization.Get("ReceiveBooster", 2, Localization.Get("BoosterName_food")), ToastText());
    }

    /// <summary>
    /// Reads the label whether or not a toast is up, so a caller that cares must check isShowing
    /// first.
    /// </summary>
    static string ToastText() => Toast.instance.messageTransform.GetComponent<Label>().Text;

    [Fact]
    public void ClaimAllPaysEachCompleteCardOnceAsItsOwnClaimWould()
    {
        // Five cards show and "next" waits. Of the coin missions c1 and c2 get completed, giving
        // 100 + 300 = 400, and the 40 of c3 must not be paid.
        var kit = Tank(File(Mission("c1", "useBomb", "1", "coin", 100), Mission("open", "useFood", "5"),
            Mission("f", "useLaser", "1", "food", 2), Mission("c2", "goldHunter", "10", "coin", 300),
            Mission("c3", "useFood", "9", "coin", 40), Mission("next", "useFood", "7")));
        int food = Reefshot.Weapons.Booster.GetBoosterCount("food");
        foreach (var id in new[] { "c1", "f", "c2" }) Complete(id);
        kit.Host.RunSeconds(3 * (MyAchievements.TOAST_SECONDS + Toast.HIDE_TIME) + 0.5f); // the completions' own toasts
        var dialog = Open(kit);
        int balance = CurrencyController.GetBalance();
        Assert.True(dialog.claimAllButton.ActiveSelf);

        kit.Host.Click(Play.PlayKit.ScreenCentre(dialog.claimAllButton));
        dialog.OnClaimAllClicked(); // a second press while the cards go pays nothing more
        var toasts = new List<string>();
        // Twelve seconds at 60 frames each, stepped singly so that a toast is caught while it is
        // up.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            kit.Host.Step();
            string text = Toast.instance.isShowing ? ToastText() : null;
            // Adds a text when it differs from the last one noted. A toast that stays up counts
            // once, but one that returns after another is noted again and fails the distinct check
            // below.
            if (text != null && (toasts.Count == 0 || toasts[^1] != text)) toasts.Add(text);
        }

        Assert.Equal(balance + 400, CurrencyController.GetBalance());
        Assert.Equal(food + 2, Reefshot.Weapons.Booster.GetBoosterCount("food"));
        foreach (var id in new[] { "c1", "f", "c2" })
        {
            Assert.True(Tasks.GetAchievement(id).reward.received);
            Assert.Contains("\"isRewardReceived\":\"true\"", CPlayerPrefs.GetString(PrefKeys.Achievement(id)));
        }
        // The three claimed cards leave two of the first five, and "next" moves into the freed
        // room.
        Assert.Equal(new[] { "open", "c3", "next" }, Ids(dialog));
        Assert.NotEmpty(toasts);
        Assert.Equal(toasts.Distinct().Count(), toasts.Count);
        var said = new[] { Localization.Get("ReceiveCoin", 100), Localization.Get("ReceiveCoin", 300),
            Localization.Get("ReceiveBooster", 2, Localization.Get("BoosterName_food")) };
        // Each toast seen must be one of the three rewards, but not all three have to appear.
        Assert.All(toasts, t => Assert.Contains(t, said));
        Assert.False(dialog.claimAllButton.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)] // one complete card has its own claim
    [InlineData(2, true)]
    public void ClaimAllIsOfferedOnlyWhileMoreThanOneCardWaits(int complete, bool offered)
    {
        var kit = Tank(GoldHunts(4));
        for (int i = 1; i <= complete; i++) Complete("g" + i);
        var dialog = Open(kit);
        Assert.Equal(offered, dialog.claimAllButton.ActiveSelf);
        if (offered) Assert.Equal("Claim all", dialog.claimAllButton.Transform.Find("Label").GameObject.GetComponent<Label>().Text);
    }

    [Fact]
    public void ProgressAndClaimsSurviveARestartThroughTheSettingsFile()
    {
        // A folder of its own per run keeps parallel or earlier runs from sharing settings; the
        // finally block removes it even when an assertion fails.
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-missions-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var kit = new TankKit(store: new FileSettingsStore(dir));
            kit.Host.RunSeconds(1f); // the game's own missions
            Tasks.Check((int)TaskType.fishHunter, 4, (int)Reefshot.Battle.Fishes.FishType.Yellow);
            Tasks.Check((int)TaskType.goldHunter, 300);
            var dialog = Open(kit);
            var gold = dialog.missionItems.First(c => c.achivement.id == "goldHunter_300");
            Claim(kit, gold);
            int balance = CurrencyController.GetBalance();
            kit.Host.Engine.ApplicationPause(true);

            // A second store on the same folder plays the restart. The balance is handed over by
            // the test, so what is proved is the missions' state and that a repeated claim adds
            // nothing, not that coins are saved.
            var again = new TankKit(store: new FileSettingsStore(dir), balance: balance);
            again.Host.RunSeconds(1f);
            Assert.Equal(4, Tasks.GetAchievement("hunt_yellow_10").currentStep);
            Assert.True(Tasks.GetAchievement("goldHunter_300").reward.received);
            Tasks.ReceiveReward("goldHunter_300");
            Assert.Equal(balance, CurrencyController.GetBalance());
            Assert.DoesNotContain(Tasks.GetAchievementsToShow(), a => a.id == "goldHunter_300");
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void AChangeOfLanguageReadsTheOtherFileAndKeepsTheProgress()
    {
        var kit = new TankKit();
        kit.Host.RunSeconds(1f);
        Tasks.Check((int)TaskType.fishHunter, 6, (int)Reefshot.Battle.Fishes.FishType.Yellow);
        string english = Tasks.GetAchievement("hunt_yellow_10").description;
        Engine.Current.Services.Localization.Language = "Vietnamese";
        // Fetched again after the switch, and both the new description and the old count of 6 are
        // expected on what comes back.
        var mission = Tasks.GetAchievement("hunt_yellow_10");
        Assert.Equal("Bắt 10 con cá vàng", mission.description);
        Assert.NotEqual(english, mission.description);
        Assert.Equal(6, mission.currentStep);
        Engine.Current.Services.Localization.Language = "Indonesian";
        Assert.Equal("Tangkap 10 ikan kuning", Tasks.GetAchievement("hunt_yellow_10").description);
        Assert.Equal(6, Tasks.GetAchievement("hunt_yellow_10").currentStep);
    }

    [Fact]
    public void WithoutMissionsTheDialogShowsTheEmptyNote()
    {
        // Text that is no mission list must give an empty dialog rather than an exception.
        var kit = Tank("garbled");
        var dialog = Open(kit);
        Assert.Empty(dialog.missionItems);
        Assert.True(dialog.emptyNote.ActiveSelf);
    }
}
