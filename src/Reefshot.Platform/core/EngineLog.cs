namespace Reefshot.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: standard error in the game, a list in a test. Lines may come from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>Writes each line to standard error (which is safe to write from any thread).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}

/// <summary>Writes each line to a text writer, one thread at a time.</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        lock (writer) writer.WriteLine(line);
    }
}

/// <summary>
/// The one way the game says something went wrong (or worth knowing) outside the screen: every line
/// starts with the game's prefix, then the level (for a warning or an error), and goes to the sink.
/// Each engine has one (<see cref="Engine.Log"/>, over <see cref="Services.LogSink"/>); what lives apart from
/// an engine (the settings file, read before the engine exists and written on the thread pool) keeps its
/// own. <see cref="Log"/> reaches the current engine's.
/// </summary>
public sealed class EngineLog
{
    public const string PREFIX = "[reefshot] ";
    readonly ILogSink sink;

    /// <param name="sink">Where the lines go; standard error when none is given.</param>
    public EngineLog(ILogSink? sink = null) => this.sink = sink ?? new ConsoleLogSink();

    public void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        sink.Write(level, PREFIX + tag + message);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
}

/// <summary>The current engine's log; before any engine exists (or on a thread without one), standard error.</summary>
public static class Log
{
    static readonly EngineLog fallback = new();
    static EngineLog Current => Engine.Current?.Log ?? fallback;

    public static void Info(string message) => Current.Info(message);
    public static void Warning(string message) => Current.Warning(message);
    public static void Error(string message) => Current.Error(message);
}
