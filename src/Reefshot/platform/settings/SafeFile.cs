using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// File steps that never leave a half-written file under the real name: a new text goes to a temporary
/// file, is flushed to the disk, and only then renamed over the old one, which becomes the backup.
/// </summary>
internal static class SafeFile
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="text"/>, keeping the old file as
    /// <paramref name="backupPath"/>. Killed at any point, it leaves the old text or the new one readable
    /// under the real name or, between the two renames, the old one as the backup.
    /// </summary>
    public static void Replace(string path, string text, string backupPath)
    {
        // one temporary name per process, so two running copies of the game never write into each other's file
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Utf8.GetBytes(text));
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Move(path, backupPath, overwrite: true);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames a damaged file out of the way (name.damaged-yyyyMMdd-HHmmss); the new name, or null if it could not move.</summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try { File.Move(path, target); return target; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Removes temporary files that killed saves left behind; young ones may belong to a running copy.</summary>
    public static void RemoveStaleTemporaries(string path, TimeSpan olderThan)
    {
        try
        {
            string dir = Path.GetDirectoryName(path);
            if (!Directory.Exists(dir)) return;
            foreach (string f in Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".*.tmp"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(f) > olderThan) TryDelete(f);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static void TryDelete(string f)
    {
        try { File.Delete(f); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
