/*
 * Runs the built desktop executable for 90 frames on the display that XvfbDisplay supplies, then
 * checks the exit code, size and colours of the PNG it saves. A new data directory keeps settings
 * from earlier runs out of the picture.
 */
using System.Diagnostics;
using Xunit;

namespace Reefshot.Tests;

public class WindowScreenshotTest
{
    [WindowFact]
    public void TheRealWindowDrawsAFullSizedScreenWithContent()
    {
        using var display = new XvfbDisplay();
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string png = Path.Combine(dir, "shot.png");
        string dll = Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" --data-dir \"{dir}\" --frames 90 --screenshot \"{png}\"")
        { RedirectStandardError = true, RedirectStandardOutput = true };
        // The child process finds its X server through this variable, so it has to be set before
        // the start.
        psi.Environment["DISPLAY"] = display.Display;
        using var game = Process.Start(psi);
        // Reading until the stream closes keeps the game from blocking on a full error pipe, and
        // gives the exit code check its text.
        string stderr = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(120_000), "the game did not exit");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {stderr}");

        var image = PngReader.Read(png);
        Assert.Equal(1366, image.Width);
        Assert.Equal(768, image.Height);
        Assert.True(image.DistinctColours(4096) > 200, "the screenshot is nearly one flat colour");
        Directory.Delete(dir, true);
    }
}
