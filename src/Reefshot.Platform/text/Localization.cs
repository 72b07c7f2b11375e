namespace Reefshot.Platform;

/// <summary>
/// The running engine's phrases, as game code reads them. The language and its change event live on
/// the engine's own <see cref="Services.Localization"/>.
/// </summary>
public static class Localization
{
    static LocalizationService S =>
        Engine.Current?.Services.Localization ?? throw new InvalidOperationException("localization needs a running engine");

    /// <summary>The phrase in the current language with {0}, {1}… replaced; its name when no table has it.</summary>
    public static string Get(string? phrase, params object?[]? args) => S.Get(phrase, args);
}
