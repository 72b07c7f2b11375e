/*
 * Saves settings, damages or removes the files by hand, and opens the folder again to see what
 * survives. Every Open gives a new store that knows only what is on disk, so values must be
 * flushed before they can come back; the stores it makes write to one shared log. The temporary
 * folder is not created up front, so tests that place files themselves create it first. The last
 * two tests cover how DataFolder.Resolve picks the folder.
 */
using System.Text;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public sealed class FileSettingsStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-settings-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter log = new();

    string MainFile => Path.Combine(dir, FileSettingsStore.FileName);
    string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    FileSettingsStore Open() => new(dir, new TextLogSink(log));

    /// <summary>
    /// The star after settings.json lets the pattern match set-aside copies of the backup as well.
    /// A missing folder gives an empty array because GetFiles would throw.
    /// </summary>
    string[] DamagedCopies() => Directory.Exists(dir) ? Directory.GetFiles(dir, "settings.json*.damaged-*") : Array.Empty<string>();

    [Fact]
    public void ValuesComeBackWithTheirKinds()
    {
        var s = Open();
        // Having no files at all is a normal first start, so there is no note.
        Assert.Null(s.LoadNote);
        s.SetInt("coins", -1000);
        s.SetInt("max", int.MaxValue);
        s.SetFloat("volume", 0.1f);
        // JSON has no number for NaN or the infinities, so these two check that the file's own
        // form for them survives a save and a load.
        s.SetFloat("odd", float.NaN);
        s.SetFloat("far", float.NegativeInfinity);
        s.SetString("username", "Ann \"the\" fish\n🐟 Việt");
        s.SetString("empty", "");
        s.SetString("digits", "12");
        s.Flush();

        var back = Open();
        Assert.Null(back.LoadNote);
        Assert.Equal(-1000, back.GetInt("coins"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal(0.1f, back.GetFloat("volume"));
        Assert.True(float.IsNaN(back.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("far"));
        Assert.Equal("Ann \"the\" fish\n🐟 Việt", back.GetString("username"));
        Assert.True(back.HasKey("empty"));
        Assert.Equal("12", back.GetString("digits"));
        // a number held under another kind is still that number; a text that is no number is not
        Assert.Equal(12, back.GetInt("digits", 5));
        Assert.Equal(-1000f, back.GetFloat("coins", 7f));
        Assert.Equal(5, back.GetInt("username", 5));
        Assert.Equal("", log.ToString());
    }

    [Fact]
    public void AHandEditedNumberHeldAsTextIsReadAsThatNumber()
    {
        Directory.CreateDirectory(dir);
        // Mixes the kinds on purpose: numbers as text, one with a leading space, and a number in
        // the string section. All are readable, so the file does not count as damaged and no copy
        // is put aside.
        File.WriteAllText(MainFile, "{\"int\":{\"coins\":\" 250\",\"lives\":3},\"float\":{\"volume\":\"0.5\"},\"string\":{\"current_level_new\":\"4\",\"n\":7}}");
        var s = Open();
        Assert.Null(s.LoadNote);
        Assert.Equal(250, s.GetInt("coins"));
        Assert.Equal(0.5f, s.GetFloat("volume"));
        Assert.Equal(4, s.GetInt("current_level_new", 1));
        Assert.Equal("7", s.GetString("n"));
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void BytesThatAreNotUtf8InsideAValueReadAsReplacementLettersAndKeepTheRest()
    {
        Directory.CreateDirectory(dir);
        var file = new List<byte>(Encoding.UTF8.GetBytes("\uFEFF{\"int\":{\"coins\":321},\"string\":{\"username\":\"An"));
        // 0xFF is never valid in UTF-8, and 0xC3 opens a two-byte letter that the following "h"
        // cannot finish. Each becomes one U+FFFD, which gives the two expected in the name.
        file.AddRange(new byte[] { 0xFF, 0xC3 });
        file.AddRange(Encoding.UTF8.GetBytes("h\"}}"));
        File.WriteAllBytes(MainFile, file.ToArray());
        var s = Open();
        Assert.Null(s.LoadNote);
        Assert.Equal(321, s.GetInt("coins"));
        Assert.Equal("An\uFFFD\uFFFDh", s.GetString("username"));
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void APartlyReadableNewerFileBeatsTheOlderBackup()
    {
        var s = Open();
        s.SetInt("coins", 500);
        s.SetInt("lives", 5);
        s.SetString("name", "Ann");
        s.Flush();
        s.SetInt("coins", 600);
        s.Flush(); // the backup holds coins 500
        // Only lives is unreadable here. Repair works value by value: coins 600 and "Bo" come from
        // this file, and lives 5 from the backup.
        File.WriteAllText(MainFile, "{\"int\":{\"coins\":600,\"lives\":\"many\"},\"string\":{\"name\":\"Bo\"}}");

        var loaded = Open();
        Assert.Equal(600, loaded.GetInt("coins")); // the newer file's value
        Assert.Equal("Bo", loaded.GetString("name"));
        Assert.Equal(5, loaded.GetInt("lives")); // what it lost, from the backup
        Assert.Single(DamagedCopies());
        Assert.Contains("readable values", loaded.LoadNote);
    }

    [Fact]
    public void SavesOnlyWhenSomethingChangedAndKeepsThePreviousCopy()
    {
        var s = Open();
        s.Flush();
        Assert.False(File.Exists(MainFile));
        s.SetInt("coins", 10);
        s.Flush();
        string first = File.ReadAllText(MainFile);
        Assert.Equal(1, s.SaveCount);

        // Setting the same value again or deleting an absent key is no change, so nothing is
        // written. There is no backup yet either, as the first save had no earlier file to keep.
        s.SetInt("coins", 10);
        s.DeleteKey("absent");
        s.Flush();
        Assert.Equal(1, s.SaveCount);
        Assert.False(File.Exists(BackupFile));

        s.SetInt("coins", 11);
        s.Flush();
        Assert.Equal(2, s.SaveCount);
        Assert.Equal(first, File.ReadAllText(BackupFile));
        // Clearing everything is a change like any other and causes a third save.
        s.DeleteAll();
        s.Flush();
        Assert.Equal(3, s.SaveCount);
        Assert.False(Open().HasKey("coins"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// Both theories below use these texts. Only the last still holds a value that can be read,
    /// lives 3; the cut-off text names coins 77, but that is not recovered.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "empty", "" },
        { "blank", "  \n" },
        { "cut off", "{\"int\":{\"coins\":77},\"string\":{\"name\":\"Bo" },
        { "garbage", "\u0001\u00ff#!binary\u0000junk" },
        { "not an object", "[1,2,3]" },
        { "section of the wrong type", "{\"int\":\"coins\"}" },
        { "value of the wrong kind", "{\"int\":{\"coins\":\"lots\",\"lives\":3}}" },
    };

    /// <summary>
    /// The second save moves 500 into the backup. Once the main file is spoiled, coins is 500
    /// again: neither the lost 600 nor anything from the damaged text.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedFileLoadsTheBackupAndIsKeptAside(string what, string text)
    {
        var s = Open();
        s.SetInt("coins", 500);
        s.Flush();
        s.SetInt("coins", 600);
        s.Flush(); // the backup now holds 500
        File.WriteAllText(MainFile, text);

        var loaded = Open();
        Assert.Equal(500, loaded.GetInt("coins"));
        AssertRepairedOnce(loaded, text, what);
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedFileWithoutBackupGivesDefaultsOrItsReadableValues(string what, string text)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, text);

        var loaded = Open();
        // This text is valid JSON with one bad value, so lives stays readable while coins is
        // dropped altogether, not read as zero.
        if (what == "value of the wrong kind")
        {
            Assert.Equal(3, loaded.GetInt("lives"));
            Assert.False(loaded.HasKey("coins"));
        }
        else Assert.Equal(1000, loaded.GetInt("coins", 1000));
        AssertRepairedOnce(loaded, text, what);
    }

    /// <summary>
    /// Expects exactly one line in the shared log, so call it after a single load that complained
    /// and before anything else is logged. The damaged text must be kept aside unchanged.
    /// </summary>
    void AssertRepairedOnce(FileSettingsStore loaded, string damagedText, string what)
    {
        var aside = DamagedCopies();
        Assert.Single(aside);
        Assert.Equal(damagedText, File.ReadAllText(aside[0]));
        Assert.NotNull(loaded.LoadNote);
        string said = log.ToString();
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("damaged", said);

        // the next save writes a sound file again, and it loads without complaint
        loaded.Flush();
        // Nothing was set before that flush. Where a backup exists, a silent load here shows that
        // repaired values already count as unsaved. The separate log keeps this load out of the
        // one checked above.
        var again = new FileSettingsStore(dir, new TextLogSink(new StringWriter()));
        Assert.True(again.LoadNote == null, what + ": " + again.LoadNote);
        Assert.Equal(loaded.GetInt("coins", -1), again.GetInt("coins", -1));
    }

    /// <summary>
    /// A missing file is told apart from a damaged one: the note says "missing", and there is
    /// nothing to put aside.
    /// </summary>
    [Fact]
    public void AMissingFileWithABackupLoadsTheBackup()
    {
        var s = Open();
        s.SetString("name", "old");
        s.Flush();
        s.SetString("name", "new");
        s.Flush();
        File.Delete(MainFile); // as if killed between the two renames of a save

        var loaded = Open();
        Assert.Equal("old", loaded.GetString("name"));
        Assert.Contains("missing", loaded.LoadNote);
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void AFailedSaveIsSaidOnceAndRetried()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
        // A plain file at the folder's path makes it impossible to create the folder, whatever
        // rights the user has.
        File.WriteAllText(dir, "a file where the folder should be");
        try
        {
            var s = Open();
            s.SetInt("coins", 1);
            s.Flush();
            s.SetInt("coins", 2);
            s.Flush();
            Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("could not save", log.ToString());
            // The failed saves leave the changes pending, so once the obstacle is gone a bare
            // Flush writes the latest value, 2.
            Assert.True(s.HasUnsavedChanges);
            Assert.Equal(2, s.GetInt("coins"));

            File.Delete(dir);
            s.Flush();
            Assert.Equal(2, Open().GetInt("coins"));
        }
        finally { if (File.Exists(dir)) File.Delete(dir); }
    }

    /// <summary>
    /// The order is option, REEFSHOT_DATA_DIR, XDG_DATA_HOME, then HOME. Blank values count as not
    /// given and a relative XDG path is passed over. The reefshot folder name is added to the last
    /// two only; the first two are used as they stand.
    /// </summary>
    [Theory]
    [InlineData("/given", "/env", "/xdg", "/given")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData("  ", "/env", null, "/env")]
    [InlineData(null, null, "/xdg", "/xdg/reefshot")]
    [InlineData(null, "", "relative/xdg", "/home/ann/.local/share/reefshot")]
    [InlineData(null, null, null, "/home/ann/.local/share/reefshot")]
    public void TheDataFolderIsTheOptionTheEnvironmentOrTheXdgDataHome(string option, string envDir, string xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["REEFSHOT_DATA_DIR"] = envDir, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/ann" };
        // The lookup is handed in as a function, so the cases need not touch the real environment
        // of the test process.
        Assert.Equal(expected, DataFolder.Resolve(option, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void AnUnusableDataFolderIsAClearError()
    {
        // A NUL character cannot be part of a path.
        var e = Assert.Throws<ArgumentException>(() => DataFolder.Resolve("bad\0name", _ => null));
        Assert.Contains("not a usable path", e.Message);
    }
}
