/*
 * Lays a settings file that lacks a section beside a fuller backup, opens a FileSettingsStore on
 * the folder and checks what it loads, logs and keeps. Lay writes both files and DamagedCopies
 * finds the copy set aside. The last test takes the same state through a running game, where coins
 * and level are read by the game's own controllers.
 */
using Reefshot.Foundation;
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>A settings file that still parses but has lost a whole section is damage, not a fresh start.</summary>
public sealed class StrippedSettingsTests : IDisposable
{
    /// <summary>
    /// The username is Ann here and Bo in those stripped files that still have a string section, so
    /// the loaded name tells which file it came from.
    /// </summary>
    const string Backup = "{\"int\":{\"coins\":5400,\"current_level_new\":7},\"float\":{},\"string\":{\"list_own_fishes\":\"{}\",\"username\":\"Ann\"}}";

    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-stripped-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter log = new();

    string MainFile => Path.Combine(dir, FileSettingsStore.FileName);
    string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Has to run before the store is made, since the tests expect the damage to be found while
    /// loading.
    /// </summary>
    void Lay(string main)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(BackupFile, Backup);
        File.WriteAllText(MainFile, main);
    }

    string[] DamagedCopies() => Directory.GetFiles(dir, "settings.json.damaged-*");

    /// <summary>
    /// The expected name follows the rule that what the main file still holds wins: Bo where its
    /// string section survived, Ann where that section is gone or is no object.
    /// </summary>
    public static TheoryData<string, string, string> Stripped => new()
    {
        // what, the stripped main file, the username it must load with
        { "nothing at all", "{}", "Ann" },
        { "no int section", "{\"float\":{},\"string\":{\"list_own_fishes\":\"{}\",\"username\":\"Bo\"}}", "Bo" },
        { "an empty int section", "{\"int\":{},\"float\":{},\"string\":{\"list_own_fishes\":\"{}\",\"username\":\"Bo\"}}", "Bo" },
        { "the int section misnamed", "{\"Int\":{\"coins\":5400},\"float\":{},\"string\":{\"username\":\"Bo\"}}", "Bo" },
        { "no string section", "{\"int\":{\"coins\":5400,\"current_level_new\":7},\"float\":{}}", "Ann" },
        { "a string section of the wrong kind", "{\"int\":{\"coins\":5400,\"current_level_new\":7},\"float\":{},\"string\":[]}", "Ann" },
    };

    [Theory]
    [MemberData(nameof(Stripped))]
    public void AStrippedFileIsKeptAsideSaidAndTheBackupFillsWhatItLost(string what, string main, string username)
    {
        Lay(main);
        var s = new FileSettingsStore(dir, new TextLogSink(log));

        Assert.Equal(5400, s.GetInt("coins"));
        Assert.Equal(7, s.GetInt("current_level_new"));
        Assert.Equal(username, s.GetString("username"));
        // With the int section misnamed, the main file has a username but no fish list. The name
        // stays Bo while the list comes from the backup, so gaps are filled value by value and not
        // just by section.
        Assert.Equal("{}", s.GetString("list_own_fishes"));
        // Exactly one copy is set aside, and it holds the stripped text unchanged.
        Assert.Equal(main, File.ReadAllText(Assert.Single(DamagedCopies())));
        string said = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("damaged", said);
        Assert.NotNull(s.LoadNote);

        // the first saves never copy less than the backup holds over it
        s.Flush();
        // This flush repairs the main file from what was loaded, as the clean load below shows,
        // while the backup stays exactly as it was.
        Assert.Equal(Backup, File.ReadAllText(BackupFile));
        var again = new FileSettingsStore(dir, new TextLogSink(new StringWriter()));
        Assert.True(again.LoadNote == null, what + ": " + again.LoadNote);
        Assert.Equal(5400, again.GetInt("coins"));
        again.SetInt("coins", 5500);
        again.Flush();
        // Now that the main file is whole again, backups go on as usual: 5500 is saved and the
        // backup holds the 5400 before it.
        Assert.Contains("\"coins\":5400", File.ReadAllText(BackupFile));
    }

    /// <summary>
    /// The second argument is more than a label: the test looks in it for "backup's" to decide
    /// whether to write a backup.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":{\"coins\":10},\"float\":{},\"string\":{}}", "an empty section while the backup's is empty too")]
    [InlineData("{\"int\":{\"coins\":10}}", "no string section and no backup")]
    public void ASectionThatHadNothingToLoseIsNoDamage(string main, string what)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, main);
        if (what.Contains("backup's")) File.WriteAllText(BackupFile, "{\"int\":{\"coins\":9},\"float\":{},\"string\":{}}");
        var s = new FileSettingsStore(dir, new TextLogSink(log));
        Assert.Equal(10, s.GetInt("coins"));
        Assert.Null(s.LoadNote);
        Assert.Empty(DamagedCopies());
        // An ordinary load stays silent, so any line in the log would mean that the missing
        // section was taken for damage.
        Assert.Equal("", log.ToString());
    }

    /// <summary>Only a backup with progress and a stripped settings.json: the game starts with the backup's coins and level.</summary>
    [Fact]
    public void TheGameStartsFromTheBackupAndBothTextsAreKept()
    {
        const string stripped = "{\"float\":{},\"string\":{}}";
        Lay(stripped);
        var store = new FileSettingsStore(dir, new TextLogSink(log));
        // The game gets the store already loaded, so its scene starts from the recovered values.
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        host.Step();
        Assert.Equal(5400, CurrencyController.GetBalance());
        Assert.Equal(7, LevelController.GetCurrentLevel());
        Assert.Equal(stripped, File.ReadAllText(Assert.Single(DamagedCopies())));
        Assert.Equal(Backup, File.ReadAllText(BackupFile));
        // Pausing is what brings the progress to disk here; the test itself never flushes. The
        // backup is compared beforehand, while no such save has touched it.
        host.Engine.ApplicationPause(true);
        Assert.Contains("\"coins\":5400", File.ReadAllText(MainFile));
    }
}
