using System.Runtime.CompilerServices;

namespace Reefshot.Desktop.Audio.Synth;

/// <summary>One note placed in a song, in samples from the start of the loop.</summary>
internal readonly record struct NoteEvent(int Start, float Gate, Voice Voice, float Freq, float Velocity, uint Seed);

/// <summary>
/// The notes of one part over a few bars, rendered into a buffer of their own. Jobs are independent, so
/// they render in parallel; they are mixed afterwards in a fixed order, so the result never depends on
/// which thread finished first.
/// </summary>
internal sealed class RenderJob
{
    public readonly int Start;
    public readonly float Gain, Echo;
    public readonly List<NoteEvent> Notes = new();
    public float[] Buffer { get; private set; }

    public RenderJob(int start, float gain, float echo) { Start = start; Gain = gain; Echo = echo; }

    public void Run()
    {
        int end = Start;
        foreach (var n in Notes)
            end = Math.Max(end, n.Start + (int)MathF.Ceiling(Instruments.Length(n.Voice, n.Gate) * Instruments.Rate));
        var buffer = new float[end - Start];
        foreach (var n in Notes)
            Instruments.Render(n.Voice, buffer.AsSpan(n.Start - Start), n.Freq, n.Gate, n.Velocity * Gain, n.Seed);
        Buffer = buffer;
    }
}

/// <summary>
/// Turns a song into render jobs and mixes them into a seamless loop: a note that rings past the loop's
/// end continues at its start, and the echo runs round the loop, so the last sample leads into the first.
/// </summary>
internal sealed class Sequencer
{
    const int BarsPerJob = 4;
    const float Legato = 0.92f;
    /// <summary>Loudness of the music (−26 dBFS), well under the effects, and its peak ceiling.</summary>
    public const float LoopRms = 0.05f, LoopCeiling = 0.3f;

    public readonly Song Song;
    public readonly List<RenderJob> Jobs = new();

    public Sequencer(Song song)
    {
        Song = song;
        PlanMelody();
        for (int p = 0; p < song.Parts.Length; p++) PlanPart(p);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PcmClip Mix()
    {
        int n = Song.LoopSamples;
        var dry = new float[n];
        var send = new float[n];
        foreach (var job in Jobs)
        {
            AddCircular(dry, job.Buffer, job.Start, 1f);
            if (job.Echo > 0) AddCircular(send, job.Buffer, job.Start, job.Echo);
        }
        AddEcho(dry, send);
        return new PcmClip(Song.Id, 0, Mastering.FinishLoop(dry, LoopRms, LoopCeiling), SoundBank.SampleRate, loops: true);
    }

    static void AddCircular(float[] loop, float[] part, int at, float gain)
    {
        for (int k = 0; k < part.Length; k++)
        {
            loop[at] += part[k] * gain;
            if (++at == loop.Length) at = 0;
        }
    }

    // A filtered feedback delay run twice round the loop, so the echoes of the end fall on the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddEcho(float[] dry, float[] send)
    {
        int n = dry.Length, delay = (int)Math.Round(Song.EchoBeats * Song.BeatSamples);
        if (delay <= 0 || delay >= n) return;
        var y = new float[n];
        var lp = new OnePole(2500f, SoundBank.SampleRate);
        float feedback = Song.EchoFeedback;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0, from = n - delay; i < n; i++)
            {
                y[i] = send[i] + feedback * lp.LowPass(y[from]);
                if (++from == n) from = 0;
            }
        for (int i = 0; i < n; i++) dry[i] += y[i] - send[i];
    }

    RenderJob JobFor(int bar, float gain, float echo, ref RenderJob current, ref int currentGroup)
    {
        int group = bar / BarsPerJob;
        if (current == null || group != currentGroup)
        {
            current = new RenderJob(BarStart(group * BarsPerJob), gain, echo);
            currentGroup = group;
            Jobs.Add(current);
        }
        return current;
    }

    int BarStart(int bar) => (int)Math.Round(bar * 4 * Song.BeatSamples);

    void PlanMelody()
    {
        var notes = MusicTheory.Melody(Song.Melody);
        double total = notes.Count == 0 ? 0 : notes[^1].start + notes[^1].beats;
        if (Math.Abs(total - Song.Bars * 4) > 1e-9)
            throw new FormatException($"{Song.Id}: the melody lasts {total} beats, the chords {Song.Bars * 4}");
        RenderJob job = null;
        int group = -1;
        foreach (var (start, beats, midi) in notes)
        {
            if (midi < 0) continue;
            JobFor((int)(start / 4), Song.MelodyGain, Song.MelodyEcho, ref job, ref group).Notes.Add(new NoteEvent(
                (int)Math.Round(start * Song.BeatSamples), (float)(beats * Song.BeatSamples / SoundBank.SampleRate) * Legato,
                Song.MelodyVoice, MusicTheory.Frequency(midi), 0.9f + 0.1f * Hash(-1, (int)(start * 4)), (uint)midi));
        }
    }

    void PlanPart(int index)
    {
        var part = Song.Parts[index];
        string pattern = part.Pattern;
        RenderJob job = null;
        int group = -1;
        for (int bar = 0; bar < Song.Bars; bar++)
        {
            string chord = Song.Chords[bar];
            int hitInBar = 0;
            for (int s = 0; s < Song.StepsPerBar; s++)
            {
                int step = bar * Song.StepsPerBar + s;
                char c = pattern[step % pattern.Length];
                if (c == '.') continue;
                int gateSteps = 1;
                while (gateSteps < pattern.Length && pattern[(step + gateSteps) % pattern.Length] == '.') gateSteps++;
                float gate = (float)(gateSteps * Song.StepSamples / SoundBank.SampleRate) * Legato;
                float velocity = (c == 'X' ? 1f : 0.7f) * (0.9f + 0.1f * Hash(index, step));
                int start = (int)Math.Round(step * Song.StepSamples);
                var target = JobFor(bar, part.Gain, part.Echo, ref job, ref group).Notes;
                uint seed = (uint)(index * 100003 + step + 1);
                foreach (int midi in Pitches(part, chord, c, hitInBar++))
                    target.Add(new NoteEvent(start, gate, part.Voice, midi < 0 ? 0f : MusicTheory.Frequency(midi), velocity, seed));
            }
        }
    }

    static int[] Pitches(Part part, string chord, char hit, int hitInBar)
    {
        switch (part.Kind)
        {
            case PartKind.Chord: return MusicTheory.Voicing(chord, part.Floor);
            case PartKind.Arpeggio:
            {
                var tones = MusicTheory.Voicing(chord, part.Floor);
                int i = hitInBar % (tones.Length * 2);
                return [tones[i % tones.Length] + (i >= tones.Length ? 12 : 0)];
            }
            case PartKind.Bass:
            {
                int root = MusicTheory.Root(chord, part.Floor);
                return [hit == 'o' ? root + 12 : hit == '5' ? root + 7 : root];
            }
            default: return [-1];
        }
    }

    // A fixed pseudo-random value in [0, 1) per note, for a little life in the velocities.
    static float Hash(int a, int b)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
    }
}
