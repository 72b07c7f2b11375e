using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tests;

/// <summary>The game started headless in a scene, with helpers to open dialogs, wait out clips and touch screen elements.</summary>
sealed class DialogWorld
{
    public readonly HeadlessHost Host;
    public readonly RecordingAudio Audio = new();
    public DialogController Controller => DialogController.instance;

    public DialogWorld(int scene = 0, Action<Services> configure = null)
    {
        Host = GameHosts.Start(scene, configure: s => { s.Audio = Audio; configure?.Invoke(s); });
        Host.Step();
    }

    public T Get<T>(DialogType type = DialogType.Ok) where T : Dialog => (T)Controller.GetDialog(type);

    /// <summary>A new OK dialog shown with <paramref name="option"/>.</summary>
    public OkDialog Show(DialogShow option, string text = "message")
    {
        var dialog = Get<OkDialog>();
        DialogText.Set(dialog.message, text);
        Controller.ShowDialog(dialog, option);
        return dialog;
    }

    /// <summary>Runs until every dialog clip has surely ended.</summary>
    public void Settle() => Host.RunSeconds(0.5f);

    public void Step(int frames = 1) => Host.Run(frames);

    /// <summary>The screen pixel at the centre of an element's rectangle.</summary>
    public static Vector2 ScreenOf(GameObject element)
    {
        var rect = element.GetComponent<UIRect>();
        var world = element.Transform.TransformPoint(rect != null ? rect.LocalCenter : Vector2.Zero);
        return Camera.ViewOf(Engine.Current).WorldToScreen(world);
    }

    /// <summary>Presses and releases at a screen point (two frames).</summary>
    public void Click(Vector2 screen) => Host.Click(screen);

    public void Click(GameObject element) => Click(ScreenOf(element));

    /// <summary>A point on the dimmed overlay, well outside any dialog panel.</summary>
    public static readonly Vector2 Outside = new(40f, 40f);

    public static Animator Anim(Dialog d) => d.anim;
    public static GameObject Overlay(Dialog d) => d.Transform.FindDeep(Dialog.OVERLAY).GameObject;

    public List<Dialog> LiveDialogs()
    {
        var all = new List<Dialog>();
        Host.Engine.FindComponents(all);
        return all.FindAll(d => !d.IsDestroyed);
    }

    public int ButtonClicks => Audio.CountOf(Sound.instance.buttonClips[(int)Sound.Button.Default]);
}
