using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>How a tutorial step points at its control: where the fingertip and the card go, measured from the control's centre; the key that does it, if any, on the card's corner.</summary>
public readonly record struct StepLook(string Phrase, Vector2 Finger, float HandAngle, Vector2 Card, float CardWidth = 440f, float CardHeight = 128f,
    string KeyPhrase = null);

/// <summary>
/// A scene's tutorial layer, the last child of its canvas: the <see cref="TutorialHelper"/> with its steps.
/// A step darkens the screen around a spotlight that frames its control exactly (four panels around it),
/// a glowing ring pulses on the spotlight's edge, a hand points at the control and a card says in a
/// line what to do. A step that waits for its control lifts the control above the darkness and lets
/// nothing else be pressed; a hint shown during play lets every press through and leaves the water undimmed,
/// so the game goes on under it.
/// </summary>
public sealed class TutorialLayer
{
    public static readonly Color CARD_TEXT = new(0.06f, 0.23f, 0.3f);
    /// <summary>The darkness: deep sea blue.</summary>
    public static readonly Color SHADE = new(0.01f, 0.06f, 0.1f, 0f);
    /// <summary>
    /// The darkness of a step that waits for the player, and of the screen-wide step before play's first
    /// touch (the clock stands until then). A hint over running play does not darken the water at all:
    /// a tip must never cost time.
    /// </summary>
    public const float WAIT_ALPHA = 0.72f, BEFORE_PLAY_ALPHA = 0.3f, HINT_ALPHA = 0f;
    const float RING_MARGIN = 16f, HAND_W = 84f, HAND_H = 96f, MARK = 100f;

    static readonly AnimationClip bob = new("bob", 0.9f) { Move = new Vector2(0f, -16f), MoveCurve = new AnimationCurve(0f, 0f, 0.5f, 1f, 1f, 0f), Next = "bob" };
    static readonly AnimationClip pulse = new("pulse", 1.2f) { Scale = new AnimationCurve(0f, 1f, 0.5f, 1.06f, 1f, 1f), Next = "pulse" };

    public TutorialHelper Helper { get; private init; }
    public Transform Root => Helper.Transform;
    readonly Transform steps;
    readonly Canvas canvas;

    TutorialLayer(TutorialHelper helper, Transform steps, Canvas canvas)
    {
        Helper = helper;
        this.steps = steps;
        this.canvas = canvas;
    }

    public static TutorialLayer Build(Canvas canvas)
    {
        _ = canvas.Rect; // made now, in a scene still being built: the layer stretches over it
        var root = new GameObject("Tutorials", canvas.Transform);
        root.AddComponent<UIRect>().StretchToParent();
        var helper = root.AddComponent<TutorialHelper>();
        var steps = new GameObject("Steps", root.Transform);
        steps.AddComponent<UIRect>().StretchToParent();
        steps.AddComponent<HideUnderDialogs>(); // the layer is drawn over everything, dialogs too
        return new TutorialLayer(helper, steps.Transform, canvas);
    }

    /// <summary>Keeps the layer over everything else on the canvas; call once the scene is built.</summary>
    public void BringToFront() => Root.SetAsLastSibling();

    /// <summary>
    /// A step framing <paramref name="control"/>. <paramref name="waits"/>: the control is lifted above the
    /// darkness and nothing else takes presses; otherwise presses go through to the game.
    /// </summary>
    public Tutorial Spotlight(string id, UIRect control, StepLook look, bool waits)
    {
        var tutorial = Step(id, waits ? WAIT_ALPHA : HINT_ALPHA);
        var go = tutorial.GameObject;

        var spot = new GameObject("Spotlight", go.Transform);
        var frame = spot.AddComponent<Image>();
        frame.SpriteId = SpriteIds.UI_SPOT_FRAME;
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = 30f;
        frame.RaycastTarget = waits;
        frame.Rect.Size = control.Size;
        var fit = spot.AddComponent<FitOverlayToScreen>();
        fit.rootCanvas = canvas.Rect;
        fit.tint = SHADE;
        fit.left = Panel(spot.Transform, "Left", waits);
        fit.right = Panel(spot.Transform, "Right", waits);
        fit.top = Panel(spot.Transform, "Top", waits);
        fit.bottom = Panel(spot.Transform, "Bottom", waits);
        tutorial.overlay = frame;

        // the distance the spotlight measures its scale by: a mark on the control, MARK to its right
        var mark = new GameObject("SpotlightMark", control.Transform);
        mark.Transform.LocalPosition = new Vector2(MARK, 0f);
        var match = go.AddComponent<MatchOverlay>();
        match.overlayTr = spot.Transform;
        match.pivotTr = control.Transform;
        match.relativeTr = mark.Transform;
        match.preferedDistance = MARK;
        match.sizeOf = control;

        var ring = new GameObject("Ring", spot.Transform).AddComponent<Image>();
        ring.SpriteId = SpriteIds.UI_SPOT_RING;
        ring.Type = ImageType.Sliced;
        ring.SliceBorder = 48f;
        ring.RaycastTarget = false;
        ring.Rect.Size = control.Size + new Vector2(2f * RING_MARGIN);
        ring.Rect.AnchorMin = Vector2.Zero;
        ring.Rect.AnchorMax = Vector2.One;
        ring.GameObject.AddComponent<Animator>().AddState(pulse);
        var ringGroup = ring.GameObject.AddComponent<CanvasGroup>();

        if (waits)
        {
            Lift(tutorial, control.Transform);
            Keys(tutorial); // the lifted control takes the keys, as it takes the touch
        }
        var pointer = Pointer(tutorial, control.Transform, look);
        tutorial.needFadingGroups = new[] { ringGroup, pointer };
        go.SetActive(false);
        return tutorial;
    }

    /// <summary>A step over the whole screen (no control to frame): the darkness, a card and, if given, a hand.</summary>
    /// <paramref name="answer"/>: what Enter, Space (or, <paramref name="played"/> not, an arrow) does, as a touch would.
    public Tutorial Screen(string id, StepLook look, bool waits, bool hand, Action answer, bool played = false, string picture = null)
    {
        var tutorial = Step(id, waits ? WAIT_ALPHA : BEFORE_PLAY_ALPHA);
        var go = tutorial.GameObject;
        var shade = new GameObject("Shade", go.Transform).AddComponent<Image>();
        shade.Color = SHADE;
        shade.RaycastTarget = waits;
        shade.Rect.StretchToParent();
        shade.Rect.Size *= 3f; // covers every window shape
        tutorial.overlay = shade;
        var centre = new GameObject("Centre", go.Transform);
        centre.AddComponent<UIRect>();
        var pointer = Pointer(tutorial, centre.Transform, look, hand, picture);
        tutorial.needFadingGroups = new[] { pointer };
        var keys = Keys(tutorial);
        keys.answer = answer;
        keys.playing = played;
        go.SetActive(false);
        return tutorial;
    }

    /// <summary>The step takes the keys while it shows (its buttons, or its answer), and lets them go as it closes.</summary>
    static FocusScope Keys(Tutorial tutorial)
    {
        if (tutorial.keys == null)
        {
            tutorial.keys = tutorial.GameObject.AddComponent<FocusScope>();
            tutorial.keys.Enabled = false;
        }
        return tutorial.keys;
    }

    /// <summary>An OK button on the step's card; <paramref name="click"/> is what it answers.</summary>
    public static Button AddOk(Tutorial tutorial, Action click)
    {
        var card = tutorial.Transform.Find("Pointer/Card");
        var size = card.GameObject.GetComponent<UIRect>().Size;
        var ok = UiParts.AddButton(card, "OkButton", "ButtonOk", ButtonStyle.Primary, new Vector2(0f, -size.Y * 0.5f - 20f), 180f);
        ok.GameObject.AddComponent<MyButton>();
        ok.OnClick += click;
        Keys(tutorial).first = ok;
        return ok;
    }

    /// <summary>A rectangle spanning two controls (the cannon's two change buttons, the booster column), for a step to frame.</summary>
    public static UIRect Span(string name, UIRect a, UIRect b)
    {
        var parent = a.Transform.Parent;
        var min = Vector2.Min(a.Transform.LocalPosition + a.LocalMin, b.Transform.LocalPosition + b.LocalMin);
        var max = Vector2.Max(a.Transform.LocalPosition + a.LocalMax, b.Transform.LocalPosition + b.LocalMax);
        var area = new GameObject(name, parent).AddComponent<UIRect>();
        area.Size = max - min;
        area.AnchorMin = a.AnchorMin;
        area.AnchorMax = a.AnchorMax;
        area.Transform.LocalPosition = (min + max) * 0.5f;
        area.Transform.SetAsFirstSibling(); // drawn and hit under everything: it only marks the place
        return area;
    }

    Tutorial Step(string id, float alpha)
    {
        var go = new GameObject(id, steps);
        go.AddComponent<UIRect>().StretchToParent();
        var tutorial = go.AddComponent<Tutorial>();
        tutorial.presses = go.AddComponent<CanvasGroup>();
        tutorial.fadeOverlayAlpha = alpha;
        tutorial.fadeTime = 0.25f;
        return tutorial;
    }

    static UIRect Panel(Transform spot, string name, bool blocks)
    {
        var panel = new GameObject(name, spot).AddComponent<Image>();
        panel.Color = SHADE;
        panel.RaycastTarget = blocks;
        return panel.Rect;
    }

    /// <summary>The control comes up above the darkness while the step shows, and goes back to its place when it closes.</summary>
    static void Lift(Tutorial tutorial, Transform control)
    {
        var raised = new GameObject("Raised", tutorial.Transform);
        raised.AddComponent<UIRect>().StretchToParent();
        var change = tutorial.GameObject.AddComponent<ChangeObjectHierarchy>();
        change.obj = control;
        change.newParent = raised.Transform;
        tutorial.onBeginOpening += change.Change;
        tutorial.onBeginClosing += () =>
        {
            if (control.Parent == raised.Transform) change.ChangeBack();
        };
    }

    /// <summary>The hand and the card, placed at the control each frame the step shows.</summary>
    static CanvasGroup Pointer(Tutorial tutorial, Transform target, StepLook look, bool hand = true, string picture = null)
    {
        var pointer = new GameObject("Pointer", tutorial.Transform);
        pointer.AddComponent<UIRect>();
        var group = pointer.AddComponent<CanvasGroup>();
        var place = tutorial.GameObject.AddComponent<SetOverlayPosition>();
        place.overlayTr = pointer.Transform;
        place.targetTr = target;

        if (hand)
        {
            var arm = new GameObject("Arm", pointer.Transform);
            arm.AddComponent<UIRect>();
            arm.Transform.LocalPosition = look.Finger;
            arm.Transform.LocalRotation = look.HandAngle;
            var image = new GameObject("Hand", arm.Transform).AddComponent<Image>();
            image.SpriteId = SpriteIds.UI_HAND;
            image.RaycastTarget = false;
            image.Rect.Size = new Vector2(HAND_W, HAND_H);
            image.Rect.Pivot = new Vector2(0.3f, 0.95f); // the fingertip
            image.GameObject.AddComponent<Animator>().AddState(bob);
        }

        var card = new GameObject("Card", pointer.Transform).AddComponent<Image>();
        card.SpriteId = SpriteIds.UI_BUBBLE;
        card.Type = ImageType.Sliced;
        card.SliceBorder = 30f;
        card.RaycastTarget = false;
        card.Rect.Size = new Vector2(look.CardWidth, look.CardHeight);
        card.Transform.LocalPosition = look.Card;
        float textLeft = 0f;
        if (picture != null)
        {
            UiParts.AddPicture(card.Transform, "Picture", picture, new Vector2(-look.CardWidth * 0.5f + 70f, 4f), 110f);
            textLeft = 64f;
        }
        var text = UiParts.AddLabel(card.Transform, "Text", 28f, new Vector2(textLeft, 4f),
            new Vector2(look.CardWidth - 44f - 2f * textLeft, look.CardHeight - 28f), look.Phrase, wrap: true);
        text.Outline = false; // dark on the white card
        text.Color = CARD_TEXT;
        if (look.KeyPhrase != null)
        {
            // the key sits on the card's lower right edge, half over it
            var cap = KeyCap.Phrase(card.Transform, "Key", look.KeyPhrase, Vector2.Zero);
            cap.Transform.LocalPosition = new Vector2(look.CardWidth * 0.5f - cap.Rect.Size.X * 0.5f - 20f, -look.CardHeight * 0.5f + 2f);
        }
        return group;
    }
}
