using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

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

/// <summary>
/// Writes a <see cref="JsonNode"/> tree as text in one of the <see cref="JsonStyle"/>s. Compact text comes
/// from System.Text.Json's writer; the stored style's spacing is not one the library writes, so only its
/// punctuation is laid here, with strings escaped by the library's encoder. Non-ASCII letters (a Vietnamese
/// name) stay as they are; control characters are escaped; a lone surrogate becomes U+FFFD.
/// A writer keeps its buffers between writes, so a save makes no garbage beyond its text; it serves one
/// write at a time (<see cref="JsonScratch"/> hands writers out).
/// </summary>
internal sealed class JsonWriter
{
    // deeper than any data the game writes; reached only by a tree that contains itself
    const int MaxDepth = 1000;

    static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
    static readonly JsonWriterOptions CompactOptions = new() { Encoder = Encoder, MaxDepth = MaxDepth, Indented = false };

    readonly ArrayBufferWriter<byte> buffer = new(1024);
    readonly StringBuilder stored = new(1024);
    Utf8JsonWriter? writer;

    public string Write(JsonNode node, JsonStyle style)
    {
        if (style == JsonStyle.Stored)
        {
            stored.Clear();
            WriteStored(node, stored, 0);
            return stored.ToString();
        }
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, CompactOptions);
        else writer.Reset(buffer);
        try
        {
            WriteCompact(node, writer, 0);
            writer.Flush();
        }
        catch
        {
            writer = null; // a half-written tree leaves the writer mid-value
            throw;
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteCompact(JsonNode node, Utf8JsonWriter w, int depth)
    {
        if (depth > MaxDepth) throw TooDeep();
        switch (node.Kind)
        {
            case JsonKind.Object:
                w.WriteStartObject();
                for (int i = 0; i < node.Count; i++)
                {
                    w.WritePropertyName(node.NameAt(i));
                    WriteCompact(node[i], w, depth + 1);
                }
                w.WriteEndObject();
                break;
            case JsonKind.Array:
                w.WriteStartArray();
                for (int i = 0; i < node.Count; i++) WriteCompact(node[i], w, depth + 1);
                w.WriteEndArray();
                break;
            case JsonKind.String: w.WriteStringValue(node.AsString()); break;
            case JsonKind.Null: w.WriteNullValue(); break;
            case JsonKind.Bool: w.WriteBooleanValue(node.AsString() == "true"); break;
            default: w.WriteRawValue(node.AsString(), skipInputValidation: true); break; // numbers keep their text
        }
    }

    static void WriteStored(JsonNode node, StringBuilder sb, int depth)
    {
        if (depth > MaxDepth) throw TooDeep();
        switch (node.Kind)
        {
            case JsonKind.Object:
                sb.Append('{');
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) sb.Append(", ");
                    AppendString(node.NameAt(i), sb);
                    sb.Append(':');
                    WriteStored(node[i], sb, depth + 1);
                }
                sb.Append('}');
                break;
            case JsonKind.Array:
                sb.Append("[ ");
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) sb.Append(", ");
                    WriteStored(node[i], sb, depth + 1);
                }
                sb.Append(" ]");
                break;
            case JsonKind.Null: sb.Append("null"); break;
            default: AppendString(node.AsString(), sb); break; // numbers and booleans as text too
        }
    }

    static void AppendString(string value, StringBuilder sb) => sb.Append('"').Append(Encoder.Encode(value)).Append('"');

    static InvalidOperationException TooDeep() => new("JSON tree too deep to write (does it contain itself?)");
}
