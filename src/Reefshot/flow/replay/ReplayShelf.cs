using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The replays kept in the data folder's replays/: the last few levels played and the best run of every
/// level (won, then quickest), within a cap on their space. Files are written on the thread pool, under
/// a name of their own and then moved into place. The folder is looked at as the settings' folder is:
/// a link, a file or anything but a folder in its place keeps nothing and is told once; inside it only
/// regular replay files count, so a folder, a link or a pipe there is passed over, never opened.
/// </summary>
public static class ReplayShelf
{
    /// <summary>The engine option naming the folder (the host sets it beside the settings file); none keeps nothing.</summary>
    public const string OPTION = "replays_dir";
    public const string EXTENSION = ".rsrp";
    public const int KEEP_LAST = 10;
    public const long MAX_BYTES = 16 * 1024 * 1024;

    /// <summary>One kept replay as the list shows it; <see cref="Problem"/> says why one cannot be played.</summary>
    public sealed record Entry(string Path, int Scene, int Level, LevelResult Result, DateTime RecordedAt, int Seconds, long Bytes, string Version, string Problem);

    sealed class Told { public bool folder; }

    public static string Folder => Engine.Current?.Services.Option(OPTION);

    /// <summary>
    /// Reads a replay to play in this version of the game; a file that cannot be played, or one of another
    /// version (both are named), raises <see cref="ReplayFileException"/>.
    /// </summary>
    public static ReplayFile Open(string path, string version)
    {
        var replay = ReplayFile.Read(path);
        if (replay.GameVersion != version)
            throw new ReplayFileException($"the replay cannot be played: it was recorded by version {Shown(replay.GameVersion)} of the game, and this is version {Shown(version)}");
        return replay;
    }

    static string Shown(string version) => string.IsNullOrEmpty(version) ? "(none named)" : version;

    /// <summary>Keeps a finished replay, in the background; without a folder, nothing.</summary>
    public static void Keep(Engine engine, ReplayFile replay)
    {
        string folder = engine.Services.Option(OPTION);
        if (string.IsNullOrEmpty(folder)) return;
        string odd = OddFolder(folder);
        if (odd != null)
        {
            var told = engine.Slots.Of<Told>();
            if (!told.folder) Log.Warning($"replays are not kept: {folder} {odd}");
            told.folder = true;
            return;
        }
        ThreadPool.QueueUserWorkItem(_ =>
        {
            string problem = Write(folder, replay);
            if (problem != null) engine.Post(() => Log.Warning("a replay could not be kept: " + problem));
        });
    }

    /// <summary>One write at a time: a session's slices land in the order they were made.</summary>
    static readonly object writing = new();

    /// <summary>Writes a replay into the folder and trims the shelf; the problem, or null. Safe off the main thread.</summary>
    public static string Write(string folder, ReplayFile replay)
    {
        lock (writing) return WriteNow(folder, replay);
    }

    static string WriteNow(string folder, ReplayFile replay)
    {
        try
        {
            if (OddFolder(folder) is { } odd) return $"{folder} {odd}";
            Directory.CreateDirectory(folder);
            var when = DateTimeOffset.FromUnixTimeSeconds(replay.Fact(ReplayRecorder.RECORDED_AT)).UtcDateTime;
            // a free-play session's later slices take its earlier one's place
            bool slice = !replay.HasFact(ReplayRecorder.LEVEL) && replay.HasFact(ReplayRecorder.SCENE);
            string kind = !slice ? $"level{replay.Fact(ReplayRecorder.LEVEL):00}" : replay.Fact(ReplayRecorder.SCENE) == Const.ONLINE_SCENE ? "arena" : "freeplay";
            string stem = $"{kind}-{when:yyyyMMdd-HHmmss}";
            string path = Path.Combine(folder, stem + EXTENSION);
            for (int n = 2; Exists(path) && !(slice && IsPlainFile(path)); n++) path = Path.Combine(folder, $"{stem}-{n}{EXTENSION}");
            string temp = $"{path}.{Guid.NewGuid():N}.tmp";
            // a new file only: whatever already stands at the name (a link, a pipe) is never written through;
            // the move replaces the name itself, never what a link there points to
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write)) fs.Write(replay.ToBytes());
            File.Move(temp, path, overwrite: slice);
            Trim(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    /// <summary>The kept replays, newest first. Each is read whole (they are small); an unreadable one says why.</summary>
    public static List<Entry> List(string folder)
    {
        var entries = new List<Entry>();
        if (string.IsNullOrEmpty(folder) || OddFolder(folder) != null || !Directory.Exists(folder)) return entries;
        foreach (var info in ReplayFiles(folder))
        {
            try
            {
                var f = ReplayFile.Read(info.FullName);
                entries.Add(new Entry(info.FullName, (int)f.Fact(ReplayRecorder.SCENE, Const.MAIN_SCENE), (int)f.Fact(ReplayRecorder.LEVEL), ReplayOutcome.Recorded(f).Result,
                    DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(f.Fact(ReplayRecorder.RECORDED_AT), 0, 253402300799)).LocalDateTime,
                    (int)Math.Clamp(f.Fact(ReplayRecorder.SECONDS), 0, int.MaxValue), info.Length, f.GameVersion, null));
            }
            catch (ReplayFileException e)
            {
                entries.Add(new Entry(info.FullName, -1, 0, LevelResult.None, info.LastWriteTime, 0, info.Length, null, e.Message));
            }
        }
        entries.Sort((a, b) => b.RecordedAt.CompareTo(a.RecordedAt));
        return entries;
    }

    /// <summary>Removes the replays the shelf does not keep: past the last few only each level's best stays, and past the cap the oldest go.</summary>
    static void Trim(string folder)
    {
        var entries = List(folder);
        var best = new Dictionary<int, Entry>();
        foreach (var e in entries)
            if (e.Problem == null && e.Level > 0 && (!best.TryGetValue(e.Level, out var b) || Better(e, b))) best[e.Level] = e;
        long bytes = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Problem != null) continue; // not the shelf's to remove: the list names it
            bool kept = i < KEEP_LAST || best.GetValueOrDefault(e.Level) == e;
            if (kept && bytes + e.Bytes <= MAX_BYTES) { bytes += e.Bytes; continue; }
            SafeFile.TryDelete(e.Path);
        }
    }

    static bool Better(Entry a, Entry b)
    {
        bool aWon = a.Result == LevelResult.Complete, bWon = b.Result == LevelResult.Complete;
        return aWon != bWon ? aWon : a.Seconds < b.Seconds;
    }

    /// <summary>Replay files but links; a pipe or a device among them is refused unopened when read (it has no size).</summary>
    static IEnumerable<FileInfo> ReplayFiles(string folder)
    {
        foreach (var info in new DirectoryInfo(folder).EnumerateFiles("*" + EXTENSION))
        {
            if (info.LinkTarget != null || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) != 0) continue;
            yield return info;
        }
    }

    /// <summary>What stands at the folder's name if it is not a folder to keep replays in (a link, a file), else null.</summary>
    static string OddFolder(string folder)
    {
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget != null) return $"is a link (to {info.LinkTarget}), and replays are never kept through one: remove the link";
        if (File.Exists(folder)) return "is a file, where the replays folder should be: remove it";
        if (!info.Exists && new FileInfo(folder).Exists) return "is not a folder: remove it";
        return null;
    }

    static bool IsPlainFile(string path) => File.Exists(path) && new FileInfo(path).LinkTarget == null;

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
