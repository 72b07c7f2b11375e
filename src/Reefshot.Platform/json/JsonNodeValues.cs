using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Typed reading of scalars. Stored texts quote every number, and hand-written files may not, so each
/// getter takes its value from a string's text or from a bare value alike and gives the fallback for
/// anything it cannot read.
/// </summary>
public sealed partial class JsonNode
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The scalar's text (a number's or a boolean's as written); the fallback for null, arrays and objects.</summary>
    public string AsString(string fallback = "") => text ?? fallback;

    /// <summary>
    /// A 32-bit integer: decimal text, or any number with no fraction ("12.0" and 1.2e1 read 12).
    /// Fractions, overflow and other text give the fallback.
    /// </summary>
    public int AsInt(int fallback = 0)
    {
        if (!HasScalarText()) return fallback;
        if (int.TryParse(text, NumberStyles.Integer, Invariant, out int i)) return i;
        return TryWhole(-2147483648.0, 2147483648.0, out double d) ? (int)d : fallback;
    }

    public long AsLong(long fallback = 0)
    {
        if (!HasScalarText()) return fallback;
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out long l)) return l;
        return TryWhole(-9223372036854775808.0, 9223372036854775808.0, out double d) ? (long)d : fallback;
    }

    /// <summary>A finite float; infinities, NaN and other text give the fallback.</summary>
    public float AsFloat(float fallback = 0f) =>
        HasScalarText() && float.TryParse(text, NumberStyles.Float, Invariant, out float f) && float.IsFinite(f) ? f : fallback;

    public double AsDouble(double fallback = 0.0) =>
        HasScalarText() && double.TryParse(text, NumberStyles.Float, Invariant, out double d) && double.IsFinite(d) ? d : fallback;

    /// <summary>
    /// A boolean: true and false bare or as text in any letter case; other non-empty text counts as true;
    /// a bare number is true when it is not zero; empty text, null, arrays and objects give the fallback.
    /// </summary>
    public bool AsBool(bool fallback = false)
    {
        switch (Kind)
        {
            case JsonKind.Bool: return text == "true";
            case JsonKind.Number: return AsDouble(1.0) != 0.0;
            case JsonKind.String:
                if (string.IsNullOrEmpty(text)) return fallback;
                if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) return false;
                return true;
            default: return fallback;
        }
    }

    bool HasScalarText() => (Kind == JsonKind.Number || Kind == JsonKind.String) && text is { Length: > 0 };

    // the bounds are powers of two, exact as doubles: min is allowed, maxExclusive is not
    bool TryWhole(double min, double maxExclusive, out double d) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out d) && double.IsFinite(d)
        && d == Math.Floor(d) && d >= min && d < maxExclusive;

    public static implicit operator JsonNode(string value) => NewString(value);
    public static implicit operator JsonNode(bool value) => NewBool(value);
    public static implicit operator JsonNode(int value) => NewNumber(value.ToString(Invariant));
    public static implicit operator JsonNode(long value) => NewNumber(value.ToString(Invariant));

    /// <summary>Shortest text that reads back as the same float; NaN and infinities, which JSON has no number for, become text.</summary>
    public static implicit operator JsonNode(float value)
    {
        string s = value.ToString("R", Invariant);
        return float.IsFinite(value) ? NewNumber(s) : NewString(s);
    }

    public static implicit operator JsonNode(double value)
    {
        string s = value.ToString("R", Invariant);
        return double.IsFinite(value) ? NewNumber(s) : NewString(s);
    }
}
