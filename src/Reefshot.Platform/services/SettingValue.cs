namespace Reefshot.Platform;

public enum SettingKind : byte { Int, Float, String }

/// <summary>One settings slot as it is held: its kind and its value, unboxed, so storing a number allocates nothing.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string? String)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, null);
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0f, v ?? "");

    // compared field by field: the generated equality fetches a comparer per field type, made on first use
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && string.Equals(String, other.String);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, String);
}
