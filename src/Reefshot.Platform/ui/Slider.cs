using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// A horizontal slider from 0 to 1: a press or a drag on it puts the value under the pointer; the arrow
/// keys step it while it is selected. The fill image's amount and the knob follow the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, ISideKeyOwner
{
    public const float KEY_STEP = 0.1f;
    public Image? Fill;
    public UIRect? Knob;
    public event Action<float>? OnValueChanged;

    float value = 1f;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public bool OwnsSideKeys => IsSelected && IsInteractable();

    public void OnPointerDown(PointerEventData e) => Follow(e.Position);
    public void OnDrag(PointerEventData e) => Follow(e.Position);

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (!OwnsSideKeys) return;
        int step = GameObject.engine.Input.ArrowStep;
        if (step != 0) Value = value + step * KEY_STEP;
    }

    void Follow(Vector2 screen)
    {
        if (!IsInteractable()) return;
        var rect = GetComponent<UIRect>();
        if (rect == null || rect.Width <= 0f) return;
        float x = rect.ScreenToLocalPoint(screen).X;
        Value = (x - rect.LocalMin.X) / rect.Width;
    }

    void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        // a step of a tenth lands on it exactly, not a hair off
        v = MathF.Round(v * 100f) / 100f;
        if (v == value) { Show(); return; }
        value = v;
        Show();
        if (notify) OnValueChanged?.Invoke(value);
    }

    void Show()
    {
        if (Fill != null) Fill.FillAmount = value;
        var rect = GetComponent<UIRect>();
        if (Knob != null && rect != null) Knob.Transform.LocalPosition = new Vector2(rect.LocalMin.X + rect.Width * value, rect.LocalCenter.Y);
    }
}
