using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The desktop's rewarded video: a short full-screen "reef break" of the game's own. It counts down
/// <see cref="seconds"/> of real time (a paused game does not hold it), reports the reward, then fades
/// away, uncovering whatever the reward opened. Closing it first (its close control or the back key)
/// forfeits the reward; so does its object going for any other reason. The player hears exactly one
/// report either way.
/// </summary>
public sealed class ReefBreak : Component
{
    public const float FADE_SECONDS = 0.35f;

    public float seconds = 5f;
    /// <summary>Told once whether the break ran to its end.</summary>
    public Action<bool> onOver;
    /// <summary>The whole seconds left ("5" … "1").</summary>
    public Label countdownText;
    /// <summary>Fills up as the break runs.</summary>
    public Image progress;
    public Button closeButton;
    /// <summary>Fades the card out at the end.</summary>
    public CanvasGroup group;

    float elapsed, fading = -1f;
    int shownSecond = -1;
    bool reported;

    public bool IsOver => reported;
    public float Remaining => MathF.Max(0f, seconds - elapsed);

    protected override void Start()
    {
        if (closeButton != null) closeButton.OnClick += CloseEarly;
        Show();
    }

    // Before any dialog's update: the back key belongs to the break, not to the dialog beneath it.
    protected override void FixedUpdate()
    {
        if (reported || !Input.GetBackKeyDown()) return;
        GameObject.Engine.Input.BackPressed = false;
        CloseEarly();
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (fading >= 0f)
        {
            fading += dt;
            if (group != null) group.Alpha = MathF.Max(0f, 1f - fading / FADE_SECONDS);
            if (fading >= FADE_SECONDS) GameObject.Destroy(GameObject);
            return;
        }
        elapsed += dt;
        Show();
        if (elapsed >= seconds) Finish(true);
    }

    public void CloseEarly()
    {
        if (reported) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Finish(false);
    }

    void Show()
    {
        if (progress != null) progress.FillAmount = seconds > 0f ? MathF.Min(1f, elapsed / seconds) : 1f;
        int second = (int)MathF.Ceiling(Remaining);
        if (second == shownSecond || countdownText == null) return;
        shownSecond = second;
        countdownText.Text = NumberText.Of(Math.Max(1, second));
    }

    void Finish(bool watched)
    {
        if (reported) return;
        reported = true;
        if (closeButton != null) closeButton.Interactable = false;
        if (watched) Sound.instance?.PlayButton(Sound.Button.Gratz);
        fading = watched ? 0f : FADE_SECONDS * 0.5f; // closed by the player: away at once, nearly
        onOver?.Invoke(watched);
    }

    protected override void OnDestroy()
    {
        if (reported) return;
        reported = true;
        onOver?.Invoke(false);
    }
}
