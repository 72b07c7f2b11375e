namespace Reefshot.Platform;

/// <summary>Settings kept in memory only: the headless host's store, and the base of the file store.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> values = new();
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IEnumerable<string> Keys => values.Keys;

    public virtual void Save() => SaveCount++;
}
