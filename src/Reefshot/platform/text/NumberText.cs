using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Decimal texts of whole numbers, remembered in a direct-mapped table, so a counter that moves up and
/// down through the same values (a coin balance in play) shows them without making a string each time.
/// A counter that drifts one way meets new values on every change: <see cref="WarmAround"/> makes the
/// texts of a whole stretch of values at once, while a scene loads.
/// </summary>
public static class NumberText
{
    /// <summary>Table size: any run of this many consecutive values fits without two sharing a slot.</summary>
    public const int SIZE = 4096;
    [ThreadStatic] static int[] values;
    [ThreadStatic] static string[] texts;

    public static string Of(int value)
    {
        int slot = value & (SIZE - 1);
        if (texts == null || texts[slot] == null || values[slot] != value) Make(value, slot);
        return texts[slot];
    }

    /// <summary>Makes the texts of the <see cref="SIZE"/> values centred on <paramref name="value"/> (never below 0) that are not there yet.</summary>
    public static void WarmAround(int value)
    {
        long first = Math.Clamp((long)value - SIZE / 2, 0L, int.MaxValue - (long)SIZE + 1);
        for (long v = first; v < first + SIZE; v++) Of((int)v);
    }

    static void Make(int value, int slot)
    {
        values ??= new int[SIZE];
        texts ??= new string[SIZE];
        values[slot] = value;
        texts[slot] = value.ToString(CultureInfo.InvariantCulture);
    }
}
