using Raylib_cs;

namespace Reefshot.Desktop.Window;

/// <summary>
/// F11 and Alt+Enter. Fullscreen is a borderless window on top, placed over the monitor at the monitor's
/// own resolution: the window is never handed to the monitor (which lets the system pick a video mode of
/// its choosing), so the desktop's resolution never changes, and leaving puts the window back where and as
/// large as it was. A switch takes
/// a few frames to settle (the window manager answers when it will), so a press that arrives meanwhile
/// is kept and applied once it has: the window always ends in the mode the last press asked for.
/// </summary>
public sealed class FullscreenSwitch : Platform.IWindowMode
{
    // how long a switch may take before the next one goes ahead anyway
    const int GIVE_UP_FRAMES = 60;
    // frames the framebuffer must keep one size for a switch to count as done
    const int STEADY_FRAMES = 3;

    const ConfigFlags BORDERLESS = ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow;

    bool wanted, borderless;
    System.Numerics.Vector2 windowedAt;
    int windowedWidth, windowedHeight;
    int framesSinceSwitch = -1, steadyFrames, lastWidth, lastHeight;
    bool sizeChanged;

    /// <summary>The game's own switch (the settings): applied at the next update, as a key press would be.</summary>
    public bool Fullscreen
    {
        get => wanted;
        set => wanted = value;
    }
    public bool Switching => framesSinceSwitch >= 0;

    /// <summary>Counts this frame's presses; call once a frame with the framebuffer's size.</summary>
    public void Update(int presses, int width, int height)
    {
        if ((presses & 1) == 1) wanted = !wanted;
        if (Switching)
        {
            framesSinceSwitch++;
            if (width != lastWidth || height != lastHeight) { sizeChanged = true; steadyFrames = 0; }
            else steadyFrames++;
            lastWidth = width;
            lastHeight = height;
            bool settled = sizeChanged && steadyFrames >= STEADY_FRAMES;
            if (!settled && framesSinceSwitch < GIVE_UP_FRAMES) return;
            framesSinceSwitch = -1;
        }
        if (wanted == borderless) return;
        if (wanted) Enter();
        else Leave();
        framesSinceSwitch = 0;
        steadyFrames = 0;
        sizeChanged = false;
        lastWidth = width;
        lastHeight = height;
    }

    void Enter()
    {
        windowedAt = Raylib.GetWindowPosition();
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowState(BORDERLESS);
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        borderless = true;
    }

    /// <summary>Back to the window as it was; also run as the game closes, however it got there.</summary>
    public void Leave()
    {
        if (!borderless) return;
        Raylib.ClearWindowState(BORDERLESS);
        Raylib.SetWindowSize(windowedWidth, windowedHeight);
        Raylib.SetWindowPosition((int)windowedAt.X, (int)windowedAt.Y);
        borderless = false;
    }
}
