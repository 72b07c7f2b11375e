using System.Buffers;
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
/// Reads standard JSON into a <see cref="JsonNode"/> tree with System.Text.Json's reader. Anything else
/// (garbage, a cut-off text, comments, trailing commas, nesting deeper than <see cref="MaxDepth"/>) raises
/// <see cref="JsonFormatException"/>, never another exception. A leading byte-order mark is skipped; a
/// member named twice keeps its first place and its last value.
/// </summary>
public static class JsonReader
{
    public const int MaxDepth = 256;

    static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        // one more than ours, so our own check names the fault before the library's does
        MaxDepth = MaxDepth + 1,
    };

    // the containers being read, kept per thread between parses
    [ThreadStatic] static Stack<JsonNode> openNodes;

    public static JsonNode Parse(string text)
    {
        if (text == null) throw new JsonFormatException("no text", 1, 1);
        int start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        var source = text.AsSpan(start);
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(source.Length));
        try { return Parse(utf8, Encoding.UTF8.GetBytes(source, utf8)); }
        finally { ArrayPool<byte>.Shared.Return(utf8); }
    }

    static JsonNode Parse(byte[] utf8, int length)
    {
        var reader = new Utf8JsonReader(utf8.AsSpan(0, length), isFinalBlock: true, new JsonReaderState(Options));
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
        catch (InvalidOperationException)
        {
            // an escaped lone surrogate: the library refuses to make a string of it
            throw Fail("a string that is not valid text", utf8, reader.TokenStartIndex);
        }
    }

    // iterative, so the depth limit, not the call stack, bounds the nesting
    static JsonNode ReadTree(ref Utf8JsonReader reader, byte[] utf8)
    {
        var open = openNodes ??= new Stack<JsonNode>();
        open.Clear();
        string pendingKey = null;
        JsonNode root = null;
        do
        {
            JsonNode value;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    pendingKey = ShortText(ref reader);
                    continue;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    open.Pop();
                    if (open.Count == 0) return root;
                    continue;
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    if (reader.CurrentDepth >= MaxDepth) throw Fail("nesting too deep", utf8, reader.TokenStartIndex);
                    value = reader.TokenType == JsonTokenType.StartObject ? JsonNode.NewObject() : JsonNode.NewArray();
                    break;
                case JsonTokenType.String: value = JsonNode.NewString(reader.GetString()); break;
                case JsonTokenType.Number: value = JsonNode.NewNumber(ShortText(ref reader)); break;
                case JsonTokenType.True: value = JsonNode.NewBool(true); break;
                case JsonTokenType.False: value = JsonNode.NewBool(false); break;
                default: value = JsonNode.NewNull(); break;
            }
            if (open.Count == 0) root = value;
            else if (open.Peek().IsObject) open.Peek().Add(pendingKey, value);
            else open.Peek().Add(value);
            if (value.IsObject || value.IsArray) open.Push(value);
            else if (open.Count == 0) return root;
        } while (reader.Read());
        throw Fail("the text ends inside a value", utf8, reader.BytesConsumed);
    }

    // Member names and numbers repeat across a file and across files ("type", "amount", "2"): short ones
    // come from a small table per thread instead of a new string each time.
    const int ShortLength = 24, TableLimit = 1024;
    [ThreadStatic] static Dictionary<string, string> shortTexts;

    static string ShortText(ref Utf8JsonReader reader)
    {
        var bytes = reader.ValueSpan;
        if (reader.ValueIsEscaped || reader.HasValueSequence || bytes.Length > ShortLength) return reader.GetString() ?? Encoding.UTF8.GetString(bytes);
        Span<char> chars = stackalloc char[ShortLength];
        int n = Encoding.UTF8.GetChars(bytes, chars);
        var table = shortTexts ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var lookup = table.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(chars[..n], out string known)) return known;
        string text = new(chars[..n]);
        if (table.Count < TableLimit) table[text] = text;
        return text;
    }

    // the library's message ends with its own position note, which our exception says in its own words
    static string Describe(JsonException e)
    {
        string m = e.Message;
        int cut = m.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) m = m.Substring(0, cut);
        return m.TrimEnd();
    }

    static JsonFormatException Fail(string message, byte[] utf8, long at)
    {
        int line = 1, column = 1;
        for (long i = 0; i < at && i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n') { line++; column = 1; }
            else column++;
        }
        return new JsonFormatException(message, line, column);
    }
}
