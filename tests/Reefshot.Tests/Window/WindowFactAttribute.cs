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
}
