namespace Reefshot.Desktop.Audio.Synth;

/// <summary>The last steps of every render: remove the DC, close the tail, and set the level.</summary>
internal static class Mastering
{
    /// <summary>For an effect: DC blocker, a short fade at the end, then peak-normalised.</summary>
    public static float[] FinishEffect(float[] x, float peak)
    {
        var hp = new OnePole(25f, SoundBank.SampleRate);
        for (int i = 0; i < x.Length; i++) x[i] = hp.HighPass(x[i]);
        int fade = Math.Min(x.Length, SoundBank.SampleRate / 200);
        for (int i = 0; i < fade; i++) x[x.Length - 1 - i] *= (float)i / fade;
        return Scale(x, peak / Math.Max(Peak(x), 1e-9f));
    }

    /// <summary>
    /// For a loop: the mean is removed (a whole-loop operation, so the seam stays intact), then the level
    /// is set to a loudness, held under a peak ceiling.
    /// </summary>
    public static float[] FinishLoop(float[] x, float rms, float ceiling)
    {
        double sum = 0;
        foreach (float v in x) sum += v;
        float mean = (float)(sum / Math.Max(1, x.Length));
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
        float gain = rms / Math.Max(Rms(x), 1e-9f);
        gain = Math.Min(gain, ceiling / Math.Max(Peak(x), 1e-9f));
        return Scale(x, gain);
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        float p = 0;
        foreach (float v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> x)
    {
        double s = 0;
        foreach (float v in x) s += v * (double)v;
        return (float)Math.Sqrt(s / Math.Max(1, x.Length));
    }

    static float[] Scale(float[] x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
        return x;
    }
}
