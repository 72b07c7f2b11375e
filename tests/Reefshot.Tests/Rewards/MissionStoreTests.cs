/*
 * Loads small mission lists written with MissionKit into the single MissionTasks instance and
 * sends it events through Check. Check takes a task type, a number of steps and, for hunts, a
 * fish. Progress is read back from the missions, rewards from the balance and booster counts, and
 * the stored form from CPlayerPrefs. Each test first sets up a bare host and then loads its own
 * list, since the missions are reached through one static instance.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Xunit;
using static Reefshot.Tests.Rewards.MissionKit;
using TaskType = Reefshot.Rewards.MissionTasks.TaskType;

namespace Reefshot.Tests.Rewards;

/// <summary>The mission store: matching events to the active missions, steps, completion, claims and the stored form.</summary>
public class MissionStoreTests
{
    static void Fresh() => GameHosts.Bare();

    /// <summary>
    /// Eleven events against a total of ten: the step follows the count up to 10 and stays there,
    /// and the completion event is raised once, not again at the eleventh.
    /// </summary>
    [Fact]
    public void TheSharkHuntCompletesAtTenOnceAndTheEleventhSharkChangesNothing()
    {
        Fresh();
        Tasks.Load(File(Mission("sharks", "fishHunter_Shark", "10"), Mission("reds", "fishHunter_Red", "10")));
        int completions = 0;
        Tasks.onAchievementComplete += () => completions++;
        for (int i = 1; i <= 11; i++)
        {
            Tasks.Check((int)TaskType.fishHunter, 1, (int)Fishes.FishType.Shark);
            Assert.Equal(Math.Min(i, 10), Tasks.GetAchievement("sharks").currentStep);
        }
        Assert.True(Tasks.GetAchievement("sharks").isUnlocked);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tasks.GetAchievement("reds").currentStep); // another species is another mission
    }

    /// <summary>
    /// 480 + 45 would be 525; the step is held at the total of 500, and reaching it unlocks the
    /// mission.
    /// </summary>
    [Fact]
    public void AGoldHuntAt480TakesA45CoinKillTo500AndCompletes()
    {
        Fresh();
        Tasks.Load(File(Mission("gold", "goldHunter", "500")));
        Tasks.Check((int)TaskType.goldHunter, 480);
        Assert.False(Tasks.GetAchievement("gold").isUnlocked);
        Tasks.Check((int)TaskType.goldHunter, 45);
        Assert.Equal(500, Tasks.GetAchievement("gold").currentStep);
        Assert.True(Tasks.GetAchievement("gold").isUnlocked);
    }

    /// <summary>
    /// The window is the first five missions in file order whose reward is not yet claimed.
    /// Completing g2 does not move it; claiming the reward does, and g6 comes in. The next 10 coins
    /// then take g1 from 30 to 40 and g6 from 0 to 10, while g7 still waits.
    /// </summary>
    [Fact]
    public void OnlyTheFirstFiveUnclaimedMissionsAdvanceAndAClaimLetsTheSixthIn()
    {
        Fresh();
        Tasks.Load(GoldHunts(7));
        Tasks.Check((int)TaskType.goldHunter, 30);
        Assert.Equal(new[] { 30, 30, 30, 30, 30, 0, 0 }, Tasks.achievements.Select(a => a.currentStep));
        Assert.Equal(new[] { "g1", "g2", "g3", "g4", "g5" }, Tasks.GetAchievementsToShow().Select(a => a.id));

        // Adds the full total of 100 to the 30 already there; the step is held at 100, which is
        // the value seen for g2 below.
        Complete("g2");
        Tasks.ReceiveReward("g2");
        Assert.Equal(new[] { "g1", "g3", "g4", "g5", "g6" }, Tasks.GetAchievementsToShow().Select(a => a.id));
        Tasks.Check((int)TaskType.goldHunter, 10);
        Assert.Equal(new[] { 40, 100, 40, 40, 40, 10, 0 }, Tasks.achievements.Select(a => a.currentStep));
    }

    /// <summary>
    /// A null total leaves totalStep out of the file. Missing, zero and negative totals must all
    /// act like a total of one, not complete at load or stay out of reach.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    [InlineData(null)]
    [InlineData("-3")]
    public void AMissionOfOneStepOrLessCompletesOnItsFirstEvent(string total)
    {
        Fresh();
        Tasks.Load(File(Mission("laser", "useLaser", total)));
        Tasks.Check((int)TaskType.useLaser, 1);
        Assert.True(Tasks.GetAchievement("laser").isUnlocked);
    }

    /// <summary>
    /// Covers no text, text that is no JSON, an object outside a list, a list without mission
    /// objects, a mission without an id and a list broken off midway. All must end as an empty list
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a mission file")]
    [InlineData("{\"id\":\"g1\"}")]
    [InlineData("[1, \"two\", [3]]")]
    [InlineData("[{\"description\":\"no id\", \"type\":\"goldHunter\"}]")]
    [InlineData("[{\"id\":\"g1\", \"type\":\"goldHunter\"")]
    public void AFileThatIsNoListOfMissionsGivesNoneAndEventsDoNothing(string text)
    {
        Fresh();
        Tasks.Load(text);
        Assert.Empty(Tasks.achievements);
        Tasks.Check((int)TaskType.goldHunter, 5);
        // 999 is no fish; the event must pass without throwing.
        Tasks.Check((int)TaskType.fishHunter, 1, 999);
        Assert.Empty(Tasks.GetAchievementsToShow());
        Assert.Equal(0, Tasks.CountNeedToReceive());
    }

    [Fact]
    public void ClaimingTwicePaysOnceAndAnUnfinishedMissionPaysNothing()
    {
        Fresh();
        Tasks.Load(File(Mission("a", "useBomb", "2", "coin", 300), Mission("b", "useFood", "2", "food", 2)));
        int balance = CurrencyController.GetBalance();
        // Claimed too early: nothing is paid and the reward is not marked as received, so the
        // proper claim below can still pay.
        Tasks.ReceiveReward("a");
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.False(Tasks.GetAchievement("a").reward.received);

        Tasks.Check((int)TaskType.useBomb, 2);
        Tasks.ReceiveReward("a");
        Tasks.ReceiveReward("a");
        Assert.Equal(balance + 300, CurrencyController.GetBalance());

        int food = Reefshot.Weapons.Booster.GetBoosterCount("food");
        // Five steps on a total of two: the surplus neither raises the reward nor allows a second
        // one.
        Tasks.Check((int)TaskType.useFood, 5);
        Tasks.ReceiveReward("b");
        Tasks.ReceiveReward("b");
        Assert.Equal(food + 2, Reefshot.Weapons.Booster.GetBoosterCount("food"));
    }

    [Fact]
    public void ProgressIsStoredAsQuotedTextAndReadBackOverTheFile()
    {
        Fresh();
        Tasks.Load(File(Mission("gold", "goldHunter", "500", "bomb", 2)));
        Tasks.Check((int)TaskType.goldHunter, 120);
        // Ordinary progress waits for this call to be written, whereas a completion is written at
        // once, as the next event shows.
        Tasks.SavePending();
        Assert.Equal("{\"id\":\"gold\", \"description\":\"Do gold\", \"icon\":\"goldHunter\", \"isUnlocked\":\"false\", \"type\":\"goldHunter\", " +
            "\"currentStep\":\"120\", \"totalStep\":\"500\", \"reward_type\":\"bomb\", \"reward_number\":\"2\", \"isRewardReceived\":\"false\"}",
            CPlayerPrefs.GetString(PrefKeys.Achievement("gold")));
        Tasks.Check((int)TaskType.goldHunter, 380); // completes: written at once, every member in its place
        Assert.Equal("{\"id\":\"gold\", \"description\":\"Do gold\", \"icon\":\"goldHunter\", \"isUnlocked\":\"true\", \"type\":\"goldHunter\", " +
            "\"currentStep\":\"500\", \"totalStep\":\"500\", \"reward_type\":\"bomb\", \"reward_number\":\"2\", \"isRewardReceived\":\"false\"}",
            CPlayerPrefs.GetString(PrefKeys.Achievement("gold")));

        // only the three progress members count, bare or quoted; a step beyond the count is held at it
        CPlayerPrefs.SetString(PrefKeys.Achievement("gold"), "{\"currentStep\":9000, \"isUnlocked\":\"TRUE\", \"totalStep\":\"1\"}");
        Tasks.Load(File(Mission("gold", "goldHunter", "500", "bomb", 2)));
        // Load brings the list, and UpdateData lays the stored progress over it; the order
        // matters, as there must be missions to lay it on. Here 9000 is cut to 500, the stored
        // total of 1 gives way to the file's, and the missing claim flag reads as not received.
        Tasks.UpdateData();
        var gold = Tasks.GetAchievement("gold");
        Assert.Equal(500, gold.currentStep);
        Assert.True(gold.isUnlocked);
        Assert.False(gold.reward.received);

        // Stored text that cannot be read counts as no progress; the mission itself still loads
        // from the file.
        CPlayerPrefs.SetString(PrefKeys.Achievement("gold"), "garbled{");
        Tasks.Load(File(Mission("gold", "goldHunter", "500")));
        Tasks.UpdateData();
        Assert.Equal(0, Tasks.GetAchievement("gold").currentStep);
    }

    /// <summary>
    /// The fish number is added to the text for hunts alone. An unknown task number, or a fish
    /// number outside the known ones, gives null instead of a text that matches no mission.
    /// </summary>
    [Fact]
    public void EventsAndTheirTypeTexts()
    {
        Fresh();
        Assert.Equal("fishHunter_HammerShark", Tasks.BuildType((int)TaskType.fishHunter, (int)Fishes.FishType.HammerShark));
        Assert.Equal("useElectric", Tasks.BuildType((int)TaskType.useElectric, 0));
        Assert.Null(Tasks.BuildType(42, 0));
        Assert.Null(Tasks.BuildType((int)TaskType.fishHunter, 14));
    }

    /// <summary>
    /// Credits raise the score and debits leave it alone: after +250 and -100 it is up by 250, not
    /// 150.
    /// </summary>
    [Fact]
    public void EveryCreditedCoinCountsForTheLeaderboard()
    {
        var host = GameHosts.Start(0);
        host.Step();
        int score = CUtils.GetLeaderboardScore();
        CurrencyController.CreditBalance(250);
        CurrencyController.DebitBalance(100);
        Assert.Equal(score + 250, CUtils.GetLeaderboardScore());
    }
}
