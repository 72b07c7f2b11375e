namespace Reefshot.Desktop.Options;

/// <summary>
/// Checks where an option will write before the run starts, so a long run never ends in a failed write:
/// the folder must already exist (and be a folder), and an image must be a .png file name.
/// </summary>
public static class OutputPaths
{
    public static string PngFile(string option, string path)
    {
        string full = FullPath(option, path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"{option} writes a PNG image: give a file name ending in .png, not '{path}'");
        if (Directory.Exists(full)) throw new ArgumentException($"{option}: {path} is a folder; give a file name inside it");
        RequireFolder(option, Path.GetDirectoryName(full));
        return path;
    }

    /// <summary>A folder the option may create: its parent must be a folder that exists.</summary>
    public static string Folder(string option, string path)
    {
        string full = FullPath(option, path);
        if (File.Exists(full)) throw new ArgumentException($"{option}: {path} is a file, not a folder");
        if (!Directory.Exists(full)) RequireFolder(option, Path.GetDirectoryName(full));
        return path;
    }

    static string FullPath(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException($"{option} needs a file name");
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"{option}: '{path}' is not a usable file name");
        }
    }

    static void RequireFolder(string option, string folder)
    {
        if (folder == null || Directory.Exists(folder)) return;
        // name the part that is in the way: a file where a folder should be, or the first missing folder
        string missing = folder;
        for (string up = folder; up != null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) throw new ArgumentException($"{option}: cannot write into {folder}, because {up} is a file, not a folder");
            if (Directory.Exists(up)) break;
            missing = up;
        }
        throw new ArgumentException($"{option}: the folder {missing} does not exist");
    }
}
