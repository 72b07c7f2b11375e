namespace Reefshot.Platform;

/// <summary>
/// A one-line text input. While selected (focused) it takes the characters typed each frame at the caret;
/// Backspace and Delete remove the character before and after it, the left and right arrows, Home and End
/// move it, a press on the text puts it at the nearest letter, and Enter submits: <see cref="OnSubmit"/>,
/// then focus is released. Losing focus in any way raises <see cref="OnEndEdit"/>. The text never exceeds
/// <see cref="CharacterLimit"/> (0 for no limit). The field writes its text into
/// <see cref="TextComponent"/> (smaller, down to <see cref="MinFontSize"/>, when it would not fit) and
/// shows <see cref="Placeholder"/> only while the text is empty. While focused, <see cref="Caret"/> blinks
/// at the insertion point on the engine's real-time clock, shown steadily for a moment after each key.
/// </summary>
public sealed class InputField : Selectable, ISideKeyOwner, IPointerDownHandler
{
    public const float BLINK_SECONDS = 0.53f;
    /// <summary>An empty field's caret stands this far before the placeholder's first letter, not on it.</summary>
    const float HINT_GAP = 4f;

    public int CharacterLimit;
    public Label? TextComponent;
    public Graphic? Placeholder;
    /// <summary>A thin mark (a child of the field) placed at the insertion point while the field has focus.</summary>
    public Graphic? Caret;
    /// <summary>The smallest size a long text shrinks to; 0 keeps the label's own size.</summary>
    public float MinFontSize;
    public event Action<string>? OnValueChanged;
    public event Action<string>? OnEndEdit;
    public event Action<string>? OnSubmit;

    string text = "";
    int caret;
    bool wasFocused;
    float fontSize = -1f;
    // the caret's place is measured again only when the text, the caret or the size changes
    string? caretText;
    int caretAt = -1;
    float caretSize, caretX;
    double blinkFrom;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public int CaretPosition
    {
        get => caret;
        set => MoveCaret(Math.Clamp(value, 0, text.Length));
    }

    public bool IsFocused => IsSelected;

    /// <summary>The arrows move the caret while the field is being typed in.</summary>
    public bool OwnsSideKeys => IsFocused && IsInteractable();

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretShown => Caret != null && Caret.Enabled && Caret.GameObject.ActiveSelf;

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable()) GameObject.engine.GetSystem<EventSystem>()?.SetSelectedGameObject(GameObject);
    }

    protected internal override void Start()
    {
        ShowText();
        ShowCaret(false);
    }

    protected internal override void Update()
    {
        bool focused = IsFocused && IsInteractable();
        if (wasFocused && !focused) OnEndEdit?.Invoke(text);
        if (focused && !wasFocused) RestartBlink();
        wasFocused = focused;
        if (focused) Edit();
        ShowCaret(focused && IsFocused);
    }

    void Edit()
    {
        var input = GameObject.engine.Input;
        var typed = input.TypedText;
        string before = text;
        int caretBefore = caret;
        for (int i = 0; i < typed.Length; i++)
        {
            char ch = typed[i];
            if (char.IsControl(ch)) continue;
            // a character outside the basic plane comes as a pair: take both halves or neither
            int n = char.IsHighSurrogate(ch) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]) ? 2 : 1;
            if (n == 1 && char.IsSurrogate(ch)) continue;
            if (CharacterLimit > 0 && text.Length + n > CharacterLimit) break;
            text = text.Insert(caret, typed.ToString(i, n));
            caret += n;
            i += n - 1;
        }
        if (input.BackspacePressed && caret > 0)
        {
            int n = Before(caret);
            text = text.Remove(caret - n, n);
            caret -= n;
        }
        if (input.DeletePressed && caret < text.Length) text = text.Remove(caret, After(caret));
        if (input.ArrowStep < 0 && caret > 0) caret -= Before(caret);
        else if (input.ArrowStep > 0 && caret < text.Length) caret += After(caret);
        if (input.HomePressed) caret = 0;
        if (input.EndPressed) caret = text.Length;
        if (caret != caretBefore || input.BackspacePressed || input.DeletePressed) RestartBlink();
        if (!ReferenceEquals(before, text)) Changed(true);
        if (input.EnterPressed) Submit();
    }

    /// <summary>A press on the text puts the caret at the letter boundary nearest the press.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        var label = TextComponent;
        if (!IsInteractable() || label == null || text.Length == 0) return;
        float x = label.Rect.ScreenToLocalPoint(e.Position).X;
        int best = 0;
        float bestGap = float.MaxValue;
        for (int at = 0; at <= text.Length; at += at < text.Length ? After(at) : 1)
        {
            float gap = MathF.Abs(XAt(label, at) - x);
            if (gap < bestGap) { bestGap = gap; best = at; }
        }
        MoveCaret(best);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ShowCaret(false);
        if (!wasFocused) return;
        wasFocused = false;
        OnEndEdit?.Invoke(text);
    }

    /// <summary>Characters (one, or two for a surrogate pair) just before and just after a caret place.</summary>
    int Before(int at) => at >= 2 && char.IsSurrogatePair(text[at - 2], text[at - 1]) ? 2 : 1;
    int After(int at) => at + 1 < text.Length && char.IsSurrogatePair(text[at], text[at + 1]) ? 2 : 1;

    void MoveCaret(int at)
    {
        caret = at;
        RestartBlink();
    }

    void RestartBlink() => blinkFrom = GameObject.engine.time.RealTime;

    void Submit()
    {
        OnSubmit?.Invoke(text);
        wasFocused = false;
        var events = GameObject.engine.GetSystem<EventSystem>();
        if (events != null && events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
        OnEndEdit?.Invoke(text);
        ShowCaret(false);
    }

    void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            int keep = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
            value = value.Substring(0, keep);
        }
        if (value == text) return;
        text = value;
        caret = text.Length;
        Changed(notify);
    }

    void Changed(bool notify)
    {
        ShowText();
        if (notify) OnValueChanged?.Invoke(text);
    }

    void ShowText()
    {
        if (TextComponent != null)
        {
            TextComponent.Text = text;
            if (fontSize < 0f) fontSize = TextComponent.FontSize;
            if (MinFontSize > 0f) TextComponent.FitFontSize(fontSize, MinFontSize);
        }
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }

    void ShowCaret(bool focused)
    {
        if (Caret == null) return;
        var label = TextComponent;
        bool on = focused && label != null && ((GameObject.engine.time.RealTime - blinkFrom) / BLINK_SECONDS) % 2.0 < 1.0;
        Caret.Enabled = on;
        if (!on || label == null) return;
        Caret.Transform.LocalPosition = new System.Numerics.Vector2(CaretX(label), label.Transform.LocalPosition.Y);
    }

    /// <summary>The caret's x in the field (an empty field's caret stands where the placeholder's text begins).</summary>
    float CaretX(Label label)
    {
        if (ReferenceEquals(caretText, text) && caretAt == caret && caretSize == label.FontSize) return caretX;
        caretText = text;
        caretAt = caret;
        caretSize = label.FontSize;
        caretX = text.Length == 0 && Placeholder is Label hint
            ? hint.Transform.LocalPosition.X + LineStart(hint, hint.PreferredWidth) - HINT_GAP
            : label.Transform.LocalPosition.X + XAt(label, caret);
        return caretX;
    }

    /// <summary>Where the text before <paramref name="at"/> ends, in the label's space.</summary>
    float XAt(Label label, int at)
    {
        var measurer = GameObject.engine.Services.TextMeasurer;
        float width = measurer.Measure(text, label.FontSize);
        float before = at >= text.Length ? width : measurer.Measure(text.Substring(0, at), label.FontSize);
        return LineStart(label, width) + before;
    }

    /// <summary>The left end of a one-line text of <paramref name="width"/> in a label, as its alignment places it.</summary>
    static float LineStart(Label label, float width)
    {
        var rect = label.Rect;
        return rect.LocalMin.X + (rect.Width - width) * label.Alignment.Horizontal();
    }
}
