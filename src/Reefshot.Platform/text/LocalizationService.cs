using System.Globalization;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// Phrases by name in the current language, from the tables content/phrases/&lt;Language&gt;.tsv, each
/// read when first needed. A phrase the language lacks comes from English; a phrase no table has reads
/// as its own name. Each such gap is said once in the log. The chosen language is remembered in
/// the settings store, and changing it raises <see cref="LanguageChanged"/> so that texts on screen
/// translate themselves again.
/// </summary>
public sealed class LocalizationService
{
    public const string DefaultLanguage = "English";
    /// <summary>The settings key under which the chosen language is kept.</summary>
    public const string LanguageKey = "localization_language";

    readonly ISettingsStore? settings;
    readonly Func<string, string?> loadTable;
    readonly EngineLog log;
    readonly Dictionary<string, PhraseTable?> tables = new(StringComparer.Ordinal);
    readonly HashSet<string> said = new(StringComparer.Ordinal);
    readonly StringBuilder sb = new();
    string language;

    /// <summary>Raised after the language changed; listeners translate their texts again.</summary>
    public event Action? LanguageChanged;

    /// <param name="settings">Where the chosen language is kept; none keeps it for this run only.</param>
    /// <param name="loadTable">Gives a language's table text, or null; without it there are no tables and every phrase reads as its name.</param>
    /// <param name="log">Where gaps are said; standard error by default.</param>
    public LocalizationService(ISettingsStore? settings = null, Func<string, string?>? loadTable = null, EngineLog? log = null)
    {
        this.log = log ?? new EngineLog();
        this.settings = settings;
        this.loadTable = loadTable ?? (_ => null);
        string? saved = settings?.GetString(LanguageKey, "");
        language = string.IsNullOrWhiteSpace(saved) ? DefaultLanguage : saved;
    }

    /// <summary>The current language by name ("Vietnamese", "English", "Indonesian"); a name without a table reads English phrases.</summary>
    public string Language
    {
        get => language;
        set
        {
            string next = string.IsNullOrWhiteSpace(value) ? DefaultLanguage : value;
            if (next == language) return;
            language = next;
            settings?.SetString(LanguageKey, next);
            RaiseChanged();
        }
    }

    /// <summary>Whether a phrase table exists for <paramref name="name"/>.</summary>
    public bool HasLanguage(string name) => !string.IsNullOrWhiteSpace(name) && Table(name) != null;

    /// <summary>The phrase in the current language with {0}, {1}… replaced by <paramref name="args"/>.</summary>
    public string Get(string? phrase, params object?[]? args)
    {
        if (string.IsNullOrEmpty(phrase)) return "";
        string text = Lookup(phrase);
        return args == null || args.Length == 0 ? text : ReplaceTokens(text, args);
    }

    string Lookup(string phrase)
    {
        var table = Table(language);
        if (table == null) SayOnce($"no phrase table for the language '{language}'; using {DefaultLanguage}");
        else if (table.TryGet(phrase, out var text)) return text;
        else if (language != DefaultLanguage) SayOnce($"no phrase '{phrase}' in {language}; using {DefaultLanguage}");

        var english = Table(DefaultLanguage);
        if (english != null && english.TryGet(phrase, out var fallback)) return fallback;
        SayOnce($"no phrase '{phrase}' in any table");
        return phrase;
    }

    PhraseTable? Table(string name)
    {
        if (tables.TryGetValue(name, out var table)) return table;
        table = Load(name);
        tables[name] = table;
        return table;
    }

    // apart from Table, whose every lookup would otherwise build the closure of this lambda
    PhraseTable? Load(string name)
    {
        string? tsv = loadTable(name);
        return tsv == null ? null : PhraseTable.Parse(tsv, problem => SayOnce($"phrases of {name}: {problem}"));
    }

    /// <summary>{n} becomes args[n]; a token without an argument, and any other brace, stays as written.</summary>
    string ReplaceTokens(string text, object?[] args)
    {
        sb.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            int close = c == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close > i + 1 && int.TryParse(text.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < args.Length)
            {
                sb.Append(Convert.ToString(args[n], CultureInfo.InvariantCulture));
                i = close;
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }

    void RaiseChanged()
    {
        var handlers = LanguageChanged;
        if (handlers == null) return;
        // one faulty listener must not keep the other texts from translating
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) when (Engine.Current != null) { Engine.Current.Errors.Report(e); }
        }
    }

    void SayOnce(string message)
    {
        if (said.Add(message)) log.Warning("localization: " + message);
    }
}
