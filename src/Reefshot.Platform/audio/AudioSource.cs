namespace Reefshot.Platform;

/// <summary>
/// A sound channel on an object, over the engine's audio device: one clip that plays once or loops,
/// plus one-shots on top. A muted channel goes on playing its clip silently (one-shots are dropped), so unmuting
/// brings back what plays. Disabling or destroying the channel stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    public string? Clip;
    public bool Loop;
    /// <summary>Starts <see cref="Clip"/> each time the channel is enabled.</summary>
    public bool PlayOnEnable;

    float volume = 1f;
    bool mute;
    int handle;
    readonly List<int> oneShots = new(4);

    IAudioDevice Device => GameObject.engine.Services.Audio;

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
            if (mute) StopOneShots();
        }
    }

    public bool IsPlaying => handle != 0 && Device.IsPlaying(handle);

    float Effective => mute ? 0f : volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing what the channel played.</summary>
    public void Play()
    {
        StopMain();
        if (string.IsNullOrEmpty(Clip)) return;
        handle = Device.Play(Clip, Effective, Loop);
    }

    /// <summary>Plays a clip once over the channel's own, at the channel's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (mute || string.IsNullOrEmpty(clip)) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Device.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
        int h = Device.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), false);
        if (h != 0) oneShots.Add(h);
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopMain();
        StopOneShots();
    }

    void StopOneShots()
    {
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
        if (handle != 0) Device.SetVolume(handle, Effective);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();
}
