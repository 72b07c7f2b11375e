/*
 * Checks the replay format and the shelf that stores replays in a folder. One level is played once
 * and shared; its bytes are damaged in memory for the parser, or its file is placed beside odd
 * things such as pipes, links and folders. Parsing and reading refuse with a ReplayFileException,
 * while the shelf's Write returns a problem text, or null when it succeeded. The folder is only a
 * path until a test or the shelf creates it.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Replay.ReplayKit;

namespace Reefshot.Tests.Replay;

/// <summary>The replay file: small, and every damaged, huge or edited one refused with one line, never a crash or a hang.</summary>
public sealed class ReplayFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    static readonly Lazy<ReplayFile> level = new(() => PlayUntilKept(LevelHost(45, StoreAtLevel(45)), new AutoPlayer(45)));

    [Fact]
    // the scripted player aims at fractions of a pixel every frame; a mouse moves in whole pixels and packs tighter
    public void ALevelOfMinutesIsAFewTensOfKilobytes()
    {
        var replay = level.Value;
        var bytes = replay.ToBytes();
        // 3600 frames make a minute at 60 frames a second.
        double minutes = replay.Frames / 3600.0;
        Assert.True(minutes > 0.5, $"{minutes:F1} minutes");
        // A run under a minute still gets the full 25,000 bytes; one of two minutes may take up to
        // 50,000.
        Assert.True(bytes.Length < 25_000 * Math.Max(1, minutes), $"{bytes.Length} bytes for {minutes:F1} minutes");
        var back = ReplayFile.FromBytes(bytes);
        // Writing the parsed replay again must give the same bytes, so nothing is lost or
        // reordered on the way.
        Assert.Equal(bytes, back.ToBytes());
    }

    public static TheoryData<string> Damages => new()
    {
        "empty", "not a replay", "truncated", "a byte flipped", "bytes added", "another format", "edited with its checksum made again",
        "a body that claims to be huge",
    };

    /// <summary>
    /// Returns a damaged copy of a good file. The offsets follow its layout: a format byte at 4,
    /// the packed length at 6, the unpacked length at 10, a SHA-256 of the packed body at 14, and
    /// the deflated body from 14 + 32 = 46. A change to that layout must be carried over here.
    /// </summary>
    static byte[] Damaged(string damage, byte[] good)
    {
        var bad = (byte[])good.Clone();
        switch (damage)
        {
            case "empty": return [];
            case "not a replay": return "{\"coins\":5}"u8.ToArray();
            case "truncated": return good[..(good.Length / 2)];
            // Ten bytes from the end lies inside the packed body, so the checksum no longer
            // matches.
            case "a byte flipped": bad[bad.Length - 10] ^= 0x40; return bad;
            case "bytes added": return [.. good, 1, 2, 3];
            case "another format": bad[4] = 9; return bad;
            // Only the claimed unpacked length changes, to 2,147,483,647; the packed body and its
            // checksum still agree.
            case "a body that claims to be huge": BitConverter.TryWriteBytes(bad.AsSpan(10), int.MaxValue); return bad;
            default:
                // the body unpacked, a count inside it made absurd, packed again with a fresh checksum
                var raw = new MemoryStream();
                using (var z = new DeflateStream(new MemoryStream(good, 46, good.Length - 46), CompressionMode.Decompress)) z.CopyTo(raw);
                var body = raw.ToArray();
                // body[0] is the length of the version text, so with five characters the count
                // takes bytes 6 to 9. Setting its lowest byte to 0xFF and its highest to 0x7F
                // makes it at least 0x7F0000FF, over two thousand million.
                body[body[0] + 1] = 0xFF; // the store's count, just after the version text
                body[body[0] + 4] = 0x7F;
                var packed = new MemoryStream();
                using (var z = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(body);
                var p = packed.ToArray();
                var file = new byte[46 + p.Length];
                good.AsSpan(0, 6).CopyTo(file);
                BitConverter.TryWriteBytes(file.AsSpan(6), p.Length);
                BitConverter.TryWriteBytes(file.AsSpan(10), body.Length);
                // With lengths and checksum correct again, the refusal has to come from reading
                // the body itself.
                SHA256.HashData(p).CopyTo(file, 14);
                p.CopyTo(file, 46);
                return file;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefusedWithOneLine(string damage)
    {
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.FromBytes(Damaged(damage, level.Value.ToBytes())));
        Assert.StartsWith("the replay cannot be played: ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    public static TheoryData<string> OddFiles => new() { "folder", "fifo", "link to /dev/zero", "too large", "missing" };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void OnlyARegularFileWithinTheCapIsOpened(string kind)
    {
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "odd.rsrp");
        // "missing" needs no case, since nothing is created at the path.
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo":
                if (OperatingSystem.IsWindows()) return;
                // Opening a pipe that has no writer can block for ever, so it has to be refused
                // before it is opened.
                using (var p = Process.Start("mkfifo", path)) p.WaitForExit();
                break;
            case "link to /dev/zero":
                if (!File.Exists("/dev/zero")) return;
                // A link to a device that never ends: reading it to the end would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "too large":
                // One byte over the cap, set by length alone without writing any content.
                using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(ReplayFile.MAX_FILE_BYTES + 1);
                break;
        }
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(path));
        Assert.StartsWith("the replay cannot be played: ", e.Message);
    }

    [Fact]
    public void TheShelfKeepsTheLastFewAndEachLevelsBestWithinItsCap()
    {
        var replay = level.Value;
        for (int i = 0; i < ReplayShelf.KEEP_LAST + 4; i++)
        {
            // Alters the shared replay, so no other test here may count on its level or recording
            // time. The times lie 60 seconds apart, which gives the runs a clear order.
            replay.SetFact(ReplayRecorder.RECORDED_AT, 1_800_000_000 + i * 60);
            // The oldest run is the only one on level 9. It falls outside the last KEEP_LAST and
            // survives only as that level's best, while the three oldest runs of level 4 are
            // dropped.
            replay.SetFact(ReplayRecorder.LEVEL, i == 0 ? 9 : 4);
            Assert.Null(ReplayShelf.Write(dir, replay));
        }
        var kept = ReplayShelf.List(dir);
        Assert.Equal(ReplayShelf.KEEP_LAST + 1, kept.Count); // the last ten, and level 9's only run
        Assert.Contains(kept, e => e.Level == 9);
        Assert.All(kept, e => Assert.Null(e.Problem));
        Assert.Equal(replay.Fact(ReplayRecorder.SECONDS), kept[0].Seconds);
    }

    public static TheoryData<string> OddThingsInTheFolder => new() { "folder", "fifo", "link", "damaged" };

    [Theory]
    [MemberData(nameof(OddThingsInTheFolder))]
    public void SomethingOddAmongTheReplaysIsNamedNeverOpenedNorRemoved(string kind)
    {
        Directory.CreateDirectory(dir);
        string odd = Path.Combine(dir, "odd" + ReplayShelf.EXTENSION);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(odd); break;
            case "fifo":
                if (OperatingSystem.IsWindows()) return;
                using (var p = Process.Start("mkfifo", odd)) p.WaitForExit();
                break;
            case "link": File.CreateSymbolicLink(odd, "/dev/zero"); break;
            default: File.WriteAllBytes(odd, [1, 2, 3]); break;
        }
        // The odd entry must not stop a good replay from being written and listed.
        Assert.Null(ReplayShelf.Write(dir, level.Value));
        var kept = ReplayShelf.List(dir);
        Assert.Contains(kept, e => e.Problem == null);
        // Only the pipe and the damaged file have to be listed with a problem; for the folder and
        // the link the test asks just that they are still there.
        if (kind is "fifo" or "damaged") Assert.Contains(kept, e => e.Problem != null && e.Path == odd);
        // LinkTarget looks at the link itself, so a link counts as present even where its target
        // does not exist.
        Assert.True(File.Exists(odd) || Directory.Exists(odd) || new FileInfo(odd).LinkTarget != null);
    }

    public static TheoryData<string> OddFolders => new() { "file", "link" };

    [Theory]
    [MemberData(nameof(OddFolders))]
    public void AReplaysFolderThatIsNotAFolderKeepsNothingAndSaysWhy(string kind)
    {
        Directory.CreateDirectory(dir);
        string folder = Path.Combine(dir, "replays");
        if (kind == "file") File.WriteAllText(folder, "mine");
        else File.CreateSymbolicLink(folder, Path.GetTempPath());
        var problem = ReplayShelf.Write(folder, level.Value);
        Assert.NotNull(problem);
        Assert.Contains(kind == "file" ? "is a file" : "is a link", problem);
        // Listing such a path gives an empty list and does not throw.
        Assert.Empty(ReplayShelf.List(folder));
        if (kind == "file") Assert.Equal("mine", File.ReadAllText(folder));
    }
}
