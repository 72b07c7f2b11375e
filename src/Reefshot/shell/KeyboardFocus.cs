using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The keyboard's way through the dialog on top, or through a screen that offers its buttons to the keys
/// (a <see cref="FocusScope"/>, the home screen) when no dialog is open: an arrow key shows a glowing
/// frame on a button (the first that is not a close control) and then moves it to the nearest button that
/// way, Enter presses it; the left and right arrows stay with a control that uses them (a text field
/// being typed in, a selected slider, a pager). Escape stays the back key. The frame rides on the focused button, so it scales with it.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public const string CLOSE_BUTTON = "CloseButton";
    const float RING_MARGIN = 12f, FOCUSED_SCALE = 1.06f;

    readonly List<Button> buttons = new(24);
    readonly List<ISideKeyOwner> owners = new(4);
    Button focused;
    GameObject focusedIn;
    Image ring;

    /// <summary>The button the keyboard points at in the dialog on top, if any.</summary>
    public Button Focused => focused;

    protected override void Update()
    {
        var top = Scope();
        if (top == null)
        {
            Unfocus();
            focusedIn = null;
            return;
        }
        if (top != focusedIn) { Unfocus(); focusedIn = top; }
        if (focused != null && (focused.GameObject.IsDestroyed || !focused.IsInteractable())) Unfocus();

        var input = GameObject.Engine.Input;
        int dx = input.ArrowStep, dy = input.VerticalStep;
        if (dx != 0 && SideKeysTaken(top)) dx = 0;
        // Enter belongs to a text field being typed in
        bool enter = input.EnterPressed && EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<InputField>() == null;
        if (dx == 0 && dy == 0 && !enter) return;
        if (focused == null)
        {
            // the first key only shows where the focus starts
            Collect(top);
            if (buttons.Count > 0) Focus(First());
            return;
        }
        if (enter) { focused.Click(); return; }
        Collect(top);
        var next = Nearest(focused.Transform.Position, dx, dy);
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

    /// <summary>The dialog on top while one is open (none while it closes), else the screen's scope, if any.</summary>
    static GameObject Scope()
    {
        var dialogs = DialogController.instance;
        if (dialogs != null && dialogs.current != null)
        {
            var d = dialogs.current;
            return d.IsClosing || d.GameObject.IsDestroyed ? null : d.GameObject;
        }
        var scope = FocusScope.current;
        return scope != null && scope.IsActiveAndEnabled ? scope.GameObject : null;
    }

    void Collect(GameObject scope)
    {
        buttons.Clear();
        scope.GetComponentsInChildren(false, buttons);
        for (int i = buttons.Count - 1; i >= 0; i--)
            if (!buttons[i].IsInteractable()) buttons.RemoveAt(i);
    }

    Button First()
    {
        var preferred = FocusScope.current?.first;
        if (preferred != null && buttons.Contains(preferred) && DialogController.instance?.current == null) return preferred;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].GameObject.Name != CLOSE_BUTTON) return buttons[i];
        return buttons[0];
    }

    /// <summary>The button nearest the way asked: distance along it, with sideways distance counting double.</summary>
    Button Nearest(Vector2 from, int dx, int dy)
    {
        Button best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b == focused) continue;
            var d = b.Transform.Position - from;
            // screen y grows downward, the canvas's upward
            float along = dx != 0 ? d.X * dx : -d.Y * dy;
            float across = dx != 0 ? MathF.Abs(d.Y) : MathF.Abs(d.X);
            if (along <= 1e-4f) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    void Focus(Button button)
    {
        if (focused != null) focused.FocusedScale = 1f;
        focused = button;
        button.FocusedScale = FOCUSED_SCALE;
        if (ring == null || ring.GameObject.IsDestroyed) ring = MakeRing();
        ring.Transform.SetParent(button.Transform, false);
        ring.Transform.LocalPosition = Vector2.Zero;
        ring.Transform.SetAsLastSibling();
        var rect = button.GetComponent<UIRect>();
        ring.Rect.Size = (rect != null ? rect.Size : new Vector2(80f, 80f)) + new Vector2(2f * RING_MARGIN);
        ring.GameObject.SetActive(true);
    }

    void Unfocus()
    {
        if (focused != null && !focused.GameObject.IsDestroyed) focused.FocusedScale = 1f;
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
}
