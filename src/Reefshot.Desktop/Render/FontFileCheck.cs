/*
 * Decides whether a font file's structure holds together, answering null when it passes and
 * otherwise a phrase that can follow the font's name. Load reads the file and hands the bytes to
 * Problem, which finds where the font starts and which kind of glyphs it has, then runs a Reader
 * over it. Reader.Check goes from the table directory to the header tables, then the character
 * maps, then the glyphs; the later steps rely on the glyph count and units per em read earlier.
 * Any step stops the walk by throwing a Fault, which Problem catches and turns into the answer.
 */
using System.Buffers.Binary;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Reads a TrueType or OpenType file's structure before the native font loader sees it. That loader
/// trusts every offset and count in the file, so a truncated or damaged font reads past its buffer or
/// recurses without end and takes the process down. Checked here: the table directory, the tables the
/// loader reads (present and inside the file), the glyph count and metrics, the character maps it
/// looks glyphs up in, and for outline glyphs the location table and every glyph's own layout.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Larger than any font a game would use; refused rather than read into memory.</summary>
    public const long MAX_BYTES = 256L << 20;
    /// <summary>
    /// The first bounds the directory loop, the second how far GlyphDepth may recurse.
    /// </summary>
    const int MAX_TABLES = 1024, MAX_COMPONENT_DEPTH = 16;

    /// <summary>Reads the file and checks it: null and the bytes when it is fine, else what is wrong with it.</summary>
    public static string Load(string path, out byte[] data)
    {
        // Set first, so that the early returns below leave the caller without bytes.
        data = null;
        try
        {
            var info = new FileInfo(path);
            // FileInfo.Exists is false for a folder too, so the folder is asked about separately
            // to give a clearer message.
            if (!info.Exists) return Directory.Exists(path) ? "is a folder, not a font" : "was not found";
            if (info.Length == 0) return "is empty";
            // Tested before reading, so an oversized file is not loaded into memory.
            if (info.Length > MAX_BYTES) return $"is too large for a font ({info.Length >> 20} MB)";
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only input/output and access errors become text; others, such as a null path, reach
            // the caller.
            return $"could not be read ({e.Message})";
        }
        // Bytes are handed out only together with a null answer.
        string problem = Problem(data);
        if (problem != null) data = null;
        return problem;
    }

    /// <summary>Null when the loader can read <paramref name="font"/> safely, else the first fault found.</summary>
    public static string Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length == 0) return "is empty";
        // 12 bytes is the header in front of the table records.
        if (font.Length < 12) return "is not a TrueType or OpenType font (too short)";
        uint tag = U32(font, 0);
        int start = 0;
        if (tag == Tag("ttcf"))
        {
            // a collection: the loader reads its first font, whose tables are placed from the file's start
            if (font.Length < 16) return Damaged("the collection header is cut short");
            // Held as a long so that adding 12 cannot wrap: in a 100 byte file, a first font at 90
            // would need 102 bytes and is refused. Passing the test also means the value fits an
            // int.
            long first = U32(font, 12);
            if (first + 12 > font.Length) return Damaged("the collection's first font lies past the end of the file");
            start = (int)first;
            tag = U32(font, start);
        }
        // These two tags mark fonts with 'glyf' outlines, while 'OTTO' marks CFF glyphs. The flag
        // selects the required tables and whether glyphs are walked.
        bool outlines = tag == 0x00010000 || tag == Tag("true");
        if (!outlines && tag != Tag("OTTO")) return "is not a TrueType or OpenType font";
        try { return new Reader(font, start, outlines).Check(); }
        catch (Fault f) { return Damaged(f.Message); }
    }

    static string Damaged(string why) => $"is damaged ({why})";

    /// <summary>
    /// Packs four characters into the big-endian number the file stores: "head" becomes 0x68656164.
    /// </summary>
    static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);
    /// <summary>
    /// Has no range test of its own beyond the slice's exception, so Problem compares lengths
    /// before each call. Reader has a version that throws a Fault instead.
    /// </summary>
    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));

    /// <summary>
    /// Carries the reason up through the nested checks; Problem adds the "is damaged" wording.
    /// </summary>
    sealed class Fault(string message) : Exception(message);

    /// <summary>
    /// A ref struct because it holds a span over the font's bytes. numGlyphs and unitsPerEm stay
    /// zero until Check has read them.
    /// </summary>
    ref struct Reader
    {
        readonly ReadOnlySpan<byte> data;
        readonly int start;
        readonly bool outlines;
        int numGlyphs, unitsPerEm;

        public Reader(ReadOnlySpan<byte> data, int start, bool outlines)
        {
            this.data = data;
            this.start = start;
            this.outlines = outlines;
            numGlyphs = 0;
            unitsPerEm = 0;
        }

        /// <summary>
        /// Reads outside the file end as a Fault rather than a range exception, so Problem can
        /// report them. The limit here is the file's end; staying inside a table is up to each
        /// caller.
        /// </summary>
        ushort U16(int at) => at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2)) : throw new Fault("a value lies past the end of the file");
        uint U32(int at) => at >= 0 && at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4)) : throw new Fault("a value lies past the end of the file");

        public string Check()
        {
            int tables = U16(start + 4);
            if (tables == 0 || tables > MAX_TABLES) throw new Fault($"{tables} tables");
            // Each record takes 16 bytes after the 12 byte header, so 10 tables need 172 bytes
            // from the font's start.
            if (start + 12 + 16L * tables > data.Length) throw new Fault("the table directory runs past the end of the file");
            // Indexed like Names. Cleared so that a length of zero means the table was not found,
            // or is empty.
            Span<(int Offset, int Length)> found = stackalloc (int, int)[Names.Length];
            found.Clear();
            for (int i = 0; i < tables; i++)
            {
                int rec = start + 12 + 16 * i;
                uint tag = U32(rec);
                // Both are unsigned 32-bit values, so their sum is taken as a long, where it
                // cannot wrap.
                long offset = U32(rec + 8), length = U32(rec + 12);
                int which = Array.IndexOf(Tags, tag);
                // Tables not listed in Names are passed over without a check of their range.
                if (which < 0) continue;
                if (offset + length > data.Length) throw new Fault($"the '{Names[which].Trim()}' table runs past the end of the file");
                found[which] = ((int)offset, (int)length);
            }
            foreach (int need in outlines ? TrueTypeNeeds : CffNeeds)
                if (found[need].Length == 0) throw new Fault($"no '{Names[need].Trim()}' table");

            var head = found[HEAD];
            if (head.Length < 54) throw new Fault("the 'head' table is cut short");
            if (U32(head.Offset + 12) != 0x5F0F3CF5) throw new Fault("the 'head' table's magic number is wrong");
            // Only kept here; CheckGlyphs refuses values other than 0 and 1.
            int locFormat = (short)U16(head.Offset + 50);
            unitsPerEm = U16(head.Offset + 18);
            // A zero or extreme value would upset the line height and glyph box limits, which are
            // multiples of it.
            if (unitsPerEm < 16 || unitsPerEm > 16384) throw new Fault($"{unitsPerEm} units per em");

            var maxp = found[MAXP];
            if (maxp.Length < 6) throw new Fault("the 'maxp' table is cut short");
            numGlyphs = U16(maxp.Offset + 4);
            if (numGlyphs == 0) throw new Fault("no glyphs");

            var hhea = found[HHEA];
            if (hhea.Length < 36) throw new Fault("the 'hhea' table is cut short");
            // the loader scales glyphs by the line height: a tiny one would make every glyph's bitmap huge
            int lineHeight = (short)U16(hhea.Offset + 4) - (short)U16(hhea.Offset + 6);
            // The descent is normally negative, so subtracting it adds its depth: 800 and -200
            // give 1000. With 1000 units per em, anything from 500 to 8000 passes.
            if (lineHeight < unitsPerEm / 2 || lineHeight > unitsPerEm * 8) throw new Fault($"a line height of {lineHeight} for {unitsPerEm} units per em");
            int longMetrics = U16(hhea.Offset + 34);
            if (longMetrics == 0 || longMetrics > numGlyphs) throw new Fault($"{longMetrics} horizontal metrics for {numGlyphs} glyphs");
            // The first longMetrics glyphs take 4 bytes each and the rest 2: 3 metrics for 10
            // glyphs need 12 + 14 = 26 bytes.
            if (found[HMTX].Length < 4L * longMetrics + 2L * (numGlyphs - longMetrics)) throw new Fault("the 'hmtx' table is shorter than its glyphs need");

            CheckCmap(found[CMAP]);
            // Comes last because it needs numGlyphs and unitsPerEm. CFF fonts have no location
            // table to walk.
            if (outlines) CheckGlyphs(found[LOCA], found[GLYF], locFormat);
            return null;
        }

        /// <summary>
        /// Visits every map in the directory, whichever platform it is for. Records are 8 bytes,
        /// with the map's offset in the last 4, counted from the start of the 'cmap' table.
        /// </summary>
        void CheckCmap((int Offset, int Length) cmap)
        {
            int end = cmap.Offset + cmap.Length;
            int count = U16(cmap.Offset + 2);
            if (cmap.Offset + 4 + 8L * count > end) throw new Fault("the 'cmap' table's directory runs past its end");
            for (int i = 0; i < count; i++)
            {
                long sub = cmap.Offset + (long)U32(cmap.Offset + 4 + 8 * i + 4);
                // Room for 4 bytes lets the format be read; the rest of the map is measured once
                // the format is known.
                if (sub + 4 > end) throw new Fault("a character map lies outside the 'cmap' table");
                CheckCharacterMap((int)sub, end);
            }
        }

        void CheckCharacterMap(int at, int end)
        {
            switch (U16(at))
            {
                case 0:
                    // A 6 byte header and one glyph byte for each of 256 characters.
                    if (at + 262 > end) throw new Fault("a character map is cut short");
                    break;
                case 4:
                    {
                        // The file stores twice the segment count, which is also the byte length
                        // of each array below; an odd value cannot be right.
                        int segX2 = U16(at + 6);
                        if (segX2 == 0 || (segX2 & 1) == 1) throw new Fault("a character map has a bad segment count");
                        // the loader's binary search steps by these: they must keep it among the segments
                        int searchRange = U16(at + 8) >> 1, selector = U16(at + 10), rangeShift = U16(at + 12) >> 1;
                        // With 39 segments the halved fields are 32 and 7, which add up to exactly
                        // 39 and pass.
                        if (selector > 16 || searchRange + rangeShift > segX2 >> 1) throw new Fault("a character map's search fields run past its segments");
                        // Four arrays of equal length, with 2 unused bytes after the first. For
                        // two segments they start at 14, 20, 24 and 28 bytes into the map.
                        int ends = at + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
                        if (ranges + segX2 > end) throw new Fault("a character map's segments run past the 'cmap' table");
                        for (int s = 0; s < segX2; s += 2)
                        {
                            // A non-zero range is a byte distance from its own slot to the first
                            // character's glyph id. For characters 65 to 90 and a range of 8, the
                            // last id starts 58 bytes past the slot and ends at 60.
                            int last = U16(ends + s), first = U16(starts + s), range = U16(ranges + s);
                            if (first > last) continue; // never matched
                            // glyph ids read through a range offset must stay inside the table
                            if (range != 0 && ranges + s + range + 2L * (last - first) + 2 > end)
                                throw new Fault("a character map points past the 'cmap' table");
                        }
                        break;
                    }
                case 6:
                    // A 10 byte header, then 2 bytes for each character counted at offset 8.
                    if (at + 10 + 2L * U16(at + 8) > end) throw new Fault("a character map is cut short");
                    break;
                case 12:
                case 13:
                    // The first test keeps the group count itself inside the table before it is
                    // used. Groups are 12 bytes each, multiplied as a long because the count has
                    // 32 bits.
                    if (at + 16 > end || at + 16 + 12L * U32(at + 12) > end) throw new Fault("a character map's groups run past the 'cmap' table");
                    break;
                // other formats are not read by the loader
            }
        }

        void CheckGlyphs((int Offset, int Length) loca, (int Offset, int Length) glyf, int locFormat)
        {
            if (locFormat is not (0 or 1)) throw new Fault($"unknown glyph location format {locFormat}");
            int entry = locFormat == 0 ? 2 : 4;
            // One entry more than there are glyphs, since a glyph ends where the next begins: 100
            // glyphs in the short format need 202 bytes.
            if ((numGlyphs + 1L) * entry > loca.Length) throw new Fault("the 'loca' table is shorter than the glyph count");
            var depth = new sbyte[numGlyphs]; // 0 unknown, -1 being checked, n: the glyph's component depth
            // Starts from every glyph, so those that no character maps to are checked as well.
            for (int g = 0; g < numGlyphs; g++) GlyphDepth(g, 0, loca.Offset, entry, glyf, depth);
        }

        /// <summary>
        /// The short format stores half the offset, so a stored 50 means byte 100.
        /// </summary>
        long Location(int locaOffset, int entry, int glyph) =>
            entry == 2 ? U16(locaOffset + 2 * glyph) * 2L : U32(locaOffset + 4 * glyph);

        /// <summary>
        /// Checks one glyph and, through CheckCompositeGlyph, the parts it is made of. Gives 1 for
        /// an empty or simple glyph and one more than the deepest part for a composite; the result
        /// is kept in depth, so a part shared by many glyphs is walked once.
        /// </summary>
        int GlyphDepth(int glyph, int level, int locaOffset, int entry, (int Offset, int Length) glyf, sbyte[] depth)
        {
            if (depth[glyph] > 0) return depth[glyph];
            // The mark is present only while the glyph's own parts are being walked, so meeting it
            // means a loop, such as 5 using 7 and 7 using 5.
            if (depth[glyph] < 0) throw new Fault($"glyph {glyph} is made of itself");
            // Level counts the calls below the glyph the walk began with, which bounds the stack.
            if (level > MAX_COMPONENT_DEPTH) throw new Fault($"glyph {glyph} nests its parts too deep");
            long from = Location(locaOffset, entry, glyph), to = Location(locaOffset, entry, glyph + 1);
            if (from > to || to > glyf.Length) throw new Fault($"glyph {glyph} lies outside the 'glyf' table");
            int at = glyf.Offset + (int)from, end = glyf.Offset + (int)to;
            int result = 1;
            // Equal offsets mean a glyph without an outline, such as a space, and need no further
            // check.
            if (to - from > 0)
            {
                if (to - from < 10) throw new Fault($"glyph {glyph} is cut short");
                // Negative marks a composite glyph; zero or more is the number of contours.
                short contours = (short)U16(at);
                // the box sizes the glyph's bitmap
                int xMin = (short)U16(at + 2), yMin = (short)U16(at + 4), xMax = (short)U16(at + 6), yMax = (short)U16(at + 8);
                // Eight ems from the origin in any direction: 8000 units when the em is 1000.
                int limit = 8 * unitsPerEm;
                if (xMin > xMax || yMin > yMax || Math.Max(Math.Max(-xMin, xMax), Math.Max(-yMin, yMax)) > limit)
                    throw new Fault($"glyph {glyph} has a box of {xMin},{yMin} to {xMax},{yMax}");
                if (contours >= 0) CheckSimpleGlyph(glyph, at, end, contours);
                else
                {
                    // Must be set before going down into the parts, or a loop would not be
                    // noticed.
                    depth[glyph] = -1;
                    result = 1 + CheckCompositeGlyph(glyph, level, at, end, locaOffset, entry, glyf, depth);
                }
            }
            depth[glyph] = (sbyte)result;
            return result;
        }

        void CheckSimpleGlyph(int glyph, int at, int end, int contours)
        {
            int p = at + 10;
            if (p + 2L * contours + 2 > end) throw new Fault($"glyph {glyph} is cut short");
            int points = 0;
            for (int c = 0; c < contours; c++)
            {
                // Each contour stores the index of its last point, so one more is the running
                // point count: ends of 3 and 7 make 8 points.
                int last = U16(p + 2 * c) + 1;
                if (last < points) throw new Fault($"glyph {glyph}'s contours run backwards");
                points = last;
            }
            p += 2 * contours;
            // Skips the length field and the instructions. A length that leads past the glyph is
            // caught by the tests below, even when there are no points.
            p += 2 + U16(p); // instructions
            long xBytes = 0, yBytes = 0;
            for (int n = 0; n < points;)
            {
                if (p >= end) throw new Fault($"glyph {glyph}'s points run past its end");
                int flags = data[p++], repeat = 1;
                if ((flags & 8) != 0)
                {
                    if (p >= end) throw new Fault($"glyph {glyph}'s points run past its end");
                    repeat += data[p++];
                }
                // A repeat may reach beyond the last point; the surplus takes no coordinate bytes
                // and must not be counted.
                repeat = Math.Min(repeat, points - n);
                // Flag 2 means a one-byte x. Without it, flag 16 means x is unchanged and takes no
                // bytes, and otherwise x takes two. The next line does the same for y with flags 4
                // and 32.
                xBytes += repeat * ((flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2);
                yBytes += repeat * ((flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2);
                n += repeat;
            }
            // Coordinates are not read, only their total size is compared with the room left.
            if (p + xBytes + yBytes > end) throw new Fault($"glyph {glyph}'s points run past its end");
        }

        /// <summary>
        /// Walks the list of parts and returns the depth of the deepest. Every turn moves p on by
        /// at least 6 bytes, so the list ends at the glyph's end at the latest, even if the
        /// continue flag stays set.
        /// </summary>
        int CheckCompositeGlyph(int glyph, int level, int at, int end, int locaOffset, int entry, (int Offset, int Length) glyf, sbyte[] depth)
        {
            int p = at + 10, deepest = 0;
            int flags;
            do
            {
                if (p + 4 > end) throw new Fault($"glyph {glyph}'s parts run past its end");
                flags = U16(p);
                int part = U16(p + 2);
                // Keeps the index within both the depth array and the location table.
                if (part >= numGlyphs) throw new Fault($"glyph {glyph} uses glyph {part}, past the glyph count");
                // Flag 1 makes the two placement arguments 16-bit, 4 bytes together instead of 2.
                // The line after adds the transform: 2 bytes for one scale, 4 for two, 8 for a
                // full matrix. Flags 0x21 thus mean an 8 byte part with another following.
                p += 4 + ((flags & 1) != 0 ? 4 : 2);
                p += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
                if (p > end) throw new Fault($"glyph {glyph}'s parts run past its end");
                deepest = Math.Max(deepest, GlyphDepth(part, level + 1, locaOffset, entry, glyf, depth));
            } while ((flags & 0x20) != 0);
            return deepest;
        }
    }

    /// <summary>
    /// The order is shared with Tags, the index constants below and the found array in Check, so
    /// all must change together. Tags have four characters, hence the space in "CFF ", which
    /// messages trim.
    /// </summary>
    static readonly string[] Names = { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf", "CFF " };
    /// <summary>
    /// Must stay below Names, because static fields are initialised in the order they are written.
    /// </summary>
    static readonly uint[] Tags = Array.ConvertAll(Names, Tag);
    const int CMAP = 0, HEAD = 1, HHEA = 2, HMTX = 3, MAXP = 4, LOCA = 5, GLYF = 6, CFF = 7;
    /// <summary>
    /// Tables that must be present and not empty, for each kind of font.
    /// </summary>
    static readonly int[] TrueTypeNeeds = { CMAP, HEAD, HHEA, HMTX, MAXP, LOCA, GLYF };
    static readonly int[] CffNeeds = { CMAP, HEAD, HHEA, HMTX, MAXP, CFF };
}
