/*
 * Build reads the public fields, makes each table's bytes, then writes the header, the directory
 * and the padded tables in one pass. Set the fields before calling it; later damage is done on the
 * returned array, with RecordOf to find a table. The fields do not correct each other, which is
 * how a test can make one table contradict another.
 */
using System.Buffers.Binary;

namespace Reefshot.Tests;

/// <summary>
/// A small, valid TrueType file built in code: an empty glyph 0, a triangle for 'A' and a composite
/// made of the triangle for 'B'. Tests damage its parts one at a time.
/// </summary>
public sealed class TinyFont
{
    /// <summary>
    /// Glyph data and locations always describe three glyphs, whatever NumGlyphs says. With 30, a
    /// reader needs 31 locations but finds 4.
    /// </summary>
    public ushort NumGlyphs = 3, LongMetrics = 3, UnitsPerEm = 1000;
    public short Ascender = 800, Descender = -200;
    /// <summary>The glyph the composite 'B' is made of (2 makes it of itself).</summary>
    public ushort CompositePart = 1;
    /// <summary>The triangle's last point index (2 for its three points).</summary>
    public ushort TriangleLastPoint = 2;
    public bool WithGlyf = true;

    public byte[] Build()
    {
        var glyphs = new List<byte[]> { Array.Empty<byte>(), Triangle(), Composite() };
        var glyf = new List<byte>();
        var loca = new List<byte>();
        // Each offset is noted before its glyph is added, and one more closes the last glyph: 0,
        // 0, 29, 45. Equal neighbours mark glyph 0 as empty. The odd 29 needs the long format set
        // in Head, as the short one stores halved offsets.
        foreach (var g in glyphs) { loca.AddRange(U32((uint)glyf.Count)); glyf.AddRange(g); }
        loca.AddRange(U32((uint)glyf.Count));

        // Ordinal order gives the directory sorted by tag, as the format requires.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(),
            ["head"] = Head(),
            ["hhea"] = Hhea(),
            ["hmtx"] = Enumerable.Range(0, LongMetrics).SelectMany(_ => U16(600).Concat(U16(50))).Concat(
                Enumerable.Range(0, Math.Max(0, NumGlyphs - LongMetrics)).SelectMany(_ => U16(50))).ToArray(),
            ["maxp"] = U32(0x00005000).Concat(U16(NumGlyphs)).ToArray(),
            ["loca"] = loca.ToArray(),
        };
        if (WithGlyf) tables["glyf"] = glyf.ToArray();

        var file = new List<byte>();
        file.AddRange(U32(0x00010000));
        file.AddRange(U16((ushort)tables.Count));
        file.AddRange(new byte[6]);
        // Offsets count from the start of the file, so with 7 tables the first lies at 12 + 112 =
        // 124.
        int offset = 12 + 16 * tables.Count;
        var body = new List<byte>();
        foreach (var (tag, data) in tables)
        {
            file.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            file.AddRange(U32(0));
            file.AddRange(U32((uint)(offset + body.Count)));
            // The length leaves out the padding: 'glyf' is listed with 45 bytes but takes up 48,
            // so the next table starts on a multiple of four.
            file.AddRange(U32((uint)data.Length));
            body.AddRange(data);
            while (body.Count % 4 != 0) body.Add(0);
        }
        file.AddRange(body);
        return file.ToArray();
    }

    /// <summary>Where a table's directory record starts in the built file.</summary>
    public static int RecordOf(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new ArgumentException(tag);
    }

    /// <summary>
    /// Coordinates are stored as steps from the previous point, giving (0, 0), (250, 700) and (500,
    /// 0). A larger TriangleLastPoint promises points that the data does not hold.
    /// </summary>
    byte[] Triangle()
    {
        var g = new List<byte>();
        g.AddRange(U16(1)); g.AddRange(Box());
        g.AddRange(U16(TriangleLastPoint));           // one contour
        g.AddRange(U16(0));                           // no instructions
        g.AddRange(new byte[] { 0x01, 0x01, 0x01 });  // on-curve, two-byte x and y
        foreach (var v in new short[] { 0, 250, 250 }) g.AddRange(U16((ushort)v));
        foreach (var v in new short[] { 0, 700, -700 }) g.AddRange(U16((ushort)v));
        return g.ToArray();
    }

    byte[] Composite()
    {
        var g = new List<byte>();
        // A contour count of -1 marks a composite glyph.
        g.AddRange(U16(0xFFFF)); g.AddRange(Box());
        g.AddRange(U16(0x0002));                      // x and y offsets as bytes, last part
        g.AddRange(U16(CompositePart));
        g.AddRange(new byte[] { 0, 0 });
        return g.ToArray();
    }

    /// <summary>
    /// Fits the triangle, and the composite too, since its part is not shifted.
    /// </summary>
    static IEnumerable<byte> Box() => U16(0).Concat(U16(0)).Concat(U16(500)).Concat(U16(700));

    byte[] Head()
    {
        var h = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(0), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(h.AsSpan(18), UnitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(50), 1); // long locations
        return h;
    }

    byte[] Hhea()
    {
        var h = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(0), 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(4), Ascender);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(6), Descender);
        // The same field sets the number of full entries in 'hmtx', so the two tables agree.
        BinaryPrimitives.WriteUInt16BigEndian(h.AsSpan(34), LongMetrics);
        return h;
    }

    /// <summary>A Windows Unicode map, format 4: 'A'..'B' to glyphs 1..2, then the closing segment.</summary>
    static byte[] Cmap()
    {
        var sub = new List<byte>();
        // The length of 32 is counted by hand and must change with the segments.
        sub.AddRange(U16(4)); sub.AddRange(U16(32)); sub.AddRange(U16(0));
        sub.AddRange(U16(4)); sub.AddRange(U16(4)); sub.AddRange(U16(1)); sub.AddRange(U16(0)); // 2 segments
        sub.AddRange(U16('B')); sub.AddRange(U16(0xFFFF)); sub.AddRange(U16(0));
        sub.AddRange(U16('A')); sub.AddRange(U16(0xFFFF));
        // The delta is added modulo 65536: 1 - 65 = -64 turns 'A' (65) into 1 and 'B' into 2, and
        // 0xFFFF + 1 wraps to glyph 0.
        sub.AddRange(U16(unchecked((ushort)(1 - 'A')))); sub.AddRange(U16(1));
        sub.AddRange(U16(0)); sub.AddRange(U16(0));
        var cmap = new List<byte>();
        cmap.AddRange(U16(0)); cmap.AddRange(U16(1));
        // The subtable follows the 4-byte header and this one 8-byte record, hence 12.
        cmap.AddRange(U16(3)); cmap.AddRange(U16(1)); cmap.AddRange(U32(12));
        cmap.AddRange(sub);
        return cmap.ToArray();
    }

    /// <summary>
    /// Big-endian, as the format demands; only the low 16 bits are kept.
    /// </summary>
    static byte[] U16(int v) => new[] { (byte)(v >> 8), (byte)v };
    static byte[] U32(uint v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };
}
