namespace Reefshot.Platform;

/// <summary>
/// How many values each section of a settings file holds. The game never empties a section of progress
/// by itself, so a file whose section is empty where its backup's is not has lost that section.
/// </summary>
internal readonly record struct SettingsSections(int Ints, int Floats, int Strings)
{
    public static SettingsSections Of(IReadOnlyDictionary<string, SettingValue>? values)
    {
        int ints = 0, floats = 0, strings = 0;
        if (values != null)
            foreach (var v in values.Values)
            {
                if (v.Kind == SettingKind.Int) ints++;
                else if (v.Kind == SettingKind.Float) floats++;
                else strings++;
            }
        return new SettingsSections(ints, floats, strings);
    }

    /// <summary>The first section empty here but not in <paramref name="backup"/>, said as a problem; null when none.</summary>
    public string? LostAgainst(SettingsSections backup) =>
        Lost(Ints, backup.Ints, SettingsFileFormat.Ints)
        ?? Lost(Floats, backup.Floats, SettingsFileFormat.Floats)
        ?? Lost(Strings, backup.Strings, SettingsFileFormat.Strings);

    static string? Lost(int here, int inBackup, string section) =>
        here == 0 && inBackup > 0 ? $"its {section} section is missing or empty while the backup holds {inBackup} value(s) there" : null;
}
