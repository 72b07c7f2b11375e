using Raylib_cs;

namespace Reefshot.Desktop.Window;

/// <summary>
/// F11 and Alt+Enter. Fullscreen takes the monitor at its own resolution (Raylib's borderless mode), so
/// the desktop's video mode never changes and the game lays out for what the monitor is. A switch takes
/// a few frames to settle (the window manager answers when it will), so a press that arrives meanwhile
/// is kept and applied once it has: the window always ends in the mode the last press asked for.
/// </summary>
public sealed class FullscreenSwitch : Platform.IWindowMode
{
    // how long a switch may take before the next one goes ahead anyway
    const int GIVE_UP_FRAMES = 60;
    // frames the framebuffer must keep one size for a switch to count as done
    const int STEADY_FRAMES = 3;

    bool wanted;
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
        if (wanted == Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        Raylib.ToggleBorderlessWindowed();
        framesSinceSwitch = 0;
        steadyFrames = 0;
        sizeChanged = false;
        lastWidth = width;
        lastHeight = height;
    }
}
