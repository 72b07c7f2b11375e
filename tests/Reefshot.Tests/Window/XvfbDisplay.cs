using System.Diagnostics;

namespace Reefshot.Tests;

/// <summary>Starts a private Xvfb server for a test (or uses the existing display when there is no Xvfb).</summary>
public sealed class XvfbDisplay : IDisposable
{
    Process server;
    public string Display { get; }

    public static string XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    public XvfbDisplay()
    {
        if (XvfbPath == null) { Display = Environment.GetEnvironmentVariable("DISPLAY"); return; }
        for (int n = 0; n < 20; n++)
        {
            int number = 150 + Random.Shared.Next(700);
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            var psi = new ProcessStartInfo(XvfbPath, $":{number} -screen 0 1600x900x24 -nolisten tcp")
            { RedirectStandardError = true, RedirectStandardOutput = true };
            server = Process.Start(psi);
            // the server is ready once its socket exists
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
            {
                if (server.HasExited) break;
                server.WaitForExit(50);
            }
            if (!server.HasExited) { Display = $":{number}"; return; }
        }
        throw new InvalidOperationException("Xvfb did not start");
    }

    public void Dispose()
    {
        if (server is { HasExited: false }) { server.Kill(); server.WaitForExit(2000); }
        server?.Dispose();
    }
}
