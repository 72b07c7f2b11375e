namespace Reefshot.Platform;

/// <summary>
/// Decimal texts of whole numbers, remembered in one shared direct-mapped table, so a counter that moves up
/// and down through the same values (a coin balance in play) shows them without making a string each time.
/// A counter that drifts one way meets new values on every change: <see cref="WarmAround"/> makes the
/// texts of a whole stretch of values at once, while a scene loads.
/// </summary>
public static class NumberText
{
    /// <summary>Table size: any run of this many consecutive values fits without two sharing a slot.</summary>
    public const int SIZE = 4096;
    [ThreadStatic] static NumberTextTable table;

    static NumberTextTable Table => table ??= new NumberTextTable(SIZE);

    public static string Of(int value) => Table.Of(value);

    /// <summary>Makes the texts of the <see cref="SIZE"/> values centred on <paramref name="value"/> (never below 0) that are not there yet.</summary>
    public static void WarmAround(int value) => Table.WarmAround(value);
}
