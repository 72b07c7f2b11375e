using System.Globalization;

namespace Reefshot.Platform;

/// <summary>
/// Minutes and seconds as "mm:ss" (two digits each, "19:05"; 100 minutes and more take three). The texts
/// under 100 minutes are made once per engine, on first use, so a ticking countdown makes no strings.
/// </summary>
public static class ClockText
{
    public const int CACHED = 100 * 60;

    /// <summary>The text of <paramref name="seconds"/> whole seconds; a negative count reads as 0.</summary>
    public static string Of(int seconds)
    {
        seconds = Math.Max(0, seconds);
        var texts = Engine.Current?.Slots.Of<Texts>().Made;
        if (seconds >= CACHED || texts == null) return Format(seconds);
        return texts[seconds] ??= Format(seconds);
    }

    static string Format(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    // the engine's own texts, in its slots
    sealed class Texts
    {
        public readonly string?[] Made = new string?[CACHED];
    }
}
