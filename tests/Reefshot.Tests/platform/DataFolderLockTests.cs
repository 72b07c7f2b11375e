/*
 * Tries DataFolderLock.Acquire on a temporary folder whose lock path is taken by something odd,
 * holds an empty leftover file, or lies on a full disk. Make or FullDisk sets the scene first;
 * where the system cannot build it they return false and the test ends early, having checked
 * nothing. A mount or an open socket is remembered in a field so that Dispose can undo it. xUnit
 * builds a new instance for each case, so cases never share a folder. One test starts two whole
 * game processes instead of calling the lock itself.
 */
using System.Diagnostics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// The data folder's lock when something other than its own plain file stands in its place, and on a
/// full disk. Root opens any file whatever its owner, so "another user's file" is played by an immutable
/// file (which root cannot open for writing either) or, when not root, by a file without permissions.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-lock-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lies beside the data folder and not in it, so a write that followed a link out of the folder
    /// would show here. Deleting dir does not remove it, hence its own line in Dispose.
    /// </summary>
    readonly string outside = Path.Combine(Path.GetTempPath(), "reefshot-lock-outside-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter log = new();
    string LockPath => Path.Combine(dir, DataFolderLock.FileName);
    /// <summary>
    /// Stays null until a mount has succeeded, which is how Dispose knows whether there is anything
    /// to unmount.
    /// </summary>
    string mounted;
    System.Net.Sockets.Socket socket;

    public DataFolderLockTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // Unmounting comes first because a folder that is still a mount point cannot be deleted.
        if (mounted != null) Shell("umount", mounted);
        socket?.Dispose();
        // Takes back the immutable flag and the missing permissions before the delete. Links are
        // left out because both calls would act on the link's target. 0x180 is octal 600: read and
        // write for the owner.
        if (!OperatingSystem.IsWindows() && File.Exists(LockPath) && new FileInfo(LockPath).LinkTarget == null) { Shell("chattr", $"-i \"{LockPath}\""); File.SetUnixFileMode(LockPath, (UnixFileMode)0x180); }
        Directory.Delete(dir, recursive: true);
        if (File.Exists(outside)) File.Delete(outside);
    }

    /// <summary>
    /// True only for exit code 0. A program that is not installed makes Process.Start throw
    /// Win32Exception, which also counts as false, so callers treat "absent" and "refused" alike.
    /// </summary>
    static bool Shell(string command, string arguments)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>Puts <paramref name="kind"/> where the lock file goes; false where this system cannot make it.</summary>
    bool Make(string kind)
    {
        if (OperatingSystem.IsWindows()) return false;
        switch (kind)
        {
            // The inner folder makes the one at the lock path non-empty, so a plain, non-recursive
            // delete could not clear it away.
            case "folder": Directory.CreateDirectory(Path.Combine(LockPath, "inside")); return true;
            case "fifo": return Shell("mkfifo", $"\"{LockPath}\"");
            case "socket":
                socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                // Binding is what creates the socket file. The socket stays open in its field
                // until Dispose.
                socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(LockPath));
                return true;
            // Making a device node needs root, so for other users this case is skipped.
            case "device": return Environment.UserName == "root" && Shell("mknod", $"\"{LockPath}\" c 1 3");
            // Even the parent folder of the target is absent, and the test later checks that the
            // target was not created.
            case "dangling link": File.CreateSymbolicLink(LockPath, Path.Combine(outside, "nowhere")); return true;
            case "looping link": File.CreateSymbolicLink(LockPath, LockPath); return true;
            case "link to a file outside":
                File.WriteAllText(outside, "someone else's text");
                File.CreateSymbolicLink(LockPath, outside);
                return true;
            case "link to the settings":
                File.WriteAllText(Path.Combine(dir, FileSettingsStore.FileName), "{\"int\":{\"coins\":777}}");
                // The target is relative, so it resolves against the link's own folder and lands
                // on the settings file just written.
                File.CreateSymbolicLink(LockPath, FileSettingsStore.FileName);
                return true;
            default: // another user's file
                File.WriteAllText(LockPath, "4242\n");
                // The immutable flag needs support from the file system; where chattr fails, the
                // false returned here skips the case.
                if (Environment.UserName == "root") return Shell("chattr", $"+i \"{LockPath}\"");
                File.SetUnixFileMode(LockPath, UnixFileMode.None);
                return true;
        }
    }

    /// <summary>
    /// Each kind has its own reason in the message, while the lock's path and the advice to start
    /// again are common to them all. The message must not speak of a running copy, since none
    /// exists here.
    /// </summary>
    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("another user's file", "another user")]
    [InlineData("fifo", "not a plain file")]
    [InlineData("socket", "not a plain file")]
    [InlineData("device", "not a plain file")]
    [InlineData("dangling link", "is a link")]
    [InlineData("looping link", "is a link")]
    [InlineData("link to a file outside", "is a link")]
    [InlineData("link to the settings", "is a link")]
    public void ALockThatCannotBeTakenRefusesSayingWhyAndNeverWritesThroughIt(string kind, string why)
    {
        if (!Make(kind)) return;
        string settings = Path.Combine(dir, FileSettingsStore.FileName);
        // Null when there are no settings yet, so the comparison after Acquire also catches a
        // settings file that was created by it.
        string before = File.Exists(settings) ? File.ReadAllText(settings) : null;

        var e = Assert.Throws<DataFolderLockException>(() => DataFolderLock.Acquire(dir));
        Assert.Contains(why, e.Message);
        Assert.Contains(LockPath, e.Message);
        Assert.Contains("start again", e.Message);
        Assert.DoesNotContain("already running", e.Message);
        // what the link leads to keeps its text; a dangling link stays dangling
        if (File.Exists(outside)) Assert.Equal("someone else's text", File.ReadAllText(outside));
        Assert.Equal(before, File.Exists(settings) ? File.ReadAllText(settings) : null);
        Assert.False(File.Exists(Path.Combine(outside, "nowhere")));
    }

    /// <summary>
    /// Goes through the real program: each copy must exit with code 2, explain itself on the error
    /// stream and print nothing on standard output, leaving the settings text as it was.
    /// </summary>
    [Theory]
    [Trait(Tier.NAME, Tier.WINDOW)]
    [InlineData("folder", "is a folder")]
    [InlineData("another user's file", "another user")]
    public void TwoCopiesOnAFolderWhoseLockCannotBeTakenBothRefuseAndNoSessionIsLost(string kind, string why)
    {
        string settings = Path.Combine(dir, FileSettingsStore.FileName);
        File.WriteAllText(settings, "{\"int\":{\"coins\":4321}}");
        if (!Make(kind)) return;
        // ToArray starts both tasks at once. Without it the lazy query would start the second copy
        // only after the first one's result had been awaited, and the two would never overlap.
        var copies = Enumerable.Range(0, 2)
            .Select(_ => Task.Run(() => GameProcess.Run($"--headless --frames 600 --data-dir \"{dir}\""))).ToArray();
        foreach (var (code, output, error) in copies.Select(c => c.Result))
        {
            Assert.Equal(2, code);
            Assert.Contains(why, error);
            Assert.Contains("start again", error);
            Assert.Equal("", output.Trim());
        }
        Assert.Equal("{\"int\":{\"coins\":4321}}", File.ReadAllText(settings));
        // A leftover temporary file would mean that a save had been started.
        Assert.False(File.Exists(SafeFile.TemporaryOf(settings)));
    }

    [Fact]
    public void AnEmptyLockFileLeftBehindIsTakenAsAnyOther()
    {
        File.WriteAllText(LockPath, "");
        using var held = DataFolderLock.Acquire(dir);
        Assert.NotNull(held);
        // Compares lengths only: process id 4242 and its newline make 5 bytes.
        Assert.Equal($"{Environment.ProcessId}\n".Length, new FileInfo(LockPath).Length);
        // The second attempt comes from the same process and is refused too, so holding the lock
        // does not let its owner take it again.
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(dir));
    }

    /// <summary>A small memory disk at the data folder, filled to the last byte (or the last file).</summary>
    bool FullDisk(string what)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        // With two inodes, the root folder takes one and the filler the other, so the lock file
        // cannot be created. Without that limit it can be created, but no block is left for its
        // text.
        string options = what == "no room for a new file" ? "size=64k,nr_inodes=2" : "size=64k";
        if (!Shell("mount", $"-t tmpfs -o {options} tmpfs \"{dir}\"")) return false;
        // Set before the filling starts, so the disk is unmounted even if a later step throws.
        mounted = dir;
        try
        {
            // The endless loop ends by the IOException of the first write that no longer fits.
            using var fill = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
            while (true) fill.Write(new byte[4096]);
        }
        catch (IOException) { }
        // Uses up whatever inodes are left; the first file that cannot be made ends the loop.
        if (what == "no room for a new file")
            try { for (int i = 0; i < 8; i++) File.WriteAllText(Path.Combine(dir, "f" + i), ""); }
            catch (IOException) { }
        return true;
    }

    [Theory]
    [InlineData("no room for the process id")]
    [InlineData("no room for a new file")]
    public void OnAFullDiskTheStartSaysSoAndRunsWithoutSaving(string what)
    {
        if (!FullDisk(what)) return;
        // The result may be null when no lock could be held; using accepts null and then disposes
        // nothing.
        using var held = DataFolderLock.Acquire(dir, new TextLogSink(log));
        Assert.Contains("disk", log.ToString());
        Assert.Contains("full", log.ToString());
        Assert.Contains("not be saved", log.ToString());
        if (held != null) Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(dir)); // a real second copy is still told
    }
}
