namespace Reefshot.Desktop.Audio;

/// <summary>Figures that show a clip is sound without listening to it.</summary>
public readonly record struct PcmAnalysis(
    double Seconds, float Peak, float Rms, float DcOffset, float EdgeStart, float EdgeEnd, float SeamJump, float SmoothJump)
{
    public double PeakDb => Db(Peak);
    public double RmsDb => Db(Rms);

    public static double Db(float level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);

    public static PcmAnalysis Of(PcmClip clip)
    {
        var x = clip.Samples;
        float peak = 0;
        double sum = 0, squares = 0;
        var jumps = new float[Math.Max(0, x.Length - 1)];
        for (int i = 0; i < x.Length; i++)
        {
            float v = x[i];
            peak = Math.Max(peak, Math.Abs(v));
            sum += v;
            squares += v * (double)v;
            if (i > 0) jumps[i - 1] = Math.Abs(v - x[i - 1]);
        }
        int n = Math.Max(1, x.Length);
        Array.Sort(jumps);
        return new PcmAnalysis(
            clip.Seconds, peak, (float)Math.Sqrt(squares / n), (float)(sum / n),
            x.Length == 0 ? 0 : Math.Abs(x[0]), x.Length == 0 ? 0 : Math.Abs(x[^1]),
            x.Length == 0 ? 0 : Math.Abs(x[0] - x[^1]),
            jumps.Length == 0 ? 0 : jumps[(int)(jumps.Length * 0.999)]);
    }

    /// <summary>
    /// What is wrong with the clip, or an empty list: clipping, silence, a DC offset, a step at an edge,
    /// or for a loop a seam jump larger than almost every step inside it.
    /// </summary>
    public List<string> Problems(bool loops)
    {
        var problems = new List<string>();
        if (Peak >= 0.99f) problems.Add($"peak {PeakDb:F1} dBFS clips");
        if (Rms < 0.005f) problems.Add($"nearly silent (RMS {RmsDb:F1} dBFS)");
        if (Math.Abs(DcOffset) > 0.005f) problems.Add($"DC offset {DcOffset:F4}");
        if (loops)
        {
            if (SeamJump > SmoothJump) problems.Add($"loop seam jump {SeamJump:F4} above the 99.9th percentile step {SmoothJump:F4}");
        }
        else if (EdgeStart > 0.01f || EdgeEnd > 0.01f) problems.Add($"starts or ends on a step ({EdgeStart:F3}, {EdgeEnd:F3})");
        return problems;
    }
}
