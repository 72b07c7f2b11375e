using System.Collections.Concurrent;
using System.Diagnostics;
using Reefshot.Content;
using Reefshot.Desktop.Audio.Synth;

namespace Reefshot.Desktop.Audio;

/// <summary>
/// Every clip of the game, synthesized when the bank is made. The effects and the music's render jobs
/// all run in parallel; the result is the same on every run and machine.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    readonly Dictionary<string, PcmClip[]> clips;

    /// <summary>Wall-clock time the synthesis took.</summary>
    public readonly TimeSpan GenerationTime;

    SoundBank(Dictionary<string, PcmClip[]> clips, TimeSpan time) { this.clips = clips; GenerationTime = time; }

    public IEnumerable<string> Ids => clips.Keys;

    /// <summary>All takes of a clip (most have one); empty for an unknown id.</summary>
    public PcmClip[] Variants(string id) => id != null && clips.TryGetValue(id, out var v) ? v : [];

    public static SoundBank Generate()
    {
        var clock = Stopwatch.StartNew();
        var effects = new List<(string id, int variant)>();
        foreach (string id in ClipIds.Effects)
            for (int v = 0; v < EffectSynth.Variants(id); v++) effects.Add((id, v));
        var songs = new Sequencer[Songs.All.Length];
        for (int i = 0; i < songs.Length; i++) songs[i] = new Sequencer(Songs.All[i]);

        // The long music jobs go first so the short effects fill the gaps at the end; jobs are handed out
        // one at a time, since a few of them are many times longer than the rest.
        var work = new List<Action>();
        foreach (var song in songs)
            foreach (var job in song.Jobs) work.Add(job.Run);
        var rendered = new float[effects.Count][];
        for (int i = 0; i < effects.Count; i++)
        {
            int k = i;
            work.Add(() => rendered[k] = EffectSynth.Render(effects[k].id, effects[k].variant));
        }
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), w => w());
        var music = new PcmClip[songs.Length];
        Parallel.For(0, songs.Length, i => music[i] = songs[i].Mix());

        var clips = new Dictionary<string, PcmClip[]>();
        for (int i = 0; i < effects.Count; i++)
        {
            var (id, variant) = effects[i];
            if (!clips.TryGetValue(id, out var list)) clips[id] = list = new PcmClip[EffectSynth.Variants(id)];
            list[variant] = new PcmClip(id, variant, rendered[i], SampleRate, loops: false);
        }
        foreach (var m in music) clips[m.Id] = [m];
        return new SoundBank(clips, clock.Elapsed);
    }
}
