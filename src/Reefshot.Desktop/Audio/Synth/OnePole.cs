namespace Reefshot.Desktop.Audio.Synth;

/// <summary>A one-pole low-pass (6 dB per octave); its complement gives the matching high-pass.</summary>
internal struct OnePole
{
    float a, y;

    public OnePole(float cutoffHz, int sampleRate) { a = 0; y = 0; SetCutoff(cutoffHz, sampleRate); }

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        float fc = Math.Clamp(cutoffHz, 1f, sampleRate * 0.45f);
        a = 1f - MathF.Exp(-2f * MathF.PI * fc / sampleRate);
    }

    public float LowPass(float x) => y += a * (x - y);

    public float HighPass(float x) => x - LowPass(x);
}
