using System.Collections;

namespace Reefshot.Platform;

public enum JsonKind { Null, Bool, Number, String, Array, Object }

/// <summary>
/// A JSON value: an object (members in the order they were added or read), an array, or a scalar.
/// Scalars keep their text as read, so a number reads the same whether it was written bare or quoted.
/// Reading a member or element that is not there gives <see cref="Missing"/>, a null node, so lookups can
/// be chained without checks.
/// </summary>
public sealed partial class JsonNode : IEnumerable<JsonNode>
{
    /// <summary>What a lookup of an absent member or element returns; a null that cannot be changed.</summary>
    public static readonly JsonNode Missing = new(JsonKind.Null, null);

    // objects with more members than this keep an index, so big files never make lookups quadratic
    const int IndexFrom = 12;

    public JsonKind Kind { get; }
    readonly string text;
    readonly List<JsonNode> items;
    readonly List<string> keys;
    Dictionary<string, int> index;

    JsonNode(JsonKind kind, string text)
    {
        Kind = kind;
        this.text = text;
        if (kind == JsonKind.Array || kind == JsonKind.Object) items = new List<JsonNode>();
        if (kind == JsonKind.Object) keys = new List<string>();
    }

    public static JsonNode NewObject() => new(JsonKind.Object, null);
    public static JsonNode NewArray() => new(JsonKind.Array, null);
    public static JsonNode NewNull() => new(JsonKind.Null, null);
    public static JsonNode NewString(string value) => value == null ? NewNull() : new(JsonKind.String, value);
    public static JsonNode NewBool(bool value) => new(JsonKind.Bool, value ? "true" : "false");

    /// <summary>A number from its JSON text; the caller vouches that the text is a valid JSON number.</summary>
    internal static JsonNode NewNumber(string jsonNumberText) => new(JsonKind.Number, jsonNumberText);

    public bool IsNull => Kind == JsonKind.Null;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;

    /// <summary>Members of an object or elements of an array; 0 for a scalar.</summary>
    public int Count => items?.Count ?? 0;

    /// <summary>The member's value, or <see cref="Missing"/>. Setting adds the member or replaces its value in place.</summary>
    public JsonNode this[string key]
    {
        get
        {
            int i = IndexOf(key);
            return i >= 0 ? items[i] : Missing;
        }
        set => Add(key, value);
    }

    /// <summary>An element of an array or the value of an object's i-th member, or <see cref="Missing"/>.</summary>
    public JsonNode this[int i]
    {
        get => items != null && i >= 0 && i < items.Count ? items[i] : Missing;
        set
        {
            if (items == null || i < 0 || i >= items.Count) throw new ArgumentOutOfRangeException(nameof(i));
            items[i] = value ?? NewNull();
        }
    }

    /// <summary>The name of an object's i-th member.</summary>
    public string KeyAt(int i) => keys != null && i >= 0 && i < keys.Count ? keys[i] : null;

    public IEnumerable<string> Keys => keys ?? (IEnumerable<string>)Array.Empty<string>();

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    /// <summary>Appends an element to an array.</summary>
    public void Add(JsonNode value)
    {
        if (Kind != JsonKind.Array) throw new InvalidOperationException($"cannot append to a JSON {Kind}");
        items.Add(value ?? NewNull());
    }

    /// <summary>Adds a member to an object; a member of the same name keeps its place and takes the new value.</summary>
    public void Add(string key, JsonNode value)
    {
        if (Kind != JsonKind.Object) throw new InvalidOperationException($"cannot set member '{key}' on a JSON {Kind}");
        ArgumentNullException.ThrowIfNull(key);
        value ??= NewNull();
        int i = IndexOf(key);
        if (i >= 0) { items[i] = value; return; }
        keys.Add(key);
        items.Add(value);
        if (index != null) index[key] = keys.Count - 1;
        else if (keys.Count > IndexFrom) BuildIndex();
    }

    public bool Remove(string key)
    {
        int i = IndexOf(key);
        if (i < 0) return false;
        RemoveAt(i);
        return true;
    }

    public void RemoveAt(int i)
    {
        if (items == null || i < 0 || i >= items.Count) return;
        items.RemoveAt(i);
        if (keys == null) return;
        keys.RemoveAt(i);
        index = null;
        if (keys.Count > IndexFrom) BuildIndex();
    }

    int IndexOf(string key)
    {
        if (keys == null || key == null) return -1;
        if (index != null) return index.TryGetValue(key, out int at) ? at : -1;
        for (int i = 0; i < keys.Count; i++) if (keys[i] == key) return i;
        return -1;
    }

    void BuildIndex()
    {
        index = new Dictionary<string, int>(keys.Count * 2, StringComparer.Ordinal);
        for (int i = 0; i < keys.Count; i++) index[keys[i]] = i;
    }

    /// <summary>The values of an array or object, in order; nothing for a scalar.</summary>
    public IEnumerator<JsonNode> GetEnumerator() =>
        (items ?? (IEnumerable<JsonNode>)Array.Empty<JsonNode>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads JSON text; throws <see cref="JsonFormatException"/> on anything that is not JSON.</summary>
    public static JsonNode Parse(string json) => JsonReader.Parse(json);

    /// <summary>Reads JSON text, or gives null and false for text that is not JSON.</summary>
    public static bool TryParse(string json, out JsonNode node)
    {
        try { node = JsonReader.Parse(json); return true; }
        catch (JsonFormatException) { node = null; return false; }
    }

    public string ToJson(JsonStyle style = JsonStyle.Compact) => JsonWriter.Write(this, style);

    /// <summary>Standard compact JSON.</summary>
    public override string ToString() => ToJson(JsonStyle.Compact);
}
