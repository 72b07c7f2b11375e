using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Remembers the window's mode however it was changed (the settings switch, F11, Alt+Enter), so the
/// game opens the next time as the player left it.
/// </summary>
public sealed class WindowModeMemory : Component
{
    bool last;

    protected override void Start() => last = GameObject.Engine.Services.Window.Fullscreen;

    protected override void Update()
    {
        bool now = GameObject.Engine.Services.Window.Fullscreen;
        if (now == last) return;
        last = now;
        CPlayerPrefs.SetBool(PrefKeys.FULLSCREEN, now);
    }
}
