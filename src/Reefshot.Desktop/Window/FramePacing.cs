namespace Reefshot.Desktop.Window;

/// <summary>What the window shows, as the frame loop paces itself by it.</summary>
public enum WindowRest
{
    /// <summary>On screen with the focus: every frame, at the full rate.</summary>
    Shown,
    /// <summary>On screen without the focus (the game is paused): a few frames a second are enough.</summary>
    Unfocused,
    /// <summary>Minimised or hidden: nothing to draw.</summary>
    Away,
}

/// <summary>The clock the pacing reads and sleeps on: the real one in the window, a manual one in tests.</summary>
public interface IPacingClock
{
    double Seconds { get; }
    void Sleep(double seconds);
}

/// <summary>
/// How fast the frame loop runs when no one is playing: unfocused (and so paused), at most ten drawn
/// frames a second; minimised or hidden, no drawing at all and four steps a second, so the game's timers
/// and saves still run. The rest is slept in short slices, each looking at the window, so play is back at
/// the full rate the moment the window is.
/// </summary>
public sealed class FramePacing
{
    public const double UNFOCUSED_INTERVAL = 0.1, AWAY_INTERVAL = 0.25;
    /// <summary>How long one sleep lasts before the window is looked at again.</summary>
    public const double SLICE = 0.02;

    readonly IPacingClock clock;

    public FramePacing(IPacingClock clock) => this.clock = clock;

    /// <summary>Whether a frame is drawn while the window is in this state.</summary>
    public static bool Draws(WindowRest rest) => rest != WindowRest.Away;

    /// <summary>The least time from one frame's start to the next's in this state (0: the full rate).</summary>
    public static double Interval(WindowRest rest) => rest switch
    {
        WindowRest.Unfocused => UNFOCUSED_INTERVAL,
        WindowRest.Away => AWAY_INTERVAL,
        _ => 0,
    };

    /// <summary>
    /// After a frame that started at <paramref name="frameStart"/>: sleeps until the next is due for the
    /// window's state, which <paramref name="look"/> reads afresh (handling the window's events) after each
    /// slice. Returns the state the window is in now; at once when it shows with the focus again.
    /// </summary>
    public WindowRest Rest(double frameStart, WindowRest rest, Func<WindowRest> look)
    {
        while (rest != WindowRest.Shown)
        {
            double left = frameStart + Interval(rest) - clock.Seconds;
            if (left <= 0) break;
            clock.Sleep(Math.Min(SLICE, left));
            rest = look();
        }
        return rest;
    }
}

/// <summary>The process's monotonic clock, sleeping the thread.</summary>
public sealed class RealPacingClock : IPacingClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    public void Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
