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
    readonly string? text;
    // an object's members or an array's elements (with no names); none for a scalar
    Member[] items;
    int count;
    Dictionary<string, int>? index;

    internal struct Member
    {
        public string? Key; // none for an array's element
        public JsonNode Value;
    }

    JsonNode(JsonKind kind, string? text, Member[]? items = null, int count = 0)
    {
        Kind = kind;
        this.text = text;
        this.items = items ?? Array.Empty<Member>();
        this.count = count;
    }

    // what the reader gives for every true, false and null: scalars cannot change, so one of each serves
    internal static readonly JsonNode True = new(JsonKind.Bool, "true"), False = new(JsonKind.Bool, "false"), Null = new(JsonKind.Null, null);

    public static JsonNode NewObject() => new(JsonKind.Object, null);
    public static JsonNode NewArray() => new(JsonKind.Array, null);

    /// <summary>An array of these elements (their names are not looked at).</summary>
    internal static JsonNode ArrayOf(ReadOnlySpan<Member> elements) => new(JsonKind.Array, null, elements.ToArray(), elements.Length);

    /// <summary>An object of these members, in order; a name given twice keeps its first place and its last value.</summary>
    internal static JsonNode ObjectOf(ReadOnlySpan<Member> members)
    {
        var node = new JsonNode(JsonKind.Object, null, members.ToArray(), members.Length);
        if (node.count > IndexFrom ? node.TryBuildIndex() : !HasRepeats(members)) return node;
        node = NewObject();
        foreach (var m in members) node.Add(m.Key!, m.Value); // the reader names every member of an object
        return node;
    }

    static bool HasRepeats(ReadOnlySpan<Member> members)
    {
        for (int i = 1; i < members.Length; i++)
            for (int j = 0; j < i; j++)
                if (members[i].Key == members[j].Key) return true;
        return false;
    }

    public static JsonNode NewNull() => new(JsonKind.Null, null);
    public static JsonNode NewString(string value) => value == null ? NewNull() : new(JsonKind.String, value);
    public static JsonNode NewBool(bool value) => new(JsonKind.Bool, value ? "true" : "false");

    /// <summary>A number from its JSON text; the caller vouches that the text is a valid JSON number.</summary>
    internal static JsonNode NewNumber(string jsonNumberText) => new(JsonKind.Number, jsonNumberText);

    public bool IsNull => Kind == JsonKind.Null;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;

    /// <summary>Members of an object or elements of an array; 0 for a scalar.</summary>
    public int Count => count;

    /// <summary>The member's value, or <see cref="Missing"/>. Setting adds the member or replaces its value in place.</summary>
    public JsonNode this[string key]
    {
        get
        {
            int i = IndexOf(key);
            return i >= 0 ? items[i].Value : Missing;
        }
        set => Add(key, value);
    }

    /// <summary>An element of an array or the value of an object's i-th member, or <see cref="Missing"/>.</summary>
    public JsonNode this[int i]
    {
        get => (uint)i < (uint)count ? items[i].Value : Missing;
        set
        {
            if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
            items[i].Value = value ?? NewNull();
        }
    }

    /// <summary>The name of an object's i-th member.</summary>
    public string? KeyAt(int i) => IsObject && (uint)i < (uint)count ? items[i].Key : null;

    /// <summary>The name of the i-th member of what the caller knows is an object.</summary>
    internal string NameAt(int i) => items[i].Key!; // an object's members are added with a name, never without

    public IEnumerable<string> Keys
    {
        get
        {
            for (int i = 0; i < count && IsObject; i++) yield return NameAt(i);
        }
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    /// <summary>Appends an element to an array.</summary>
    public void Add(JsonNode value)
    {
        if (Kind != JsonKind.Array) throw new InvalidOperationException($"cannot append to a JSON {Kind}");
        Append(null, value ?? NewNull());
    }

    /// <summary>Adds a member to an object; a member of the same name keeps its place and takes the new value.</summary>
    public void Add(string key, JsonNode value)
    {
        if (Kind != JsonKind.Object) throw new InvalidOperationException($"cannot set member '{key}' on a JSON {Kind}");
        ArgumentNullException.ThrowIfNull(key);
        value ??= NewNull();
        int i = IndexOf(key);
        if (i >= 0) { items[i].Value = value; return; }
        Append(key, value);
        if (index != null) index[key] = count - 1;
        else if (count > IndexFrom) TryBuildIndex();
    }

    void Append(string? key, JsonNode value)
    {
        if (count == items.Length) Array.Resize(ref items, Math.Max(4, count * 2));
        items[count++] = new Member { Key = key, Value = value };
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
        if ((uint)i >= (uint)count) return;
        count--;
        Array.Copy(items, i + 1, items, i, count - i);
        items[count] = default;
        if (!IsObject) return;
        index = null;
        if (count > IndexFrom) TryBuildIndex();
    }

    int IndexOf(string key)
    {
        if (!IsObject || key == null) return -1;
        if (index != null) return index.TryGetValue(key, out int at) ? at : -1;
        for (int i = 0; i < count; i++) if (items[i].Key == key) return i;
        return -1;
    }

    // false when a name is there twice
    bool TryBuildIndex()
    {
        index = new Dictionary<string, int>(count * 2, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
            if (!index.TryAdd(NameAt(i), i)) return false;
        return true;
    }

    /// <summary>The values of an array or object, in order, without allocating; nothing for a scalar.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<JsonNode> IEnumerable<JsonNode>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<JsonNode>
    {
        readonly JsonNode node;
        int at;

        internal Enumerator(JsonNode node) { this.node = node; at = -1; }

        public JsonNode Current => node.items[at].Value;
        object IEnumerator.Current => Current;
        public bool MoveNext() => ++at < node.count;
        public void Reset() => at = -1;
        public void Dispose() { }
    }

    /// <summary>Reads JSON text; throws <see cref="JsonFormatException"/> on anything that is not JSON.</summary>
    public static JsonNode Parse(string? json)
    {
        var scratch = JsonScratch.OfCurrentEngine;
        var reader = scratch?.TakeReader() ?? new JsonReader();
        try { return reader.Read(json); }
        finally { scratch?.Give(reader); }
    }

    /// <summary>Reads JSON from the UTF-8 bytes of a file; throws <see cref="JsonFormatException"/> on anything that is not JSON.</summary>
    public static JsonNode ParseUtf8(ReadOnlySpan<byte> utf8)
    {
        var scratch = JsonScratch.OfCurrentEngine;
        var reader = scratch?.TakeReader() ?? new JsonReader();
        try { return reader.ReadUtf8(utf8); }
        finally { scratch?.Give(reader); }
    }

    /// <summary>Reads JSON text, or gives null and false for text that is not JSON.</summary>
    public static bool TryParse(string? json, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out JsonNode? node)
    {
        try { node = Parse(json); return true; }
        catch (JsonFormatException) { node = null; return false; }
    }

    public string ToJson(JsonStyle style = JsonStyle.Compact)
    {
        var scratch = JsonScratch.OfCurrentEngine;
        var writer = scratch?.TakeWriter() ?? new JsonWriter();
        try { return writer.Write(this, style); }
        finally { scratch?.Give(writer); }
    }

    /// <summary>Standard compact JSON.</summary>
    public override string ToString() => ToJson(JsonStyle.Compact);
}
