using Xunit;

namespace Reefshot.Tests;

/// <summary>A test that needs a display: runs under Xvfb when it is installed, else is skipped with how to enable it.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbDisplay.XvfbPath == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no Xvfb and no display: install Xvfb (apt-get install -y xvfb) to run the window test";
    }

    /// <summary>The test counts on a screen of a known size (and on being free to switch it to fullscreen).</summary>
    public bool OwnScreen
    {
        get => false;
        set
        {
            if (value && XvfbDisplay.XvfbPath == null) Skip = "no Xvfb: install it (apt-get install -y xvfb) to run this window test";
        }
    }

    /// <summary>The test runs the openbox window manager on its own Xvfb screen.</summary>
    public bool Openbox
    {
        get => false;
        set
        {
            if (value && (XvfbDisplay.XvfbPath == null || XvfbDisplay.OpenboxPath == null))
                Skip = "no Xvfb or no openbox: install them (apt-get install -y xvfb openbox) to run this window test";
        }
    }
}
