using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The power meter: every kill adds the fish's coin value to a stored score; one segment lights per 100
/// points, and at 1200 the meter switches on. Touching a full meter empties it and arms the cannon's laser
/// for one shot. Two states: filling and full; full is left only by the touch, which a level that has ended
/// no longer takes. In the level scene the first
/// full meter offers the laser tutorial once play is running and no other tutorial is open.
/// </summary>
public sealed class Power : GameBehaviour
{
    public const int MAX_LEVEL = 12;
    public const int LEVEL_SCORE = 100;
    public const string POWER_SCORE = PrefKeys.POWER_SCORE;
    public const string TUT_LASER = TutorialHook.TUT_LASER;
    public const string SWITCHER = "switcher";
    /// <summary>Seconds between the checks of the waiting laser tutorial.</summary>
    public const float TUTORIAL_CHECK = 1f;

    public static Power instance => Engine.Current?.Slots.Get<Power>();

    /// <summary>The meter's segments, one per 100 points.</summary>
    public GameObject[] Levels = Array.Empty<GameObject>();
    public Label scoreText;

    Animator animator;
    int powerScore;
    bool isOn;
    /// <summary>The laser tutorial's offer is waiting, next checked at <see cref="nextTutorialCheck"/> (game time).</summary>
    bool tutorialWaiting;
    double nextTutorialCheck;
    readonly Action<int> addScore;

    public Power() => addScore = AddScore;

    public static int GetScore() => CPlayerPrefs.GetInt(POWER_SCORE, 0);

    public static void SetScore(int value) => CPlayerPrefs.SetInt(POWER_SCORE, value);

    public int PowerScore
    {
        get => powerScore;
        set
        {
            powerScore = value;
            // the charge may run past the mark (the kill that fills it counts whole); the count stops at the mark
            if (scoreText != null) scoreText.Text = NumberText.Of(Math.Min(value, MAX_LEVEL * LEVEL_SCORE));
            SetScore(value);
            UpdateCircle();
        }
    }

    public bool IsOn() => isOn;

    protected override void Start()
    {
        Engine.Current.Slots.Set(this);
        animator = GetComponent<Animator>();
        PowerScore = GetScore();
        FishHooks.onPowerScore += addScore;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
        FishHooks.onPowerScore -= addScore;
    }

    public void AddScore(int score) => PowerScore = powerScore + score;

    public void UpdateCircle()
    {
        if (powerScore >= MAX_LEVEL * LEVEL_SCORE)
        {
            animator?.SetBool(SWITCHER, true);
            isOn = true;
            ShowLaserTutorial();
            return;
        }
        int lit = powerScore / LEVEL_SCORE;
        for (int i = 0; i < Levels.Length; i++) Levels[i]?.SetActive(i < lit);
    }

    /// <summary>Not once the level has ended (as the pause): a laser armed then could never fire, and the points would be gone.</summary>
    public void OnPowerClick()
    {
        if (!isOn || GameController.instance?.HasEnded == true) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        isOn = false;
        PowerScore = 0;
        animator?.SetBool(SWITCHER, false);
        if (TutorialHook.IsOpen(TUT_LASER)) TutorialHook.Close();
        Cannon.instance?.ActivePower();
    }

    /// <summary>
    /// Offers the laser tutorial in the level scene, once play runs and no other tutorial is open, checking
    /// every second until then; one waiting offer is enough however many kills follow while full.
    /// </summary>
    void ShowLaserTutorial()
    {
        if (tutorialWaiting || GameController.instance == null) return;
        tutorialWaiting = true;
        nextTutorialCheck = Time.timeAsDouble;
        CheckLaserTutorial();
    }

    protected override void Update()
    {
        if (tutorialWaiting && Time.timeAsDouble >= nextTutorialCheck - 1e-9) CheckLaserTutorial();
    }

    void CheckLaserTutorial()
    {
        nextTutorialCheck += TUTORIAL_CHECK;
        if (TutorialHook.IsShown(TUT_LASER)) tutorialWaiting = false;
        else if (GameController.instance == null) tutorialWaiting = false;
        else if (GameController.instance.IsPlaying() && !TutorialHook.IsAnyOpen())
        {
            TutorialHook.Open(TUT_LASER);
            tutorialWaiting = false;
        }
    }
}
