namespace Reefshot.Desktop.Audio.Synth;

/// <summary>
/// Attack–decay–sustain–release envelope. The attack is a smooth rise, the decay an exponential fall
/// towards the sustain level, and the release a curve that reaches exactly zero, so notes never end
/// on a step.
/// </summary>
internal readonly struct Adsr
{
    public readonly float Attack, Decay, Sustain, Release;

    /// <param name="attack">Time of the rise to full level, in seconds.</param>
    /// <param name="decay">Time constant of the fall towards the sustain level, in seconds.</param>
    /// <param name="sustain">Level held while the note lasts, 0 to 1.</param>
    /// <param name="release">Time constant of the fade after the note ends, in seconds.</param>
    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(attack, 0.0005f);
        Decay = Math.Max(decay, 0.0005f);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = Math.Max(release, 0.001f);
    }

    /// <summary>A struck sound: quick rise, then a free exponential fall.</summary>
    public static Adsr Percussive(float attack, float decay, float release = 0.02f) => new(attack, decay, 0f, release);

    /// <summary>Level at <paramref name="t"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        float r = (t - gate) / Release;
        if (r >= 1) return 0;
        float k = 1 - r;
        return Held(gate) * k * k * k;
    }

    /// <summary>Seconds the note sounds in all: held time plus release.</summary>
    public float Length(float gate) => gate + Release;

    float Held(float t)
    {
        if (t < Attack)
        {
            float x = t / Attack;
            return x * x * (3 - 2 * x);
        }
        return Sustain + (1 - Sustain) * MathF.Exp(-(t - Attack) / Decay);
    }
}
