using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The shared look of every dialog, built inside a dialog template:
/// <code>
/// MyDialog (Canvas over the scene, CanvasScaler, the Dialog, DialogScaler)
///   Content (Animator with the dialog clips, DialogAnimationEvent, CanvasGroup: the animated child)
///     Overlay (dims the whole canvas and catches presses outside the panel)
///     Panel (rounded dark teal glass: the dialog's background)
///       Title, CloseButton (only where the dialog allows it), and the dialog's own parts
/// </code>
/// A template calls <see cref="Build"/>, then <see cref="Attach{T}"/> to add its dialog, then places its
/// parts on <see cref="Panel"/> (its local origin is the panel's centre; <see cref="Top"/> is its upper edge).
/// </summary>
public sealed class DialogLook
{
    public const int SORT_ORDER = 100;
    public const float TITLE_TEXT = 42f, BODY_TEXT = 32f, PADDING = 44f, CLOSE_SIZE = 76f;
    public static readonly Color OVERLAY = new(0.01f, 0.05f, 0.09f, 0.6f);

    public GameObject Root { get; private init; }
    public GameObject Content { get; private init; }
    public GameObject Overlay { get; private init; }
    public UIRect Panel { get; private init; }
    public Label Title { get; private init; }
    /// <summary>Null when the dialog has no close control.</summary>
    public Button CloseButton { get; private init; }
    public Animator Animator { get; private init; }
    public DialogScaler Scaler { get; private init; }

    public float Width => Panel.Width;
    public float Height => Panel.Height;
    /// <summary>The panel's upper edge in its own space.</summary>
    public float Top => Panel.Height * 0.5f;
    public float Bottom => -Panel.Height * 0.5f;
    /// <summary>The centre height of the row of buttons at the panel's foot.</summary>
    public float ButtonsY => Bottom + PADDING + UiParts.BUTTON_HEIGHT * 0.5f;

    /// <param name="parent">The canvas or object the dialog's root goes under.</param>
    /// <param name="name">The root object's name.</param>
    /// <param name="titlePhrase">Phrase name of a fixed title; null for a title the code sets (or none).</param>
    /// <param name="width">The panel's width in design pixels.</param>
    /// <param name="height">The panel's height in design pixels.</param>
    /// <param name="withClose">Whether the panel has a close control in its corner.</param>
    /// <param name="fixedLayout">The parts are laid out to the full width: on a narrow screen the panel is
    /// scaled down as a whole rather than narrowed under them.</param>
    public static DialogLook Build(Transform parent, string name, string titlePhrase, float width, float height, bool withClose, bool fixedLayout = false)
    {
        var root = new GameObject(name, parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        root.AddComponent<CanvasScalerExtension>(); // the scale of the scene's own canvas at every screen shape
        _ = canvas.Rect; // the content below stretches over it

        var content = new GameObject("Content", root.Transform);
        content.AddComponent<UIRect>().StretchToParent();
        content.AddComponent<CanvasGroup>();
        var animator = content.AddComponent<Animator>();
        DialogClips.AddTo(animator);
        content.AddComponent<DialogAnimationEvent>();

        var overlay = new GameObject(Dialog.OVERLAY, content.Transform);
        var dim = overlay.AddComponent<Image>();
        dim.Color = OVERLAY;
        // three canvases wide and high: still covers the screen while the content's show clip scales it
        dim.Rect.StretchToParent();
        dim.Rect.Size *= 3f;

        var panelObject = new GameObject("Panel", content.Transform);
        var skin = panelObject.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_PANEL;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 44f;
        var panel = skin.Rect;
        panel.Size = new Vector2(width, height);
        // a second layer of the glass: a dialog over another must not let the texts below show through
        var backing = new GameObject("Glass", panel.Transform).AddComponent<Image>();
        backing.SpriteId = SpriteIds.UI_PANEL;
        backing.Type = ImageType.Sliced;
        backing.SliceBorder = 44f;
        backing.RaycastTarget = false;
        backing.Rect.StretchToParent();

        float titleRoom = width - 2f * PADDING - (withClose ? 2f * CLOSE_SIZE : 0f);
        var title = UiParts.AddLabel(panel.Transform, "Title", TITLE_TEXT, Vector2.Zero, new Vector2(titleRoom, TITLE_TEXT * 1.3f), titlePhrase);
        var close = withClose ? UiParts.AddIconButton(panel.Transform, "CloseButton", SpriteIds.ICON_CLOSE, Vector2.Zero, CLOSE_SIZE) : null;

        var scaler = root.AddComponent<DialogScaler>();
        scaler.background = panel;
        scaler.scaleWhole = fixedLayout;

        var look = new DialogLook
        {
            Root = root, Content = content, Overlay = overlay, Panel = panel, Title = title,
            CloseButton = close, Animator = animator, Scaler = scaler,
        };
        look.Resize(width, height);
        return look;
    }

    /// <summary>Adds the dialog to the root and ties it to the look: its animator, its background and the close control.</summary>
    public T Attach<T>() where T : Dialog, new()
    {
        var dialog = Root.AddComponent<T>();
        dialog.anim = Animator;
        dialog.background = Panel.GameObject;
        if (CloseButton != null) CloseButton.OnClick += () =>
        {
            Sound.instance?.PlayButton(Sound.Button.Default);
            dialog.Close();
        };
        return dialog;
    }

    /// <summary>Resizes the panel, keeping the title at the top and the close control on the top-right corner.</summary>
    public void Resize(float width, float height)
    {
        Panel.Size = new Vector2(width, height);
        Panel.Transform.Find("Glass")?.GameObject.GetComponent<UIRect>()?.StretchToParent(); // the second layer follows
        Title.Transform.LocalPosition = new Vector2(0f, Top - PADDING - Title.Rect.Height * 0.5f + 8f);
        if (CloseButton != null)
            CloseButton.Transform.LocalPosition = new Vector2(width * 0.5f - CLOSE_SIZE * 0.3f, Top - CLOSE_SIZE * 0.3f);
    }
}
