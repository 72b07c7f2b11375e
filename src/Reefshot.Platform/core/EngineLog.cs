namespace Reefshot.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: standard error in the game, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>Writes each line, with its level, to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}

/// <summary>
/// The one way the game says something went wrong (or worth knowing) outside the screen: every line
/// starts with the game's prefix and goes to the engine's sink. <see cref="Log"/> reaches the current
/// engine's; before any engine exists it writes to standard error.
/// </summary>
public sealed class EngineLog
{
    public const string PREFIX = "[reefshot] ";
    readonly ILogSink sink;

    public EngineLog(ILogSink sink) => this.sink = sink ?? new ConsoleLogSink();

    public void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        sink.Write(level, PREFIX + tag + message);
    }
}

/// <summary>The current engine's log.</summary>
public static class Log
{
    static readonly EngineLog fallback = new(new ConsoleLogSink());
    static EngineLog Current => Engine.Current?.Log ?? fallback;

    public static void Info(string message) => Current.Write(LogLevel.Info, message);
    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);
    public static void Error(string message) => Current.Write(LogLevel.Error, message);
}
