using System.Text;
using Reefshot.Desktop.Art;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>
/// --install-desktop-entry / --uninstall-desktop-entry: the menu entry and its icons under the XDG data
/// home (applications/, icons/hicolor/SIZE/apps/), nothing outside it and no root needed. The entry names
/// the folders the install had to make, so the uninstall takes away exactly what was written.
/// </summary>
public static class DesktopEntry
{
    public const string FILE = "reefshot.desktop";
    const string MADE_KEY = "X-Reefshot-Made-Folders=";

    /// <summary>The data home: XDG_DATA_HOME when it is an absolute path, else ~/.local/share; null when neither can be told.</summary>
    public static string DataHome(Func<string, string> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.TrimEndingDirectorySeparator(xdg);
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share");
    }

    /// <summary>Every file the install writes, relative to the data home.</summary>
    public static IEnumerable<string> Files()
    {
        yield return Path.Combine("applications", FILE);
        foreach (int size in AppIcon.SIZES) yield return IconFile(size);
    }

    static string IconFile(int size) => Path.Combine("icons", "hicolor", $"{size}x{size}", "apps", AppIcon.NAME + ".png");

    public static int Install(Func<string, string> environment, string exec)
    {
        var home = DataHome(environment);
        if (home == null) { Log.Error("no XDG_DATA_HOME and no HOME: nowhere to put the menu entry"); return 1; }
        try
        {
            var made = new List<string>();
            foreach (int size in AppIcon.SIZES)
            {
                var path = Path.Combine(home, IconFile(size));
                MakeFolders(home, Path.GetDirectoryName(path), made);
                if (!PngFile.Write(AppIcon.Render(size), path)) { Log.Error($"could not write {path}"); return 1; }
            }
            var entry = Path.Combine(home, "applications", FILE);
            MakeFolders(home, Path.GetDirectoryName(entry), made);
            File.WriteAllText(entry, Text(exec, made));
            Console.WriteLine(entry);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not install the menu entry under {home}: {e.Message}");
            return 1;
        }
    }

    public static int Uninstall(Func<string, string> environment)
    {
        var home = DataHome(environment);
        if (home == null) { Log.Error("no XDG_DATA_HOME and no HOME: no menu entry to remove"); return 1; }
        var entry = Path.Combine(home, "applications", FILE);
        try
        {
            var made = File.Exists(entry) ? MadeFolders(File.ReadAllLines(entry)) : new List<string>();
            foreach (var file in Files())
            {
                var path = Path.Combine(home, file);
                if (File.Exists(path)) File.Delete(path);
            }
            // deepest first; a folder something else has since put a file in stays
            for (int i = made.Count - 1; i >= 0; i--)
            {
                var folder = Path.Combine(home, made[i]);
                if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not remove the menu entry under {home}: {e.Message}");
            return 1;
        }
    }

    /// <summary>How the menu starts this program: the executable itself, or dotnet with this assembly when run through it.</summary>
    public static string ExecLine()
    {
        var process = Environment.ProcessPath ?? "reefshot";
        if (!string.Equals(Path.GetFileNameWithoutExtension(process), "dotnet", StringComparison.Ordinal)) return Quote(process);
        return Quote(process) + " " + Quote(Path.Combine(AppContext.BaseDirectory, typeof(DesktopEntry).Assembly.GetName().Name + ".dll"));
    }

    /// <summary>An Exec argument in double quotes, with the characters the desktop entry format reserves escaped.</summary>
    public static string Quote(string arg)
    {
        var b = new StringBuilder("\"");
        foreach (char ch in arg)
        {
            if (ch is '"' or '`' or '$' or '\\') b.Append('\\');
            b.Append(ch == '%' ? "%%" : ch.ToString());
        }
        return b.Append('"').ToString();
    }

    static string Text(string exec, List<string> made) => string.Join("\n",
        "[Desktop Entry]",
        "Type=Application",
        "Name=Reefshot",
        "GenericName=Fish-shooting game",
        "Comment=Shoot the fishes of the reef for coins",
        "Comment[vi]=Bắn những chú cá của rặng san hô để nhận xu",
        "Comment[id]=Tembak ikan-ikan karang untuk mendapat koin",
        "Exec=" + exec,
        "Icon=" + AppIcon.NAME,
        "Terminal=false",
        "Categories=Game;ArcadeGame;",
        "StartupWMClass=" + AppIcon.WINDOW_CLASS,
        MADE_KEY + string.Join(";", made),
        "");

    /// <summary>Makes the folder and any parents missing below the data home, noting each one made (relative, outermost first).</summary>
    static void MakeFolders(string home, string folder, List<string> made)
    {
        var missing = new Stack<string>();
        for (var f = folder; !Directory.Exists(f); f = Path.GetDirectoryName(f)) missing.Push(f);
        while (missing.Count > 0)
        {
            var f = missing.Pop();
            Directory.CreateDirectory(f);
            // the data home itself counts ("."); folders above it that had to be made do not
            if (f.Length >= home.Length) made.Add(Path.GetRelativePath(home, f));
        }
    }

    static List<string> MadeFolders(string[] lines)
    {
        foreach (var line in lines)
            if (line.StartsWith(MADE_KEY, StringComparison.Ordinal))
            {
                var list = new List<string>();
                foreach (var f in line[MADE_KEY.Length..].Split(';', StringSplitOptions.RemoveEmptyEntries))
                    // only folders below the data home, whatever the file says
                    if (!Path.IsPathRooted(f) && !f.Split('/').Contains("..")) list.Add(f);
                return list;
            }
        return new List<string>();
    }
}
