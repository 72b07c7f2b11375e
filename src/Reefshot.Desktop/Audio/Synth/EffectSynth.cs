/*
 * Builds each short effect as a float buffer at the bank's sample rate. Render picks a recipe from
 * the id and take number, and Variants gives the number of takes, so the two must agree: Coin and
 * Bubble use the take as an array index. A recipe either lays notes with Note, which hands them to
 * Instruments, or runs its own sample loop, carrying oscillator phases and filter state from one
 * sample to the next. Each recipe ends in Mastering.FinishEffect, which scales to the peak it is
 * given, so gains inside a recipe matter only relative to one another.
 */
using Reefshot.Content;

namespace Reefshot.Desktop.Audio.Synth;

/// <summary>The short effects: each a small recipe of oscillators, noise, sweeps and envelopes.</summary>
internal static class EffectSynth
{
    const int Rate = SoundBank.SampleRate;
    const float Dt = 1f / Rate;

    /// <summary>
    /// Frequency factors, one per coin take; the array's length is also the take count, so adding a
    /// factor adds a take. 1.03 is about half a semitone up.
    /// </summary>
    static readonly float[] CoinPitch = { 1f, 1.03f, 0.97f, 1.06f };

    /// <summary>How many takes of an effect are rendered; the device rotates through them.</summary>
    public static int Variants(string id) => id switch
    {
        ClipIds.COIN => CoinPitch.Length,
        ClipIds.BUBBLE => 3,
        ClipIds.EXPLOSION => 2,
        _ => 1,
    };

    /// <summary>
    /// Throws ArgumentException for an id without a recipe; variant must be from 0 to Variants(id)
    /// - 1.
    /// </summary>
    public static float[] Render(string id, int variant)
    {
        // "shot." is five characters, so "shot.3" parses to 3. The highest number, SHOT_COUNT - 1,
        // gets the power shot. A suffix that is not a number falls through to the switch and
        // throws there.
        if (id.StartsWith("shot.", StringComparison.Ordinal) && int.TryParse(id.AsSpan(5), out int shot))
            return shot == ClipIds.SHOT_COUNT - 1 ? PowerShot() : Shot(shot);
        return id switch
        {
            ClipIds.CLICK => Click(),
            ClipIds.FANFARE => Fanfare(),
            ClipIds.COIN => Coin(CoinPitch[variant]),
            ClipIds.COIN_LAND => CoinLand(),
            ClipIds.BUBBLE => Bubble(variant),
            ClipIds.EXPLOSION => Explosion(variant),
            ClipIds.ELECTRIC => Electric(),
            ClipIds.WAVE => Wave(),
            _ => throw new ArgumentException($"no recipe for sound '{id}'"),
        };
    }

    static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// Mixes one note in at start seconds. A note starting past the end is dropped, and one running
    /// over it is cut, because the span handed on stops with the buffer. The seed only affects the
    /// noise voices.
    /// </summary>
    static void Note(float[] dst, float start, Voice voice, float freq, float gate, float velocity, uint seed = 1)
    {
        int at = (int)(start * Rate);
        if (at < dst.Length) Instruments.Render(voice, dst.AsSpan(at), freq, gate, velocity, seed);
    }

    // A quick downward blip over a soft body: short enough to feel like a tap, not a beep.
    static float[] Click()
    {
        var x = Buffer(0.06f);
        double phase = 0, body = 0;
        var lp = new OnePole(5000f, Rate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            float attack = Math.Min(1f, t / 0.0008f);
            // The phase is accumulated because the frequency changes, here from 2400 Hz towards
            // 1300 Hz (about 1705 Hz after 6 ms); adding each sample's step keeps the wave
            // continuous through the sweep.
            phase = Oscillator.Advance(phase, (1300 + 1100 * Math.Exp(-t / 0.006)) * Dt);
            body = Oscillator.Advance(body, 520.0 * Dt);
            float s = Oscillator.Sine(phase) * MathF.Exp(-t / 0.009f) + 0.5f * Oscillator.Sine(body) * MathF.Exp(-t / 0.014f);
            x[i] = lp.LowPass(s * attack);
        }
        return Mastering.FinishEffect(x, 0.55f);
    }

    // A brass arpeggio up to a held major chord, with a sparkle of bells on top.
    static float[] Fanfare()
    {
        // Long enough for the held chord, which ends at 0.44 + 0.9 + 0.16 s of brass release = 1.5
        // s.
        var x = Buffer(1.75f);
        float[] run = { 392.00f, 523.25f, 659.26f, 783.99f };
        // Onsets are 0.1 s apart while the gates grow from 0.085 to 0.145 s, so from the second
        // note on each is still held when the next begins.
        for (int i = 0; i < run.Length; i++) Note(x, i * 0.1f, Voice.Brass, run[i], 0.085f + 0.02f * i, 0.75f);
        foreach (float f in new[] { 523.25f, 659.26f, 783.99f, 1046.5f }) Note(x, 0.44f, Voice.Brass, f, 0.9f, 0.45f);
        // Kick has its own fixed pitch sweep and length, so frequency and gate are passed as 0.
        Note(x, 0.44f, Voice.Kick, 0, 0, 0.5f);
        float[] sparkle = { 2093.0f, 2637.0f, 3136.0f, 4186.0f };
        for (int i = 0; i < sparkle.Length; i++) Note(x, 0.46f + 0.1f * i, Voice.Chime, sparkle[i], 0.3f, 0.14f);
        return Mastering.FinishEffect(x, 0.7f);
    }

    // A shoal on its way: two low horn calls a fifth apart over a soft drum roll, then a rising shimmer.
    static float[] Wave()
    {
        var x = Buffer(1.6f);
        Note(x, 0f, Voice.Brass, 196.00f, 0.35f, 0.6f);
        Note(x, 0.4f, Voice.Brass, 293.66f, 0.6f, 0.65f);
        // Each kick lasts 0.45 s but the next follows after 0.12 s, so they overlap into a roll,
        // swelling from 0.18 to 0.43.
        for (int i = 0; i < 6; i++) Note(x, i * 0.12f, Voice.Kick, 0, 0, 0.18f + 0.05f * i);
        float[] shimmer = { 1174.7f, 1568.0f, 1760.0f, 2349.3f };
        for (int i = 0; i < shimmer.Length; i++) Note(x, 0.5f + 0.08f * i, Voice.Chime, shimmer[i], 0.35f, 0.12f);
        return Mastering.FinishEffect(x, 0.65f);
    }

    // Two chime strokes, the second a fourth higher and left to ring.
    static float[] Coin(float pitch)
    {
        // A chime rings for at least 0.5 s whatever its gate, so the strokes at 0.075 s end at
        // 0.575 s, just inside the buffer.
        var x = Buffer(0.6f);
        Note(x, 0f, Voice.Chime, 987.77f * pitch, 0.07f, 0.7f);
        Note(x, 0.075f, Voice.Chime, 1318.5f * pitch, 0.4f, 1f);
        Note(x, 0.075f, Voice.Chime, 2637.0f * pitch, 0.3f, 0.12f);
        return Mastering.FinishEffect(x, 0.6f);
    }

    // A coin dropping into the counter: three quick rising chimes, lighter than the catch itself.
    static float[] CoinLand()
    {
        // The last chimes would ring until 0.6 s. The bell code times its closing fade from the
        // span it gets, so they still fade out by 0.55 s.
        var x = Buffer(0.55f);
        Note(x, 0f, Voice.Chime, 1318.5f, 0.05f, 0.45f);
        Note(x, 0.05f, Voice.Chime, 1661.2f, 0.05f, 0.55f);
        Note(x, 0.1f, Voice.Chime, 1975.5f, 0.3f, 0.75f);
        Note(x, 0.1f, Voice.Chime, 3951.1f, 0.2f, 0.1f);
        return Mastering.FinishEffect(x, 0.45f);
    }

    // Bubbles: short sine pings whose pitch rises as they die away.
    static float[] Bubble(int variant)
    {
        (float start, float f0, float tau)[][] takes =
        {
            new[] { (0f, 520f, 0.03f), (0.07f, 780f, 0.022f) },
            new[] { (0f, 650f, 0.028f), (0.05f, 430f, 0.035f), (0.12f, 900f, 0.018f) },
            new[] { (0f, 380f, 0.04f), (0.09f, 700f, 0.025f) },
        };
        var x = Buffer(0.36f);
        foreach (var (start, f0, tau) in takes[variant])
        {
            // After six time constants the decay is down to about 0.25 %, so the ping stops there:
            // 0.18 s for a tau of 0.03.
            int at = (int)(start * Rate), n = Math.Min(x.Length - at, (int)(6 * tau * Rate));
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                float t = i * Dt;
                // The pitch climbs by 0.9 of f0 per tau and levels off at 5 tau: 520 Hz reaches
                // 988 Hz after one tau and 2860 Hz at most.
                phase = Oscillator.Advance(phase, f0 * (1 + 0.9 * Math.Min(t / tau, 5)) * Dt);
                // Three factors: a 1.5 ms rise, the decay, and a 10 ms closing ramp that takes
                // away the remainder at the cut.
                float env = Math.Min(1f, t / 0.0015f) * MathF.Exp(-t / tau) * Math.Min(1f, (n - i) / (0.01f * Rate));
                x[at + i] += Oscillator.Sine(phase) * env;
            }
        }
        return Mastering.FinishEffect(x, 0.5f);
    }

    // A low pitch-dropping thump, a noise rumble that darkens, and a fading crackle of sparks.
    static float[] Explosion(int variant)
    {
        var x = Buffer(1.4f);
        var noise = new Noise(0xB00Bu + (uint)variant * 7919u);
        var lp = new OnePole(5000f, Rate);
        var lp2 = new OnePole(5000f, Rate);
        float low = variant == 0 ? 38f : 33f;
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            phase = Oscillator.Advance(phase, (low + 120 * Math.Exp(-t / 0.045)) * Dt);
            float thump = Oscillator.Sine(phase) * Math.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.25f);
            float cutoff = 200f + 5000f * MathF.Exp(-t / 0.06f);
            // Cutoffs are refreshed every 16 samples to save work. Sample 0 is included, so the
            // constructor's 5000 Hz is replaced before any filtering.
            if ((i & 15) == 0) { lp.SetCutoff(cutoff, Rate); lp2.SetCutoff(cutoff, Rate); }
            float rumble = lp2.LowPass(lp.LowPass(noise.Next())) * Math.Min(1f, t / 0.003f)
                           * (0.8f * MathF.Exp(-t / 0.12f) + 0.35f * MathF.Exp(-t / 0.5f));
            // This must add, not assign: earlier cracks have already written into samples ahead of
            // i.
            x[i] += thump + 0.9f * rumble;
            // The threshold is a per-second figure times Dt, falling from 700 towards about 257 at
            // 0.3 s, so the sparks thin out. The time window keeps them off the first 20 ms and
            // the tail.
            if (t > 0.02f && t < 1.15f && noise.Unit() < 700f * MathF.Exp(-t / 0.3f) * Dt)
                Crack(x, i, ref noise);
        }
        return Mastering.FinishEffect(x, 0.8f);
    }

    /// <summary>
    /// Adds a high-passed noise burst of a few milliseconds that falls as a square: a quarter of
    /// its strength is left halfway. The noise goes by ref, so draws made here move the caller's
    /// sequence on and also alter the rumble after it.
    /// </summary>
    static void Crack(float[] x, int at, ref Noise noise)
    {
        int n = Math.Min(x.Length - at, (int)(noise.Range(0.002f, 0.006f) * Rate));
        float amp = noise.Range(0.12f, 0.4f);
        var hp = new OnePole(2500f, Rate);
        for (int j = 0; j < n; j++)
        {
            float k = 1f - (float)j / n;
            x[at + j] += hp.HighPass(noise.Next()) * amp * k * k;
        }
    }

    // A fluttering mains-hum buzz with bright zaps across it.
    static float[] Electric()
    {
        var x = Buffer(0.9f);
        var noise = new Noise(0xE1EC7u);
        // With sustain at 1 the decay has no effect: the level holds until the 0.72 s gate and
        // reaches zero at 0.87 s, inside the 0.9 s buffer.
        var env = new Adsr(0.01f, 1f, 1f, 0.15f);
        var lp = new OnePole(3000f, Rate);
        var smooth = new OnePole(60f, Rate);
        double p1 = 0, p2 = 0;
        float target = 1f;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            // The level jumps every 441 samples; the 60 Hz low-pass below rounds those jumps into
            // a flutter.
            if (i % 441 == 0) target = noise.Range(0.3f, 1f);
            p1 = Oscillator.Advance(p1, 110.0 * Dt);
            // Slightly off a pure fifth above 110 Hz: its second harmonic, 333 Hz, beats three
            // times a second against the other's third, 330 Hz.
            p2 = Oscillator.Advance(p2, 166.5 * Dt);
            float buzz = 0.6f * Oscillator.Square(p1, 110.0 * Dt) + 0.5f * Oscillator.Saw(p2, 166.5 * Dt);
            x[i] = lp.LowPass(buzz) * smooth.LowPass(target) * env.At(t, 0.72f);
        }
        // Zaps come after the buzz loop because that loop assigns its samples and would erase
        // them. The latest ends by 0.68 + 0.05 = 0.73 s, so no bounds check is needed, and the
        // half-sine window opens and closes each one without a step.
        for (int z = 0; z < 5; z++)
        {
            int at = (int)(noise.Range(0f, 0.68f) * Rate), n = (int)(noise.Range(0.02f, 0.05f) * Rate);
            var hp = new OnePole(2500f, Rate);
            for (int j = 0; j < n; j++)
                x[at + j] += hp.HighPass(noise.Next()) * 0.55f * MathF.Sin(MathF.PI * j / n);
        }
        return Mastering.FinishEffect(x, 0.55f);
    }

    // The pew of cannon n (0-based): the higher the cannon, the lower, longer and fuller the shot.
    static float[] Shot(int n)
    {
        // Cannon 0 sweeps from 1700 to 476 Hz, cannon 5 from about 897 to 251 Hz.
        float f0 = 1700f * MathF.Pow(0.88f, n), f1 = f0 * 0.28f;
        float glide = 0.03f + 0.005f * n, decay = 0.045f + 0.012f * n;
        var x = Buffer(0.16f + 0.02f * n);
        var noise = new Noise(0x5407u + (uint)n);
        var lp = new OnePole(5000f * MathF.Pow(0.9f, n), Rate);
        var lp2 = new OnePole(5000f * MathF.Pow(0.9f, n), Rate);
        var puff = new OnePole(2000f, Rate);
        // The first three cannons have no body tone; from n = 3 it grows by about 0.058 per
        // cannon, reaching 0.35 at n = 8.
        float bodyGain = n < 3 ? 0f : 0.35f * (n - 2) / 6f, bodyFreq = 140f * MathF.Pow(0.92f, Math.Max(0, n - 3));
        double phase = 0, body = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            double step = (f1 + (f0 - f1) * Math.Exp(-t / glide)) * Dt;
            phase = Oscillator.Advance(phase, step);
            body = Oscillator.Advance(body, bodyFreq * Dt);
            float tone = 0.6f * Oscillator.Square(phase, step) + 0.4f * Oscillator.Triangle(phase);
            float s = lp2.LowPass(lp.LowPass(tone)) * MathF.Exp(-t / decay)
                      + 0.25f * puff.LowPass(noise.Next()) * MathF.Exp(-t / 0.012f)
                      + bodyGain * Oscillator.Sine(body) * MathF.Exp(-t / 0.06f);
            x[i] = s * Math.Min(1f, t / 0.0015f);
        }
        return Mastering.FinishEffect(x, 0.45f + 0.015f * n);
    }

    // The power bullet: a deep wobbling zap over a sub-bass drop.
    static float[] PowerShot()
    {
        var x = Buffer(0.7f);
        var lp = new OnePole(3500f, Rate);
        var lp2 = new OnePole(3500f, Rate);
        double p1 = 0, p2 = 0, sub = 0, shimmer = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            // A fall from 1080 towards 180 Hz, swung 5 % either way 22 times a second; the other
            // tone oscillators derive from this step and wobble with it.
            double f = (180 + 900 * Math.Exp(-t / 0.05)) * (1 + 0.05 * Math.Sin(2 * Math.PI * 22 * t));
            double step = f * Dt;
            p1 = Oscillator.Advance(p1, step);
            p2 = Oscillator.Advance(p2, step * 1.01);
            sub = Oscillator.Advance(sub, (55 + 60 * Math.Exp(-t / 0.08)) * Dt);
            shimmer = Oscillator.Advance(shimmer, 4 * step);
            float tone = 0.5f * Oscillator.Saw(p1, step) + 0.4f * Oscillator.Square(p2, step) + 0.08f * Oscillator.Sine(shimmer);
            // The sub is added after the low-pass pair, so only the tone is darkened.
            float s = lp2.LowPass(lp.LowPass(tone)) + 0.6f * Oscillator.Sine(sub);
            x[i] = s * Math.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.25f);
        }
        return Mastering.FinishEffect(x, 0.62f);
    }
}
