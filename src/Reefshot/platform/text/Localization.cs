namespace Reefshot.Platform;

/// <summary>Static view of the running engine's <see cref="LocalizationService"/>, as game code reaches it.</summary>
public static class Localization
{
    static LocalizationService S =>
        Engine.Current?.Services.Localization ?? throw new InvalidOperationException("localization needs a running engine");

    /// <summary>The phrase in the current language with {0}, {1}… replaced; its name when no table has it.</summary>
    public static string Get(string phrase, params object[] args) => S.Get(phrase, args);

    /// <summary>The current language by name; setting it re-translates the texts on screen.</summary>
    public static string Language
    {
        get => S.Language;
        set => S.Language = value;
    }

    public static event Action LanguageChanged
    {
        add => S.LanguageChanged += value;
        remove => S.LanguageChanged -= value;
    }
}
