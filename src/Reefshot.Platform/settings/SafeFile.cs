using System.Runtime.InteropServices;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// File steps that never leave the real name without a complete file: a new text goes to a temporary
/// file and is flushed to the disk; the backup is made as a copy of the current file, which stays where
/// it is; only then is the temporary file renamed over the real name, and the folder flushed so the
/// rename itself survives a power cut.
/// </summary>
public static class SafeFile
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file of a save; one name, so killed saves never leave a pile of them.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="text"/>, keeping the old file as
    /// <paramref name="backupPath"/> (null: the backup stays as it is). Killed at any point, it leaves a
    /// complete file under the real name: the old one until the final rename, the new one after. A backup
    /// that cannot be made (a folder in its place) does not stop the save; it is returned as the problem, or null.
    /// </summary>
    public static string? Replace(string path, string text, string? backupPath)
    {
        string temp = TemporaryOf(path);
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Utf8.GetBytes(text));
                fs.Flush(flushToDisk: true);
            }
            return Promote(temp, path, backupPath);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Moves a complete <paramref name="temp"/> over <paramref name="path"/>, copying the current file to the backup first.</summary>
    public static string? Promote(string temp, string path, string? backupPath)
    {
        string? backupProblem = backupPath != null && File.Exists(path) ? CopyToBackup(path, backupPath) : null;
        File.Move(temp, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(path));
        return backupProblem;
    }

    /// <summary>Copies through a temporary name, so the backup too is always whole.</summary>
    public static string? CopyToBackup(string path, string backupPath)
    {
        string temp = backupPath + ".tmp";
        try
        {
            File.Copy(path, temp, overwrite: true);
            File.Move(temp, backupPath, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            TryDelete(temp);
            return $"the backup {Path.GetFileName(backupPath)} could not be written: {e.Message}";
        }
    }

    /// <summary>
    /// Reads a text of at most <paramref name="maxBytes"/> from a file (see <see cref="ReadBytes"/>).
    /// </summary>
    public static string ReadText(string path, long maxBytes) => Utf8.GetString(ReadBytes(path, maxBytes));

    /// <summary>
    /// Reads at most <paramref name="maxBytes"/> from a file. A device, a pipe or a socket reports no size,
    /// so only a file with content is opened at all: such a name can neither hang the game nor fill its
    /// memory. Anything else is refused with <see cref="IOException"/>.
    /// </summary>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            throw Directory.Exists(path) ? new IOException($"{path} is a folder, not a file") : new FileNotFoundException($"{path} was not found", path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
        if (info.Length == 0) throw new IOException($"{path} is empty or not a regular file");
        if (info.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes / 1024} KiB");

        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // the file may grow between the look and the read: never read past the limit
        var buffer = new byte[Math.Min(maxBytes, info.Length) + 1];
        int total = 0, n;
        while (total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        if (total > maxBytes) throw new IOException($"{path} is larger than {maxBytes / 1024} KiB");
        Array.Resize(ref buffer, total);
        return buffer;
    }

    /// <summary>Renames a damaged file out of the way (name.damaged-yyyyMMdd-HHmmss); the new name, or null if it could not move.</summary>
    public static string? MoveAside(string path) => Aside(path, File.Move);

    /// <summary>Keeps a copy of a file that loaded only after repairs, leaving the file itself in place.</summary>
    public static string? CopyAside(string path) => Aside(path, (from, to) => File.Copy(from, to));

    static string? Aside(string path, Action<string, string> keep)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try { keep(path, target); return target; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public static void TryDelete(string f)
    {
        try { File.Delete(f); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Makes a rename in <paramref name="folder"/> durable; where the system cannot, the rename stands as the system left it.</summary>
    static void FlushFolder(string? folder)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(folder)) return;
        try
        {
            int fd = open(folder, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
