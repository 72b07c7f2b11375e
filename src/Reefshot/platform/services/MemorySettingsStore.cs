namespace Reefshot.Platform;

/// <summary>Settings kept in memory only: the headless host's store, and the base of the file store.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> values = new();
    public int SaveCount { get; private set; }
    /// <summary>True when a value changed since the last save, so a file store writes only then.</summary>
    public bool HasUnsavedChanges { get; protected set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value ?? "");
    public void DeleteKey(string key) { if (values.Remove(key)) HasUnsavedChanges = true; }
    public void DeleteAll() { if (values.Count > 0) HasUnsavedChanges = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;

    void Put(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        HasUnsavedChanges = true;
    }

    public virtual void Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
    }
}
