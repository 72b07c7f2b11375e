using System.Runtime.InteropServices;

namespace Reefshot.Desktop.Window;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP only ask the window's loop to stop, so the game ends as a closed window does:
/// it saves, leaves fullscreen and lets the window go.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> handlers = new(3);

    StopSignals(Action stop)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            handlers.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                stop();
            }));
    }

    public static StopSignals Listen(Action stop) => new(stop);

    public void Dispose()
    {
        foreach (var h in handlers) h.Dispose();
    }
}
