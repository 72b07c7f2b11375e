using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Decimal texts of whole numbers, remembered in a small direct-mapped table, so a counter that moves up
/// and down through the same values (a coin balance in play) shows them without making a string each time.
/// </summary>
public static class NumberText
{
    const int SIZE = 1024;
    [ThreadStatic] static int[] values;
    [ThreadStatic] static string[] texts;

    public static string Of(int value)
    {
        values ??= new int[SIZE];
        texts ??= new string[SIZE];
        int slot = value & (SIZE - 1);
        if (texts[slot] == null || values[slot] != value)
        {
            values[slot] = value;
            texts[slot] = value.ToString(CultureInfo.InvariantCulture);
        }
        return texts[slot];
    }
}
