namespace Reefshot.Desktop.Audio;

/// <summary>One rendered sound: mono float samples in [-1, 1] at the bank's sample rate.</summary>
public sealed class PcmClip
{
    public readonly string Id;
    /// <summary>Which of the clip's variants this is (coins, bubbles and explosions have several).</summary>
    public readonly int Variant;
    public readonly float[] Samples;
    public readonly int SampleRate;
    /// <summary>Music: the last sample runs straight on into the first.</summary>
    public readonly bool Loops;

    public PcmClip(string id, int variant, float[] samples, int sampleRate, bool loops)
    {
        Id = id; Variant = variant; Samples = samples; SampleRate = sampleRate; Loops = loops;
    }

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>A file-friendly name: the id, with the variant number when there is more than one.</summary>
    public string FileName(int variantCount) => variantCount > 1 ? $"{Id}.v{Variant}" : Id;

    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Samples[i] * 32767f), -32767f, 32767f);
        return pcm;
    }
}
