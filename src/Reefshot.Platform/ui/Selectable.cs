namespace Reefshot.Platform;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Base of the controls the pointer can use and select (buttons, input fields). A press on a usable
/// control makes it the event system's selected object. <see cref="State"/>, <see cref="Tint"/> and
/// <see cref="VisualScale"/> tell the renderer how to show it; they never change the transform.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;
    /// <summary>The graphic the renderer tints by state (optional).</summary>
    public Graphic? TargetGraphic;
    /// <summary>Scale the control is drawn at while pressed.</summary>
    public float PressedScale = 0.94f;
    /// <summary>Scale the control is drawn at while the keyboard's focus is on it (1 when it is not).</summary>
    public float FocusedScale = 1f;
    /// <summary>The keyboard's focus is on it now.</summary>
    public bool KeyFocused;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Usable now: interactable, enabled, and no enclosing group forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    EventSystem? Events => GameObject.engine.GetSystem<EventSystem>();

    public bool IsSelected => Events?.CurrentSelectedGameObject == GameObject;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            var events = Events;
            if (events == null) return SelectionState.Normal;
            bool over = Owns(events.HoveredObject);
            if (over && Owns(events.PressedObject)) return SelectionState.Pressed;
            return over ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public Color Tint => State switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public float VisualScale => State == SelectionState.Pressed ? PressedScale : FocusedScale;

    /// <summary>A hidden control cannot stay selected (it would keep the pointer's selection busy).</summary>
    protected internal override void OnDisable()
    {
        var events = Events;
        if (events != null && events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
    }

    /// <summary>True when this is the nearest control above <paramref name="go"/>.</summary>
    bool Owns(GameObject? go) => go != null && EventSystem.NearestSelectable(go) == this;
}
