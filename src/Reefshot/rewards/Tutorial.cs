using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Rewards;

/// <summary>
/// One step of a tutorial: a darkening overlay (usually a spotlight over a control) with its pictures and
/// texts. Open fades them in after <see cref="delay"/>; Close fades them out (letting presses through at
/// once), marks the step shown at once, and after <see cref="sleepTimeAfterClosing"/> releases it (the
/// object goes inactive). The scene binds what happens at each moment through the events. While open,
/// the spotlight and the pointers follow their control, so a window resized meanwhile keeps them on it.
/// </summary>
public sealed class Tutorial : Component
{
    public Image overlay;
    public float sleepTimeAfterClosing;
    public float delay;
    public float fadeTime = 0.2f;
    public float fadeOverlayAlpha = 0.7f;
    public float fadeGroupsAlpha = 1f;
    public CanvasGroup[] needFadingGroups = Array.Empty<CanvasGroup>();
    /// <summary>The whole step's group: a step on its way out takes no press, so a touch during its fade reaches the game.</summary>
    public CanvasGroup presses;
    /// <summary>The keys' scope while the step shows (a step that waits, or has an OK), if any; a closing step lets the keys go.</summary>
    public FocusScope keys;
    public Action onEnabled, onBeginOpening, onOpened, onBeginClosing, onClosed, onReleased;
    public string id;
    public bool isReleased;
    public bool isClosing;

    MatchOverlay match;
    SetOverlayPosition position;
    bool begun;
    Timer.Task beginOpening, release;

    protected override void Awake()
    {
        beginOpening = BeginOpening;
        release = Release;
    }

    protected override void OnEnable() => onEnabled?.Invoke();

    public void Open()
    {
        StopAllCoroutines();
        KillFades();
        isClosing = false;
        isReleased = false;
        begun = false;
        if (presses != null) presses.BlocksRaycasts = true;
        for (int i = 0; i < needFadingGroups.Length; i++)
            if (needFadingGroups[i] != null) needFadingGroups[i].Alpha = 0f;
        if (overlay != null) overlay.Alpha = 0f;
        Timer.Schedule(this, delay, beginOpening);
    }

    void BeginOpening()
    {
        begun = true;
        onBeginOpening?.Invoke();
        // only now is its control lifted into it: a key before would find nothing to press
        if (keys != null) keys.Enabled = true;
        Follow();
        if (overlay != null) Tweens.Fade(overlay, fadeOverlayAlpha, fadeTime).OnComplete(Opened);
        else Opened();
        for (int i = 0; i < needFadingGroups.Length; i++)
            if (needFadingGroups[i] != null) Tweens.Fade(needFadingGroups[i], fadeGroupsAlpha, fadeTime);
    }

    void Opened()
    {
        if (!isClosing) onOpened?.Invoke();
    }

    public void Close()
    {
        if (isClosing) return;
        isClosing = true;
        if (presses != null) presses.BlocksRaycasts = false;
        if (keys != null) keys.Enabled = false;
        onBeginClosing?.Invoke();
        StopAllCoroutines(); // a close during the delay: the opening never begins
        KillFades();
        if (overlay != null) Tweens.Fade(overlay, 0f, fadeTime).OnComplete(Closed);
        else Closed();
        for (int i = 0; i < needFadingGroups.Length; i++)
            if (needFadingGroups[i] != null) Tweens.Fade(needFadingGroups[i], 0f, fadeTime);
        TutorialHelper.MarkShown(id);
    }

    void Closed()
    {
        onClosed?.Invoke();
        Timer.Schedule(this, sleepTimeAfterClosing, release);
    }

    void Release()
    {
        isReleased = true;
        onReleased?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (begun && !isClosing) Follow();
    }

    void Follow()
    {
        match ??= GetComponent<MatchOverlay>();
        position ??= GetComponent<SetOverlayPosition>();
        match?.DoMatch();
        position?.SetPosition();
    }

    void KillFades()
    {
        if (overlay != null) Tweens.Kill(overlay.GameObject);
        for (int i = 0; i < needFadingGroups.Length; i++)
            if (needFadingGroups[i] != null) Tweens.Kill(needFadingGroups[i].GameObject);
    }
}
