using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>The real devices and services of a desktop run.</summary>
public static class DesktopServices
{
    public static Services Create(CommandLine o, ITextMeasurer measurer = null, IAudioDevice audio = null)
    {
        var s = new Services
        {
            Settings = OpenSettings(o.DataDir),
            Random = new GameRandom(o.Seed),
            CosmeticRandom = new GameRandom(o.Seed ^ 0x5EED),
            Web = new HttpWebClient(),
        };
        if (measurer != null) s.TextMeasurer = measurer;
        if (audio != null) s.Audio = audio;
        foreach (var kv in o.Options) s.Options[kv.Key] = kv.Value;
        return s;
    }

    /// <summary>The settings file in the data folder; a folder that cannot be used falls back to memory, said once.</summary>
    public static ISettingsStore OpenSettings(string dataDir)
    {
        try { return new FileSettingsStore(DataFolder.Resolve(dataDir)); }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reefshot: cannot use the data folder ({e.Message}); progress will not be saved this run");
            return new MemorySettingsStore();
        }
    }

    public static void Shutdown(Services s) => s.Settings.Save();
}
