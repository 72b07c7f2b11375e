using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Runs the real executable (headless) beside the tests and reads its closing JSON line.</summary>
public static class GameProcess
{
    public static JsonElement RunHeadless(string arguments)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" --headless {arguments}")
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var game = Process.Start(psi);
        var stderr = game.StandardError.ReadToEndAsync();
        string stdout = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not exit");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {stderr.Result}");
        return JsonDocument.Parse(stdout.Trim().Split('\n')[^1]).RootElement;
    }
}
