using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>A log sink that keeps what the game said, so a test reads it without the process's console.</summary>
public sealed class CollectingLog : ILogSink
{
    readonly List<(LogLevel Level, string Line)> entries = new();

    public void Write(LogLevel level, string line)
    {
        lock (entries) entries.Add((level, line));
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (entries) return entries.Select(e => e.Line).ToArray(); }
    }

    public IReadOnlyList<LogLevel> Levels
    {
        get { lock (entries) return entries.Select(e => e.Level).ToArray(); }
    }

    /// <summary>
    /// A bare engine made current on this thread with this log, for code that logs without a game of its
    /// own (a list read on its own, a device opened before the engine).
    /// </summary>
    public static CollectingLog OnThisThread()
    {
        var log = new CollectingLog();
        _ = new Engine(new Services { LogSink = log });
        return log;
    }
}
