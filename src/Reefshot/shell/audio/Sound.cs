using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Short effects on one channel, plus a second channel for a looped effect. The player's switch mutes
/// both: effects asked for meanwhile are not heard and are never replayed.
/// </summary>
public sealed class Sound : Component
{
    public enum Button { Default, Gratz }
    public enum Others { CoinCollected, Bubble, Explosion, Electric }

    public AudioSource audioSource;
    public AudioSource loopAudioSource;
    /// <summary>Clip ids by <see cref="Button"/>.</summary>
    public string[] buttonClips;
    /// <summary>Clip ids by <see cref="Others"/>.</summary>
    public string[] otherClips;
    public static Sound instance => Engine.Current?.Slots.Get<Sound>();

    public static bool IsEnabled => CPlayerPrefs.GetBool(PrefKeys.SOUND_ENABLED, true);
    public static bool IsMuted => !IsEnabled;
    /// <summary>The player's effects level, 0 to 1: every effect plays at its own volume times this.</summary>
    public static float Volume => Math.Clamp(CPlayerPrefs.GetFloat(PrefKeys.SOUND_VOLUME, 1f), 0f, 1f);

    // Applied on creation too: scene components start before the shell's parts and may play an effect first.
    protected override void Awake()
    {
        Engine.Current.Slots.Set(this);
        UpdateSetting();
    }

    protected override void Start() => UpdateSetting();

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public void SetEnabled(bool enabled)
    {
        CPlayerPrefs.SetBool(PrefKeys.SOUND_ENABLED, enabled);
        UpdateSetting();
    }

    public void SetVolume(float volume)
    {
        CPlayerPrefs.SetFloat(PrefKeys.SOUND_VOLUME, Math.Clamp(volume, 0f, 1f));
        UpdateSetting();
    }

    public void UpdateSetting()
    {
        bool muted = IsMuted;
        float level = Volume;
        if (audioSource != null) audioSource.Volume = level;
        if (loopAudioSource != null) loopAudioSource.Volume = level;
        if (audioSource != null) audioSource.Mute = muted;
        if (loopAudioSource != null) loopAudioSource.Mute = muted;
    }

    public void PlayButton(Button type = Button.Default) => audioSource?.PlayOneShot(ClipOf(buttonClips, (int)type));

    /// <summary>Sets the effects volume (it stays for later effects) and plays the effect once.</summary>
    public void Play(Others type, float volume = 1f)
    {
        if (audioSource == null) return;
        audioSource.Volume = volume * Volume;
        audioSource.PlayOneShot(ClipOf(otherClips, (int)type));
    }

    /// <summary>Plays a clip once on the effects channel (the cannons' shots).</summary>
    public void Play(string clip) => audioSource?.PlayOneShot(clip);

    /// <summary>Starts another object's channel, only while sound is on.</summary>
    public void Play(AudioSource channel)
    {
        if (channel == null || !IsEnabled) return;
        channel.Volume = Volume;
        channel.Play();
    }

    public void PlayLooping(Others type, float volume = 1f)
    {
        if (loopAudioSource == null) return;
        loopAudioSource.Volume = volume * Volume;
        loopAudioSource.PlayOneShot(ClipOf(otherClips, (int)type));
    }

    public void StopLooping() => loopAudioSource?.Stop();

    static string ClipOf(string[] clips, int index) => clips != null && index >= 0 && index < clips.Length ? clips[index] : null;
}
