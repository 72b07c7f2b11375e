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

    protected internal override void Start() => last = GameObject.engine.Services.Window.Fullscreen;

    protected internal override void Update()
    {
        bool now = GameObject.engine.Services.Window.Fullscreen;
        if (now == last) return;
        last = now;
        CPlayerPrefs.SetBool(PrefKeys.FULLSCREEN, now);
    }
}
