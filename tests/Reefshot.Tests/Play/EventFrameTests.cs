using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Rewards.MissionKit;

namespace Reefshot.Tests.Play;

/// <summary>
/// The frames where something happens in a level, not only the steady ones, make no garbage once the
/// scene is warm: a laser shot and its beam through the fishes, each booster dropped and its effect, a
/// toast, the kills and the missions they advance. Each round runs the same events on the fixed frame
/// step; the first rounds warm every path, the next one is measured. A level opened after another
/// builds what these need with the scene, so its first round is measured as well.
/// </summary>
// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class EventFrameTests
{
    const string NOTICE = "A notice";

    static readonly string Missions = File(
        Mission("gold", "goldHunter", "100000000"), Mission("laser", "useLaser", "1000"),
        Mission("bomb", "useBomb", "1000"), Mission("food", "useFood", "1000"), Mission("shock", "useElectric", "1000"));

    [Fact]
    public void ALaserBoostersAToastAndTheMissionsTheyAdvanceAllocateNothingOnceWarm()
    {
        var (host, drop) = Playing();
        for (int round = 0; round < 3; round++) Round(host, drop);
        var gold = Tasks.GetAchievement("gold");
        int kills = gold.currentStep;
        Tasks.SavePending(); // the missions' periodic save writes its text: this round stays inside one period

        Assert.Equal(0, Measured(host, drop));
        Assert.True(gold.currentStep > kills); // fishes were caught in the measured round
        Assert.True(Tasks.HasPending);
        Assert.Equal(4, Tasks.GetAchievement("laser").currentStep);
    }

    [Fact]
    public void TheFirstLaserBoostersAndToastOfTheNextLevelAllocateNothing()
    {
        var (host, drop) = Playing();
        for (int round = 0; round < 3; round++) Round(host, drop); // the code has run: what is left is the new scene's own
        var first = BoosterController.instance;
        CUtils.LoadScene(Const.MAIN_SCENE);
        host.Step();
        Assert.NotSame(first, BoosterController.instance);
        PastAnnouncement(host);
        Tasks.SavePending();

        Assert.Equal(0, Measured(host, drop));
        Assert.Equal(4, Tasks.GetAchievement("laser").currentStep); // the missions go on across the levels
    }

    /// <summary>A shipped level with its fishes swimming; no mission completes, so none says so in a toast.</summary>
    static (HeadlessHost, PointerEventData) Playing()
    {
        var host = Start(levelText: null, level: 28, fishes: true);
        PastAnnouncement(host);
        Use(host, Missions);
        return (host, new PointerEventData());
    }

    static long Measured(HeadlessHost host, PointerEventData drop)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round(host, drop);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>About eight seconds of play: the laser armed and fired into the water, the three boosters dropped, a toast.</summary>
    static void Round(HeadlessHost host, PointerEventData drop)
    {
        KeepPlaying();
        Power.instance.PowerScore = Power.MAX_LEVEL * Power.LEVEL_SCORE;
        Power.instance.OnPowerClick();
        host.RunSeconds(0.7f);
        var cannon = Cannon.instance;
        cannon.FireShoot(cannon.Transform.Position + new Vector2(0.3f, 4f));
        Assert.True(cannon.isPowerShooting);
        host.RunSeconds(5.5f);

        var bar = BoosterController.instance;
        Drop(host, bar.cookie, drop);
        Drop(host, bar.thunder, drop);
        Drop(host, bar.boom, drop);
        Toast.instance.ShowMessage(NOTICE, 0.2f);
        host.RunSeconds(1.2f);
    }

    static void Drop(HeadlessHost host, Booster booster, PointerEventData drop)
    {
        booster.BoosterNumber = 9;
        drop.Position = Camera.ViewOf(Engine.Current).WorldToScreen(new Vector2(0f, 1f));
        booster.OnBeginDrag(drop);
        booster.OnEndDrag(drop);
        host.RunSeconds(0.5f);
    }

    /// <summary>The level neither runs out of time or coins nor ends with its targets met.</summary>
    static void KeepPlaying()
    {
        Level.RemainingTime = 999f;
        Level.LevelCoin = 1000;
        for (int i = 0; i < Level.targets.Count; i++) Level.targets[i].amount = int.MaxValue;
    }
}
