using System.Globalization;
using System.Text.Json;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// The campaign: which level the player plays next, and reading a level file into a fresh
/// <see cref="LevelInfo"/>. Levels past the last file replay files 40 to 49 by their last digit.
/// </summary>
public static partial class LevelController
{
    public const string CURRENT_LEVEL_NEW = "current_level_new";
    const string LEVEL_PATH = "Levels/level";
    const int FIRST_REPLAY_FILE = 40;

    static ISettingsStore Store => Engine.Current.Services.Settings;

    public static int GetCurrentLevel() => Store.GetInt(CURRENT_LEVEL_NEW, 1);

    public static void SetCurrentLevel(int level)
    {
        Store.SetInt(CURRENT_LEVEL_NEW, level);
        Store.Save();
    }

    /// <summary>A new record of the current level; every call reads the file again.</summary>
    public static LevelInfo LoadCurrentLevel() => LoadLevel(GetCurrentLevel());

    internal static LevelInfo LoadLevel(int level)
    {
        var root = ReadLevelFile(level, out string path);
        return BuildLevelInfo(level, path, root);
    }

    /// <summary>The parsed level file of <paramref name="level"/>, or of the replay file that stands in for it.</summary>
    public static JsonElement LoadLevelJson(int level) => ReadLevelFile(level, out _);

    static JsonElement ReadLevelFile(int level, out string path)
    {
        path = LevelPath(level);
        string text = ReadText(path);
        if (text == null) text = ReadText(path = LevelPath(ReplayFile(level)));
        if (text == null) text = ReadText(path = LevelPath(FIRST_REPLAY_FILE));
        if (text == null) throw new LevelFileException(level, path, "is missing");
        return ParseJson(level, path, text);
    }

    static string LevelPath(int level) => LEVEL_PATH + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Level 51 plays file 41, level 60 file 40; the last digit picks one of the ten replay files.</summary>
    static int ReplayFile(int level) => FIRST_REPLAY_FILE + ((level % 10) + 10) % 10;

    /// <summary>The embedded text resource at a content path, or null when there is none.</summary>
    static string ReadText(string path)
    {
        using var stream = typeof(LevelController).Assembly.GetManifestResourceStream("content/" + path + ".json");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static JsonElement ParseJson(int level, string path, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new LevelFileException(level, path, "is not valid JSON", e);
        }
    }

    /// <summary>Reads a level's text as if it were its file: the same checks, the same record.</summary>
    internal static LevelInfo ParseLevel(int level, string text)
    {
        string path = LevelPath(level);
        return BuildLevelInfo(level, path, ParseJson(level, path, text));
    }

    static LevelInfo BuildLevelInfo(int level, string path, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFileException(level, path, "does not hold a JSON object");
        var info = new LevelInfo
        {
            level = level,
            coin = ReadInt(root, "coin"),
            time = ReadInt(root, "time"),
        };
        foreach (var element in Elements(root, "targets"))
            info.targets.Add(new TargetNode { type = ReadFishType(level, path, element), amount = ReadInt(element, "amount") });
        foreach (var element in Elements(root, "bonuses"))
            info.bonuses.Add(new BonusNode { type = ReadBonusType(level, path, element), amount = ReadInt(element, "amount") });
        foreach (var element in Elements(root, "fishes"))
            info.fishes.Add(new FishNode { type = ReadFishType(level, path, element), max = ReadInt(element, "max") });
        return info;
    }

    /// <summary>The elements of an array member; a missing member, or one that is not an array, has none.</summary>
    static IEnumerable<JsonElement> Elements(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var array) || array.ValueKind != JsonValueKind.Array) yield break;
        foreach (var element in array.EnumerateArray()) yield return element;
    }

    /// <summary>
    /// An integer written as a JSON number or as a string of decimal digits; anything else, or a missing
    /// member, reads as 0.
    /// </summary>
    static int ReadInt(JsonElement obj, string key)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var value)) return 0;
        string text = value.ValueKind switch
        {
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.String => value.GetString(),
            _ => null,
        };
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : 0;
    }

    // A species or reward outside the catalogue would break the spawner or the end dialog much later;
    // stopping here names the file at fault.
    static Fishes.FishType ReadFishType(int level, string path, JsonElement element)
    {
        int value = ReadInt(element, "type");
        if ((uint)value >= Fishes.NUM_OF_FISH_TYPES)
            throw new LevelFileException(level, path, $"names fish type {value}, which does not exist");
        return (Fishes.FishType)value;
    }

    static BonusType ReadBonusType(int level, string path, JsonElement element)
    {
        int value = ReadInt(element, "bonusType");
        if (value < (int)BonusType.Coin || value > (int)BonusType.Electric)
            throw new LevelFileException(level, path, $"names reward type {value}, which does not exist");
        return (BonusType)value;
    }
}
