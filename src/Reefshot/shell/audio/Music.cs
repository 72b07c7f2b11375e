using System.Collections;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// One background track per scene. Changing the track fades the channel out in 0.2 steps every 0.1 s of
/// game time, then starts the new track at full volume (if music is on). Two changes started close together
/// run side by side; the last to finish decides the track.
/// </summary>
public sealed class Music : Component
{
    public enum Type { None, MainMusic, MenuMusic, TankMusic }

    const float FADE_STEP = 0.2f, FADE_WAIT = 0.1f, FADE_FLOOR = 0.1f;

    public AudioSource audioSource;
    public static Music instance => Engine.Current?.Slots.Get<Music>();
    /// <summary>Clip ids by <see cref="Type"/>; the None entry is unused.</summary>
    public string[] musicClips;
    /// <summary>The track last started.</summary>
    public Type currentType;

    public static bool IsEnabled => CPlayerPrefs.GetBool(PrefKeys.MUSIC_ENABLED, true);
    public static bool IsMuted => !IsEnabled;
    /// <summary>The player's music level, 0 to 1: a track plays at this volume once faded in.</summary>
    public static float Volume => Math.Clamp(CPlayerPrefs.GetFloat(PrefKeys.MUSIC_VOLUME, 1f), 0f, 1f);

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        CPlayerPrefs.SetBool(PrefKeys.MUSIC_ENABLED, enabled);
        if (updateMusic) UpdateSetting();
    }

    public void SetVolume(float volume)
    {
        CPlayerPrefs.SetFloat(PrefKeys.MUSIC_VOLUME, Math.Clamp(volume, 0f, 1f));
        if (audioSource != null) audioSource.Volume = Volume;
    }

    public void UpdateSetting()
    {
        if (IsEnabled) Play(currentType);
        else audioSource?.Stop();
    }

    public void Play() => Play(currentType);

    /// <summary>None keeps what plays; the track already playing is not restarted.</summary>
    public void Play(Type type)
    {
        if (type == Type.None || audioSource == null) return;
        if (type == currentType && audioSource.IsPlaying) return;
        StartCoroutine(ChangeTrack(type));
    }

    IEnumerator ChangeTrack(Type type)
    {
        while (audioSource.Volume >= FADE_FLOOR)
        {
            audioSource.Volume -= FADE_STEP;
            yield return new WaitForSeconds(FADE_WAIT);
        }
        audioSource.Stop();
        currentType = type;
        int i = (int)type;
        audioSource.Clip = musicClips != null && i < musicClips.Length ? musicClips[i] : null;
        if (IsEnabled) audioSource.Play();
        audioSource.Volume = Volume;
    }
}
