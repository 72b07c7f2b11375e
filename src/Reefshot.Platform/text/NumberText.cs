using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Decimal texts of whole numbers, remembered in one direct-mapped table per engine, so a counter that moves up
/// and down through the same values (a coin balance in play) shows them without making a string each time.
/// A counter that drifts one way meets new values on every change: <see cref="WarmAround"/> makes the
/// texts of a whole stretch of values at once, while a scene loads. Without a running engine a text is
/// simply made.
/// </summary>
public static class NumberText
{
    /// <summary>Table size: any run of this many consecutive values fits without two sharing a slot.</summary>
    public const int SIZE = 4096;

    public static string Of(int value) =>
        Engine.Current?.Slots.Of<Table>().Texts.Of(value) ?? value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the texts of the <see cref="SIZE"/> values centred on <paramref name="value"/> (never below 0) that are not there yet.</summary>
    public static void WarmAround(int value) => Engine.Current?.Slots.Of<Table>().Texts.WarmAround(value);

    // the engine's own table, in its slots
    sealed class Table
    {
        public readonly NumberTextTable Texts = new(SIZE);
    }
}
