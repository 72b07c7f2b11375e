using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Reefshot.Platform;

/// <summary>Text that is not JSON; says where the reading stopped.</summary>
public sealed class JsonFormatException : FormatException
{
    public int Line { get; }
    public int Column { get; }

    public JsonFormatException(string message, int line, int column)
        : base($"JSON: {message} at line {line}, column {column}")
    {
        Line = line;
        Column = column;
    }
}

/// <summary>
/// Reads standard JSON, as text or as the UTF-8 bytes of a file, into a <see cref="JsonNode"/> tree with
/// System.Text.Json's reader. Anything else (garbage, a cut-off text, comments, trailing commas, nesting
/// deeper than <see cref="MaxDepth"/>) raises <see cref="JsonFormatException"/>, never another exception.
/// A leading byte-order mark is skipped; a member named twice keeps its first place and its last value;
/// bytes that are not UTF-8 and escaped halves of a character read as U+FFFD, as a text decoder reads them.
/// A reader keeps its scratch between reads, so a read allocates little beyond the tree itself; it serves
/// one read at a time (<see cref="JsonScratch"/> hands readers out).
/// </summary>
internal sealed class JsonReader
{
    public const int MaxDepth = 256;

    static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        // one more than ours, so our own check names the fault before the library's does
        MaxDepth = MaxDepth + 1,
    };

    readonly JsonTexts texts = new();
    // the members of the containers still open, each container's from where it started
    JsonNode.Member[] members = new JsonNode.Member[64];
    readonly int[] starts = new int[MaxDepth + 1];
    readonly string?[] names = new string?[MaxDepth + 1];
    char[] chars = new char[256];
    byte[] bytes = new byte[4096];
    const int KeptBytes = 1 << 20;

    public JsonNode Read(string? text)
    {
        if (text == null) throw new JsonFormatException("no text", 1, 1);
        int start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        return Parse(Utf8Of(text.AsSpan(start)));
    }

    /// <summary>Reads JSON from its UTF-8 bytes, as a file holds them, without making a text of them first.</summary>
    public JsonNode ReadUtf8(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        return Parse(utf8);
    }

    // a text's UTF-8 bytes in a buffer kept for the next text; one far bigger than the game's files is not kept
    ReadOnlySpan<byte> Utf8Of(ReadOnlySpan<char> text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[] buffer = most <= bytes.Length ? bytes : new byte[most];
        if (most <= KeptBytes) bytes = buffer;
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }

    JsonNode Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, isFinalBlock: true, new JsonReaderState(Options));
        try
        {
            if (!reader.Read()) throw Fail("no value", utf8, reader.BytesConsumed);
            var root = ReadTree(ref reader, utf8);
            if (reader.Read()) throw Fail("unexpected text after the value", utf8, reader.TokenStartIndex);
            return root;
        }
        catch (JsonException e)
        {
            throw new JsonFormatException(Describe(e), (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1);
        }
    }

    // iterative, so the depth limit, not the call stack, bounds the nesting; an object's start is kept as
    // its complement, so one number says both where and what
    JsonNode ReadTree(ref Utf8JsonReader reader, ReadOnlySpan<byte> utf8)
    {
        int count = 0, depth = 0;
        string? name = null;
        try
        {
            do
            {
                JsonNode value;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        name = reader.ValueIsEscaped ? Unescaped(reader.ValueSpan) : texts.Name(reader.ValueSpan);
                        continue;
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        if (depth >= MaxDepth) throw Fail("nesting too deep", utf8, reader.TokenStartIndex);
                        names[depth] = name;
                        starts[depth++] = reader.TokenType == JsonTokenType.StartObject ? ~count : count;
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        int start = starts[--depth];
                        name = names[depth];
                        int from = start < 0 ? ~start : start;
                        var span = members.AsSpan(from, count - from);
                        value = start < 0 ? JsonNode.ObjectOf(span) : JsonNode.ArrayOf(span);
                        span.Clear();
                        count -= span.Length;
                        break;
                    case JsonTokenType.String:
                        value = reader.ValueIsEscaped ? JsonNode.NewString(Unescaped(reader.ValueSpan)) : texts.String(reader.ValueSpan);
                        break;
                    case JsonTokenType.Number: value = texts.Number(reader.ValueSpan); break;
                    case JsonTokenType.True: value = JsonNode.True; break;
                    case JsonTokenType.False: value = JsonNode.False; break;
                    default: value = JsonNode.Null; break;
                }
                if (depth == 0) return value;
                if (count == members.Length) Array.Resize(ref members, count * 2);
                members[count++] = new JsonNode.Member { Key = starts[depth - 1] < 0 ? name : null, Value = value };
            } while (reader.Read());
        }
        finally
        {
            members.AsSpan(0, count).Clear(); // what a failed read left behind
        }
        throw Fail("the text ends inside a value", utf8, reader.BytesConsumed);
    }

    // The text of a string token with escapes. The reader has already checked every escape, so each
    // backslash starts a complete one; other letters' bytes are decoded a run at a time.
    string Unescaped(ReadOnlySpan<byte> raw)
    {
        // unescaped, a string has at most as many chars as its escaped form has bytes
        if (chars.Length < raw.Length) chars = new char[Math.Max(raw.Length, chars.Length * 2)];
        int n = 0;
        for (int i = 0; i < raw.Length;)
        {
            byte b = raw[i];
            if (b == (byte)'\\')
            {
                if (raw[i + 1] == (byte)'u') { n += Escaped(raw, ref i, chars.AsSpan(n)); continue; }
                chars[n++] = raw[i + 1] switch
                {
                    (byte)'n' => '\n', (byte)'t' => '\t', (byte)'r' => '\r', (byte)'b' => '\b', (byte)'f' => '\f',
                    var same => (char)same, // " \ and /
                };
                i += 2;
            }
            else if (b < 0x80) { chars[n++] = (char)b; i++; }
            else
            {
                int end = i + 1;
                while (end < raw.Length && raw[end] >= 0x80) end++;
                n += Encoding.UTF8.GetChars(raw[i..end], chars.AsSpan(n));
                i = end;
            }
        }
        return new string(chars, 0, n);
    }

    // a \uXXXX escape at i, or a pair of them that make one character; half of a pair alone is no character
    static int Escaped(ReadOnlySpan<byte> raw, ref int i, Span<char> into)
    {
        char c = Hex4(raw.Slice(i + 2, 4));
        i += 6;
        if (!char.IsSurrogate(c)) { into[0] = c; return 1; }
        if (char.IsHighSurrogate(c) && i + 6 <= raw.Length && raw[i] == (byte)'\\' && raw[i + 1] == (byte)'u')
        {
            char low = Hex4(raw.Slice(i + 2, 4));
            if (char.IsLowSurrogate(low))
            {
                i += 6;
                into[0] = c;
                into[1] = low;
                return 2;
            }
        }
        into[0] = '\uFFFD';
        return 1;
    }

    static char Hex4(ReadOnlySpan<byte> digits) => (char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    // the library's message ends with its own position note, which our exception says in its own words
    static string Describe(JsonException e)
    {
        string m = e.Message;
        int cut = m.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) m = m.Substring(0, cut);
        return m.TrimEnd();
    }

    static JsonFormatException Fail(string message, ReadOnlySpan<byte> utf8, long at)
    {
        int line = 1, column = 1;
        for (int i = 0; i < at && i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n') { line++; column = 1; }
            else column++;
        }
        return new JsonFormatException(message, line, column);
    }
}
