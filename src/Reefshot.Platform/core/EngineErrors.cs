namespace Reefshot.Platform;

/// <summary>
/// Exceptions thrown by game callbacks. The frame goes on (one faulty component must not stop the game);
/// each distinct message is written once to the engine's log, and hosts report the count and the last one.
/// </summary>
public sealed class EngineErrors(EngineLog log)
{
    readonly HashSet<string> said = new();
    public int Count { get; private set; }
    public Exception? Last { get; private set; }
    /// <summary>When set, errors are rethrown instead of absorbed (tests want to see them).</summary>
    public bool Rethrow;

    public void Report(Exception e)
    {
        Count++;
        Last = e;
        if (said.Add(e.GetType().Name + e.Message))
            log.Error($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (Rethrow) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
    }
}
