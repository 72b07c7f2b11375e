using Reefshot.Foundation;
using Reefshot.Shell;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot;

/// <summary>
/// Resets every static of the game, so a new engine (a test's fresh host) never sees the last one's
/// single instances or caches. Each subsystem that keeps statics adds its reset here.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        // foundation
        GameSettings.Reset();
        CPlayerPrefs.Reset();
        CurrencyController.Reset();
        LifetimeStats.Reset();
        Timer.Reset();
        ConfigController.Reset();
        TutorialHook.Reset();
        MonoUtil.Reset();
        // shell
        GameMaster.Reset();
        FirstSceneController.Reset();
        BaseController.Reset();
        Sound.Reset();
        Music.Reset();
        DialogController.Reset();
        FocusScope.Reset();
        Toast.Reset();
        QuitGame.Reset();
        // battle
        Battle.FishHooks.Reset();
        Battle.LevelController.Reset();
        Battle.GameController.Reset();
        // weapons
        CannonController.Reset();
        Cannon.Reset();
        Flow.OfflineController.Reset();
        Power.Reset();
        Booster.Reset();
        LevelRewardPour.Reset();
        BoosterController.Reset();
        // online
        Online.OnlineController.Reset();
        Online.ChatGroup.Reset();
        Online.AIController.Reset();
        Online.MultiplayerController.Reset();
        // tank
        Tank.FishTank.Reset();
        Tank.TankController.Reset();
        Tank.ReceivedFishToast.Reset();
        // rewards
        Rewards.MissionTasks.Reset();
        Rewards.JobWorker.Reset();
        Rewards.TutorialHelper.Reset();
    }
}
