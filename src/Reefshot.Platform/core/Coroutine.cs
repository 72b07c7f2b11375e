using System.Collections;

namespace Reefshot.Platform;

public enum CoroutineState { Running, Done, Cancelled }

/// <summary>
/// A timed sequence owned by a component. Its body runs at once up to the first yield; after that it
/// advances once per frame in the coroutine step. Yield null (next frame), <see cref="WaitForSeconds"/>
/// (game time, frozen by a time scale of 0), <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// another <see cref="Coroutine"/> or a nested <see cref="IEnumerator"/>.
/// </summary>
public sealed class Coroutine
{
    public readonly Component Owner;
    public CoroutineState State { get; internal set; }
    readonly Stack<IEnumerator> stack = new(1);
    object? waiting;
    internal long lastFrame = -1;
    double resumeAt;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public bool IsDone => State != CoroutineState.Running;

    public void Cancel()
    {
        if (State != CoroutineState.Running) return;
        State = CoroutineState.Cancelled;
        stack.Clear();
        waiting = null;
    }

    /// <summary>Advances the routine if its wait is over. Returns false once it has finished.</summary>
    internal bool Step(Engine engine)
    {
        if (State != CoroutineState.Running) return false;
        if (lastFrame == engine.FrameCount) return true;
        if (!Ready(engine)) return true;
        lastFrame = engine.FrameCount;
        waiting = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch { State = CoroutineState.Cancelled; stack.Clear(); throw; }
            if (State != CoroutineState.Running) return false;
            if (!more) { stack.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case null: waiting = null; return true;
                case IEnumerator nested: stack.Push(nested); continue;
                case WaitForSeconds w: waiting = w; resumeAt = engine.time.GameTime + w.Seconds; return true;
                case WaitForSecondsRealtime r: waiting = r; resumeAt = engine.time.RealTime + r.Seconds; return true;
                default: waiting = y; return true;
            }
        }
        State = CoroutineState.Done;
        return false;
    }

    bool Ready(Engine engine)
    {
        switch (waiting)
        {
            case null: return true;
            case WaitForSeconds: return engine.time.GameTime >= resumeAt - 1e-9;
            case WaitForSecondsRealtime: return engine.time.RealTime >= resumeAt - 1e-9;
            case WaitUntil u: return u.Condition();
            case Coroutine c: return c.IsDone;
            default: return true;
        }
    }
}

/// <summary>Waits the given seconds of game time (scaled by the time scale).</summary>
public sealed class WaitForSeconds
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Waits the given seconds of real time, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float Seconds;
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
}

public sealed class WaitUntil
{
    public readonly Func<bool> Condition;
    public WaitUntil(Func<bool> condition) => Condition = condition;
}
