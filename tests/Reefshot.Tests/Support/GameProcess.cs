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
        return Run(new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}"));
    }

    /// <summary>Runs with each of <paramref name="arguments"/> as one word, and <paramref name="environment"/> over this process's (a null value unsets).</summary>
    public static (int code, string output, string error) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var psi = new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll"));
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            if (value == null) psi.Environment.Remove(name); else psi.Environment[name] = value;
        return Run(psi);
    }

    static (int code, string output, string error) Run(ProcessStartInfo psi)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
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
