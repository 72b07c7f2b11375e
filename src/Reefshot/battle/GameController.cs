using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using static Reefshot.Battle.LevelController;

namespace Reefshot.Battle;

/// <summary>How the last level ended.</summary>
public enum LevelResult { None, Complete, TimeUp, OutOfCoin }

/// <summary>
/// Runs one campaign level in the level scene. States: announcing (the targets are shown for 3.5 s),
/// waiting for the first tutorial (first level only), playing, ended. While playing the clock runs down
/// and every shot is paid from the level's own coin budget, which every kill refills; kills count against
/// the targets in order. The level is won when every target is full, lost when the time or the budget
/// runs out, each of these two only once no bullet is in flight, so a last bullet can still win. The
/// first end stops play; its banner shows at once and the end dialog 2 s later.
/// </summary>
public sealed partial class GameController : BaseController
{
    public const float CATCH_TEXT_DELAY = 0.5f, ANNOUNCE_SECONDS = 3.5f, END_CHECK_DELAY = 0.5f, END_DIALOG_DELAY = 2f;
    /// <summary>Seconds from the start of play (or of the fire tutorial's answer) to the next tutorial.</summary>
    public const float TUTORIAL_DELAY = 5f;
    /// <summary>The clock turns red and beats for the last seconds.</summary>
    public const float HURRY_SECONDS = 10f;
    const float HURRY_BEAT = 0.22f;

    public static GameController instance => Engine.Current?.Slots.Get<GameController>();

    /// <summary>Where killed fishes fly to, whoever's seat killed them: the level's coin counter.</summary>
    public UIRect propeller;
    /// <summary>One entry of the target strip, and one of the announcement.</summary>
    public Prefab targetItemPrefab, levelTargetItemPrefab;
    /// <summary>The banners of the three ends.</summary>
    public Prefab outOfCoinPrefab, timeUpPrefab, excellentPrefab;
    /// <summary>Parents: the target strip, the bullets in flight, the banners, the announcement's items.</summary>
    public Transform targetTransform, bulletTransform, textRegion, targetFrame;
    /// <summary>The level's targets (the nodes of <see cref="info"/>) and their strip entries, in order.</summary>
    public readonly List<TargetNode> targets = new();
    public readonly List<GameObject> targetItems = new();
    public LevelInfo info;
    /// <summary>The running level's shots, hits and catches; its clock and budget are written in when it ends.</summary>
    public readonly LevelTally tally = new();
    public Label levelText, timerText, coinText, catchFishText;
    public Color timerColor = Color.White, hurryColor = new(1f, 0.3f, 0.25f);
    /// <summary>The count of a target that is full.</summary>
    public Color fullTargetColor = new(0.55f, 1f, 0.5f);

    float remainingTime;
    int levelCoin;
    bool playing, ended;
    bool showFireTut, showCoinTut;
    bool timeUpPending, outOfCoinPending;
    bool endComplete, endTimeUp;
    int shownSecond = -1;
    /// <summary>Texts "hunted/amount" of each target for every count, made when the level loads.</summary>
    string[][] progressTexts = Array.Empty<string[]>();

    Timer.Task showCatchText, afterAnnouncement, timeUpCheck, outOfCoinCheck, showEndDialog, boosterTutorial, changeCannonTutorial;

    /// <summary>How this level ended; None while it runs.</summary>
    public LevelResult Result { get; private set; }
    /// <summary>The player's message when the stored level could not be played as it is, else null.</summary>
    public string Problem { get; private set; }
    public bool HasEnded => ended;

    public float RemainingTime
    {
        get => remainingTime;
        set
        {
            remainingTime = value;
            ShowClock();
        }
    }

    public int LevelCoin
    {
        get => levelCoin;
        set
        {
            levelCoin = value;
            if (coinText != null) CountUpLabel.Of(coinText).Show(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Engine.Current.Slots.Set(this);
        showCatchText = ShowCatchText;
        afterAnnouncement = AfterAnnouncement;
        timeUpCheck = TimeUpCheck;
        outOfCoinCheck = OutOfCoinCheck;
        showEndDialog = ShowEndDialog;
        boosterTutorial = OpenBoosterTutorial;
        changeCannonTutorial = OpenChangeCannonTutorial;
    }

    protected override void Start()
    {
        base.Start();
        LoadLevel();
        ShowTarget();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public bool IsPlaying() => playing && remainingTime > 0f;

    public void IncreaseCoin(int newCoin) => LevelCoin = CoinRange.Add(levelCoin, newCoin);

    /// <summary>True while at least one bullet is in flight.</summary>
    public bool HasBullet() => CUtils.HasActiveChild(bulletTransform);

    protected override void Update()
    {
        if (playing)
        {
            RemainingTime = MathF.Max(0f, remainingTime - Time.deltaTime);
            if (!HasBullet())
            {
                if (remainingTime <= 0f && !timeUpPending)
                {
                    timeUpPending = true;
                    Timer.Schedule(this, END_CHECK_DELAY, timeUpCheck);
                }
                if (levelCoin <= 0 && !outOfCoinPending)
                {
                    outOfCoinPending = true;
                    Timer.Schedule(this, END_CHECK_DELAY, outOfCoinCheck);
                }
            }
        }
        BeatClock();
        // once the level has ended its dialog is on the way: a pause now could only lose it
        if (Input.GetBackKeyDown() && !IsDialogShowing()) PauseGame();
    }

    /// <summary>Switching away pauses as the back key would.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && !IsDialogShowing()) PauseGame();
        base.OnApplicationFocus(focused);
    }

    /// <summary>
    /// Shows the pause dialog, by the back key or the pause button. Not once the level has ended: the end
    /// dialog would replace the pause before its resume, and leave the game frozen behind it.
    /// </summary>
    public void PauseGame()
    {
        if (ended) return;
        DialogController.instance?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>A kill of the level: its cost refills the budget and it counts against the targets.</summary>
    public void OnLevelKill(Fishes.FishType type, int cost)
    {
        IncreaseCoin(cost);
        tally.catches++;
        HuntAFish(type);
    }

    void TimeUpCheck()
    {
        timeUpPending = false;
        if (!playing) return;
        ShowEndLevel(false, true);
        ShowText(timeUpPrefab);
    }

    void OutOfCoinCheck()
    {
        outOfCoinPending = false;
        if (!playing || levelCoin > 0) return;
        ShowEndLevel(false, false);
        ShowText(outOfCoinPrefab);
    }

    void ShowComplete()
    {
        if (!playing) return;
        ShowEndLevel(true, false);
        ShowText(excellentPrefab);
        Engine.Current.Services.Analytics.LogEvent("level_complete", "level_index", info.level);
    }

    /// <summary>Stops play at once and shows the end dialog 2 s later.</summary>
    void ShowEndLevel(bool complete, bool timeUp)
    {
        playing = false;
        ended = true;
        endComplete = complete;
        endTimeUp = timeUp;
        tally.secondsLeft = remainingTime <= 0f ? 0 : (int)remainingTime; // as the clock shows it
        tally.budgetLeft = Math.Max(0, levelCoin);
        Result = complete ? LevelResult.Complete : timeUp ? LevelResult.TimeUp : LevelResult.OutOfCoin;
        Timer.Schedule(this, END_DIALOG_DELAY, showEndDialog);
    }

    void ShowEndDialog()
    {
        var dialogs = DialogController.instance;
        if (dialogs == null || !dialogs.HasTemplate(DialogType.EndLevel)) return;
        var dialog = dialogs.GetDialog(DialogType.EndLevel);
        (dialog as ILevelEndDialog)?.Setup(info, endComplete, endTimeUp, tally);
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>A copy of a banner under the banner region at its own size.</summary>
    public GameObject ShowText(Prefab prefab)
    {
        if (prefab == null || textRegion == null) return null;
        var go = GameObject.Instantiate(prefab, textRegion);
        go.Transform.LocalScale = Vector2.One;
        return go;
    }

    // ---- tutorials ----

    /// <summary>Asked by the cannon before a touch fires: answering the fire tutorial starts play.</summary>
    public bool CanFireByTouch()
    {
        if (!playing && !ended && TutorialHook.IsOpen(TutorialHook.TUT_FIRE)) CloseTutorialAndPlay();
        return IsPlaying();
    }

    public void ShowFireTutorial()
    {
        if (showFireTut) return;
        showFireTut = true;
        TutorialHook.Close();
        TutorialHook.Open(TutorialHook.TUT_FIRE);
    }

    public void ShowCoinTutorial()
    {
        if (showCoinTut) return;
        showCoinTut = true;
        TutorialHook.Close();
        TutorialHook.Open(TutorialHook.TUT_COIN);
    }

    public void CloseTutorialAndPlay()
    {
        if (ended) return;
        TutorialHook.Close();
        playing = true;
        Timer.Schedule(this, TUTORIAL_DELAY, changeCannonTutorial);
    }

    void AfterAnnouncement()
    {
        if (ended) return;
        if (!TutorialHook.IsShown(TutorialHook.TUT_TARGET))
        {
            TutorialHook.Open(TutorialHook.TUT_TARGET);
            return;
        }
        playing = true;
        if (!TutorialHook.IsShown(TutorialHook.TUT_BOOSTER)) Timer.Schedule(this, TUTORIAL_DELAY, boosterTutorial);
    }

    void OpenBoosterTutorial()
    {
        if (IsPlaying()) TutorialHook.OpenIfNew(TutorialHook.TUT_BOOSTER);
    }

    static void OpenChangeCannonTutorial() => TutorialHook.OpenIfNew(TutorialHook.TUT_CHANGE_CANNON);

    // ---- display ----

    void ShowClock()
    {
        if (timerText == null) return;
        int whole = remainingTime <= 0f ? 0 : (int)remainingTime;
        if (whole == shownSecond) return;
        shownSecond = whole;
        timerText.Text = ClockText.Of(whole);
        timerText.Color = remainingTime < HURRY_SECONDS ? hurryColor : timerColor;
    }

    /// <summary>In the last seconds the clock swells on every tick and settles before the next.</summary>
    void BeatClock()
    {
        if (timerText == null) return;
        float beat = 0f;
        if (playing && remainingTime > 0f && remainingTime < HURRY_SECONDS)
        {
            float fraction = remainingTime - MathF.Floor(remainingTime);
            beat = HURRY_BEAT * fraction * fraction;
        }
        timerText.Transform.LocalScale = new Vector2(1f + beat, 1f + beat);
    }

    static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;

    /// <summary>Where killed fishes fly to: the budget's coin.</summary>
    public Vector2 PropellerPoint(int _)
    {
        if (propeller == null || propeller.IsDestroyed) return Transform.Position;
        return propeller.Transform.Position;
    }
}
