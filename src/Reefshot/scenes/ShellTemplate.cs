using Reefshot.Content;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The gameMaster template: the persistent shell object with the configuration, sound, music, the
/// screen fader, the dialog controller with the dialog templates, the toast, and the missions' job worker.
/// </summary>
public static class ShellTemplate
{
    public static readonly Prefab Prefab = new("GameMaster", Build);
    /// <summary>The fade covers dialogs and toasts too.</summary>
    const int FADER_SORT_ORDER = 1000;

    static GameObject Build(Transform parent)
    {
        var root = new GameObject("GameMaster", parent);
        root.AddComponent<GameMaster>(); // first, so a duplicate removes itself before its parts wake
        root.AddComponent<ConfigController>();
        root.AddComponent<SaveTroubleNotice>();
        root.AddComponent<FullPurseNotice>();
        root.AddComponent<HostNoticeToast>();
        root.AddComponent<WindowModeMemory>();

        var soundObject = new GameObject("Sound", root.Transform);
        var effects = soundObject.AddComponent<AudioSource>();
        var looped = soundObject.AddComponent<AudioSource>();
        looped.Loop = true;
        var sound = soundObject.AddComponent<Sound>();
        sound.audioSource = effects;
        sound.loopAudioSource = looped;
        sound.buttonClips = Clips<Sound.Button>(ClipOf);
        sound.otherClips = Clips<Sound.Others>(ClipOf);

        var musicObject = new GameObject("Music", root.Transform);
        var channel = musicObject.AddComponent<AudioSource>();
        channel.Loop = true;
        var music = musicObject.AddComponent<Music>();
        music.audioSource = channel;
        music.musicClips = Clips<Music.Type>(ClipOf);

        BuildFader(root.Transform);
        DialogShell.AddTo(root.Transform);
        new GameObject("JobWorker", root.Transform).AddComponent<Rewards.JobWorker>();
        return root;
    }

    /// <summary>A canvas above every other with one full-screen black image that the fader's animator fades.</summary>
    static void BuildFader(Transform parent)
    {
        var canvasObject = new GameObject("ScreenFader", parent);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = FADER_SORT_ORDER;
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        canvasObject.AddComponent<CanvasScalerExtension>(); // as wide as the scene's own canvas at every screen shape
        _ = canvas.Rect; // the image stretches over it: without the canvas's rect it would cover nothing
        var imageObject = new GameObject("FadeImage", canvasObject.Transform);
        imageObject.AddComponent<UIRect>().StretchToParent();
        var image = imageObject.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0f);
        image.Enabled = false;
        var animator = imageObject.AddComponent<Animator>();
        animator.AddState(new AnimationClip("ScreenFader_Idle", 0f) { Alpha = AnimationCurve.Line(0f, 0f) });
        animator.AddState(new AnimationClip("ScreenFader_In", ScreenFader.DURATION) { Alpha = AnimationCurve.Line(1f, 0f) });
        animator.AddState(new AnimationClip(ScreenFader.OUT_STATE, ScreenFader.DURATION) { Alpha = AnimationCurve.Line(0f, 1f) });
        animator.MapTrigger(ScreenFader.FADE_IN, "ScreenFader_In").MapTrigger(ScreenFader.FADE_OUT, ScreenFader.OUT_STATE);
        animator.UnscaledTime = true;
        var fader = canvasObject.AddComponent<ScreenFader>();
        fader.animator = animator;
        fader.image = image;
    }

    /// <summary>The clip id of an enumeration member of the shell's sounds and tracks (None has none).</summary>
    static string ClipOf(string member) => ClipIds.ByEnumName.TryGetValue(member, out var id) ? id : null;

    static string[] Clips<T>(Func<string, string> idOf) where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        var ids = new string[names.Length];
        for (int i = 0; i < names.Length; i++) ids[i] = idOf(names[i]);
        return ids;
    }
}
