using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The gameMaster template: the persistent shell object with the configuration, sound, music and the
/// screen fader. The
/// dialog controller, the toast and the missions' job worker join it as children here when they exist.
/// </summary>
public static class ShellTemplate
{
    public static readonly Prefab Prefab = new("GameMaster", Build);

    static GameObject Build(Transform parent)
    {
        var root = new GameObject("GameMaster", parent);
        root.AddComponent<GameMaster>(); // first, so a duplicate removes itself before its parts wake
        root.AddComponent<ConfigController>();

        var soundObject = new GameObject("Sound", root.Transform);
        var effects = soundObject.AddComponent<AudioChannel>();
        var looped = soundObject.AddComponent<AudioChannel>();
        looped.loop = true;
        var sound = soundObject.AddComponent<Sound>();
        sound.audioSource = effects;
        sound.loopAudioSource = looped;
        sound.buttonClips = Clips<Sound.Button>(SfxClip);
        sound.otherClips = Clips<Sound.Others>(SfxClip);

        var musicObject = new GameObject("Music", root.Transform);
        var channel = musicObject.AddComponent<AudioChannel>();
        channel.loop = true;
        var music = musicObject.AddComponent<Music>();
        music.audioSource = channel;
        music.musicClips = Clips<Music.Type>(MusicClip);

        var faderObject = new GameObject("ScreenFader", root.Transform);
        var fadeImage = new GameObject("FadeImage", faderObject.Transform);
        fadeImage.SetActive(false);
        faderObject.AddComponent<ScreenFader>().image = fadeImage;
        return root;
    }

    // The clip ids of the shell's sounds: the one place to change when the clip table changes.
    static string SfxClip(string member) => "sfx." + member;

    static string MusicClip(string member) => member switch
    {
        nameof(Music.Type.MainMusic) => "music.main",
        nameof(Music.Type.MenuMusic) => "music.menu",
        nameof(Music.Type.TankMusic) => "music.tank",
        _ => null,
    };

    static string[] Clips<T>(Func<string, string> idOf) where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        var ids = new string[names.Length];
        for (int i = 0; i < names.Length; i++) ids[i] = idOf(names[i]);
        return ids;
    }
}
