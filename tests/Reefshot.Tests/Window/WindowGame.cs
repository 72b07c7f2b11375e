using System.Diagnostics;

namespace Reefshot.Tests;

/// <summary>The real game in a window on a test display, writing a screenshot; several can run at once.</summary>
public sealed class WindowGame : IDisposable
{
    readonly Process process;
    readonly Task<string> stderr, stdout;
    public readonly string Folder, Screenshot;

    /// <summary>Starts the game (<paramref name="executable"/>, a published build, instead of the test's own copy run through dotnet); with <paramref name="knownPlayer"/> the folder starts with a language and a name chosen and every tutorial shown, so the game asks nothing first.</summary>
    public WindowGame(XvfbDisplay display, string arguments, string inputScript = null, IReadOnlyDictionary<string, string> environment = null,
        bool knownPlayer = true, string executable = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "reefshot-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (knownPlayer)
        {
            var ints = string.Join(",", Reefshot.Rewards.TutorialHelper.ALL.Select(id => $"\"{id}\":1").Append("\"selected_language\":1"));
            File.WriteAllText(Path.Combine(Folder, "settings.json"), "{\"int\":{" + ints + "},\"float\":{},\"string\":{\"username\":\"Tester\"}}");
        }
        Screenshot = Path.Combine(Folder, "shot.png");
        if (inputScript != null)
        {
            File.WriteAllText(Path.Combine(Folder, "input.txt"), inputScript);
            arguments += $" --input \"{Path.Combine(Folder, "input.txt")}\"";
        }
        string dll = Path.Combine(AppContext.BaseDirectory, "Reefshot.Desktop.dll");
        string common = $"--data-dir \"{Folder}\" --screenshot \"{Screenshot}\" {arguments}";
        var psi = executable == null ? new ProcessStartInfo("dotnet", $"\"{dll}\" {common}") : new ProcessStartInfo(executable, common);
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;
        psi.Environment["DISPLAY"] = display.Display;
        if (environment != null) foreach (var (k, v) in environment) psi.Environment[k] = v;
        process = Process.Start(psi);
        stderr = process.StandardError.ReadToEndAsync();
        stdout = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Waits for the game to exit and returns the screenshot; the exit code and errors go in the message of a failure.</summary>
    public PngReader Finish(out string errors)
    {
        if (!process.WaitForExit(120_000)) { process.Kill(); throw new TimeoutException("the game did not exit"); }
        errors = stderr.Result;
        if (process.ExitCode != 0) throw new InvalidOperationException($"exit code {process.ExitCode}: {errors}");
        return PngReader.Read(Screenshot);
    }

    /// <summary>What the game printed (the bench's line, the screenshot's path); after <see cref="Finish"/>.</summary>
    public string Output => stdout.Result;

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        Directory.Delete(Folder, true);
    }
}
