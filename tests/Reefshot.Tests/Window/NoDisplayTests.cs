/*
 * Starts the desktop build as a child process with no reachable display and checks that it exits
 * with code 1 and a single error line that mentions --headless.
 */
using System.Diagnostics;
using Xunit;

namespace Reefshot.Tests;

[Trait(Tier.NAME, Tier.WINDOW)]
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null)]              // no DISPLAY at all
    [InlineData(":987", null)]            // a display that does not exist
    [InlineData(null, "wayland-0")]       // Wayland only, no XWayland
    public void WithoutADisplayTheWindowBuildSaysSoInOneLineAndExits(string display, string wayland)
    {
        if (!OperatingSystem.IsLinux()) return;
        // For ":987" this looks for the socket /tmp/.X11-unix/X987.
        if (display != null && File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':')}")) return; // that display exists here
        string dll = Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" --frames 2") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The child inherits the test runner's environment, so both variables are cleared before
        // the case's own are set; otherwise a desktop session's display would reach it.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        if (wayland != null) psi.Environment["WAYLAND_DISPLAY"] = wayland;
        using var game = Process.Start(psi);
        string stderr = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000), "the game did not exit");
        Assert.Equal(1, game.ExitCode);
        var lines = stderr.Trim().Split('\n');
        Assert.Single(lines);
        Assert.Contains("no display was found", lines[0]);
        Assert.Contains("--headless", lines[0]);
    }
}
