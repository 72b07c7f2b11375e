/*
 * Keeps every frame time added and sorts a copy for each percentile asked.
 */
namespace Reefshot.Desktop;

/// <summary>Collects per-frame timings and reports the median and the 99th percentile.</summary>
public sealed class FrameStats
{
    readonly List<double> samples = new(4096);

    public void Add(double ms) => samples.Add(ms);
    public int Count => samples.Count;

    public double Percentile(double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        // Nearest rank, without interpolation: the median of four samples is the second smallest,
        // index 1.
        int i = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public double Median => Percentile(50);
}
