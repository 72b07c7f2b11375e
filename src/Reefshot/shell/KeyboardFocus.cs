using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The keyboard's (and gamepad's) way through the dialog on top, or through the screen's <see cref="FocusScope"/>
/// when no dialog is open: the arrows move a glowing frame to the nearest control that way, Tab and Shift+Tab
/// through the controls in reading order, Enter or Space presses the focused one. The first key acts:
/// Enter with nothing focused presses the control the focus starts on, and once the keys have been used a
/// dialog or screen that opens shows the frame on its first control at once. A slider under the focus takes
/// the side arrows; the left and right arrows also stay with a control that uses them (a text field being
/// typed in, a pager), and in a played scene with the cannon (and Space with its fire); all four stay with a
/// control that carries something about with them (<see cref="IArrowKeyOwner"/>). Escape stays the back
/// key. The frame rides on the focused control, so it scales with it. A pointer press ends the keys' turn.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public const string CLOSE_BUTTON = "CloseButton";
    const float RING_MARGIN = 12f, FOCUSED_SCALE = 1.06f;
    /// <summary>The height of a row in the reading order (screen pixels): controls whose centres fall in one band read as one row.</summary>
    const float ROW_HEIGHT = 48f;

    readonly List<Selectable> controls = new(24);
    readonly List<ISideKeyOwner> owners = new(4);
    readonly List<IArrowKeyOwner> carriers = new(8);
    readonly ReadingOrder readingOrder = new();
    Selectable focused;
    GameObject focusedIn;
    Image ring;
    bool keysInUse;

    /// <summary>The control the keyboard points at, if any.</summary>
    public Selectable Focused => focused;

    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        if (input.PointerPressed) keysInUse = false;
        var top = Scope(out var scope);
        if (top == null)
        {
            Unfocus();
            focusedIn = null;
            return;
        }
        if (top != focusedIn)
        {
            Unfocus();
            focusedIn = top;
        }
        if (focused != null && (focused.GameObject.IsDestroyed || !focused.IsInteractable())) Unfocus();
        // once the keys are in use, a screen or dialog shows where they are as soon as it has a control (a
        // played scene's HUD only when asked: its buttons are not what the keys are there for)
        bool playing = scope != null && scope.playing;
        if (keysInUse && focused == null && (!playing || scope.last != null) && Collect(top) > 0)
        {
            // back on a screen the keys had walked (a panel over it closed): the ring where it was
            if (scope?.last != null && controls.Contains(scope.last)) Focus(scope.last);
            else
            {
                if (scope != null) scope.last = null; // gone or unusable: forgotten
                if (!playing) Focus(First(scope, top));
            }
        }

        int dx = playing ? 0 : input.ArrowStep, dy = input.VerticalStep, tab = input.TabStep;
        if (dx != 0 && SideKeysTaken(top)) dx = 0;
        if ((dx != 0 || dy != 0) && ArrowKeysTaken(top)) dx = dy = 0;
        // Enter and Space belong to a text field being typed in
        bool typing = EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<InputField>() != null;
        bool press = !typing && (input.EnterPressed || (input.SpacePressed && !playing));
        if (dx == 0 && dy == 0 && tab == 0 && !press) return;
        keysInUse = true;
        if (Collect(top) == 0)
        {
            scope?.answer?.Invoke();
            return;
        }
        if (focused == null)
        {
            var start = tab < 0 ? Last() : First(scope, top);
            Focus(start);
            // in a played scene Enter first shows where it would press
            if (press && !playing) Press(start);
            return;
        }
        if (press)
        {
            Press(focused);
            return;
        }
        var next = tab != 0 ? Tabbed(tab) : Nearest(Centre(focused), dx, dy);
        if (next != null) Focus(next);
    }

    /// <summary>A control on the scope uses the left and right arrows itself (a text field, a slider, a pager).</summary>
    bool SideKeysTaken(GameObject scope)
    {
        owners.Clear();
        scope.GetComponentsInChildren(false, owners);
        for (int i = 0; i < owners.Count; i++)
            if (owners[i].OwnsSideKeys) return true;
        return false;
    }

    /// <summary>A control on the scope uses all four arrows itself (a decoration being carried).</summary>
    bool ArrowKeysTaken(GameObject scope)
    {
        carriers.Clear();
        scope.GetComponentsInChildren(false, carriers);
        for (int i = 0; i < carriers.Count; i++)
            if (carriers[i].OwnsArrowKeys) return true;
        return false;
    }

    /// <summary>The dialog on top while one is open (none while it closes), else the screen's scope, if any.</summary>
    static GameObject Scope(out FocusScope scope)
    {
        scope = null;
        var dialogs = DialogController.instance;
        if (dialogs != null && dialogs.current != null)
        {
            var d = dialogs.current;
            return d.IsClosing || d.GameObject.IsDestroyed ? null : d.GameObject;
        }
        scope = FocusScope.current;
        return scope != null && scope.IsActiveAndEnabled ? scope.GameObject : null;
    }

    /// <summary>The usable buttons and sliders of the scope, in the order they were built; gives their count.</summary>
    int Collect(GameObject scope)
    {
        controls.Clear();
        scope.GetComponentsInChildren(false, controls);
        for (int i = controls.Count - 1; i >= 0; i--)
            if (controls[i] is InputField || !controls[i].IsInteractable()) controls.RemoveAt(i);
        return controls.Count;
    }

    Selectable First(FocusScope scope, GameObject top)
    {
        var preferred = scope != null ? scope.first : top.GetComponent<FocusStart>()?.first;
        if (preferred != null && controls.Contains(preferred)) return preferred;
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].GameObject.Name != CLOSE_BUTTON) return controls[i];
        return controls[0];
    }

    Selectable Last()
    {
        controls.Sort(readingOrder);
        return controls[^1];
    }

    /// <summary>The next control after the focused one in reading order (top row first, left to right), going round.</summary>
    Selectable Tabbed(int step)
    {
        controls.Sort(readingOrder);
        int at = controls.IndexOf(focused);
        int count = controls.Count;
        return controls[((at < 0 ? 0 : at + step) % count + count) % count];
    }

    /// <summary>The control nearest the way asked: distance along it, with sideways distance counting double.</summary>
    Selectable Nearest(Vector2 from, int dx, int dy)
    {
        Selectable best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if (c == focused) continue;
            var d = Centre(c) - from;
            float along = dx != 0 ? d.X * dx : d.Y * dy;
            float across = dx != 0 ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            if (along <= 1e-4f) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>Where the control stands on the screen (pixels, y down), whatever its anchor.</summary>
    static Vector2 Centre(Selectable control)
    {
        var rect = control.GetComponent<UIRect>();
        if (rect == null) return control.Transform.Position;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    static void Press(Selectable control)
    {
        if (control is Button button) button.Click();
    }

    void Focus(Selectable control)
    {
        if (focused == control) return;
        Unfocus();
        focused = control;
        control.FocusedScale = FOCUSED_SCALE;
        control.KeyFocused = true;
        // a slider under the focus is selected, so the side arrows step it
        if (control is Slider) EventSystem.Current?.SetSelectedGameObject(control.GameObject);
        var scope = FocusScope.current;
        if (scope != null && DialogController.instance?.current == null) scope.last = control;
        if (ring == null || ring.GameObject.IsDestroyed) ring = MakeRing();
        ring.Transform.SetParent(control.Transform, false);
        ring.Transform.LocalPosition = Vector2.Zero;
        ring.Transform.SetAsLastSibling();
        var rect = control.GetComponent<UIRect>();
        ring.Rect.Size = (rect != null ? rect.Size : new Vector2(80f, 80f)) + new Vector2(2f * RING_MARGIN);
        ring.GameObject.SetActive(true);
    }

    void Unfocus()
    {
        if (focused != null && !focused.GameObject.IsDestroyed)
        {
            focused.FocusedScale = 1f;
            focused.KeyFocused = false;
            if (focused is Slider && focused.IsSelected) EventSystem.Current?.SetSelectedGameObject(null);
        }
        focused = null;
        if (ring != null && !ring.GameObject.IsDestroyed)
        {
            ring.GameObject.SetActive(false);
            ring.Transform.SetParent(Transform, false);
        }
    }

    static Image MakeRing()
    {
        var ring = new GameObject("FocusRing").AddComponent<Image>();
        ring.SpriteId = SpriteIds.UI_FOCUS;
        ring.Type = ImageType.Sliced;
        ring.SliceBorder = 34f;
        ring.RaycastTarget = false;
        return ring;
    }

    /// <summary>Rows from the top, each left to right.</summary>
    sealed class ReadingOrder : IComparer<Selectable>
    {
        public int Compare(Selectable a, Selectable b)
        {
            var pa = Centre(a);
            var pb = Centre(b);
            float rowA = MathF.Round(pa.Y / ROW_HEIGHT), rowB = MathF.Round(pb.Y / ROW_HEIGHT);
            return rowA != rowB ? rowA.CompareTo(rowB) : pa.X.CompareTo(pb.X);
        }
    }
}
