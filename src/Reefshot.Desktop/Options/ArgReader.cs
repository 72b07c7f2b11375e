namespace Reefshot.Desktop.Options;

/// <summary>Walks the command line's words, reading each option's value and checking its kind.</summary>
public sealed class ArgReader(string[] args)
{
    int next;

    /// <summary>The option being read, for the messages.</summary>
    public string Option { get; private set; }

    public bool MoveNext()
    {
        if (next >= args.Length) return false;
        Option = args[next++];
        return true;
    }

    /// <summary>The option's value; a value that is the next option means this one's value was left out.</summary>
    public string Value() => next < args.Length && !args[next].StartsWith("--", StringComparison.Ordinal)
        ? args[next++] : throw new ArgumentException($"{Option} needs a value");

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
