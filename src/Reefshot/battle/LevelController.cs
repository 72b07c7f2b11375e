using Reefshot.Content;
using System.Globalization;
using System.Text;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// The campaign: which level the player plays next, and reading a level file into a fresh
/// <see cref="LevelInfo"/>. Levels past the last file replay files 40 to 49 by their last digit.
/// </summary>
public static partial class LevelController
{
    const string LEVEL_PATH = "Levels/level";
    const int FIRST_REPLAY_FILE = 40;

    public static int GetCurrentLevel() => CPlayerPrefs.GetInt(PrefKeys.CURRENT_LEVEL_NEW, PrefKeys.DEFAULT_CURRENT_LEVEL);

    public static void SetCurrentLevel(int level)
    {
        CPlayerPrefs.SetInt(PrefKeys.CURRENT_LEVEL_NEW, level);
        CPlayerPrefs.Save();
    }

    /// <summary>A new record of the current level; every call reads the file again.</summary>
    public static LevelInfo LoadCurrentLevel() => LoadLevel(GetCurrentLevel());

    internal static LevelInfo LoadLevel(int level)
    {
        var root = ReadLevelFile(level, out string path);
        return BuildLevelInfo(level, path, root);
    }

    /// <summary>The parsed level file of <paramref name="level"/>, or of the replay file that stands in for it.</summary>
    public static JsonNode LoadLevelJson(int level) => ReadLevelFile(level, out _);

    /// <summary>
    /// Reads a level file's bytes by resource path; tests put damaged files in its place. The files are the
    /// game's own content, so they read the same with no engine at all (the bench's level survey).
    /// </summary>
    internal static Func<string, byte[]> readFile
    {
        get => Engine.Current?.Slots.Of<LevelFiles>().read ?? GameContent.Files.LoadBytes;
        set => Engine.Current.Slots.Of<LevelFiles>().read = value;
    }
    sealed class LevelFiles { public Func<string, byte[]> read = GameContent.Files.LoadBytes; }

    static JsonNode ReadLevelFile(int level, out string path)
    {
        path = LevelPath(level);
        byte[] file = readFile(path);
        if (file == null) file = readFile(path = LevelPath(ReplayFile(level)));
        if (file == null) file = readFile(path = LevelPath(FIRST_REPLAY_FILE));
        if (file == null) throw new LevelFileException(level, path, "is missing");
        return ParseJson(level, path, file);
    }

    static string LevelPath(int level) => LEVEL_PATH + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Level 51 plays file 41, level 60 file 40; the last digit picks one of the ten replay files.</summary>
    static int ReplayFile(int level) => FIRST_REPLAY_FILE + ((level % 10) + 10) % 10;

    static JsonNode ParseJson(int level, string path, ReadOnlySpan<byte> file)
    {
        try
        {
            return JsonNode.ParseUtf8(file);
        }
        catch (JsonFormatException e)
        {
            throw new LevelFileException(level, path, "is not valid JSON (" + e.Message + ")", e);
        }
    }

    /// <summary>Reads a level's text as if it were its file: the same checks, the same record.</summary>
    internal static LevelInfo ParseLevel(int level, string text)
    {
        string path = LevelPath(level);
        return BuildLevelInfo(level, path, ParseJson(level, path, Encoding.UTF8.GetBytes(text)));
    }

    static LevelInfo BuildLevelInfo(int level, string path, JsonNode root)
    {
        if (!root.IsObject) throw new LevelFileException(level, path, "does not hold a JSON object");
        var info = new LevelInfo
        {
            level = level,
            coin = root["coin"].AsInt(),
            time = root["time"].AsInt(),
        };
        foreach (var element in Elements(root, "targets"))
            info.targets.Add(new TargetNode { type = ReadFishType(level, path, element), amount = element["amount"].AsInt() });
        foreach (var element in Elements(root, "bonuses"))
            info.bonuses.Add(new BonusNode { type = ReadBonusType(level, path, element), amount = element["amount"].AsInt() });
        foreach (var element in Elements(root, "fishes"))
            info.fishes.Add(new FishNode { type = ReadFishType(level, path, element), max = element["max"].AsInt() });
        return info;
    }

    /// <summary>The elements of an array member; a missing member, or one that is not an array, has none.</summary>
    static JsonNode Elements(JsonNode root, string key)
    {
        var array = root[key];
        return array.IsArray ? array : JsonNode.Missing;
    }

    // A species or reward outside the catalogue would break the spawner or the end dialog much later;
    // stopping here names the file at fault.
    static Fishes.FishType ReadFishType(int level, string path, JsonNode element)
    {
        int value = element["type"].AsInt();
        if ((uint)value >= Fishes.NUM_OF_FISH_TYPES)
            throw new LevelFileException(level, path, $"names fish type {value}, which does not exist");
        return (Fishes.FishType)value;
    }

    static BonusType ReadBonusType(int level, string path, JsonNode element)
    {
        int value = element["bonusType"].AsInt();
        if (value < (int)BonusType.Coin || value > (int)BonusType.Electric)
            throw new LevelFileException(level, path, $"names reward type {value}, which does not exist");
        return (BonusType)value;
    }
}
