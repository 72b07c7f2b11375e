using System.Text;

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
/// Reads standard JSON into a <see cref="JsonNode"/> tree. Anything else (garbage, a cut-off text, nesting
/// deeper than <see cref="MaxDepth"/>) raises <see cref="JsonFormatException"/>, never another exception.
/// A leading byte-order mark is skipped; a member named twice keeps its first place and its last value.
/// </summary>
public sealed class JsonReader
{
    public const int MaxDepth = 256;

    readonly string s;
    readonly StringBuilder sb = new();
    int pos;

    JsonReader(string text) { s = text; }

    public static JsonNode Parse(string text)
    {
        if (text == null) throw new JsonFormatException("no text", 1, 1);
        var r = new JsonReader(text);
        if (text.Length > 0 && text[0] == '\uFEFF') r.pos = 1;
        r.SkipSpace();
        if (r.pos >= text.Length) throw r.Fail("no value");
        var root = r.ReadValue(0);
        r.SkipSpace();
        if (r.pos < text.Length) throw r.Fail("unexpected text after the value");
        return root;
    }

    JsonNode ReadValue(int depth)
    {
        if (depth >= MaxDepth) throw Fail("nesting too deep");
        if (pos >= s.Length) throw Fail("the text ends where a value should be");
        char c = s[pos];
        switch (c)
        {
            case '{': return ReadObject(depth);
            case '[': return ReadArray(depth);
            case '"': return JsonNode.NewString(ReadString());
            case 't': ReadWord("true"); return JsonNode.NewBool(true);
            case 'f': ReadWord("false"); return JsonNode.NewBool(false);
            case 'n': ReadWord("null"); return JsonNode.NewNull();
            default:
                if (c == '-' || (c >= '0' && c <= '9')) return ReadNumber();
                throw Fail($"unexpected '{Printable(c)}'");
        }
    }

    JsonNode ReadObject(int depth)
    {
        var node = JsonNode.NewObject();
        pos++; // {
        SkipSpace();
        if (Peek() == '}') { pos++; return node; }
        while (true)
        {
            SkipSpace();
            if (Peek() != '"') throw Fail("expected a member name in quotes");
            string key = ReadString();
            SkipSpace();
            Expect(':', "expected ':' after a member name");
            SkipSpace();
            node.Add(key, ReadValue(depth + 1));
            SkipSpace();
            if (Peek() == ',') { pos++; continue; }
            Expect('}', "expected ',' or '}' in an object");
            return node;
        }
    }

    JsonNode ReadArray(int depth)
    {
        var node = JsonNode.NewArray();
        pos++; // [
        SkipSpace();
        if (Peek() == ']') { pos++; return node; }
        while (true)
        {
            SkipSpace();
            node.Add(ReadValue(depth + 1));
            SkipSpace();
            if (Peek() == ',') { pos++; continue; }
            Expect(']', "expected ',' or ']' in an array");
            return node;
        }
    }

    string ReadString()
    {
        pos++; // opening quote
        sb.Clear();
        while (true)
        {
            if (pos >= s.Length) throw Fail("the text ends inside a string");
            char c = s[pos++];
            if (c == '"') return sb.ToString();
            if (c < ' ') throw Fail("a control character inside a string");
            if (c != '\\') { sb.Append(c); continue; }
            if (pos >= s.Length) throw Fail("the text ends inside a string");
            char e = s[pos++];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u': sb.Append(ReadHex4()); break;
                default: pos--; throw Fail($"unknown escape '\\{Printable(e)}'");
            }
        }
    }

    char ReadHex4()
    {
        if (pos + 4 > s.Length) throw Fail("the text ends inside a \\u escape");
        int v = 0;
        for (int i = 0; i < 4; i++)
        {
            int d = HexDigit(s[pos]);
            if (d < 0) throw Fail("expected four hex digits after \\u");
            v = v * 16 + d;
            pos++;
        }
        return (char)v;
    }

    static int HexDigit(char c) =>
        c >= '0' && c <= '9' ? c - '0' : c >= 'a' && c <= 'f' ? c - 'a' + 10 : c >= 'A' && c <= 'F' ? c - 'A' + 10 : -1;

    JsonNode ReadNumber()
    {
        int start = pos;
        if (Peek() == '-') pos++;
        if (Peek() == '0') pos++;
        else if (!Digits()) throw Fail("expected a digit");
        if (Peek() == '.')
        {
            pos++;
            if (!Digits()) throw Fail("expected a digit after '.'");
        }
        if (Peek() == 'e' || Peek() == 'E')
        {
            pos++;
            if (Peek() == '+' || Peek() == '-') pos++;
            if (!Digits()) throw Fail("expected a digit in the exponent");
        }
        return JsonNode.NewNumber(s.Substring(start, pos - start));
    }

    bool Digits()
    {
        int start = pos;
        while (pos < s.Length && s[pos] >= '0' && s[pos] <= '9') pos++;
        return pos > start;
    }

    void ReadWord(string word)
    {
        if (string.CompareOrdinal(s, pos, word, 0, word.Length) != 0) throw Fail($"unexpected '{Printable(s[pos])}'");
        pos += word.Length;
    }

    void Expect(char c, string message)
    {
        if (Peek() != c) throw Fail(message);
        pos++;
    }

    char Peek() => pos < s.Length ? s[pos] : '\0';

    void SkipSpace()
    {
        while (pos < s.Length)
        {
            char c = s[pos];
            if (c != ' ' && c != '\t' && c != '\n' && c != '\r') return;
            pos++;
        }
    }

    static string Printable(char c) => c < ' ' || c > '~' ? $"\\u{(int)c:X4}" : c.ToString();

    JsonFormatException Fail(string message)
    {
        int line = 1, col = 1;
        for (int i = 0; i < pos && i < s.Length; i++)
        {
            if (s[i] == '\n') { line++; col = 1; }
            else col++;
        }
        return new JsonFormatException(message, line, col);
    }
}
