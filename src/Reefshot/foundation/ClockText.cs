namespace Reefshot.Foundation;

/// <summary>
/// A count of seconds as minutes and seconds, two digits each ("01:05" for 65.4 s), as a time span shows
/// its minute and second parts. The texts of the first hour are made once and kept, so a clock that
/// ticks every second in play makes no string.
/// </summary>
public static class ClockText
{
    const int HOUR = 3600;
    static readonly string[] texts = new string[HOUR];

    /// <summary>The text of <paramref name="seconds"/>, truncated to whole seconds; negative counts show 00:00.</summary>
    public static string Of(double seconds) => OfWhole(seconds <= 0 || double.IsNaN(seconds) ? 0 : (int)Math.Min(seconds, int.MaxValue));

    public static string OfWhole(int seconds)
    {
        if (seconds < 0) seconds = 0;
        int inHour = seconds % HOUR;
        return texts[inHour] ??= string.Format("{0:D2}:{1:D2}", inHour / 60, inHour % 60);
    }
}
