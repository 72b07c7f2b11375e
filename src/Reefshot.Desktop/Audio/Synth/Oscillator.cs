namespace Reefshot.Desktop.Audio.Synth;

/// <summary>
/// Waveforms by phase in cycles ([0, 1)). Square and saw are band-limited with PolyBLEP, so high notes
/// and fast sweeps do not alias into a harsh fizz.
/// </summary>
internal static class Oscillator
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * (2 * Math.PI)));

    public static float Triangle(double phase)
    {
        float p = (float)phase;
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <param name="phase">Where in its cycle the wave is, 0 to 1.</param>
    /// <param name="step">Phase advance per sample (frequency / sample rate).</param>
    public static float Saw(double phase, double step) => (float)(2 * phase - 1 - PolyBlep(phase, step));

    public static float Square(double phase, double step)
    {
        double v = phase < 0.5 ? 1 : -1;
        v += PolyBlep(phase, step);
        double shifted = phase + 0.5;
        if (shifted >= 1) shifted -= 1;
        v -= PolyBlep(shifted, step);
        return (float)v;
    }

    /// <summary>Advances a phase by one step, kept in [0, 1).</summary>
    public static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1 ? phase - Math.Floor(phase) : phase;
    }

    // The polynomial correction around a step discontinuity at phase 0.
    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
