namespace Reefshot.Desktop.Options;

/// <summary>Reads one option's value, as the parser found it after the option, and checks its kind.</summary>
public sealed class ArgReader(string option, string value)
{
    /// <summary>The option being read, for the messages.</summary>
    public string Option { get; } = option;

    /// <summary>The option's value; none, or one that looks like another option, means it was left out.</summary>
    public string Value() => value != null && !value.StartsWith("--", StringComparison.Ordinal)
        ? value : throw new ArgumentException($"{Option} needs a value");

    public int Int(int min = int.MinValue)
    {
        var v = Value();
        if (!int.TryParse(v, out var n)) throw new ArgumentException($"{Option} needs a whole number, not '{v}'");
        return n >= min ? n : throw new ArgumentException($"{Option} needs a number from {min} up, not {n}");
    }

    public float Scale()
    {
        var v = Value();
        return float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) && f >= 0.25f && f <= 8f
            ? f : throw new ArgumentException($"{Option} needs a number from 0.25 to 8, not '{v}'");
    }
}
