using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The bar over a replay being watched: pause (or play), 1×, 2×, 4×, restart and leave, and how far the
/// replay has come. It lives in the replay's own engine, whose input is the recording's, so none of it is
/// a button there: the watcher tests the player's own pointer against <see cref="Hit"/> instead, and no
/// recorded press can ever land on the bar.
/// </summary>
public sealed class ReplayBar : Component
{
    public enum Command { None, Pause, Speed1, Speed2, Speed4, Restart, Leave }

    /// <summary>The bar's keys in <see cref="Command"/> order from Pause on.</summary>
    public UIRect[] keys = Array.Empty<UIRect>();
    public Image[] skins = Array.Empty<Image>();
    public LocalizedText pauseText;
    public UIRect progress;
    public float progressWidth;
    public Color chosen = new(1f, 0.8f, 0.3f), plain = Color.White;

    public static ReplayBar instance => Engine.Current?.Slots.Get<ReplayBar>();

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        if (Engine.Current?.Slots.Get<ReplayBar>() == this) Engine.Current.Slots.Set<ReplayBar>(null);
    }

    /// <summary>The command under a screen point, or None.</summary>
    public Command Hit(Vector2 screen)
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i].ContainsScreenPoint(screen)) return (Command)(i + 1);
        return Command.None;
    }

    /// <summary>Shows the state: paused or playing, the speed chosen and the share played.</summary>
    public void Show(bool paused, int speed, float played)
    {
        if (pauseText != null) pauseText.Key = paused ? "ButtonPlay" : "ReplayPause";
        for (int i = 0; i < skins.Length; i++)
        {
            int keySpeed = i switch { 1 => 1, 2 => 2, 3 => 4, _ => 0 };
            skins[i].Color = keySpeed == speed || (i == 0 && paused) ? chosen : plain;
        }
        if (progress != null) progress.Width = progressWidth * Math.Clamp(played, 0f, 1f);
    }
}
