namespace Reefshot.Platform;

/// <summary>Settings kept in memory only: the headless host's store, and the base of the file store.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingValue> values = new(128); // room for a player's keys: a first kill of a species adds one in play
    public int SaveCount { get; private set; }
    /// <summary>True when a value changed since the last save, so a file store writes only then.</summary>
    public bool HasUnsavedChanges { get; protected set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String : fallback;
    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Put(key, SettingValue.Of(value));
    public void DeleteKey(string key) { if (values.Remove(key)) HasUnsavedChanges = true; }
    public void DeleteAll() { if (values.Count > 0) HasUnsavedChanges = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;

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
}
