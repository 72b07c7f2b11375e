using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Decimal texts of whole numbers remembered in a direct-mapped table of a power-of-two size: a counter
/// that moves through values it has shown (or that were warmed) gets their texts without making a string.
/// Each counter that drifts in a range of its own (an arena seat's coins) keeps a table of its own.
/// </summary>
public sealed class NumberTextTable
{
    public readonly int Size;
    readonly int[] values;
    readonly string[] texts;

    public NumberTextTable(int size)
    {
        if (size <= 0 || (size & (size - 1)) != 0) throw new ArgumentException("the size must be a power of two", nameof(size));
        Size = size;
        values = new int[size];
        texts = new string[size];
    }

    public string Of(int value)
    {
        int slot = value & (Size - 1);
        if (texts[slot] == null || values[slot] != value)
        {
            values[slot] = value;
            texts[slot] = value.ToString(CultureInfo.InvariantCulture);
        }
        return texts[slot];
    }

    /// <summary>Makes the texts of the <see cref="Size"/> values centred on <paramref name="value"/> (never below 0) that are not there yet.</summary>
    public void WarmAround(int value)
    {
        long first = Math.Clamp((long)value - Size / 2, 0L, int.MaxValue - (long)Size + 1);
        for (long v = first; v < first + Size; v++) Of((int)v);
    }
}
