/*
 * Covers the photo key from choosing the folder and file name, through saving, to the toast the
 * player reads. The first tests call PhotoFolder and PhotoKey directly, with a made-up
 * environment, a fixed time and a callback in place of the PNG encoder. Saving reports its outcome
 * by posting a phrase and a path to HostNotices; the later tests run a host to see those notices
 * shown one by one and worded in each language.
 */
using Reefshot.Desktop.Window;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Install;

/// <summary>Where F12's photos go and what they are called, and what the player is told; no window needed.</summary>
public sealed class PhotoKeyTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "reefshot-photos-" + Guid.NewGuid().ToString("N"));
    static readonly DateTime Taken = new(2027, 1, 4, 13, 5, 9);

    /// <summary>
    /// Root is made up front, which is why Dispose can delete it without checking that it exists.
    /// </summary>
    public PhotoKeyTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// A name not in the list finds the default tuple, whose Value is null, so it reads as an unset
    /// variable.
    /// </summary>
    static Func<string, string> Env(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;

    /// <summary>
    /// Each case gives XDG_PICTURES_DIR, the line in user-dirs.dirs, XDG_CONFIG_HOME and the
    /// expected folder, where {home} stands for the test's home. In the last case the file is still
    /// written under .config, but the lookup goes to /elsewhere, finds nothing and falls back to
    /// Pictures.
    /// </summary>
    [Theory]
    [InlineData("/pics", null, null, "/pics/Reefshot")]                                   // the variable, as given
    [InlineData("relative/pics", null, null, "{home}/Pictures/Reefshot")]                 // not absolute: ignored
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", null, "{home}/Bilder/Reefshot")] // the desktop's own file
    [InlineData(null, "# nothing for pictures", null, "{home}/Pictures/Reefshot")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/elsewhere", "{home}/Pictures/Reefshot")] // user-dirs.dirs lives in XDG_CONFIG_HOME
    public void ThePicturesFolderComesFromTheVariableTheUserDirsFileOrHome(string variable, string userDirs, string configHome, string expected)
    {
        string home = Path.Combine(root, "home");
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        if (userDirs != null) File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs + "\n");
        var env = Env(("HOME", home), ("XDG_PICTURES_DIR", variable), ("XDG_CONFIG_HOME", configHome));
        Assert.Equal(expected.Replace("{home}", home), PhotoFolder.Resolve(env));
    }

    [Fact]
    public void PhotosAreNamedByDateAndTimeAndASecondInTheSameSecondIsNumbered()
    {
        var taken = new HashSet<string>();
        // Each name handed out is remembered as taken, so the next call with the same time must
        // move on to a new suffix; numbering starts at 2.
        string Next() { var p = PhotoFolder.FileFor("/p", Taken, taken.Contains); taken.Add(p); return p; }
        Assert.Equal("/p/reefshot-2027-01-04_13-05-09.png", Next());
        Assert.Equal("/p/reefshot-2027-01-04_13-05-09-2.png", Next());
        Assert.Equal("/p/reefshot-2027-01-04_13-05-09-3.png", Next());
    }

    [Fact]
    public void APhotoIsWrittenInTheFolderItMakesAndTheToastSaysWhere()
    {
        var notices = new HostNotices();
        var key = new PhotoKey(Env(("XDG_PICTURES_DIR", Path.Combine(root, "pics"))), notices, new EngineLog(new CollectingLog()));
        // The callback writes with File.WriteAllText, which does not create folders, so this
        // succeeds only if Save has made pics/Reefshot first.
        string path = key.Save(Taken, p => { File.WriteAllText(p, "png"); return true; });

        Assert.Equal(Path.Combine(root, "pics", "Reefshot", "reefshot-2027-01-04_13-05-09.png"), path);
        Assert.True(File.Exists(path));
        Assert.True(notices.TryTake(out var phrase, out var value));
        Assert.Equal((PhotoKey.SAVED, path), (phrase, value));
        // TryTake removes what it returns, so a second, empty take proves that one save posts one
        // notice.
        Assert.False(notices.TryTake(out _, out _));
    }

    public static TheoryData<string> Unwritable => new() { "a file where the folder should be", "an encoder that fails" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndLaterPressesAreQuiet(string trouble)
    {
        string pictures = Path.Combine(root, "pics");
        // A plain file named Reefshot blocks creating the folder of that name; in the other case
        // the folder can be made and only the callback fails.
        if (trouble.StartsWith("a file", StringComparison.Ordinal)) { Directory.CreateDirectory(pictures); File.WriteAllText(Path.Combine(pictures, "Reefshot"), "x"); }
        var notices = new HostNotices();
        var log = new CollectingLog();
        var key = new PhotoKey(Env(("XDG_PICTURES_DIR", pictures)), notices, new EngineLog(log));

        // Every failed press returns null, but the three together may leave just one notice and
        // one log line.
        for (int press = 0; press < 3; press++) Assert.Null(key.Save(Taken, _ => false));

        Assert.True(notices.TryTake(out var phrase, out var value));
        Assert.Equal((PhotoKey.CANNOT_SAVE, Path.Combine(pictures, "Reefshot")), (phrase, value));
        Assert.False(notices.TryTake(out _, out _));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TheGameShowsTheHostsNoticesAsToastsOneAfterAnother()
    {
        var host = GameHosts.Start();
        host.RunSeconds(1f);
        host.Services.Notices.Post(PhotoKey.SAVED, "/p/one.png");
        host.Services.Notices.Post(PhotoKey.SAVED, "/p/two.png");
        host.Step();
        // The label is fetched once and read again later, as both messages appear in the same
        // toast.
        var label = Reefshot.Shell.Toast.instance.messageTransform.GetComponent<Label>();
        Assert.True(Reefshot.Shell.Toast.instance.isShowing);
        Assert.Contains("/p/one.png", label.Text);
        // Waits past the first toast's full duration, with 2 seconds to spare, so the queued
        // second one has had time to replace it.
        host.RunSeconds(Reefshot.Shell.HostNoticeToast.DURATION + 2f);
        Assert.Contains("/p/two.png", label.Text);
    }

    [Fact]
    public void EveryLanguageSaysWhereThePhotoWentAndThatTheFolderCannotBeWritten()
    {
        var host = GameHosts.Start();
        foreach (var language in Reefshot.Content.Art.SpriteIds.LANGUAGES)
        {
            host.Services.Localization.Language = language;
            // Finding the path in the result shows that the translation has kept its placeholder;
            // a phrase that lost it would not tell the player where to look.
            foreach (var phrase in new[] { PhotoKey.SAVED, PhotoKey.CANNOT_SAVE })
                Assert.Contains("/p/x.png", Localization.Get(phrase, "/p/x.png"));
        }
    }
}
