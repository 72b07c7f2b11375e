using System.Diagnostics;

namespace Reefshot.Platform;

/// <summary>Per-sample durations (stopwatch ticks) and allocated bytes, kept in preallocated arrays.</summary>
public sealed class FrameStats
{
    readonly long[] ticks;
    long bytes;
    int count, allocating;

    public FrameStats(int capacity) => ticks = new long[capacity];

    public void Add(long elapsedTicks, long allocatedBytes)
    {
        ticks[count++] = elapsedTicks;
        bytes += allocatedBytes;
        if (allocatedBytes > 0) allocating++;
    }

    public int Count => count;
    public int Capacity => ticks.Length;
    /// <summary>Frames that allocated anything: a steady frame allocates nothing, a shot or a scene change may.</summary>
    public int AllocatingFrames => allocating;
    public double MedianMs => PercentileMs(0.5);
    public double P99Ms => PercentileMs(0.99);
    public double BytesPerSample => count == 0 ? 0 : (double)bytes / count;

    public double PercentileMs(double p)
    {
        if (count == 0) return 0;
        var sorted = ticks.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1);
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>Times one call of <paramref name="work"/> and counts what it allocated on this thread.</summary>
    public void Measure(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        long end = Stopwatch.GetTimestamp();
        Add(end - start, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static double Round(double v, int digits = 4) => Math.Round(v, digits);
}
