namespace Reefshot.Platform;

/// <summary>Translates phrase names for labels; <see cref="Revision"/> moves on when the language changes.</summary>
public interface ITextTranslator
{
    string Translate(string key);
    int Revision { get; }
}

/// <summary>
/// Shows the translation of <see cref="Key"/> in the label on its object and shows it again whenever the
/// language changes. Without a translator service the label keeps the text it was given.
/// </summary>
public sealed class LocalizedText : Component
{
    public string Key;
    string shownKey;
    int shownRevision = -1;

    protected internal override void OnEnable() => Refresh();

    protected internal override void LateUpdate()
    {
        var translator = GameObject.engine.Services.Translator;
        if (translator != null && (translator.Revision != shownRevision || !ReferenceEquals(Key, shownKey))) Refresh();
    }

    public void Refresh()
    {
        var translator = GameObject.engine.Services.Translator;
        var label = GetComponent<Label>();
        if (translator == null || label == null || string.IsNullOrEmpty(Key)) return;
        label.Text = translator.Translate(Key);
        shownKey = Key;
        shownRevision = translator.Revision;
    }
}
