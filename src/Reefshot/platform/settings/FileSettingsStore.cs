namespace Reefshot.Platform;

/// <summary>
/// The settings kept in settings.json in the player's data folder (<see cref="DataFolder"/>). Values live in
/// memory; <see cref="Save"/> writes them, only when something changed, through a flushed temporary file
/// renamed over the old one, which stays as settings.json.bak. A missing, empty, cut-off or garbled file
/// never stops the game: it is renamed aside (settings.json.damaged-…), the backup or the readable part
/// is loaded instead, or the defaults, and one line on standard error says what happened.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";
    // far beyond any real settings file; a bigger one is not ours and is not read into memory
    const long MaxFileBytes = 8 * 1024 * 1024;

    enum FileState { Missing, Good, Partial, Unusable }

    readonly record struct Candidate(FileState State, Dictionary<string, SettingValue> Values, string Problem);

    readonly string folder;
    readonly TextWriter log;
    bool saveFailureSaid;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    /// <summary>What the load had to repair, as said on standard error; null when the file was fine or new.</summary>
    public string LoadNote { get; }

    /// <param name="folder">The data folder; it is created at the first save.</param>
    /// <param name="log">Where repairs and failed saves are reported; standard error by default.</param>
    public FileSettingsStore(string folder, TextWriter log = null)
    {
        this.folder = folder;
        this.log = log ?? Console.Error;
        FilePath = Path.Combine(folder, FileName);
        LoadNote = Load();
        if (LoadNote != null) this.log.WriteLine($"[reefshot] settings: {LoadNote}");
    }

    string Load()
    {
        SafeFile.RemoveStaleTemporaries(FilePath, TimeSpan.FromHours(1));
        var main = Read(FilePath);
        if (main.State == FileState.Good) { Adopt(main.Values); return null; }

        var notes = new List<string>();
        if (main.State != FileState.Missing) notes.Add(SetAside(FilePath, main.Problem));
        var backup = Read(BackupPath);
        if (backup.State == FileState.Partial || backup.State == FileState.Unusable) notes.Add(SetAside(BackupPath, backup.Problem));

        if (backup.State == FileState.Good) { Adopt(backup.Values); notes.Add($"loaded {FileName}.bak"); }
        else if (main.State == FileState.Partial) { Adopt(main.Values); notes.Add("kept its readable values"); }
        else if (backup.State == FileState.Partial) { Adopt(backup.Values); notes.Add($"kept the readable values of {FileName}.bak"); }
        else if (notes.Count > 0) notes.Add("started from the default settings");
        else return null; // a first run: nothing was there

        if (main.State == FileState.Missing) notes.Insert(0, $"{FileName} was missing");
        HasUnsavedChanges = true; // the next save writes a sound file again
        return string.Join("; ", notes);
    }

    void Adopt(Dictionary<string, SettingValue> loaded)
    {
        foreach (var kv in loaded) values[kv.Key] = kv.Value;
    }

    string SetAside(string path, string problem)
    {
        string aside = SafeFile.MoveAside(path);
        string name = Path.GetFileName(path);
        return aside == null
            ? $"{name} is damaged ({problem}) and could not be moved aside"
            : $"{name} was damaged ({problem}), kept as {Path.GetFileName(aside)}";
    }

    static Candidate Read(string path)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new Candidate(FileState.Missing, null, null);
            if (info.Length > MaxFileBytes) return new Candidate(FileState.Unusable, null, "the file is far too large");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            return new Candidate(FileState.Unusable, null, "it could not be read: " + e.Message);
        }
        var loaded = new Dictionary<string, SettingValue>();
        if (!SettingsFileFormat.TryRead(text, loaded, out string problem)) return new Candidate(FileState.Unusable, null, problem);
        return new Candidate(problem == null ? FileState.Good : FileState.Partial, loaded, problem);
    }

    /// <summary>Writes the values to disk when something changed since the last save; a failure is said once and retried at the next save.</summary>
    public override void Save()
    {
        if (!HasUnsavedChanges) return;
        try
        {
            Directory.CreateDirectory(folder);
            SafeFile.Replace(FilePath, SettingsFileFormat.ToText(values), BackupPath);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            if (!saveFailureSaid) log.WriteLine($"[reefshot] settings: could not save {FilePath}: {e.Message}");
            saveFailureSaid = true;
            return;
        }
        saveFailureSaid = false;
        base.Save();
    }
}
