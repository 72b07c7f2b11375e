using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// The game's persistent store: typed values with defaults over the platform's settings. Plain form
/// (the normal case): int and bool in the integer slot (bool as 1/0), string in the string slot, long
/// and float as invariant decimal text. While encryption is on, every value but doubles is stored as
/// encrypted text in the string slot. Doubles (action times) are always plain round-trip text.
/// A missing key reads as the caller's default; a stored value that cannot be read as the asked type
/// reads as the default too, is reported once, and is left in the store untouched.
/// Writes stay in memory until <see cref="Save"/> or <see cref="Flush"/>.
/// </summary>
public static class CPlayerPrefs
{
    static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    /// <summary>One game's encryption switch and the keys it has reported unreadable.</summary>
    sealed class PrefsState
    {
        public bool useRijndael = CommonConst.ENCRYPTION_PREFS;
        public readonly HashSet<string> reported = new();
    }

    static PrefsState State => Engine.Current.Slots.Of<PrefsState>();
    static bool _useRijndael => State.useRijndael;
    static HashSet<string> reported => State.reported;

    static ISettingsStore Store => Engine.Current.Services.Settings;

    /// <summary>Whether later reads and writes go through the cipher; values already stored the other way are not converted.</summary>
    public static void useRijndael(bool use) => State.useRijndael = use;

    public static bool IsEncrypting => _useRijndael;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll()
    {
        LifetimeStats.Forget();
        Store.DeleteAll();
    }

    /// <summary>Asks the platform store to write its changes; a store on disk coalesces the writes off the frame.</summary>
    public static void Save()
    {
        LifetimeStats.Store();
        Store.Save();
    }

    /// <summary>Writes the changes to disk now and waits for them (pause, focus loss, scene change, quit).</summary>
    public static void Flush()
    {
        LifetimeStats.Store();
        Store.Flush();
    }

    // ---- string ----

    public static void SetString(string key, string val) => Store.SetString(key, _useRijndael ? PrefsCipher.Encrypt(key, val) : val ?? "");

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
    {
        if (!_useRijndael) return Store.GetString(key, defaultValue);
        return ReadEncrypted(key) ?? defaultValue;
    }

    // ---- int and bool ----

    public static void SetInt(string key, int val)
    {
        if (_useRijndael) Store.SetString(key, PrefsCipher.Encrypt(key, val.ToString(inv)));
        else Store.SetInt(key, val);
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        if (!_useRijndael) return Store.GetInt(key, defaultValue);
        var text = ReadEncrypted(key);
        if (text == null) return defaultValue;
        return int.TryParse(text, NumberStyles.Integer, inv, out int v) ? v : Unreadable(key, defaultValue);
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        if (!Store.HasKey(key)) return defaultValue;
        return GetInt(key, 0) == 1;
    }

    // ---- long and float: decimal text ----

    public static void SetLong(string key, long val) => SetString(key, val.ToString(inv));

    public static long GetLong(string key) => GetLong(key, 0L);

    public static long GetLong(string key, long defaultValue)
    {
        var text = ReadText(key);
        if (text == null) return defaultValue;
        return long.TryParse(text, NumberStyles.Integer, inv, out long v) ? v : Unreadable(key, defaultValue);
    }

    public static void SetFloat(string key, float val) => SetString(key, val.ToString(inv));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        var text = ReadText(key);
        if (text == null) return defaultValue;
        return float.TryParse(text, NumberStyles.Float, inv, out float v) ? v : Unreadable(key, defaultValue);
    }

    // ---- double: always plain ----

    public static void SetDouble(string key, double value)
    {
        try { Store.SetString(key, value.ToString("R", inv)); }
        catch (Exception e) { throw new InvalidOperationException("Could not store preference value", e); }
    }

    public static double GetDouble(string key) => GetDouble(key, 0.0);

    /// <summary>The default for a missing key; empty text reads as 0.</summary>
    public static double GetDouble(string key, double defaultValue)
    {
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key, "");
        if (text.Length == 0) return 0.0;
        return double.TryParse(text, NumberStyles.Float, inv, out double v) ? v : Unreadable(key, defaultValue);
    }

    // ---- reading helpers ----

    /// <summary>The stored text of a string-slot value (decrypted when on), or null when absent or unreadable.</summary>
    static string ReadText(string key)
    {
        if (_useRijndael) return ReadEncrypted(key);
        return Store.HasKey(key) ? Store.GetString(key, null) ?? UnreadableText(key) : null;
    }

    static string ReadEncrypted(string key)
    {
        if (!Store.HasKey(key)) return null;
        if (PrefsCipher.TryDecrypt(key, Store.GetString(key, null), out var value)) return value;
        return UnreadableText(key);
    }

    static string UnreadableText(string key) => Unreadable<string>(key, null);

    static T Unreadable<T>(string key, T fallback)
    {
        if (reported.Add(key))
            Log.Warning($"preference '{key}' holds a value that cannot be read; using the default");
        return fallback;
    }
}
