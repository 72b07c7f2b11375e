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

    /// <summary>A file the option writes: not a folder, in a folder that exists.</summary>
    public static string AnyFile(string option, string path)
    {
        string full = FullPath(option, path);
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

    /// <summary>
    /// A data folder named on the command line or in the environment (<paramref name="source"/>): it
    /// may be missing, as it is made at the start, but it must be a name for a folder the system can make.
    /// </summary>
    public static string DataFolder(string source, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException($"{source} names no folder: give a folder, or leave it out for the player's own");
        string full = FullPath(source, path);
        if (File.Exists(full)) throw new ArgumentException($"{source}: {path} is a file, not a folder");
        if (FileInTheWay(full) is { } file) throw new ArgumentException($"{source}: {path} cannot be a folder, because {file} is a file");
        if (TooLong(full) is { } why) throw new ArgumentException($"{source}: {path} is too long for the system ({why})");
        return path;
    }

    // the limits of the systems the game runs on: 255 bytes a name, 4095 a path (Windows takes long paths)
    static string TooLong(string full)
    {
        foreach (var name in full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
            if (System.Text.Encoding.UTF8.GetByteCount(name) > 255) return "a name in it is longer than 255 bytes";
        return !OperatingSystem.IsWindows() && System.Text.Encoding.UTF8.GetByteCount(full) > 4095 ? "longer than 4095 bytes" : null;
    }

    /// <summary>The first folder above <paramref name="folder"/> that is a file, or null.</summary>
    static string FileInTheWay(string folder)
    {
        for (string up = Path.GetDirectoryName(folder); up != null; up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return up;
            if (Directory.Exists(up)) return null;
        }
        return null;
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
        string file = File.Exists(folder) ? folder : FileInTheWay(folder);
        if (file != null) throw new ArgumentException($"{option}: cannot write into {folder}, because {file} is a file, not a folder");
        string missing = folder;
        while (Path.GetDirectoryName(missing) is { } parent && !Directory.Exists(parent)) missing = parent;
        throw new ArgumentException($"{option}: the folder {missing} does not exist");
    }
}
