using System.Globalization;
using System.Numerics;
using System.Text;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// The stored form of the tank's two lists: {"fishes":[ {"type":"Yellow", "time":"1766570000"} ]} and
/// {"decors":[ {"type":"SilverAnchor", "x":"1.5", "y":"-0.25"} ]}, every scalar quoted. Reading never
/// fails: an entry whose type names no species or decoration (or is not an entry at all) is left out,
/// a time or position that is not a number reads 0, and a text that is not JSON any more gives back
/// every entry that can still be read whole. What was left out is said once per list in the log, and the
/// reader learns that the list was damaged, so the text can be kept before the salvage replaces it.
/// </summary>
public static class TankLists
{
    public const string FISHES = "fishes", DECORS = "decors";
    const string TYPE = "type", TIME = "time", X = "x", Y = "y";
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static List<FishSaveInfo> ReadFishes(string text) => ReadFishes(text, out _);

    /// <param name="text">The stored fish list.</param>
    /// <param name="damaged">True when something of the text was left out or mended.</param>
    public static List<FishSaveInfo> ReadFishes(string text, out bool damaged)
    {
        var list = new List<FishSaveInfo>();
        var report = new Problems(FISHES);
        foreach (var entry in Entries(text, FISHES, report))
        {
            if (!TryEnum(entry[TYPE], out Fishes.FishType type)) { report.Skip(entry); continue; }
            var time = entry[TIME];
            long seconds = time.AsLong(long.MinValue);
            if (seconds == long.MinValue && !time.IsNull) { report.Repair(); seconds = 0; }
            list.Add(new FishSaveInfo { type = type, time = seconds == long.MinValue ? 0 : seconds });
        }
        damaged = report.Tell();
        return list;
    }

    public static List<DecorationSaveInfo> ReadDecorations(string text) => ReadDecorations(text, out _);

    /// <param name="text">The stored decoration list.</param>
    /// <param name="damaged">True when something of the text was left out or mended.</param>
    public static List<DecorationSaveInfo> ReadDecorations(string text, out bool damaged)
    {
        var list = new List<DecorationSaveInfo>();
        var report = new Problems(DECORS);
        foreach (var entry in Entries(text, DECORS, report))
        {
            if (!TryEnum(entry[TYPE], out Decorations.DecorationType type)) { report.Skip(entry); continue; }
            float x = Coordinate(entry[X], report), y = Coordinate(entry[Y], report);
            list.Add(new DecorationSaveInfo { type = type, position = new Vector2(x, y) });
        }
        damaged = report.Tell();
        return list;
    }

    public static string WriteFishes(List<FishSaveInfo> fishes)
    {
        var array = JsonNode.NewArray();
        foreach (var info in fishes)
        {
            var entry = JsonNode.NewObject();
            entry.Add(TYPE, info.type.ToString());
            entry.Add(TIME, info.time.ToString(Invariant)); // whole: seconds pass 2³¹ in 2038
            array.Add(entry);
        }
        return Root(FISHES, array);
    }

    public static string WriteDecorations(List<DecorationSaveInfo> decorations)
    {
        var array = JsonNode.NewArray();
        foreach (var info in decorations)
        {
            var entry = JsonNode.NewObject();
            entry.Add(TYPE, info.type.ToString());
            entry.Add(X, info.position.X.ToString("G7", Invariant));
            entry.Add(Y, info.position.Y.ToString("G7", Invariant));
            array.Add(entry);
        }
        return Root(DECORS, array);
    }

    static string Root(string member, JsonNode array)
    {
        var root = JsonNode.NewObject();
        root.Add(member, array);
        return root.ToJson(JsonStyle.Stored);
    }

    /// <summary>The list's elements; from a text that is no longer JSON, the entries that still parse on their own.</summary>
    static IEnumerable<JsonNode> Entries(string text, string member, Problems report)
    {
        if (string.IsNullOrEmpty(text)) return Array.Empty<JsonNode>();
        if (!JsonNode.TryParse(text, out var root))
        {
            report.Garbled();
            return Salvage(text);
        }
        var array = root[member];
        if (array.IsArray) return array;
        if (!root.IsObject || !array.IsNull) report.Garbled(); // a missing member is just an empty list
        return Array.Empty<JsonNode>();
    }

    /// <summary>Every innermost {…} of the text that parses as an object: the entries are flat objects.</summary>
    static List<JsonNode> Salvage(string text)
    {
        var found = new List<JsonNode>();
        int open = -1;
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '\\') i++;
                else if (c == '"') quoted = false;
                continue;
            }
            if (c == '"') quoted = true;
            else if (c == '{') open = i;
            else if (c == '}' && open >= 0)
            {
                if (JsonNode.TryParse(text.Substring(open, i - open + 1), out var entry) && entry.IsObject) found.Add(entry);
                open = -1;
            }
        }
        return found;
    }

    static bool TryEnum<T>(JsonNode node, out T value) where T : struct, Enum
    {
        value = default;
        // names only, case as written: a number or a near-miss names nothing the game wrote
        var name = node.Kind == JsonKind.String ? node.AsString() : null;
        return !string.IsNullOrEmpty(name) && char.IsLetter(name[0]) && Enum.TryParse(name, false, out value) && Enum.IsDefined(value);
    }

    static float Coordinate(JsonNode node, Problems report)
    {
        float v = node.AsFloat(float.NaN);
        if (!float.IsNaN(v)) return v;
        report.Repair();
        return 0f;
    }

    /// <summary>What one read of a list had to leave out or mend, told in one line.</summary>
    sealed class Problems
    {
        readonly string list;
        readonly StringBuilder skipped = new();
        int skippedCount, repaired;
        bool garbled;

        public Problems(string list) => this.list = list;

        public void Garbled() => garbled = true;
        public void Repair() => repaired++;

        public void Skip(JsonNode entry)
        {
            if (skippedCount++ < 3) skipped.Append(skippedCount > 1 ? ", " : "").Append(entry.ToJson());
        }

        /// <summary>Says what was wrong, if anything; true when something was.</summary>
        public bool Tell()
        {
            if (!garbled && skippedCount == 0 && repaired == 0) return false;
            var line = new StringBuilder("aquarium: the saved list of ").Append(list);
            line.Append(garbled ? " was damaged; the entries that could still be read are kept" : " was read");
            if (skippedCount > 0) line.Append($"; {skippedCount} unreadable entr{(skippedCount == 1 ? "y was" : "ies were")} left out ({skipped}{(skippedCount > 3 ? ", …" : "")})");
            if (repaired > 0) line.Append($"; {repaired} value{(repaired == 1 ? "" : "s")} that {(repaired == 1 ? "was" : "were")} not a number read as 0");
            Log.Warning(line.ToString());
            return true;
        }
    }
}
