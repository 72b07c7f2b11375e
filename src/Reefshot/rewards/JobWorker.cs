using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using TaskType = Reefshot.Rewards.MissionTasks.TaskType;

namespace Reefshot.Rewards;

/// <summary>
/// The missions' worker on the long-lived shell object: loads the missions of the current language
/// half a second after the game starts (and again when the language changes, keeping the progress),
/// brings the game's events to them (kills and their coins in the campaign and free play, each booster
/// used, each laser fired), tells the player when one is complete, writes their progress now and then, and adds every credited coin to the
/// leaderboard score.
/// </summary>
public sealed class JobWorker : Component
{
    public const float LOAD_DELAY = 0.5f;
    public static JobWorker instance => Engine.Current?.Slots.Get<JobWorker>();

    float sinceSave;
    bool subscribed;

    static MissionTasks Tasks => MissionTasks.instance;

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void Start()
    {
        CurrencyController.onBallanceIncreased += OnBallanceIncreased;
        GameObject.Engine.Services.Localization.LanguageChanged += LoadTasks;
        FishHooks.onFishHunter += OnFishHunter;
        FishHooks.onGoldHunter += OnGoldHunter;
        Booster.onBoosterUsed += OnBoosterUsed;
        Cannon.onPowerShot += OnLaser;
        Tasks.onAchievementComplete += OnMissionComplete;
        BaseController.onEnterScene += OnEnterScene;
        subscribed = true;
        Timer.Schedule(this, LOAD_DELAY, LoadTasks);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
        if (!subscribed) return;
        Tasks.SavePending();
        CurrencyController.onBallanceIncreased -= OnBallanceIncreased;
        GameObject.Engine.Services.Localization.LanguageChanged -= LoadTasks;
        FishHooks.onFishHunter -= OnFishHunter;
        FishHooks.onGoldHunter -= OnGoldHunter;
        Booster.onBoosterUsed -= OnBoosterUsed;
        Cannon.onPowerShot -= OnLaser;
        Tasks.onAchievementComplete -= OnMissionComplete;
        BaseController.onEnterScene -= OnEnterScene;
    }

    static void OnEnterScene(string scene) => Tasks.SavePending();

    /// <summary>The missions of the current language, with the stored progress on them.</summary>
    public void LoadTasks()
    {
        Tasks.SavePending(); // what was played before a reload is not lost with the old list
        Tasks.LoadFile();
        Tasks.UpdateData();
    }

    public void OnBallanceIncreased(int value)
    {
        if (value <= 0) return;
        CUtils.SetLeaderboardScore((int)Math.Min(int.MaxValue, (long)CUtils.GetLeaderboardScore() + value));
    }

    protected override void Update()
    {
        if (!Tasks.HasPending) { sinceSave = 0f; return; }
        sinceSave += Time.unscaledDeltaTime;
        if (sinceSave < Achievements.SAVE_PERIOD) return;
        sinceSave = 0f;
        Tasks.SavePending();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Tasks.HasPending) return;
        Tasks.SavePending();
        CPlayerPrefs.Flush();
    }

    /// <summary>Said where it happens, in play: the badge in the tank waits for the claim.</summary>
    static void OnMissionComplete()
    {
        var mission = Tasks.LastCompleted;
        if (mission == null) return;
        Sound.instance?.PlayButton(Sound.Button.Gratz);
        Toast.instance?.ShowMessage(Localization.Get("MissionComplete", mission.description), MyAchievements.TOAST_SECONDS);
    }

    static void OnFishHunter(Fishes.FishType fish) => Tasks.Check((int)TaskType.fishHunter, 1, (int)fish);

    static void OnGoldHunter(int coins) => Tasks.Check((int)TaskType.goldHunter, coins);

    static void OnLaser() => Tasks.Check((int)TaskType.useLaser, 1);

    static void OnBoosterUsed(string booster)
    {
        switch (booster)
        {
            case Booster.BOMB: Tasks.Check((int)TaskType.useBomb, 1); break;
            case Booster.FOOD: Tasks.Check((int)TaskType.useFood, 1); break;
            case Booster.ELECTRIC: Tasks.Check((int)TaskType.useElectric, 1); break;
        }
    }
}
