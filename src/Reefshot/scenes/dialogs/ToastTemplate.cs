using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The toast: a canvas over everything with a pill-shaped banner near the top edge (or lower, where the
/// scene gives it a <see cref="ToastPlace"/>) that widens to its text. The banner's animator slides it down from above the screen while the boolean "show" is true
/// and back up when it turns false, in real time and within the toast's hiding time.
/// </summary>
public static class ToastTemplate
{
    public const int SORT_ORDER = 300;
    public const float HEIGHT = 72f, TOP_MARGIN = 34f, TEXT = 30f, SLIDE_IN = 0.35f, SLIDE_OUT = 0.45f;
    public const string HIDDEN = "hidden", SLIDE_IN_STATE = "slide_in", SLIDE_OUT_STATE = "slide_out";
    /// <summary>How far above its place the banner waits: clear of the top edge.</summary>
    static readonly Vector2 ABOVE = new(0f, HEIGHT + TOP_MARGIN + 40f);

    static readonly AnimationClip hidden = new(HIDDEN, 0f) { Move = ABOVE, MoveCurve = AnimationCurve.Line(1f, 1f) };
    static readonly AnimationClip slideIn = new(SLIDE_IN_STATE, SLIDE_IN)
    {
        Move = ABOVE,
        MoveCurve = new AnimationCurve(0f, 1f, 0.7f, -0.08f, 1f, 0f),
    };
    static readonly AnimationClip slideOut = new(SLIDE_OUT_STATE, SLIDE_OUT)
    {
        Move = ABOVE,
        MoveCurve = new AnimationCurve(0f, 0f, 0.25f, -0.08f, 1f, 1f),
    };

    public static GameObject Build(Transform parent)
    {
        var root = new GameObject("Toast", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        root.AddComponent<CanvasScalerExtension>(); // the scale of the scene's own canvas at every screen shape
        var toast = root.AddComponent<Toast>();

        var banner = new GameObject("Banner", root.Transform);
        var pill = banner.AddComponent<Image>();
        pill.SpriteId = SpriteIds.UI_TOAST;
        pill.Type = ImageType.Sliced;
        pill.SliceBorder = 30f;
        pill.RaycastTarget = false; // a toast never blocks the game
        var rect = pill.Rect;
        rect.Size = new Vector2(320f, HEIGHT);
        rect.SetAnchor(new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        banner.Transform.LocalPosition = new Vector2(0f, CommonConst.TARGET_HEIGHT * 0.5f - TOP_MARGIN);

        var anim = banner.AddComponent<Animator>();
        anim.UnscaledTime = true;
        anim.DefaultState = HIDDEN;
        anim.AddState(hidden).AddState(slideIn).AddState(slideOut);
        anim.MapBool(Toast.SHOW, SLIDE_IN_STATE, SLIDE_OUT_STATE);

        var message = UiParts.AddLabel(banner.Transform, "Message", TEXT, Vector2.Zero, rect.Size);
        message.Rect.StretchToParent();

        toast.backgroundTransform = rect;
        toast.minHeight = HEIGHT;
        toast.homeTop = toast.top = TOP_MARGIN;
        toast.messageTransform = message.Rect;
        toast.anim = anim;
        banner.SetActive(false);
        return root;
    }
}
