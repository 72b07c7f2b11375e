using System.Text;

namespace Reefshot.Platform;

public enum JsonStyle
{
    /// <summary>Standard JSON without white space: {"a":1,"b":[true,"x"]}.</summary>
    Compact,
    /// <summary>
    /// The form the game stores its records in: every number and boolean as a string, members and
    /// elements joined by ", ", arrays as "[ " … " ]" and no other white space: {"a":"1", "b":[ "true", "x" ]}.
    /// An empty array is "[  ]" by the same rule; null stays null.
    /// </summary>
    Stored,
}

/// <summary>Writes a <see cref="JsonNode"/> tree as text in one of the <see cref="JsonStyle"/>s.</summary>
public static class JsonWriter
{
    // deeper than any data the game writes; reached only by a tree that contains itself
    const int MaxDepth = 1000;

    public static string Write(JsonNode node, JsonStyle style)
    {
        var sb = new StringBuilder(64);
        Write(node, style, sb);
        return sb.ToString();
    }

    public static void Write(JsonNode node, JsonStyle style, StringBuilder sb) => WriteNode(node, style == JsonStyle.Stored, sb, 0);

    static void WriteNode(JsonNode node, bool stored, StringBuilder sb, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException("JSON tree too deep to write (does it contain itself?)");
        switch (node.Kind)
        {
            case JsonKind.Object:
                sb.Append('{');
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) sb.Append(stored ? ", " : ",");
                    WriteString(node.KeyAt(i), sb);
                    sb.Append(':');
                    WriteNode(node[i], stored, sb, depth + 1);
                }
                sb.Append('}');
                break;
            case JsonKind.Array:
                sb.Append(stored ? "[ " : "[");
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) sb.Append(stored ? ", " : ",");
                    WriteNode(node[i], stored, sb, depth + 1);
                }
                sb.Append(stored ? " ]" : "]");
                break;
            case JsonKind.String:
                WriteString(node.AsString(), sb);
                break;
            case JsonKind.Null:
                sb.Append("null");
                break;
            default: // numbers and booleans
                if (stored) WriteString(node.AsString(), sb);
                else sb.Append(node.AsString());
                break;
        }
    }

    static void WriteString(string value, StringBuilder sb)
    {
        sb.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    // control characters and unpaired surrogates are escaped, so the text survives any UTF-8 file
                    if (c < ' ' || (char.IsSurrogate(c) && !IsPairAt(value, i))) sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else if (char.IsHighSurrogate(c)) { sb.Append(c).Append(value[i + 1]); i++; }
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    static bool IsPairAt(string s, int i) => char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]);
}
