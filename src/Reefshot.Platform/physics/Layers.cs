namespace Reefshot.Platform;

/// <summary>
/// The named object layers (0 to 31). A layer is an index on <see cref="GameObject.Layer"/>; layer masks
/// have bit i set for layer i. Default and UI are built in; the program names its own once at start,
/// like a project setting, and the table stays fixed after that.
/// </summary>
public static class Layers
{
    public const int Default = 0, UI = 1;
    public const int Count = 32;

    static readonly string[] names = new string[Count];

    static Layers()
    {
        names[Default] = "Default";
        names[UI] = "UI";
    }

    /// <summary>Names a layer; an index outside 0–31 or an empty name is refused.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a layer needs a name", nameof(name));
        names[layer] = name;
    }

    /// <summary>The index of a layer name, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < names.Length; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed index.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] ?? "" : "";

    /// <summary>The mask bit of a layer; 0 for an index outside 0–31, which then matches no mask.</summary>
    public static int Bit(int layer) => (uint)layer < Count ? 1 << layer : 0;
}

/// <summary>Layer masks as plain ints: bit i stands for layer i.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    /// <summary>The mask of the named layers; unknown names add nothing. Build masks once, not per frame.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames == null) return 0;
        foreach (var name in layerNames) mask |= Layers.Bit(Layers.NameToLayer(name));
        return mask;
    }
}
