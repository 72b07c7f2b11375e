using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// The text of settings.json: one object per kind, so every value comes back as the kind it was stored as:
/// {"int":{"coins":1000},"float":{"volume":0.5},"string":{"username":"Ann"}}. Keys are written in ordinal
/// order so that two saves of the same values give the same text.
/// </summary>
internal static class SettingsFileFormat
{
    public const string Ints = "int", Floats = "float", Strings = "string";

    public static string ToText(IReadOnlyDictionary<string, SettingValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        JsonNode ints = JsonNode.NewObject(), floats = JsonNode.NewObject(), strings = JsonNode.NewObject();
        foreach (string k in keys)
        {
            var v = values[k];
            switch (v.Kind)
            {
                case SettingKind.Int: ints[k] = v.Int; break;
                case SettingKind.Float: floats[k] = v.Float; break; // NaN and infinities become text, read back below
                default: strings[k] = v.String ?? ""; break; // a string slot always holds one
            }
        }
        var root = JsonNode.NewObject();
        root[Ints] = ints;
        root[Floats] = floats;
        root[Strings] = strings;
        return root.ToJson();
    }

    /// <summary>
    /// Reads a settings file's bytes into <paramref name="into"/>. False when the text is unusable as a whole;
    /// true with a <paramref name="problem"/> when entries of the wrong kind were left out.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, Dictionary<string, SettingValue> into, out string? problem)
    {
        problem = null;
        if (file.Trim(" \t\r\n"u8).IsEmpty) { problem = "the file is empty"; return false; }
        JsonNode root;
        try { root = JsonNode.ParseUtf8(file); }
        catch (JsonFormatException e) { problem = e.Message; return false; }
        if (!root.IsObject) { problem = "the file does not hold a settings object"; return false; }

        int bad = 0;
        bad += ReadSection(root[Ints], into, ReadInt);
        bad += ReadSection(root[Floats], into, ReadFloat);
        bad += ReadSection(root[Strings], into, ReadString);
        if (bad > 0) problem = $"{bad} value(s) of the wrong kind were left out";
        // the game writes only its three sections: any other ("Int") is one of them under a wrong name
        string? unknown = UnknownSection(root);
        if (unknown != null) problem = (problem == null ? "" : problem + "; ") + $"a section named \"{unknown}\" was left out";
        return true;
    }

    static string? UnknownSection(JsonNode root)
    {
        for (int i = 0; i < root.Count; i++)
        {
            string name = root.NameAt(i);
            if (name != Ints && name != Floats && name != Strings) return name;
        }
        return null;
    }

    static int ReadSection(JsonNode section, Dictionary<string, SettingValue> into, Func<JsonNode, SettingValue?> read)
    {
        if (ReferenceEquals(section, JsonNode.Missing)) return 0;
        if (!section.IsObject) return 1;
        int bad = 0;
        for (int i = 0; i < section.Count; i++)
        {
            var v = read(section[i]);
            if (v == null) bad++;
            else into[section.NameAt(i)] = v.Value;
        }
        return bad;
    }

    // A hand-edited number held as text ("12") still means that number; a text that is no number is left out.
    static SettingValue? ReadInt(JsonNode n) =>
        (n.Kind == JsonKind.Number || n.Kind == JsonKind.String)
        && int.TryParse(n.AsString().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) ? SettingValue.Of(i) : null;

    static SettingValue? ReadFloat(JsonNode n) =>
        (n.Kind == JsonKind.Number || n.Kind == JsonKind.String)
        && float.TryParse(n.AsString().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? SettingValue.Of(f) : null;

    // a bare number or true/false among the texts reads as its own text
    static SettingValue? ReadString(JsonNode n) =>
        n.Kind == JsonKind.String || n.Kind == JsonKind.Number || n.Kind == JsonKind.Bool ? SettingValue.Of(n.AsString()) : null;
}
