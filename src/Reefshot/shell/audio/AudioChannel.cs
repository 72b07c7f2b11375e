using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// One audio channel over the engine's audio device: a clip it plays (looped or not), plus one-shot
/// effects on top. A muted channel keeps playing, silently. Disabling or destroying it stops its sounds.
/// </summary>
public sealed class AudioChannel : Component
{
    public string clip;
    public bool loop;
    float _volume = 1f;
    bool _mute;
    int handle;
    readonly List<int> oneShots = new(4);

    static IAudioDevice Device => Engine.Current.Services.Audio;

    /// <summary>0 to 1; applies to what is playing too.</summary>
    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public bool isPlaying => handle != 0 && Device.IsPlaying(handle);

    float Effective => _mute ? 0f : _volume;

    /// <summary>Starts <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        StopMain();
        if (string.IsNullOrEmpty(clip) || !IsActiveAndEnabled) return;
        handle = Device.Play(clip, Effective, loop);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the channel plays.</summary>
    public void PlayOneShot(string oneShot)
    {
        if (string.IsNullOrEmpty(oneShot) || !IsActiveAndEnabled) return;
        PruneOneShots();
        int h = Device.Play(oneShot, Effective, false);
        if (h != 0) oneShots.Add(h);
    }

    public void Stop()
    {
        StopMain();
        for (int i = 0; i < oneShots.Count; i++) Device.Stop(oneShots[i]);
        oneShots.Clear();
    }

    void StopMain()
    {
        if (handle != 0) Device.Stop(handle);
        handle = 0;
    }

    void ApplyVolume()
    {
        float v = Effective;
        if (handle != 0) Device.SetVolume(handle, v);
        for (int i = 0; i < oneShots.Count; i++) Device.SetVolume(oneShots[i], v);
    }

    void PruneOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Device.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
    }

    protected internal override void OnDisable() => Stop();
}
