/*
 * Installs and uninstalls the desktop menu entry in a temporary tree and compares that tree before
 * and after. The environment is passed in as a lookup function, so the real user's data home is
 * never consulted. Each test works under its own random root, which Dispose removes if anything
 * was created there.
 */
using Reefshot.Desktop;
using Reefshot.Desktop.Art;
using Xunit;

namespace Reefshot.Tests.Install;

/// <summary>The menu entry goes under the data home the environment names, and comes away leaving the tree as it was.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "reefshot-xdg-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(root)) Directory.Delete(root, true); }

    /// <summary>
    /// Answers only the two variables and null for other names. HOME defaults to a folder under
    /// root that nobody creates, so a write that strays there can be noticed.
    /// </summary>
    Func<string, string> Env(string dataHome, string home = null) =>
        name => name switch { "XDG_DATA_HOME" => dataHome, "HOME" => home ?? Path.Combine(root, "home"), _ => null };

    /// <summary>
    /// Lists files and folders as sorted relative paths, so two listings compare directly; a
    /// missing folder gives an empty list.
    /// </summary>
    static string[] Tree(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order().ToArray()
        : Array.Empty<string>();

    /// <summary>
    /// Pixels are stored row by row with alpha as the fourth byte: in a 48 wide image, (24, 24) is
    /// pixel 24 * 48 + 24 = 1176, read at 1176 * Channels + 3.
    /// </summary>
    static int Alpha(PngReader png, int x, int y) => png.Pixels[(y * png.Width + x) * PngReader.Channels + 3];

    [Fact]
    public void InstallWritesTheEntryAndEveryIconSizeUnderTheDataHomeAndUninstallTakesExactlyThoseAway()
    {
        var data = Path.Combine(root, "data");
        // what was there before stays: a neighbour's entry, and a theme folder the install shares
        Directory.CreateDirectory(Path.Combine(data, "applications"));
        File.WriteAllText(Path.Combine(data, "applications", "other.desktop"), "[Desktop Entry]\n");
        Directory.CreateDirectory(Path.Combine(data, "icons", "hicolor", "48x48", "apps"));
        File.WriteAllText(Path.Combine(data, "icons", "hicolor", "48x48", "apps", "other.png"), "x");
        var before = Tree(data);

        Assert.Equal(0, DesktopEntry.Install(Env(data), DesktopEntry.Quote("/opt/reef shot/Reefshot.Desktop")));

        // Except drops what was there before, and the File.Exists filter drops the folders the
        // install made, leaving only its new files.
        var written = Tree(data).Except(before).Where(p => File.Exists(Path.Combine(data, p))).Order().ToArray();
        Assert.Equal(DesktopEntry.Files().Order(), written);
        Assert.False(Directory.Exists(Path.Combine(root, "home")), "nothing goes outside the data home");
        foreach (int size in AppIcon.SIZES)
        {
            var png = PngReader.Read(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "reefshot.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(0, Alpha(png, 0, 0));               // round: the corners are clear
            Assert.Equal(255, Alpha(png, size / 2, size / 2)); // the badge is solid
        }
        var entry = File.ReadAllText(Path.Combine(data, "applications", "reefshot.desktop"));
        Assert.Contains("Exec=\"/opt/reef shot/Reefshot.Desktop\"\n", entry);
        Assert.Contains("Icon=reefshot\n", entry);
        Assert.Contains("StartupWMClass=" + AppIcon.WINDOW_CLASS + "\n", entry);

        Assert.Equal(0, DesktopEntry.Uninstall(Env(data)));
        // The listing includes folders, so this fails both if an emptied icon folder is left
        // behind and if a shared one is taken away.
        Assert.Equal(before, Tree(data));
    }

    [Fact]
    public void WithoutXdgDataHomeTheEntryGoesUnderHomeAndASecondUninstallIsHarmless()
    {
        var home = Path.Combine(root, "home");
        Directory.CreateDirectory(home);
        // An empty XDG_DATA_HOME counts as unset, just like the null used for the uninstall, so
        // both resolve to the same folder under HOME.
        Assert.Equal(0, DesktopEntry.Install(Env("", home), "reefshot"));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "applications", "reefshot.desktop")));
        Assert.Equal(0, DesktopEntry.Uninstall(Env(null, home)));
        Assert.Equal(0, DesktopEntry.Uninstall(Env(null, home)));
        // the data home the install made goes too; ~/.local above it, made on the way, stays
        Assert.Equal(new[] { ".local" }, Tree(home));
    }

    [Fact]
    public void ADataHomeTheInstallHadToMakeGoesWithTheUninstall()
    {
        var data = Path.Combine(root, "fresh", "share");
        // Only the parent exists beforehand, so "share" is the install's to remove and "fresh" is
        // not.
        Directory.CreateDirectory(Path.Combine(root, "fresh"));
        Assert.Equal(0, DesktopEntry.Install(Env(data), "reefshot"));
        Assert.Equal(0, DesktopEntry.Uninstall(Env(data)));
        Assert.False(Directory.Exists(data));
        Assert.True(Directory.Exists(Path.Combine(root, "fresh")));
    }

    /// <summary>
    /// Dollar, double quote, backtick and backslash each gain a backslash, and percent is doubled.
    /// The space needs no escape inside the quotes, so /a b/$x"`\% becomes "/a b/\$x\"\`\\%%".
    /// </summary>
    [Theory]
    [InlineData("/opt/reefshot/run", "\"/opt/reefshot/run\"")]
    [InlineData("/a b/$x\"`\\%", "\"/a b/\\$x\\\"\\`\\\\%%\"")]
    public void ExecArgumentsAreQuotedTheWayTheEntryFormatAsks(string path, string quoted) =>
        Assert.Equal(quoted, DesktopEntry.Quote(path));

    [Fact]
    public void ARelativeXdgDataHomeIsIgnoredAsTheStandardSays() =>
        Assert.Equal(Path.Combine("/h", ".local", "share"), DesktopEntry.DataHome(Env("rel/dir", "/h")));
}
