/*
 * Drives FileSettingsStore, SafeFile and DataFolderLock against a real folder under the temp path
 * that is put into a bad state first. Most store tests save a known coin count, plant a file,
 * folder or link under one of the names the store uses, and then open a new store to see which
 * value survives. Refuse and Allow switch a fault on and off, and MakeSpecial lays down things
 * that are no ordinary file. All stores made by Open share one log, so messages can be counted
 * across them.
 */
using System.Diagnostics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The settings file when a save is cut short, when the disk refuses it, and when the names are not what they should be.</summary>
public sealed class SavingFaultsTests : IDisposable
{
    /// <summary>
    /// Only the name is chosen here, unique to each test. The folder isn't created, since some
    /// tests need a plain file to stand in its place.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-faults-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter log = new();

    string MainFile => Path.Combine(dir, FileSettingsStore.FileName);
    /// <summary>
    /// Asked of SafeFile rather than spelled out, so a planted file carries the very name the store
    /// looks for.
    /// </summary>
    string TempFile => SafeFile.TemporaryOf(MainFile);
    string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        // A test may have left a plain file under the folder's name, which Directory.Delete
        // wouldn't remove.
        if (File.Exists(dir)) File.Delete(dir);
        if (!Directory.Exists(dir)) return;
        // Gives the owner read, write and enter rights again (octal 700); the contents of a
        // read-only folder can't be deleted.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, (UnixFileMode)0x1C0);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each call makes a new store that loads from disk, so a test sees what was really saved and
    /// not what an earlier store holds in memory.
    /// </summary>
    FileSettingsStore Open() => new(dir, new TextLogSink(log));

    void SaveCoins(int coins)
    {
        var s = Open();
        s.SetInt("coins", coins);
        s.Flush();
    }

    [Fact]
    public void ACompleteTemporaryFileNewerThanTheRealOneIsUsedAndTakesItsName()
    {
        SaveCoins(100);
        // killed after the new text was flushed but before the rename
        File.WriteAllText(TempFile, "{\"int\":{\"coins\":200}}");
        // The time is set by hand because two writes in quick succession may get the same stamp,
        // and the choice between the files depends on which is newer.
        File.SetLastWriteTimeUtc(TempFile, File.GetLastWriteTimeUtc(MainFile).AddSeconds(1));

        var s = Open();
        Assert.Equal(200, s.GetInt("coins"));
        Assert.Contains("interrupted save", s.LoadNote);
        Assert.False(File.Exists(TempFile));
        // The temporary text has become the real file, and the file it replaced has become the
        // backup.
        Assert.Contains("200", File.ReadAllText(MainFile));
        Assert.Contains("100", File.ReadAllText(BackupFile));
    }

    [Theory]
    [InlineData("{\"int\":{\"coins\":2", 0)] // torn while written
    [InlineData("{\"int\":{\"coins\":200}}", -5)] // older than the real file
    public void AnyOtherTemporaryFileIsDroppedAndTheRealOneLoads(string text, int ageSeconds)
    {
        SaveCoins(100);
        File.WriteAllText(TempFile, text);
        // An age of 0 means one second newer, so the torn text can only be dropped for being torn.
        // With -5 the text is complete and its age alone rules it out.
        File.SetLastWriteTimeUtc(TempFile, File.GetLastWriteTimeUtc(MainFile).AddSeconds(ageSeconds == 0 ? 1 : ageSeconds));
        File.WriteAllText(MainFile + ".4242.tmp", "{}"); // an older build's name for its temporary files

        var s = Open();
        Assert.Equal(100, s.GetInt("coins"));
        // Dropping a leftover isn't reported, unlike taking one over.
        Assert.Null(s.LoadNote);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void EverySaveLeavesTheRealNameInPlaceWhileTheBackupIsMade()
    {
        SaveCoins(1);
        var s = Open();
        for (int i = 2; i < 6; i++)
        {
            s.SetInt("coins", i);
            s.Flush();
            Assert.True(File.Exists(MainFile));
            // The backup trails the real file by one save: after saving 2 it holds 1, and after
            // saving 5 it holds 4.
            Assert.Contains($"\"coins\":{i - 1}", File.ReadAllText(BackupFile));
        }
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void AFolderInPlaceOfTheBackupDoesNotStopTheSave()
    {
        SaveCoins(1);
        File.Delete(BackupFile);
        // The inner folder matters: a folder that isn't empty can't be removed by a plain delete
        // or replaced by a rename.
        Directory.CreateDirectory(Path.Combine(BackupFile, "inside"));
        var s = Open();
        s.SetInt("coins", 2);
        s.Flush();
        s.SetInt("coins", 3);
        s.Flush();
        Assert.Equal(0, s.SaveErrors);
        Assert.Equal(3, Open().GetInt("coins"));
        // Two saves met the blocked backup, yet the log mentions it once, and neither counted as a
        // save error.
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("backup"));
    }

    public static TheoryData<string> Refusals => new() { "folder is a file", "folder in place of the file", "disk full", "read-only folder" };

    /// <summary>Makes the data folder refuse saves; false when this machine cannot (root writes to read-only folders).</summary>
    bool Refuse(string how)
    {
        switch (how)
        {
            case "folder is a file":
                // Works only while nothing has created the folder, so opening a store must not
                // create it. The second call just writes the file again.
                File.WriteAllText(dir, "not a folder");
                return true;
            case "folder in place of the file":
                // The inner folder keeps the real name from being freed by a plain delete, so the
                // save can't take it.
                Directory.CreateDirectory(Path.Combine(MainFile, "inside"));
                return true;
            case "disk full":
                // the temporary name leads to a device that is always full
                if (!File.Exists("/dev/full")) return false;
                Directory.CreateDirectory(dir);
                // Created only when missing, because making a link over an existing name throws.
                if (!File.Exists(TempFile)) File.CreateSymbolicLink(TempFile, "/dev/full");
                return true;
            default:
                if (OperatingSystem.IsWindows() || Environment.UserName == "root") return false;
                Directory.CreateDirectory(dir);
                // Read and enter without write: existing files can be listed and opened, but no
                // new one can be created.
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return true;
        }
    }

    /// <summary>
    /// Undoes Refuse. The full disk has no branch, since the failed write has already removed the
    /// link that caused it.
    /// </summary>
    void Allow(string how)
    {
        if (how == "folder is a file") File.Delete(dir);
        if (how == "folder in place of the file") Directory.Delete(MainFile, recursive: true);
        if (how == "read-only folder" && !OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, (UnixFileMode)0x1C0);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedSaveIsCountedSaidOnceKeepsTheValuesAndIsRetried(string how)
    {
        var s = Open();
        // On a machine that can't produce the fault, the test passes without checking anything.
        if (!Refuse(how)) return;
        s.SetInt("coins", 1);
        s.Flush();
        s.SetInt("coins", 2);
        Refuse(how); // a failed write tidies its temporary file, the full device's link with it
        s.Flush();
        Assert.Equal(2, s.SaveErrors);
        Assert.NotNull(s.LastSaveProblem);
        var expected = how switch
        {
            "folder is a file" => SaveProblemKind.NotAFolder,
            "disk full" => SaveProblemKind.DiskFull,
            "read-only folder" => SaveProblemKind.ReadOnly,
            _ => SaveProblemKind.Other,
        };
        Assert.Equal(expected, s.LastSaveProblem.Kind);
        // Two failed saves leave one line in the log, while SaveErrors counts both.
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("could not save"));
        Assert.Equal(2, s.GetInt("coins"));
        Assert.True(s.HasUnsavedChanges);

        Allow(how);
        // No value is set again before this flush: the unsaved changes left by the failures are
        // enough to make it write.
        s.Flush();
        // A save that works neither adds to the count nor resets it.
        Assert.Equal(2, s.SaveErrors);
        Assert.Equal(2, new FileSettingsStore(dir, new TextLogSink(new StringWriter())).GetInt("coins"));
    }

    [Fact]
    public void ASecondLockOnTheFolderIsRefusedUntilTheFirstGoes()
    {
        var first = DataFolderLock.Acquire(dir);
        Assert.NotNull(first);
        // The second request comes from the same process, so the lock also has to hold between two
        // callers within one program.
        var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(dir));
        Assert.Contains("already running", e.Message);
        first.Dispose();
        DataFolderLock.Acquire(dir)?.Dispose();
    }

    [Fact]
    public void AFolderThatCannotHoldALockGivesNone()
    {
        File.WriteAllText(dir, "not a folder");
        // Null means no lock could be made here, which a caller can tell apart from the exception
        // thrown when another holder has the folder.
        Assert.Null(DataFolderLock.Acquire(dir));
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void ASecondCopyOfTheGameOnTheSameFolderSaysSoAndExits()
    {
        // The test process holds the lock while the game runs as a child, so the clash is between
        // two real processes.
        using var held = DataFolderLock.Acquire(dir);
        var (code, output, error) = GameProcess.Run($"--headless --frames 5 --data-dir \"{dir}\"");
        Assert.Equal(3, code);
        Assert.Contains("already running", error);
        Assert.Contains(dir, error);
        Assert.Equal("", output.Trim());
    }

    public static TheoryData<string> SpecialFiles => new() { "fifo", "/dev/zero", "/dev/urandom", "too large" };

    /// <summary>
    /// Puts something other than an ordinary settings file at the path, and gives false where the
    /// system doesn't offer it. An unguarded read would wait on the fifo for a writer and never
    /// reach the end of the devices.
    /// </summary>
    bool MakeSpecial(string kind, string path)
    {
        Directory.CreateDirectory(dir);
        switch (kind)
        {
            case "fifo":
                if (OperatingSystem.IsWindows()) return false;
                using (var p = Process.Start("mkfifo", path)) p.WaitForExit();
                return File.Exists(path);
            case "too large":
                // One byte over the limit, set as a length so that no data has to be written.
                using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(FileSettingsStore.MaxFileBytes + 1);
                return true;
            default:
                // Here the kind is itself the path of the device, and the link leads to it.
                if (!File.Exists(kind)) return false;
                File.CreateSymbolicLink(path, kind);
                return true;
        }
    }

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public void OnlyARegularFileOfSaneSizeIsRead(string kind)
    {
        string path = Path.Combine(dir, "special");
        if (!MakeSpecial(kind, path)) return;
        var e = Assert.ThrowsAny<IOException>(() => SafeFile.ReadText(path, FileSettingsStore.MaxFileBytes));
        Assert.Contains(path, e.Message);
        Assert.ThrowsAny<IOException>(() => InputScript.Load(path)); // --input reads through the same door
        Assert.Null(Reefshot.Desktop.Art.ArtCache.TryLoad(path, 1f)); // and so does the art cache
    }

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public void ASettingsFileThatIsNoRegularFileIsSetAsideAndTheGameStarts(string kind)
    {
        SaveCoins(300);
        // Makes certain the backup holds 300 before the real file gives up its name to the special
        // one.
        File.Copy(MainFile, BackupFile, overwrite: true);
        File.Delete(MainFile);
        if (!MakeSpecial(kind, MainFile)) return;
        var s = Open();
        Assert.Equal(300, s.GetInt("coins")); // from the backup
        Assert.Contains("damaged", s.LoadNote);
        s.SetInt("coins", 301);
        s.Flush();
        // Reading 301 with a new store shows that the save put an ordinary file back under the
        // real name.
        Assert.Equal(301, new FileSettingsStore(dir, new TextLogSink(new StringWriter())).GetInt("coins"));
    }
}
