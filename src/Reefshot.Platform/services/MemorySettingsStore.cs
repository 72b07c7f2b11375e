using System.Globalization;

namespace Reefshot.Platform;

/// <summary>Settings kept in memory only: the headless host's store, and the base of the file store.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingValue> values = new(128); // room for a player's keys: a first kill of a species adds one in play
    /// <summary>Saves asked for (and flushes); a store on disk writes fewer times than this.</summary>
    public int SaveCount { get; private set; }
    /// <summary>True when a value changed since the last save, so a file store writes only then.</summary>
    public bool HasUnsavedChanges { get; protected set; }
    /// <summary>Reasons given to <see cref="KeepCopyAside"/>.</summary>
    public readonly List<string> CopiesAside = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        return v.Kind switch
        {
            SettingKind.Int => v.Int,
            // a hand-edited file may hold a number under the wrong kind; it still means that number
            SettingKind.String => int.TryParse(v.String, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) ? i : fallback,
            _ => v.Float == MathF.Round(v.Float) && v.Float >= int.MinValue && v.Float <= int.MaxValue ? (int)v.Float : fallback,
        };
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        return v.Kind switch
        {
            SettingKind.Float => v.Float,
            SettingKind.Int => v.Int,
            _ => float.TryParse(v.String, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : fallback,
        };
    }

    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        return v.Kind switch
        {
            SettingKind.String => v.String ?? "",
            SettingKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
            _ => v.Float.ToString("R", CultureInfo.InvariantCulture),
        };
    }

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Put(key, SettingValue.Of(value));
    public void DeleteKey(string key) { if (values.Remove(key)) HasUnsavedChanges = true; }
    public void DeleteAll() { if (values.Count > 0) HasUnsavedChanges = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;
    /// <summary>Every value with its kind (a replay's copy of the store).</summary>
    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;
    /// <summary>Puts a value as it was held, kind and all.</summary>
    public void Set(string key, SettingValue value) => Put(key, value);

    void Put(string key, SettingValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        HasUnsavedChanges = true;
    }

    public virtual void Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
    }

    public virtual void Flush() => Save();

    public virtual void Tick(double realTime) { }

    public virtual int SaveErrors => 0;
    public virtual SaveProblem? LastSaveProblem => null;

    public virtual void KeepCopyAside(string reason) => CopiesAside.Add(reason);
}
