using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Audio;

/// <summary>
/// The game's sound through Raylib. Effects are loaded as sounds, with aliases so several copies of one
/// effect can overlap; music and anything played looping go through streams that <see cref="Update"/>
/// feeds once a frame. Without a sound device every call quietly does nothing.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Copies of one effect take that may sound at once; a further play restarts the oldest.</summary>
    public const int MaxCopiesPerTake = 6;
    // Music needs one stream (two while a track change overlaps); more are made if loops pile up.
    const int ReadyStreams = 2, MaxStreams = 4;

    // One voice: an effect's sound (or alias), or a stream. Its generation tells live handles from stale.
    sealed class Channel
    {
        public Sound Sound;
        public bool IsAlias;
        public StreamPlayer Stream;
        public int Generation;
        public long StartedAt;
    }

    // A clip's takes as 16-bit samples (the float originals are not kept), and their channels.
    sealed class Clip
    {
        public bool Loops;
        public short[][] Pcm;
        public List<int>[] Channels;   // per take: slots of the sound and its aliases
        public int NextTake;
    }

    readonly Dictionary<string, Clip> clips = new();
    readonly List<Channel> channels = new();
    readonly List<int> streamSlots = new();
    readonly HashSet<string> unknownReported = new();
    long plays;
    bool disposed;

    /// <summary>False when no sound device could be opened; the device is then silent.</summary>
    public bool IsReady { get; }

    /// <summary>Wall-clock time the clips took to synthesize (zero when silent).</summary>
    public TimeSpan GenerationTime { get; }

    /// <param name="bank">Clips to play; synthesized here when not given (and only if a device opened).</param>
    public RaylibAudioDevice(SoundBank bank = null)
    {
        QuietNativeOutput.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no sound device found; playing without sound");
            return;
        }
        IsReady = true;
        bank ??= SoundBank.Generate();
        GenerationTime = bank.GenerationTime;
        // Raylib reports every stream it makes or frees; that happens here and at exit, not mid-game.
        QuietNativeOutput.Run(() =>
        {
            foreach (string id in bank.Ids) Load(id, bank.Variants(id));
            for (int i = 0; i < ReadyStreams; i++) AddStream();
        });
    }

    void Load(string id, PcmClip[] takes)
    {
        var clip = new Clip { Loops = takes.Length > 0 && takes[0].Loops, Pcm = new short[takes.Length][], Channels = new List<int>[takes.Length] };
        for (int t = 0; t < takes.Length; t++)
        {
            clip.Pcm[t] = takes[t].ToPcm16();
            clip.Channels[t] = new List<int>();
            if (takes[t].Loops) continue;
            fixed (short* data = clip.Pcm[t])
            {
                var wave = new Wave { SampleCount = (uint)clip.Pcm[t].Length, SampleRate = (uint)takes[t].SampleRate, SampleSize = 16, Channels = 1, Data = data };
                clip.Channels[t].Add(AddChannel(new Channel { Sound = Raylib.LoadSoundFromWave(wave) }));
            }
        }
        clips[id] = clip;
    }

    int AddChannel(Channel channel)
    {
        channels.Add(channel);
        return channels.Count - 1;
    }

    public int Play(string clipId, float volume, bool loop)
    {
        if (!IsReady || disposed || clipId == null) return 0;
        if (!clips.TryGetValue(clipId, out var clip) || clip.Pcm.Length == 0)
        {
            if (unknownReported.Add(clipId)) Log.Warning($"no sound named '{clipId}'");
            return 0;
        }
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        int take = clip.NextTake;
        clip.NextTake = (take + 1) % clip.Pcm.Length;
        int slot = loop || clip.Loops ? StartStream(clip.Pcm[take], loop, volume) : StartEffect(clip.Channels[take], volume);
        if (slot < 0) return 0;
        var channel = channels[slot];
        channel.Generation = AudioHandles.Next(channel.Generation);
        channel.StartedAt = ++plays;
        return AudioHandles.Encode(slot, channel.Generation);
    }

    int StartEffect(List<int> copies, float volume)
    {
        int slot = FreeOrOldest(copies);
        if (Busy(channels[slot]) && copies.Count < MaxCopiesPerTake && channels.Count < AudioHandles.MaxSlots)
        {
            var source = channels[copies[0]].Sound;
            slot = AddChannel(new Channel { Sound = Raylib.LoadSoundAlias(source), IsAlias = true });
            copies.Add(slot);
        }
        var sound = channels[slot].Sound;
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return slot;
    }

    int StartStream(short[] pcm, bool loop, float volume)
    {
        int slot = FreeOrOldest(streamSlots);
        if (slot < 0 || (Busy(channels[slot]) && streamSlots.Count < MaxStreams && channels.Count < AudioHandles.MaxSlots))
            slot = AddStream();
        channels[slot].Stream.Start(pcm, loop, volume);
        return slot;
    }

    int AddStream()
    {
        int slot = AddChannel(new Channel { Stream = new StreamPlayer(SoundBank.SampleRate) });
        streamSlots.Add(slot);
        return slot;
    }

    // The first slot not sounding, else the one started longest ago; -1 for an empty list.
    int FreeOrOldest(List<int> slots)
    {
        int oldest = -1;
        foreach (int s in slots)
        {
            if (!Busy(channels[s])) return s;
            if (oldest < 0 || channels[s].StartedAt < channels[oldest].StartedAt) oldest = s;
        }
        return oldest;
    }

    static bool Busy(Channel c) => c.Stream?.Active ?? Raylib.IsSoundPlaying(c.Sound);

    Channel Resolve(int handle)
    {
        if (!IsReady || disposed || !AudioHandles.TryDecode(handle, out int slot, out int generation) || slot >= channels.Count) return null;
        var channel = channels[slot];
        return AudioHandles.Matches(channel.Generation, generation) ? channel : null;
    }

    public void Stop(int handle)
    {
        var c = Resolve(handle);
        if (c?.Stream != null) c.Stream.Stop();
        else if (c != null) Raylib.StopSound(c.Sound);
    }

    public void SetVolume(int handle, float volume)
    {
        var c = Resolve(handle);
        if (c == null) return;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (c.Stream != null) c.Stream.SetVolume(volume);
        else Raylib.SetSoundVolume(c.Sound, volume);
    }

    public bool IsPlaying(int handle)
    {
        var c = Resolve(handle);
        return c != null && Busy(c);
    }

    /// <summary>Feeds the music streams; the main loop calls it once a frame.</summary>
    public void Update()
    {
        if (!IsReady || disposed) return;
        foreach (int s in streamSlots) channels[s].Stream.Update();
    }

    public void Dispose()
    {
        if (!IsReady || disposed) return;
        disposed = true;
        QuietNativeOutput.Run(() =>
        {
            // Aliases share their source's samples, so they go first.
            foreach (var c in channels) if (c.IsAlias) Raylib.UnloadSoundAlias(c.Sound);
            foreach (var c in channels)
            {
                if (c.Stream != null) c.Stream.Dispose();
                else if (!c.IsAlias) Raylib.UnloadSound(c.Sound);
            }
            channels.Clear();
            Raylib.CloseAudioDevice();
        });
    }
}
