using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Runs the real executable beside the tests and reads what it prints.</summary>
public static class GameProcess
{
    /// <summary>Runs with <paramref name="arguments"/> and gives its exit code, standard output and standard error.</summary>
    public static (int code, string output, string error) Run(string arguments)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var game = Process.Start(psi);
        var stderr = game.StandardError.ReadToEndAsync();
        string stdout = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not exit");
        return (game.ExitCode, stdout, stderr.Result);
    }

    /// <summary>A headless run that must succeed; its closing JSON line.</summary>
    public static JsonElement RunHeadless(string arguments)
    {
        var (code, output, error) = Run("--headless " + arguments);
        Assert.True(code == 0, $"exit code {code}: {error}");
        return JsonDocument.Parse(output.Trim().Split('\n')[^1]).RootElement;
    }
}
