using System.Buffers.Binary;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// Member names and short values repeat within a file and across files ("type", "amount", "2"): those of
/// up to 16 bytes are kept by their bytes and given again instead of a new string or node each time.
/// Scalar nodes cannot change, so one node can stand in many trees. Each kind has one entry per hash
/// slot, and a new text takes over its slot, so the tables never grow.
/// </summary>
sealed class JsonTexts
{
    const int MaxLength = 16, Size = 512;

    struct Entry
    {
        public ulong Low, High;
        public int LengthPlusOne; // 0 for a slot not used yet
        public string Text;
        public JsonNode Node;
    }

    readonly Entry[] names = new Entry[Size], strings = new Entry[Size], numbers = new Entry[Size];

    public string Name(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength) return Encoding.UTF8.GetString(utf8);
        ref Entry entry = ref Find(names, utf8, out bool found);
        if (!found) entry.Text = Encoding.UTF8.GetString(utf8);
        return entry.Text;
    }

    public JsonNode String(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength) return JsonNode.NewString(Encoding.UTF8.GetString(utf8));
        ref Entry entry = ref Find(strings, utf8, out bool found);
        if (!found) entry.Node = JsonNode.NewString(Encoding.UTF8.GetString(utf8));
        return entry.Node;
    }

    public JsonNode Number(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength) return JsonNode.NewNumber(Encoding.UTF8.GetString(utf8));
        ref Entry entry = ref Find(numbers, utf8, out bool found);
        if (!found) entry.Node = JsonNode.NewNumber(Encoding.UTF8.GetString(utf8));
        return entry.Node;
    }

    // the entry of these bytes (at most MaxLength), packed into two words; taken over when it held another
    static ref Entry Find(Entry[] table, ReadOnlySpan<byte> utf8, out bool found)
    {
        ulong low = 0, high = 0;
        int n = utf8.Length;
        if (n >= 8)
        {
            low = BinaryPrimitives.ReadUInt64LittleEndian(utf8);
            for (int i = n - 1; i >= 8; i--) high = high << 8 | utf8[i];
        }
        else for (int i = n - 1; i >= 0; i--) low = low << 8 | utf8[i];
        ulong hash = (low * 0x9E3779B97F4A7C15UL ^ high) * 0xC2B2AE3D27D4EB4FUL;
        ref Entry entry = ref table[(int)(hash >> 55)];
        found = entry.LengthPlusOne == n + 1 && entry.Low == low && entry.High == high;
        if (!found) (entry.Low, entry.High, entry.LengthPlusOne) = (low, high, n + 1);
        return ref entry;
    }
}
