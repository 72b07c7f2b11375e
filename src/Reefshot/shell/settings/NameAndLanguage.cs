using Reefshot.Foundation;
using Reefshot.Platform;

namespace Quorvel;

/// <summary>The player's name and language: stored name, name rule, whether a language was chosen, the language index.</summary>
public static partial class Utils
{
    public const int MIN_NAME = 4, MAX_NAME = 12;
    /// <summary>Language names by the game's language index.</summary>
    public static readonly string[] LANGUAGES = { "Vietnamese", "English", "Indonesian" };
    const int DEFAULT_LANGUAGE_INDEX = 1;

    public static string GetUsername() => CPlayerPrefs.GetString(PrefKeys.USERNAME, Const.DEFAULT_NAME);

    /// <summary>Any characters count, spaces too; nothing is trimmed.</summary>
    public static bool CheckValidUsername(string userName, int minLength, int maxLength)
    {
        int length = userName?.Length ?? 0;
        return length >= minLength && length <= maxLength;
    }

    public static bool IsEmptyText(string text) => string.IsNullOrEmpty(text);

    public static bool IsSelectedLanguage() => CPlayerPrefs.GetBool(PrefKeys.SELECTED_LANGUAGE, false);

    public static void SelectLanguage() => CPlayerPrefs.SetBool(PrefKeys.SELECTED_LANGUAGE, true);

    /// <summary>0 Vietnamese, 1 English, 2 Indonesian; any other language counts as English.</summary>
    public static int GetLanguageIndex()
    {
        int i = Array.IndexOf(LANGUAGES, Engine.Current.Services.Localization.Language);
        return i >= 0 ? i : DEFAULT_LANGUAGE_INDEX;
    }

    /// <summary>
    /// Every text on screen follows (the missions reload for the language with it), and the choice counts as
    /// made; it is on disk before this returns, so a game killed right after never asks again.
    /// </summary>
    public static void ChangeLanguage(string language)
    {
        if (Array.IndexOf(LANGUAGES, language) >= 0) Engine.Current.Services.Localization.Language = language;
        SelectLanguage();
        CPlayerPrefs.Flush();
    }

    /// <summary>Keeps a name the rule allows, on disk at once like the language.</summary>
    public static void SaveUsername(string name)
    {
        CPlayerPrefs.SetString(PrefKeys.USERNAME, name);
        CPlayerPrefs.Flush();
    }
}
