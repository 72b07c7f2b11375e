using System.Diagnostics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The window tells the window manager how small it may be made, through its size hints.</summary>
public class MinimumSizeWindowTests
{
    static readonly string XpropPath = new[] { "/usr/bin/xprop", "/usr/local/bin/xprop" }.FirstOrDefault(File.Exists);

    [WindowFact]
    public void TheSizeHintsNameTheSmallestWindow()
    {
        if (XpropPath == null) return; // the hints cannot be read without xprop (x11-utils)
        using var display = new XvfbDisplay();
        using var game = new WindowGame(display, "--scene 0 --frames 400");
        string hints = "";
        // read them as soon as the window is up: each reading is a short process of its own
        for (int i = 0; i < 400 && !hints.Contains("minimum size"); i++) hints = Xprop(display.Display);
        Assert.Contains($"program specified minimum size: {(int)Screen.Minimum.X} by {(int)Screen.Minimum.Y}", hints);
        game.Finish(out _);
    }

    static string Xprop(string displayName)
    {
        var psi = new ProcessStartInfo(XpropPath, "-name Reefshot WM_NORMAL_HINTS") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = displayName;
        using var p = Process.Start(psi);
        string text = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return text;
    }
}
