using System.Diagnostics;

namespace Reefshot.Tests;

/// <summary>
/// Starts a private Xvfb server for a test (or uses the existing display when there is no Xvfb), with
/// the openbox window manager on it when asked.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    Process server, windowManager;
    public string Display { get; private set; }
    public const int WIDTH = 1600, HEIGHT = 900;

    public static string XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
    public static string OpenboxPath =>
        new[] { "/usr/bin/openbox", "/usr/local/bin/openbox" }.FirstOrDefault(File.Exists);

    public XvfbDisplay(bool withOpenbox = false)
    {
        StartServer();
        if (withOpenbox) StartOpenbox();
    }

    /// <summary>
    /// Xvfb picks a free display number itself and writes it once it accepts clients, so test runs
    /// side by side never share a server (or take one that is about to go). Without -noreset the server
    /// resets whenever its last client leaves, and a game connecting in that moment finds no display.
    /// </summary>
    void StartServer()
    {
        if (XvfbPath == null) { Display = Environment.GetEnvironmentVariable("DISPLAY"); return; }
        var psi = new ProcessStartInfo(XvfbPath, $"-displayfd 1 -screen 0 {WIDTH}x{HEIGHT}x24 -nolisten tcp -noreset")
        { RedirectStandardError = true, RedirectStandardOutput = true };
        server = Process.Start(psi);
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(10_000) || !int.TryParse(line.Result, out int number))
            throw new InvalidOperationException("Xvfb did not start");
        Display = $":{number}";
    }

    /// <summary>Openbox runs its start-up command once it manages the screen: that is when it is ready.</summary>
    void StartOpenbox()
    {
        string ready = Path.Combine(Path.GetTempPath(), "reefshot-openbox-" + Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo(OpenboxPath, $"--startup \"touch {ready}\"")
        { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.Environment["DISPLAY"] = Display;
        windowManager = Process.Start(psi);
        for (int i = 0; i < 200 && !File.Exists(ready) && !windowManager.HasExited; i++) windowManager.WaitForExit(25);
        if (!File.Exists(ready)) throw new InvalidOperationException("openbox did not start");
        File.Delete(ready);
    }

    public void Dispose()
    {
        if (windowManager is { HasExited: false }) { windowManager.Kill(); windowManager.WaitForExit(2000); }
        windowManager?.Dispose();
        if (server is { HasExited: false }) { server.Kill(); server.WaitForExit(2000); }
        server?.Dispose();
    }
}
