/*
 * Adds single notes into a caller's buffer, so overlapping notes mix. Render trims the span to the
 * time given by Length and then picks a renderer: drums, noise hits and bells have loops of their
 * own, while the other voices share Tone, which takes its shape from Envelope and its filter,
 * vibrato and modulation from Controls. Phases, filters and noise are created afresh for each
 * note, so nothing carries over from one to the next. A voice's length must cover its envelope,
 * since samples beyond it are not written.
 */
using System.Runtime.CompilerServices;

namespace Reefshot.Desktop.Audio.Synth;

/// <summary>The synthesizer's voices, shared by the music and by the effects that play notes.</summary>
internal enum Voice { Flute, Keys, Bass, Kick, Snare, Hat, Shaker, Lead, Pluck, Pad, Bell, Chime, Brass, Harp }

/// <summary>
/// Renders one note of a voice, adding it into a buffer that starts at the note's onset. Every voice
/// starts and ends at silence, so notes can be laid anywhere without clicks.
/// </summary>
internal static class Instruments
{
    public const int Rate = SoundBank.SampleRate;
    const float Dt = 1f / Rate;

    /// <summary>Seconds a note sounds, release and ringing included, when held <paramref name="gate"/> seconds.</summary>
    public static float Length(Voice voice, float gate) => voice switch
    {
        Voice.Kick => 0.45f,
        Voice.Snare => 0.32f,
        Voice.Hat => 0.12f,
        Voice.Shaker => 0.14f,
        Voice.Bell => Math.Max(gate, 1.6f),
        Voice.Chime => Math.Max(gate, 0.5f),
        _ => Envelope(voice).Length(Held(voice, gate)),
    };

    /// <summary>Adds the note into <paramref name="dst"/>[0…]; samples past the buffer are dropped.</summary>
    public static void Render(Voice voice, Span<float> dst, float freq, float gate, float velocity, uint seed)
    {
        // Rounded up so the release's last partial sample is kept. A flute held 0.5 s gets 0.64 s
        // of samples, or fewer if the buffer ends first.
        int n = Math.Min(dst.Length, (int)MathF.Ceiling(Length(voice, gate) * Rate));
        dst = dst[..n];
        switch (voice)
        {
            case Voice.Kick: Kick(dst, velocity); break;
            case Voice.Snare: Snare(dst, velocity, seed); break;
            // Hat and shaker differ only in level, filter band and envelope: the shaker is darker
            // and swells over 12 ms where the hat strikes in 1 ms.
            case Voice.Hat: NoiseHit(dst, velocity * 0.5f, seed, 7000f, 14000f, 0.001f, 0.022f); break;
            case Voice.Shaker: NoiseHit(dst, velocity * 0.45f, seed, 4200f, 9000f, 0.012f, 0.035f); break;
            case Voice.Bell: Bell(dst, freq, velocity, 1f); break;
            case Voice.Chime: Bell(dst, freq, velocity, 0.22f); break;
            // Tone must get the same stretched gate that Length used, or the release would not end
            // with the span. A harp note written as 0.2 s is held 0.9 s and sounds for 1.1 s.
            default: Tone(voice, dst, freq, Held(voice, gate), velocity); break;
        }
    }

    // Plucked strings ring on for a while however short the note is written.
    static float Held(Voice voice, float gate) => voice switch
    {
        Voice.Pluck => Math.Max(gate, 0.35f),
        Voice.Harp => Math.Max(gate, 0.9f),
        _ => gate,
    };

    /// <summary>
    /// Both Length and Tone read these, so changing a release also changes how long the note
    /// sounds. Pluck and Harp sustain at zero and die away even while held.
    /// </summary>
    static Adsr Envelope(Voice voice) => voice switch
    {
        Voice.Flute => new Adsr(0.045f, 0.35f, 0.8f, 0.14f),
        Voice.Keys => new Adsr(0.004f, 0.9f, 0.3f, 0.3f),
        Voice.Bass => new Adsr(0.006f, 0.3f, 0.6f, 0.08f),
        Voice.Lead => new Adsr(0.005f, 0.18f, 0.65f, 0.09f),
        Voice.Pluck => Adsr.Percussive(0.002f, 0.11f, 0.05f),
        Voice.Pad => new Adsr(0.6f, 1.2f, 0.75f, 1.0f),
        Voice.Brass => new Adsr(0.03f, 0.3f, 0.8f, 0.16f),
        Voice.Harp => Adsr.Percussive(0.003f, 0.4f, 0.2f),
        _ => new Adsr(0.005f, 0.2f, 0.5f, 0.1f),
    };

    // Envelope, filter sweep, vibrato and modulation depth change slowly, so they are worked out once per
    // block and the amplitude is interpolated across it; only the oscillators and filters run per sample.
    const int ControlBlock = 16;

    // The pitched, oscillator-based voices: one loop, the timbre chosen per voice.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Tone(Voice voice, Span<float> dst, float freq, float gate, float velocity)
    {
        var env = Envelope(voice);
        // The phases start apart so that Pad's three detuned saws, and the second oscillator of
        // Lead and Brass, do not begin in step and pile up at the onset.
        double baseStep = freq * (double)Dt, p1 = 0, p2 = 0.33, p3 = 0.71;
        var lp = new OnePole(4000f, Rate);
        var lp2 = new OnePole(4000f, Rate);
        float amp = env.At(0, gate) * velocity;
        for (int start = 0; start < dst.Length; start += ControlBlock)
        {
            int end = Math.Min(dst.Length, start + ControlBlock);
            float t = start * Dt;
            // The level is aimed at the block's end and reached in equal steps. The last block may
            // be shorter than 16 samples, hence the division by its real length, which the loop
            // condition keeps above zero.
            float next = env.At(end * Dt, gate) * velocity, slope = (next - amp) / (end - start);
            // Taken once at the block's start, so cutoff and pitch move in small steps while the
            // amplitude glides.
            var (cutoff, pitch, index) = Controls(voice, t);
            lp.SetCutoff(cutoff, Rate);
            lp2.SetCutoff(cutoff, Rate);
            double step = baseStep * pitch;
            for (int i = start; i < end; i++, amp += slope)
            {
                float s;
                switch (voice)
                {
                    case Voice.Flute:
                        p1 = Oscillator.Advance(p1, step);
                        s = 0.8f * Oscillator.Sine(p1) + 0.25f * Oscillator.Triangle(p1);
                        break;
                    case Voice.Keys:
                        p1 = Oscillator.Advance(p1, step);
                        // The sine modulates its own phase at the same frequency. The index falls
                        // from 1.35 at the strike towards 0.25, so the tone starts bright and
                        // mellows.
                        s = MathF.Sin((float)(p1 * 2 * Math.PI) + index * Oscillator.Sine(p1));
                        break;
                    case Voice.Bass:
                        p1 = Oscillator.Advance(p1, step);
                        s = Oscillator.Sine(p1) + 0.35f * Oscillator.Triangle(p1);
                        break;
                    case Voice.Lead:
                        p1 = Oscillator.Advance(p1, step);
                        // 0.3 % sharp of the first oscillator: at 440 Hz the two drift through
                        // each other about 1.3 times a second.
                        p2 = Oscillator.Advance(p2, step * 1.003);
                        s = 0.55f * Oscillator.Square(p1, step) + 0.4f * Oscillator.Saw(p2, step);
                        break;
                    case Voice.Pluck:
                        p1 = Oscillator.Advance(p1, step);
                        s = Oscillator.Saw(p1, step);
                        break;
                    case Voice.Pad:
                        // Detuned by 0.4 % to either side of the middle saw, about 438.2 and 441.8
                        // Hz around 440 Hz, which gives the pad its slow movement.
                        p1 = Oscillator.Advance(p1, step * 0.996);
                        p2 = Oscillator.Advance(p2, step);
                        p3 = Oscillator.Advance(p3, step * 1.004);
                        s = 0.4f * (Oscillator.Saw(p1, step) + Oscillator.Saw(p2, step) + Oscillator.Saw(p3, step));
                        break;
                    case Voice.Brass:
                        p1 = Oscillator.Advance(p1, step);
                        p2 = Oscillator.Advance(p2, step * 1.004);
                        s = 0.5f * (Oscillator.Saw(p1, step) + Oscillator.Saw(p2, step));
                        break;
                    default: // Harp
                        p1 = Oscillator.Advance(p1, step);
                        // The phase counts cycles, so a factor of 4π rather than 2π gives the
                        // octave above.
                        s = Oscillator.Triangle(p1) + 0.25f * MathF.Sin((float)(p1 * 4 * Math.PI));
                        break;
                }
                // Two one-pole filters in series cut the highs more steeply than one. The envelope
                // is applied after them, so the filters cannot smear it.
                dst[i] += lp2.LowPass(lp.LowPass(s)) * amp;
            }
            // Restarts from the exact envelope value, so rounding in the repeated additions does
            // not build up from block to block.
            amp = next;
        }
    }

    /// <summary>Filter cutoff, pitch factor (vibrato) and FM depth of a voice at time t.</summary>
    static (float cutoff, double pitch, float index) Controls(Voice voice, float t) => voice switch
    {
        Voice.Flute => (3000f, 1 + 0.004 * Math.Min(1, t / 0.3) * Math.Sin(t * 2 * Math.PI * 5.0), 0f),
        Voice.Keys => (5000f, 1, 1.1f * MathF.Exp(-t / 0.35f) + 0.25f),
        Voice.Bass => (900f, 1, 0f),
        Voice.Lead => (1100f + 2600f * MathF.Exp(-t / 0.12f), 1, 0f),
        Voice.Pluck => (500f + 3200f * MathF.Exp(-t / 0.05f), 1, 0f),
        Voice.Pad => (1000f + 200f * MathF.Sin(t * 2f * MathF.PI * 0.25f), 1, 0f),
        Voice.Brass => (2400f - 1800f * MathF.Exp(-t / 0.04f) + 900f * MathF.Exp(-t / 0.2f),
                        1 + 0.005 * Math.Clamp((t - 0.15) / 0.2, 0, 1) * Math.Sin(t * 2 * Math.PI * 5.5), 0f),
        _ => (2500f, 1, 0f),
    };

    /// <summary>
    /// A sine dropping from 146 Hz towards 46 Hz, at about 83 Hz after 30 ms; the fast drop makes
    /// the thud.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Kick(Span<float> dst, float velocity)
    {
        double phase = 0;
        var env = Adsr.Percussive(0.002f, 0.13f, 0.1f);
        // The subtracted 0.1 s is the release above and must change with it: a full 0.45 s kick is
        // let go at 0.35 s and reaches zero as the span ends.
        float gate = dst.Length * Dt - 0.1f;
        for (int i = 0; i < dst.Length; i++)
        {
            float t = i * Dt;
            phase = Oscillator.Advance(phase, (46 + 100 * Math.Exp(-t / 0.03)) * Dt);
            dst[i] += Oscillator.Sine(phase) * env.At(t, gate) * velocity;
        }
    }

    /// <summary>
    /// Filtered noise, between about 1000 and 6500 Hz, over a 185 Hz tone that decays faster and
    /// leaves the rattle to finish.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Snare(Span<float> dst, float velocity, uint seed)
    {
        var noise = new Noise(seed);
        var hp = new OnePole(1000f, Rate);
        var lp = new OnePole(6500f, Rate);
        var envNoise = Adsr.Percussive(0.0015f, 0.07f, 0.1f);
        var envTone = Adsr.Percussive(0.0015f, 0.04f, 0.05f);
        // Set by the noise's 0.1 s release, the longer of the two. In a full 0.32 s hit both let
        // go at 0.22 s; the tone is silent at 0.27 s and the noise at the end.
        float gate = dst.Length * Dt - 0.1f;
        double phase = 0;
        for (int i = 0; i < dst.Length; i++)
        {
            float t = i * Dt;
            phase = Oscillator.Advance(phase, 185 * Dt);
            float n = lp.LowPass(hp.HighPass(noise.Next()));
            dst[i] += (0.9f * n * envNoise.At(t, gate) + 0.45f * Oscillator.Sine(phase) * envTone.At(t, gate)) * velocity;
        }
    }

    /// <summary>
    /// Two high-passes in series thin the lows more steeply than one. The release of 0.03 s is
    /// subtracted from the span to get the gate, so a full 0.12 s hat is let go at 0.09 s; keep
    /// both figures equal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void NoiseHit(Span<float> dst, float velocity, uint seed, float highPass, float lowPass, float attack, float decay)
    {
        var noise = new Noise(seed);
        var hp = new OnePole(highPass, Rate);
        var hp2 = new OnePole(highPass, Rate);
        var lp = new OnePole(lowPass, Rate);
        var env = Adsr.Percussive(attack, decay, 0.03f);
        float gate = dst.Length * Dt - 0.03f;
        for (int i = 0; i < dst.Length; i++)
            dst[i] += lp.LowPass(hp2.HighPass(hp.HighPass(noise.Next()))) * env.At(i * Dt, gate) * velocity;
    }

    // A struck bell from a few partials, each dying at its own pace; decayScale shortens it into a chime.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Bell(Span<float> dst, float freq, float velocity, float decayScale)
    {
        // The three tables are read by the same index and must stay equal in length. The upper
        // partials lie slightly off whole multiples, which sounds metallic, and they are weaker
        // and die sooner.
        ReadOnlySpan<float> ratio = [1f, 2f, 3.01f, 4.23f];
        ReadOnlySpan<float> amp = [1f, 0.42f, 0.2f, 0.1f];
        ReadOnlySpan<float> tau = [0.9f, 0.45f, 0.25f, 0.12f];
        float end = dst.Length * Dt;
        for (int k = 0; k < ratio.Length; k++)
        {
            double f = freq * ratio[k];
            // A partial above half the sample rate would fold back as a wrong, lower pitch; the
            // limit of 0.45 leaves a margin.
            if (f > Rate * 0.45) continue;
            double phase = 0, step = f * Dt;
            // The exponential decay becomes one multiplication per sample: after tau × decayScale
            // seconds the level is 1/e. A chime's fundamental takes 0.9 × 0.22 = 0.198 s for that.
            float a = amp[k] * velocity, fall = MathF.Exp(-Dt / (tau[k] * decayScale));
            for (int i = 0; i < dst.Length; i++, a *= fall)
            {
                float t = i * Dt;
                float attack = Math.Min(1f, t / 0.0015f);
                // The decay alone does not reach silence: a bell's fundamental still has about 17
                // % left after 1.6 s. This 30 ms ramp closes it at the end of the span, even where
                // the buffer cut the note short.
                float fade = Math.Min(1f, (end - t) / 0.03f);
                phase = Oscillator.Advance(phase, step);
                dst[i] += Oscillator.Sine(phase) * a * attack * fade;
            }
        }
    }
}
