using Reefshot.Desktop.Window;
using Xunit;

namespace Reefshot.Tests.Window;

/// <summary>The frame loop's rest when no one plays, on a manual clock and a scripted window.</summary>
public class FramePacingTests
{
    sealed class ManualClock : IPacingClock
    {
        public double Seconds { get; set; }
        public int Sleeps;
        public void Sleep(double seconds) { Seconds += seconds; Sleeps++; }
    }

    /// <summary>
    /// Runs the loop for <paramref name="seconds"/> of clock time, each frame taking <paramref name="frameCost"/>,
    /// with the window in the state <paramref name="window"/> gives for the time; counts the frames and those drawn.
    /// </summary>
    static (int Frames, int Drawn) Run(Func<double, WindowRest> window, double seconds, double frameCost = 0.002)
    {
        var clock = new ManualClock();
        var pacing = new FramePacing(clock);
        int frames = 0, drawn = 0;
        var rest = window(0);
        while (clock.Seconds < seconds)
        {
            double start = clock.Seconds;
            frames++;
            if (FramePacing.Draws(rest)) drawn++;
            clock.Seconds += frameCost;
            rest = pacing.Rest(start, window(clock.Seconds), () => window(clock.Seconds));
        }
        return (frames, drawn);
    }

    [Theory]
    [InlineData(WindowRest.Shown, 498, 498)]     // 2 ms frames, no rest: the full rate (the frame cap is the window's)
    [InlineData(WindowRest.Unfocused, 10, 10)]   // at most ten drawn frames a second
    [InlineData(WindowRest.Away, 4, 0)]          // a few steps a second, nothing drawn
    public void EachStateRunsAtItsRate(WindowRest state, int frames, int drawn)
    {
        var run = Run(_ => state, 0.995); // frames starting within one second
        Assert.Equal(frames, run.Frames);
        Assert.Equal(drawn, run.Drawn);
    }

    [Fact]
    public void AFrameSlowerThanTheRestIsNotHeldBackFurther()
    {
        var clock = new ManualClock();
        var pacing = new FramePacing(clock);
        clock.Seconds = 0.3; // the frame that began at 0 took longer than an away rest
        Assert.Equal(WindowRest.Away, pacing.Rest(0, WindowRest.Away, () => WindowRest.Away));
        Assert.Equal(0, clock.Sleeps);
    }

    [Theory]
    [InlineData(WindowRest.Away)]
    [InlineData(WindowRest.Unfocused)]
    public void PlayIsBackAtTheFullRateWithinASliceOfTheWindowComingBack(WindowRest away)
    {
        const double BACK = 3.01;
        var clock = new ManualClock();
        var pacing = new FramePacing(clock);
        WindowRest At(double t) => t < BACK ? away : WindowRest.Shown;
        var rest = away;
        double firstFullFrame = -1;
        int fullFrames = 0;
        while (clock.Seconds < 4)
        {
            double start = clock.Seconds;
            if (rest == WindowRest.Shown)
            {
                if (firstFullFrame < 0) firstFullFrame = start;
                fullFrames++;
            }
            clock.Seconds += 0.002;
            rest = pacing.Rest(start, At(clock.Seconds), () => At(clock.Seconds));
        }
        Assert.InRange(firstFullFrame - BACK, 0, FramePacing.SLICE + 0.002);
        Assert.InRange(fullFrames, 490, 500); // the second after it at the full rate
    }

    [Fact]
    public void UnfocusedToAwayRestsTheLongerWay()
    {
        // focus lost at 1 s, minimised at 2 s: ten drawn frames in the second between, none after
        var run = Run(t => t < 1 ? WindowRest.Shown : t < 2 ? WindowRest.Unfocused : WindowRest.Away, 3.0);
        Assert.InRange(run.Drawn, 500 + 9, 500 + 11);
        Assert.InRange(run.Frames - run.Drawn, 3, 5);
    }
}
