namespace Reefshot.Platform;

/// <summary>
/// Shows the phrase named <see cref="Key"/>, in the current language, in the label on its object, and
/// shows it again whenever the language changes while the label is enabled (or when it is enabled again).
/// </summary>
public sealed class LocalizedText : Component
{
    string key;
    readonly Action onLanguageChanged;
    LocalizationService listening;

    public LocalizedText() => onLanguageChanged = Refresh;

    public string Key
    {
        get => key;
        set
        {
            key = value;
            if (IsActiveAndEnabled) Refresh();
        }
    }

    protected internal override void OnEnable()
    {
        listening = GameObject.engine.Services.Localization;
        listening.LanguageChanged += onLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (listening != null) listening.LanguageChanged -= onLanguageChanged;
        listening = null;
    }

    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label == null || string.IsNullOrEmpty(key)) return;
        label.Text = GameObject.engine.Services.Localization.Get(key);
    }
}
