using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>An audio device that plays nothing but remembers every sound: its clip, volume and whether it still plays.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public sealed class Voice
    {
        public string Clip;
        public float Volume;
        public bool Loop, Playing = true;
    }

    public readonly List<Voice> Voices = new();

    public int Play(string clipId, float volume, bool loop)
    {
        Voices.Add(new Voice { Clip = clipId, Volume = volume, Loop = loop, Playing = loop });
        return Voices.Count;
    }

    public void Stop(int handle) => Voices[handle - 1].Playing = false;
    public void SetVolume(int handle, float volume) => Voices[handle - 1].Volume = volume;
    public bool IsPlaying(int handle) => handle > 0 && Voices[handle - 1].Playing;

    /// <summary>Looped voices still playing (the music).</summary>
    public List<Voice> Looping => Voices.FindAll(v => v.Loop && v.Playing);
    public int CountOf(string clip) => Voices.FindAll(v => v.Clip == clip).Count;
}
