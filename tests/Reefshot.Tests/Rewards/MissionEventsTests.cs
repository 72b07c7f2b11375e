/*
 * Follows game events to mission progress: fish kills, booster use and laser shots are raised as
 * in play, and the steps are read from the missions or from stored preferences. Water sets up the
 * scene with a JobWorker and a small mission file made by MissionKit. Time matters here, because
 * kills are credited only after the fish is collected and steps are saved at intervals, so tests
 * run the host between an event and its check.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;
using static Reefshot.Tests.Rewards.MissionKit;

namespace Reefshot.Tests.Rewards;

/// <summary>The game's events reach the missions through the job worker: kills where they count, boosters and the laser.</summary>
public class MissionEventsTests
{
    /// <summary>
    /// The worker must exist before Use, which waits out the worker's own delayed load and only
    /// then loads the test's file; in the other order the worker's load would come after it.
    /// </summary>
    static HeadlessHost Water(int scene, string file)
    {
        var host = Quiet(scene);
        new GameObject("JobWorker").AddComponent<JobWorker>();
        Use(host, file);
        return host;
    }

    [Theory]
    [InlineData(Const.MAIN_SCENE, 3, 3 * 38)]
    [InlineData(Const.OFFLINE_SCENE, 3, 3 * 38)]
    [InlineData(Const.ONLINE_SCENE, 0, 0)]
    public void SharksKilledInTheCampaignAndFreePlayCountAndInTheArenaNot(int scene, int sharks, int coins)
    {
        var host = Water(scene, File(Mission("sharks", "fishHunter_Shark", "10"), Mission("gold", "goldHunter", "1000")));
        // The damage is far above what a shark survives, so one hit kills. Each is worth 38 coins,
        // 114 for three, and none count in the online scene.
        for (int i = 0; i < 3; i++) StillFish(Shark, new System.Numerics.Vector2(i - 1f, 0f)).SubHealth(10_000f, 0);
        Assert.Equal(coins, Tasks.GetAchievement("gold").currentStep); // coins count at the kill
        Assert.Equal(0, Tasks.GetAchievement("sharks").currentStep); // a kill counts once the fish is collected
        host.RunSeconds(3f);
        Assert.Equal(sharks, Tasks.GetAchievement("sharks").currentStep);
    }

    [Fact]
    public void EachBoosterAndTheLaserAdvanceTheirOwnMission()
    {
        var host = Water(Const.MAIN_SCENE, File(Mission("bomb", "useBomb"), Mission("food", "useFood"),
            Mission("shock", "useElectric"), Mission("laser", "useLaser")));
        // Raises the event itself, so no booster has to be owned or thrown.
        Booster.onBoosterUsed?.Invoke(Booster.BOMB);
        Booster.onBoosterUsed?.Invoke(Booster.ELECTRIC);
        Booster.onBoosterUsed?.Invoke(Booster.ELECTRIC);
        Cannon.onPowerShot?.Invoke();
        Cannon.onPowerShot?.Invoke();
        Cannon.onPowerShot?.Invoke();
        // In file order: one bomb, no food, two shocks, three laser shots.
        Assert.Equal(new[] { 1, 0, 2, 3 }, Tasks.achievements.Select(a => a.currentStep));
        host.Step();
    }

    [Fact]
    public void StepsReachTheStoreNowAndThenAndAtAPauseAndACompletionAtOnce()
    {
        var host = Water(Const.OFFLINE_SCENE, File(Mission("gold", "goldHunter", "1000"), Mission("sharks", "fishHunter_Shark", "1")));
        string key = PrefKeys.Achievement("gold");
        StillFish(Turtle, System.Numerics.Vector2.Zero).SubHealth(10_000f, 0);
        // The 28 coins of the turtle are counted but only in memory until the save period has
        // passed.
        Assert.False(CPlayerPrefs.HasKey(key));
        host.RunSeconds(Achievements.SAVE_PERIOD + 0.05f);
        Assert.Contains("\"currentStep\":\"28\"", CPlayerPrefs.GetString(key));

        StillFish(Turtle, System.Numerics.Vector2.Zero).SubHealth(10_000f, 0);
        // No time runs between the kill and the pause, so the stored 56 can only come from the
        // pause.
        host.Engine.ApplicationPause(true);
        Assert.Contains("\"currentStep\":\"56\"", CPlayerPrefs.GetString(key));

        StillFish(Shark, System.Numerics.Vector2.Zero).SubHealth(10_000f, 0);
        // Gives the shark time to be collected, which completes its one-step mission.
        host.RunSeconds(3f);
        Assert.Contains("\"isUnlocked\":\"true\"", CPlayerPrefs.GetString(PrefKeys.Achievement("sharks")));
    }
}
