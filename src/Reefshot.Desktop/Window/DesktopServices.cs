using Reefshot.Platform;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop.Window;

/// <summary>The real devices and services of a desktop run.</summary>
public static class DesktopServices
{
    /// <param name="o">The checked command line.</param>
    /// <param name="measurer">Measures text in the loaded font; the stand-in measurer when none is given.</param>
    /// <param name="audio">The audio device; silence when none is given.</param>
    /// <param name="settings">The settings already opened, or null to open them now.</param>
    public static Services Create(CommandLine o, ITextMeasurer measurer = null, IAudioDevice audio = null, ISettingsStore settings = null)
    {
        var s = new Services
        {
            Settings = settings ?? OpenSettings(o.DataDir),
            Random = new GameRandom(o.Seed),
            CosmeticRandom = new GameRandom(o.Seed ^ 0x5EED),
            Web = new HttpWebClient(),
            // no adverts on the desktop: a rewarded video is a short break of the game's own
            Adverts = new Shell.ReefBreakAdverts(Scenes.ReefBreakCard.Prefab),
        };
        if (measurer != null) s.TextMeasurer = measurer;
        if (audio != null) s.Audio = audio;
        foreach (var kv in o.Options) s.Options[kv.Key] = kv.Value;
        s.Options[Shell.GameVersion.OPTION] = ProgramVersion.Number;
        // the levels' replays are kept beside the settings file (none when the folder cannot be named)
        try { s.Options[Flow.ReplayShelf.OPTION] = Path.Combine(DataFolder.Resolve(o.DataDir), "replays"); }
        catch (ArgumentException) { }
        return s;
    }

    static DataFolderLock folderLock; // held for the whole run; the system drops it with the process
    static bool folderClaimed; // once a run: a folder that holds no lock is not asked (nor its full disk told) again

    /// <summary>
    /// Claims the data folder for this copy of the game before anything else starts; a folder in use by
    /// another running copy raises <see cref="DataFolderInUseException"/>, a lock that cannot be taken
    /// <see cref="DataFolderLockException"/>.
    /// </summary>
    public static void LockDataFolder(string dataDir)
    {
        string folder;
        try { folder = DataFolder.Resolve(dataDir); }
        catch (ArgumentException) { return; } // said when the settings open
        if (folderClaimed || folderLock != null) return;
        folderLock = DataFolderLock.Acquire(folder);
        folderClaimed = true;
    }

    /// <summary>The settings file in the data folder; a folder that cannot be used falls back to memory, said once.</summary>
    public static ISettingsStore OpenSettings(string dataDir)
    {
        string folder;
        try { folder = DataFolder.Resolve(dataDir); }
        catch (ArgumentException e)
        {
            Log.Error($"cannot use the data folder ({e.Message}); progress will not be saved this run");
            return new MemorySettingsStore();
        }
        LockDataFolder(dataDir);
        return new FileSettingsStore(folder);
    }

    public static void Shutdown(Services s) => s.Settings.Flush();
}
