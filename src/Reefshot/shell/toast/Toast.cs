using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Short messages in a banner that slides in, stays and slides out, one at a time. Requests queue up; one
/// that has waited more than <see cref="MAX_WAIT"/> s on the game clock is dropped rather than shown late.
/// The hold and the slide-out run in real time, so a toast shown while the game is paused still goes.
/// Idle → showing (held for its duration) → hiding (<see cref="HIDE_TIME"/> s) → idle, and on to the next.
/// The banner stands near the top edge unless the scene holds a <see cref="ToastPlace"/>.
/// </summary>
public sealed class Toast : Component
{
    public const float MAX_WAIT = 2f, HIDE_TIME = 0.75f, BACKGROUND_PADDING = 80f, VERTICAL_PADDING = 30f;
    /// <summary>The banner's height for one line (set with the scene).</summary>
    public float minHeight;
    /// <summary>Where the banner's top edge stands below the screen's top edge: without a scene's place, and now.</summary>
    public float homeTop, top;
    public const string SHOW = "show";

    /// <summary>The banner background; its width follows the text.</summary>
    public UIRect backgroundTransform;
    /// <summary>The rectangle of the message label.</summary>
    public UIRect messageTransform;
    public static Toast instance => Engine.Current?.Slots.Get<Toast>();
    public bool isShowing;
    public readonly Queue<AToast> queue = new(4);
    public Animator anim;

    // The hold, the slide-out and the banner's fit are timers, not coroutines, so a toast allocates nothing.
    // The hold and the slide-out end on the real clock (-1: none running); the fit waits for the next frame.
    double hideAt = -1, hiddenAt = -1;
    long fitOnFrame = -1;
    /// <summary>The dialog on top when the showing toast came up: a dialog opening over it later makes it go.</summary>
    Dialog underDialog;

    /// <summary>One request: the text, how long it stays fully shown, and the game-clock second it was asked.</summary>
    public struct AToast
    {
        public string msg;
        public float duration;
        public float requestTime;

        public AToast(string msg, float duration, float requestTime)
        {
            this.msg = msg;
            this.duration = duration;
            this.requestTime = requestTime;
        }
    }

    protected override void Awake()
    {
        Engine.Current.Slots.Set(this);
        anim ??= GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public void ShowMessage(string msg, float duration)
    {
        queue.Enqueue(new AToast(msg, duration, Time.time));
        ShowOldestToast();
    }

    /// <summary>Shows the oldest request that is still fresh, unless a toast is showing.</summary>
    public void ShowOldestToast()
    {
        while (queue.Count > 0 && !isShowing)
        {
            var next = queue.Dequeue();
            if (next.requestTime < Time.time - MAX_WAIT) continue;
            Show(next);
            return;
        }
    }

    public void Show(AToast aToast)
    {
        SetChildrenActive(true);
        PlaceAt(GameObject.FindObjectOfType<ToastPlace>()?.top ?? homeTop);
        SetMessage(aToast.msg);
        anim?.SetBool(SHOW, true);
        hideAt = Time.realtimeSinceStartupAsDouble + aToast.duration;
        underDialog = DialogController.instance?.current;
        isShowing = true;
    }

    /// <summary>The label shows the text; on the next frame, once it has laid out, the banner fits it.</summary>
    public void SetMessage(string msg)
    {
        var label = Label;
        if (label != null) label.Text = msg ?? "";
        fitOnFrame = Time.frameCount + 1;
    }

    public void Hide()
    {
        anim?.SetBool(SHOW, false);
        hiddenAt = Time.realtimeSinceStartupAsDouble + HIDE_TIME;
    }

    protected override void Update()
    {
        if (fitOnFrame >= 0 && Time.frameCount >= fitOnFrame)
        {
            fitOnFrame = -1;
            FitBackground();
        }
        double now = Time.realtimeSinceStartupAsDouble;
        if (hideAt >= 0 && DialogOpenedOver()) hideAt = now; // its news is older than the dialog: it must not cover it
        if (Due(ref hideAt, now)) Hide();
        if (Due(ref hiddenAt, now)) CompleteHiding();
    }

    // a toast raised from inside a dialog stays over it; one from before it leaves when it opens
    bool DialogOpenedOver()
    {
        var current = DialogController.instance?.current;
        return current != null && current != underDialog;
    }

    // true once, when a running deadline has come; the deadline is then cleared
    static bool Due(ref double at, double now)
    {
        if (at < 0 || now < at - 1e-9) return false;
        at = -1;
        return true;
    }

    public void CompleteHiding()
    {
        SetChildrenActive(false);
        isShowing = false;
        ShowOldestToast();
    }

    /// <summary>Moves the banner by the change only: its anchor and its slide keep their own offsets.</summary>
    void PlaceAt(float newTop)
    {
        if (backgroundTransform == null || newTop == top) return;
        backgroundTransform.Transform.LocalPosition += new System.Numerics.Vector2(0f, top - newTop);
        top = newTop;
    }

    Label Label => messageTransform?.GetComponent<Label>();

    void FitBackground()
    {
        var label = Label;
        if (backgroundTransform == null || label == null) return;
        backgroundTransform.Width = label.PreferredWidth + BACKGROUND_PADDING;
        // a message of several lines grows the banner downwards from its top edge
        backgroundTransform.Height = MathF.Max(minHeight, label.PreferredHeight + VERTICAL_PADDING);
    }

    void SetChildrenActive(bool active)
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(active);
    }
}
