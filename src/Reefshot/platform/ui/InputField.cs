namespace Reefshot.Platform;

/// <summary>
/// A one-line text input. While selected (focused) it takes the characters typed each frame at the caret,
/// Backspace deletes before the caret and Enter submits: <see cref="OnSubmit"/>, then focus is released.
/// Losing focus in any way raises <see cref="OnEndEdit"/>. The text never exceeds
/// <see cref="CharacterLimit"/> (0 for no limit). The field writes its text into
/// <see cref="TextComponent"/> and shows <see cref="Placeholder"/> only while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    public int CharacterLimit;
    public Label TextComponent;
    public Graphic Placeholder;
    public event Action<string> OnValueChanged;
    public event Action<string> OnEndEdit;
    public event Action<string> OnSubmit;

    string text = "";
    int caret;
    bool wasFocused;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public bool IsFocused => IsSelected;

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable()) GameObject.engine.GetSystem<EventSystem>()?.SetSelectedGameObject(GameObject);
    }

    protected internal override void Start() => ShowText();

    protected internal override void Update()
    {
        bool focused = IsFocused && IsInteractable();
        if (wasFocused && !focused) OnEndEdit?.Invoke(text);
        wasFocused = focused;
        if (!focused) return;

        var input = GameObject.engine.Input;
        var typed = input.TypedText;
        string before = text;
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
            int n = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
            text = text.Remove(caret - n, n);
            caret -= n;
        }
        if (!ReferenceEquals(before, text)) Changed(true);
        if (input.EnterPressed) Submit();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (!wasFocused) return;
        wasFocused = false;
        OnEndEdit?.Invoke(text);
    }

    void Submit()
    {
        OnSubmit?.Invoke(text);
        wasFocused = false;
        var events = GameObject.engine.GetSystem<EventSystem>();
        if (events != null && events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
        OnEndEdit?.Invoke(text);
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
        if (TextComponent != null) TextComponent.Text = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
