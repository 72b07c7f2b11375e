using System.Globalization;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Where F12's photos go: a Reefshot folder in the player's pictures folder (XDG_PICTURES_DIR, from the
/// environment or the desktop's user-dirs.dirs, else ~/Pictures), one file per press named by its date and time.
/// </summary>
public static class PhotoFolder
{
    public const string NAME = "Reefshot";

    /// <summary>The photos' folder, or null when the environment names no home at all.</summary>
    public static string Resolve(Func<string, string> environment)
    {
        var home = environment("HOME");
        var pictures = Absolute(environment("XDG_PICTURES_DIR")) ?? FromUserDirs(environment, home);
        if (pictures == null && !string.IsNullOrEmpty(home)) pictures = Path.Combine(home, "Pictures");
        if (pictures == null)
        {
            // no HOME: Windows, where the system knows the pictures folder
            var system = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            pictures = string.IsNullOrEmpty(system) ? null : system;
        }
        return pictures == null ? null : Path.Combine(pictures, NAME);
    }

    /// <summary>"reefshot-2027-01-04_13-43-23.png" in <paramref name="folder"/>; a second photo in the same second gets "-2", and so on.</summary>
    public static string FileFor(string folder, DateTime taken, Func<string, bool> exists)
    {
        string stem = Path.Combine(folder, "reefshot-" + taken.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int n = 2; exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        return path;
    }

    static string Absolute(string path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    /// <summary>XDG_PICTURES_DIR="$HOME/Bilder" from the desktop's user-dirs.dirs, as the desktop's own file chooser reads it.</summary>
    static string FromUserDirs(Func<string, string> environment, string home)
    {
        var config = Absolute(environment("XDG_CONFIG_HOME")) ?? (string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config"));
        if (config == null) return null;
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal) && !string.IsNullOrEmpty(home)) value = home + value["$HOME".Length..];
                return Absolute(value);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
