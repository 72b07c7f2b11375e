namespace Reefshot.Platform;

/// <summary>
/// The settings kept in settings.json in the player's data folder (<see cref="DataFolder"/>). Values live in
/// memory and are written off the frame (<see cref="BackgroundSavingStore"/>), only when something changed,
/// through a flushed temporary file renamed over the old one, whose copy stays as settings.json.bak. A
/// missing, empty, cut-off or garbled file never stops the game: it is renamed aside
/// (settings.json.damaged-…), the backup or the readable part is loaded instead, or the defaults, and one
/// line in the log says what happened. A file that parses but has lost a section the backup still holds
/// (none at all, an empty one, one under a wrong name) is damage too; the backup fills what it lost,
/// and only a file that loaded whole, or one this store wrote, is ever copied over the backup. A
/// complete temporary file that a killed save left behind, newer than the real one, is the newest state
/// and is used.
/// </summary>
public sealed class FileSettingsStore : BackgroundSavingStore
{
    public const string FileName = "settings.json";
    // far beyond any real settings file; a bigger one is not ours and is not read into memory
    public const long MaxFileBytes = 8 * 1024 * 1024;

    enum FileState { Missing, Good, Partial, Unusable }

    readonly record struct Candidate(FileState State, Dictionary<string, SettingValue>? Values, string? Problem)
    {
        /// <summary>The values of a good or partly readable file; a missing or unusable one has none.</summary>
        public Dictionary<string, SettingValue> Loaded => Values ?? throw new InvalidOperationException($"a {State} settings file has no values");
    }

    // one gate per file within the process: a store that opens the file never meets another's write half done
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, object> gates = new();

    readonly string folder;
    readonly object gate;
    readonly EngineLog log;
    bool saveFailureSaid, backupProblemSaid;
    // only a file that loaded whole, or that this store wrote, may replace the backup
    bool keepBackup = true;
    // what the file under the real name and the backup hold, as far as this store knows
    SettingsSections onDisk, inBackup;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    /// <summary>What the load had to repair, as said in the log; null when the file was fine or new.</summary>
    public string? LoadNote { get; private set; }

    /// <param name="folder">The data folder; it is created at the first save.</param>
    /// <param name="log">Where repairs and failed saves are reported (from the thread pool too); standard error by default.</param>
    public FileSettingsStore(string folder, ILogSink? log = null)
    {
        this.folder = folder;
        this.log = new EngineLog(log);
        FilePath = Path.Combine(folder, FileName);
        gate = gates.GetOrAdd(FilePath, _ => new object());
        lock (gate) LoadNote = Load();
        if (LoadNote != null) this.log.Warning("settings: " + LoadNote);
        SaveFailed = Said;
    }

    string? Load()
    {
        string? recovered = RecoverTemporary();
        var main = Read(FilePath);
        var backup = Read(BackupPath);
        inBackup = SettingsSections.Of(backup.Values);
        if (main.State == FileState.Good && SettingsSections.Of(main.Values).LostAgainst(inBackup) is string lost)
            main = main with { State = FileState.Partial, Problem = lost };
        if (main.State == FileState.Good)
        {
            Adopt(main.Loaded);
            onDisk = SettingsSections.Of(main.Values);
            return recovered;
        }

        var notes = new List<string>();
        if (recovered != null) notes.Add(recovered);
        // a damaged file that stays in place must not become the backup at the next save
        if (main.State != FileState.Missing) notes.Add(SetAside(FilePath, main.Problem, out keepBackup));
        if (backup.State == FileState.Partial || backup.State == FileState.Unusable)
        {
            notes.Add(SetAside(BackupPath, backup.Problem, out bool gone));
            if (gone) inBackup = default;
        }

        if (main.State == FileState.Partial && backup.Values != null)
        {
            // the newer file's readable values win; the older backup only fills what it lost
            Adopt(backup.Loaded);
            Adopt(main.Loaded);
            notes.Add($"kept its readable values, the rest from {FileName}.bak");
        }
        else if (backup.State == FileState.Good) { Adopt(backup.Loaded); notes.Add($"loaded {FileName}.bak"); }
        else if (main.State == FileState.Partial) { Adopt(main.Loaded); notes.Add("kept its readable values"); }
        else if (backup.State == FileState.Partial) { Adopt(backup.Loaded); notes.Add($"kept the readable values of {FileName}.bak"); }
        else if (notes.Count > 0) notes.Add("started from the default settings");
        else return null; // a first run: nothing was there

        if (main.State == FileState.Missing) notes.Insert(0, $"{FileName} was missing");
        HasUnsavedChanges = true; // the next save writes a sound file again
        return string.Join("; ", notes);
    }

    /// <summary>
    /// A save killed after its temporary file was complete but before the rename leaves the newest state
    /// there: it takes the real name now. Any other temporary file is a torn write or an old one and goes.
    /// </summary>
    string? RecoverTemporary()
    {
        string temp = SafeFile.TemporaryOf(FilePath);
        string? note = null;
        try
        {
            if (File.Exists(temp))
            {
                var t = Read(temp);
                bool newer = !File.Exists(FilePath) || File.GetLastWriteTimeUtc(temp) >= File.GetLastWriteTimeUtc(FilePath);
                if (t.State == FileState.Good && newer)
                {
                    // the file it replaces becomes the backup only if it is sound
                    SafeFile.Promote(temp, FilePath, Sound(Read(FilePath), Read(BackupPath)) ? BackupPath : null);
                    note = $"used the complete {Path.GetFileName(temp)} of an interrupted save";
                }
                else SafeFile.TryDelete(temp);
            }
            // older builds named their temporary files by process
            if (Directory.Exists(folder))
                foreach (string f in Directory.EnumerateFiles(folder, FileName + ".*.tmp")) SafeFile.TryDelete(f);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            note = $"an interrupted save could not be tidied up: {e.Message}";
        }
        return note;
    }

    static bool Sound(Candidate file, Candidate backup) =>
        file.State == FileState.Good && SettingsSections.Of(file.Values).LostAgainst(SettingsSections.Of(backup.Values)) == null;

    void Adopt(Dictionary<string, SettingValue> loaded)
    {
        foreach (var kv in loaded) values[kv.Key] = kv.Value;
    }

    string SetAside(string path, string? problem, out bool moved)
    {
        string? aside = SafeFile.MoveAside(path);
        moved = aside != null;
        string name = Path.GetFileName(path);
        return aside == null
            ? $"{name} is damaged ({problem}) and could not be moved aside"
            : $"{name} was damaged ({problem}), kept as {Path.GetFileName(aside)}";
    }

    static Candidate Read(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return new Candidate(FileState.Missing, null, null);
        byte[] file;
        try { file = SafeFile.ReadBytes(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            if (new FileInfo(path) is { Exists: true, Length: 0 }) return new Candidate(FileState.Unusable, null, "the file is empty");
            return new Candidate(FileState.Unusable, null, "it could not be read: " + e.Message);
        }
        var loaded = new Dictionary<string, SettingValue>();
        if (!SettingsFileFormat.TryRead(file, loaded, out string? problem)) return new Candidate(FileState.Unusable, null, problem);
        return new Candidate(problem == null ? FileState.Good : FileState.Partial, loaded, problem);
    }

    public override void KeepCopyAside(string reason)
    {
        base.KeepCopyAside(reason);
        string? aside = File.Exists(FilePath) ? SafeFile.CopyAside(FilePath) : null;
        string note = aside == null ? reason : $"{reason}; the file as it was is kept as {Path.GetFileName(aside)}";
        LoadNote = LoadNote == null ? note : LoadNote + "; " + note;
        log.Warning("settings: " + note);
    }

    protected override void Write(IReadOnlyDictionary<string, SettingValue> snapshot)
    {
        string text = SettingsFileFormat.ToText(snapshot);
        var sections = SettingsSections.Of(snapshot);
        string? backupProblem;
        lock (gate)
        {
            Directory.CreateDirectory(folder);
            bool copies = keepBackup && File.Exists(FilePath);
            backupProblem = SafeFile.Replace(FilePath, text, copies ? BackupPath : null);
            if (copies && backupProblem == null) inBackup = onDisk;
            onDisk = sections;
            keepBackup = true;
            // a section emptied in play was emptied by the player: the backup follows, or the next load would take it for a loss
            if (sections.LostAgainst(inBackup) != null)
            {
                backupProblem ??= SafeFile.CopyToBackup(FilePath, BackupPath);
                if (backupProblem == null) inBackup = sections;
            }
        }
        if (backupProblem != null && !backupProblemSaid)
        {
            backupProblemSaid = true;
            log.Warning("settings: saved, but " + backupProblem);
        }
    }

    protected override SaveProblem Explain(Exception e)
    {
        if (File.Exists(folder)) return new SaveProblem(SaveProblemKind.NotAFolder, $"{folder} is a file, not a folder");
        if (e is UnauthorizedAccessException) return new SaveProblem(SaveProblemKind.ReadOnly, e.Message);
        if (DiskFull.Is(e)) return new SaveProblem(SaveProblemKind.DiskFull, e.Message);
        if (e.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("Operation not permitted", StringComparison.OrdinalIgnoreCase))
            return new SaveProblem(SaveProblemKind.ReadOnly, e.Message);
        return new SaveProblem(SaveProblemKind.Other, e.Message);
    }

    void Said(SaveProblem problem)
    {
        if (saveFailureSaid) return;
        saveFailureSaid = true;
        log.Error($"settings: could not save {FilePath}: {problem.Message}");
    }
}
