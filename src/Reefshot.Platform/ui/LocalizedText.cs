namespace Reefshot.Platform;

/// <summary>
/// Shows the phrase named <see cref="Key"/>, in the current language, in the label on its object, and
/// shows it again whenever the language changes while the label is enabled (or when it is enabled again).
/// It listens from its waking to its end, not per enable, so a text shown and hidden in play (a caption,
/// a tutorial's words) joins no listener list each time it comes back.
/// </summary>
public sealed class LocalizedText : Component
{
    string? key;
    readonly Action onLanguageChanged;
    LocalizationService? listening;

    public LocalizedText() => onLanguageChanged = LanguageChanged;

    public string? Key
    {
        get => key;
        set
        {
            key = value;
            if (IsActiveAndEnabled) Refresh();
        }
    }

    protected internal override void Awake()
    {
        listening = GameObject.engine.Services.Localization;
        listening.LanguageChanged += onLanguageChanged;
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDestroy()
    {
        if (listening != null) listening.LanguageChanged -= onLanguageChanged;
        listening = null;
    }

    // a hidden text catches up when it is shown again
    void LanguageChanged()
    {
        if (IsActiveAndEnabled) Refresh();
    }

    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label == null || string.IsNullOrEmpty(key)) return;
        label.Text = GameObject.engine.Services.Localization.Get(key);
    }
}
