/*
 * Feeds FontFileCheck good, damaged and missing fonts: Problem returns null for a usable font or a
 * message saying what is wrong, and Load does the same for a path and hands out the bytes.
 * TinyFont builds a small font in memory from settable fields, and the Poke helpers overwrite
 * single values in the built bytes for further damage. The shipped font and a temporary folder
 * cover reading from disk.
 */
using System.Buffers.Binary;
using Xunit;
using Reefshot.Desktop.Render;

namespace Reefshot.Tests;

public class FontFileCheckTests
{
    [Fact]
    public void TheTinyFontPasses() => Assert.Null(FontFileCheck.Problem(new TinyFont().Build()));

    [Fact]
    public void TheShippedFontSitsBesideTheGameWithItsLicenceAndPasses()
    {
        Assert.Null(FontFileCheck.Load(FontSet.ShippedFont, out var bytes));
        Assert.NotNull(bytes);
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(Path.GetDirectoryName(FontSet.ShippedFont), "OFL.txt")));
    }

    /// <summary>
    /// Each key is a fragment of the expected message, and each function builds its own bytes, so a
    /// poke cannot touch another case. Damage should leave the rest of the font sound, or a
    /// different message may come back. Poke offsets count from the start of the table: in 'head'
    /// the magic number is at byte 12, and in 'cmap' the first subtable offset is at byte 8, after
    /// a 4-byte header and two 2-byte ids.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Damage => new()
    {
        { "is empty", () => Array.Empty<byte>() },
        { "is not a TrueType or OpenType font", () => "<html>not a font</html>"u8.ToArray() },
        { "table directory runs past", () => new TinyFont().Build()[..40] },
        { "runs past the end of the file", () => { var f = new TinyFont().Build(); return f[..(f.Length - 8)]; } },
        { "no 'glyf' table", () => new TinyFont { WithGlyf = false }.Build() },
        { "no glyphs", () => new TinyFont { NumGlyphs = 0, LongMetrics = 1 }.Build() },
        { "horizontal metrics", () => new TinyFont { LongMetrics = 0 }.Build() },
        { "line height", () => new TinyFont { Ascender = 1, Descender = 0 }.Build() },
        { "units per em", () => new TinyFont { UnitsPerEm = 1 }.Build() },
        { "made of itself", () => new TinyFont { CompositePart = 2 }.Build() },
        { "past the glyph count", () => new TinyFont { CompositePart = 40 }.Build() },
        { "points run past its end", () => new TinyFont { TriangleLastPoint = 60000 }.Build() },
        { "'loca' table is shorter", () => new TinyFont { NumGlyphs = 30, LongMetrics = 30 }.Build() },
        { "magic number", () => { var f = new TinyFont().Build(); Poke32(f, "head", 12, 0xDEADBEEF); return f; } },
        { "search fields", () => { var f = new TinyFont().Build(); Poke16(f, "cmap", 12 + 12, 0xFFF0); return f; } },
        { "points past the 'cmap' table", () => { var f = new TinyFont().Build(); Poke16(f, "cmap", 12 + 14 + 12 + 4, 0x4000); return f; } },
        { "lies outside the 'cmap' table", () => { var f = new TinyFont().Build(); Poke32(f, "cmap", 8, 0x10000); return f; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFontIsNamedForWhatIsWrong(string problem, Func<byte[]> font)
    {
        string found = FontFileCheck.Problem(font());
        Assert.NotNull(found);
        Assert.Contains(problem, found);
    }

    [Fact]
    public void RandomDamageIsReportedNeverThrown()
    {
        var good = new TinyFont().Build();
        // The fixed seed repeats the same damage on each run, so a failure can be replayed.
        var random = new Random(11);
        int refused = 0;
        for (int n = 0; n < 2000; n++)
        {
            // Every fourth copy, 500 in all, is cut to a random shorter length, possibly 0; the
            // other 1500 are clones with 1 to 11 random overwrites.
            var bad = n % 4 == 0 ? good[..random.Next(good.Length)] : (byte[])good.Clone();
            if (n % 4 != 0)
                for (int k = random.Next(1, 12); k > 0; k--) bad[random.Next(bad.Length)] = (byte)random.Next(256);
            if (FontFileCheck.Problem(bad) != null) refused++;
        }
        // An overwrite may do no harm or write the value already there, so only more than half
        // must be refused.
        Assert.True(refused > 1000, $"only {refused} of 2000 damaged copies were refused");
    }

    [Fact]
    public void AFileIsNotFoundEmptyOrAFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string empty = Path.Combine(dir, "empty.ttf"), good = Path.Combine(dir, "good.ttf");
            File.WriteAllBytes(empty, Array.Empty<byte>());
            File.WriteAllBytes(good, new TinyFont().Build());
            Assert.Equal("was not found", FontFileCheck.Load(Path.Combine(dir, "none.ttf"), out _));
            Assert.Equal("is empty", FontFileCheck.Load(empty, out var none));
            Assert.Null(none);
            Assert.Equal("is a folder, not a font", FontFileCheck.Load(dir, out _));
            Assert.Null(FontFileCheck.Load(good, out var bytes));
            Assert.Equal(new TinyFont().Build(), bytes);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// A directory record holds tag, checksum, offset and length, four bytes each, so the offset is
    /// 8 bytes in.
    /// </summary>
    static int TableOffset(byte[] f, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(TinyFont.RecordOf(f, tag) + 8));
    static void Poke16(byte[] f, string tag, int at, ushort v) => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(TableOffset(f, tag) + at), v);
    static void Poke32(byte[] f, string tag, int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(TableOffset(f, tag) + at), v);
}
