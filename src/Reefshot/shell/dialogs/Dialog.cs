using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// A modal window made from a template and managed by the <see cref="DialogController"/>. States:
/// created → showing (the "show" clip plays) → shown (<see cref="isShowing"/>) → hidden (after
/// <see cref="Hide"/>; "unhide" returns it to shown) → closing (the "close" clip plays) → closed and
/// destroyed. The clips' end events (through <see cref="DialogAnimationEvent"/>) finish showing and
/// closing. A dialog that has started closing always finishes: later show and hide requests leave it be.
/// </summary>
public class Dialog : Component
{
    public const string OVERLAY = "Overlay";
    public const string SHOW = "show", HIDE = "hide", UNHIDE = "unhide", CLOSE = "close";

    public Animator anim;
    public Action<Dialog> onDialogOpened;
    public Action<Dialog> onDialogClosed;
    public DialogType dialogType;
    /// <summary>Ask for an interstitial advert when the show clip completes.</summary>
    public bool enableAd = true;
    /// <summary>The back key closes the dialog.</summary>
    public bool enableEscape = true;
    /// <summary>A press outside <see cref="background"/> closes the dialog.</summary>
    public bool closeIfClickOutside = true;
    /// <summary>The object whose area (with its descendants) counts as inside.</summary>
    public GameObject background;
    public bool isShowing;
    /// <summary>Set once hidden; the next show plays "unhide" instead of "show".</summary>
    public bool onlyHiding;

    bool closing, closed;
    static List<GameObject> hits => Engine.Current.Slots.Of<PointerHits>().found;
    sealed class PointerHits { public readonly List<GameObject> found = new(16); }

    /// <summary>True from <see cref="Close"/> on.</summary>
    public bool IsClosing => closing || closed;
    /// <summary>True once <see cref="DoClose"/> has run; the object goes at the end of the frame.</summary>
    public bool IsClosed => closed;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
    }

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = Camera.main;
    }

    public virtual void Show()
    {
        if (IsClosing) return;
        if (onlyHiding)
        {
            anim?.SetTrigger(UNHIDE);
            SetOverlay(true);
            isShowing = true;
        }
        else
        {
            anim?.SetTrigger(SHOW);
            onDialogOpened?.Invoke(this);
            if (anim == null) OnShowComplete();
        }
    }

    public void OnShowComplete()
    {
        if (IsClosing) return;
        isShowing = true;
        if (enableAd) InterstitialAdverts.Request();
    }

    /// <summary>Starts the close clip; the dialog stays current until the clip's end event.</summary>
    public virtual void Close()
    {
        if (IsClosing) return;
        closing = true;
        isShowing = false;
        if (anim != null) anim.SetTrigger(CLOSE);
        else OnCloseComplete();
    }

    /// <summary>Runs when the close clip ends. Subclasses that act after closing call the base first.</summary>
    public virtual void OnCloseComplete() => DoClose();

    /// <summary>Closes at once: tells the listeners and destroys the dialog's object.</summary>
    public void DoClose()
    {
        if (closed) return;
        closed = true;
        isShowing = false;
        onDialogClosed?.Invoke(this);
        GameObject.Destroy(GameObject);
    }

    public void Hide()
    {
        if (IsClosing) return;
        onlyHiding = true;
        anim?.SetTrigger(HIDE);
        SetOverlay(false);
        isShowing = false;
    }

    public bool IsShowing() => isShowing;

    /// <summary>The back key over this dialog; closing it unless a dialog means something else by "back".</summary>
    protected virtual void OnBackKey() => Close();

    protected override void Update()
    {
        if (closed) return;
        if (enableEscape && Input.GetBackKeyDown()) OnBackKey();
        if (Input.GetMouseButtonDown(0) && isShowing && closeIfClickOutside && !PointerOverBackground())
            Timer.Schedule(this, 0f, Close);
    }

    protected override void OnDestroy()
    {
        DialogController.instance?.Forget(this);
    }

    void SetOverlay(bool active)
    {
        var overlay = Transform.FindDeep(OVERLAY);
        overlay?.GameObject.SetActive(active);
    }

    /// <summary>Every element under the pointer counts; one inside the background, or one named "", is inside.</summary>
    bool PointerOverBackground()
    {
        if (background == null) return false;
        var events = EventSystem.Current;
        if (events == null) return false;
        var found = hits;
        found.Clear();
        events.RaycastAll(Input.mousePosition, found);
        for (int i = 0; i < found.Count; i++)
        {
            var hit = found[i];
            if (hit.Name.Length == 0 || hit.Transform.IsChildOf(background.Transform)) return true;
        }
        return false;
    }
}
