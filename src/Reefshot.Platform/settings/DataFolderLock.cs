namespace Reefshot.Platform;

/// <summary>
/// One running copy per data folder: the first copy holds an exclusive lock on a file in the folder for
/// as long as it runs. The system drops the lock with the process, so a copy that was killed leaves
/// nothing stale behind. A folder that cannot hold the lock file (read-only, or a file in its place)
/// gives no lock and no refusal: saving there fails anyway and says so.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "reefshot.lock";
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock on <paramref name="folder"/>, or null when the folder cannot hold one.</summary>
    /// <exception cref="DataFolderInUseException">Another running copy holds it.</exception>
    public static DataFolderLock? Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            fs.SetLength(0);
            fs.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            fs.Flush();
            return new DataFolderLock(fs);
        }
        catch (UnauthorizedAccessException) { return null; }
        catch (IOException) when (!File.Exists(path) || Directory.Exists(path)) { return null; }
        catch (IOException e) { throw new DataFolderInUseException(folder, e); }
    }

    public void Dispose() => stream.Dispose();
}

public sealed class DataFolderInUseException : IOException
{
    public string Folder { get; }

    public DataFolderInUseException(string folder, Exception inner)
        : base($"the game is already running with the data folder {folder}; close that copy first, or start this one with another --data-dir", inner)
        => Folder = folder;
}
