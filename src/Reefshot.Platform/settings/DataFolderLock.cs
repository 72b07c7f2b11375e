namespace Reefshot.Platform;

/// <summary>
/// One running copy per data folder: the first copy holds an exclusive lock on a plain file in the folder
/// for as long as it runs. The system drops the lock with the process, so a copy that was killed leaves
/// nothing stale behind. The lock is only ever taken on a regular file of its own: a folder, a link, a
/// pipe, a socket or a device in its place, or a file this user may not open, is refused with what to
/// do, and nothing is written through it. A folder that cannot hold the lock file at all (read-only, or
/// a file in its place) gives no lock and no refusal: saving there fails anyway and says so; a full
/// disk is said at once.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "reefshot.lock";
    const int EROFS = 30;
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on <paramref name="folder"/>, or null when the folder cannot hold one.</summary>
    /// <param name="folder">The data folder; it is made when missing.</param>
    /// <param name="log">Where a full disk is told; standard error by default.</param>
    /// <exception cref="DataFolderInUseException">Another running copy holds it.</exception>
    /// <exception cref="DataFolderLockException">Something that cannot be locked stands in the lock file's place.</exception>
    public static DataFolderLock? Acquire(string folder, ILogSink? log = null)
    {
        string path = Path.Combine(folder, FileName);
        FileStream fs;
        try
        {
            Directory.CreateDirectory(folder);
            RefuseUnlessPlainFile(path);
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows; unbuffered,
            // so a write the full disk refuses leaves nothing behind to fail again at the close
            fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderLockException)
        {
            if (DiskFull.Is(e)) { SayDiskFull(folder, log); return null; }
            // a folder that lets no file be made, or a read-only disk: nothing can be saved there either
            if (!Present(path) || (e.HResult & 0xFFFF) == EROFS) return null;
            if (InUse(e)) throw new DataFolderInUseException(folder, e);
            throw e is UnauthorizedAccessException
                ? Refused(path, $"cannot be opened ({e.Message}); it may belong to another user, after a run with raised rights: give it back to your user, or remove it")
                : Refused(path, $"is not a plain file ({e.Message}): remove it");
        }
        try
        {
            // a link put in its place while it opened is never written through; only a regular file can be cut
            RefuseUnlessPlainFile(path);
            fs.SetLength(0);
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            fs.Dispose();
            throw e as DataFolderLockException ?? Refused(path, "is not a plain file (a pipe or a device): remove it");
        }
        try
        {
            fs.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            fs.Flush();
        }
        catch (IOException e) when (DiskFull.Is(e)) { SayDiskFull(folder, log); } // the lock holds without its note
        return new DataFolderLock(fs);
    }

    static void RefuseUnlessPlainFile(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget != null) throw Refused(path, $"is a link (to {entry.LinkTarget}), and the lock is never taken through one: remove the link");
        if (Directory.Exists(path)) throw Refused(path, "is a folder, where the lock file should be: remove that folder");
    }

    static bool Present(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>Another copy's lock, as the system reports it: a lock that would block, or Windows' sharing violation.</summary>
    static bool InUse(Exception e)
    {
        int wouldBlock = OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35;
        return e is IOException && (e.HResult & 0xFFFF) == wouldBlock;
    }

    static void SayDiskFull(string folder, ILogSink? log) =>
        new EngineLog(log).Warning($"the disk holding the data folder {folder} is full: the game runs, but progress will not be saved until space is freed");

    static DataFolderLockException Refused(string path, string why) => new(path, why);

    public void Dispose() => stream.Dispose();
}

public sealed class DataFolderInUseException : IOException
{
    public string Folder { get; }

    public DataFolderInUseException(string folder, Exception inner)
        : base($"the game is already running with the data folder {folder}; close that copy first, or start this one with another --data-dir", inner)
        => Folder = folder;
}

/// <summary>The lock file's place holds something no lock can be taken on; the message says what to do.</summary>
public sealed class DataFolderLockException : IOException
{
    public DataFolderLockException(string path, string why)
        : base($"cannot claim the data folder: {path} {why}, then start again") { }
}
