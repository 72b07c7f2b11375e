using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// Between the game and the host that shows it: whether this engine is playing a replay back (then it
/// records nothing and keeps nothing), and a replay the player asked to watch, which the window takes
/// and plays on an engine of its own over a copy of the store.
/// </summary>
public static class ReplayWatch
{
    sealed class State
    {
        public bool playback;
        public int recordedFrames;
        public bool endsOnLeaving;
        public ReplayFile request;
    }

    static State Of(Engine engine) => engine.Slots.Of<State>();

    /// <summary>True on an engine that plays a replay back.</summary>
    public static bool IsPlayback => Engine.Current is { } e && Of(e).playback;

    /// <summary>
    /// Marks an engine as playing back a segment of <paramref name="recordedFrames"/> frames, whose outcome
    /// was measured as its scene went when <paramref name="endsOnLeaving"/>, else at its last frame.
    /// </summary>
    public static void MarkPlayback(Engine engine, int recordedFrames, bool endsOnLeaving)
    {
        var state = Of(engine);
        state.playback = true;
        state.recordedFrames = recordedFrames;
        state.endsOnLeaving = endsOnLeaving;
    }

    /// <summary>On a playback engine: its recording's outcome was measured as the scene went.</summary>
    public static bool EndsOnLeaving => Engine.Current is { } e && Of(e).endsOnLeaving;

    /// <summary>On a playback engine: the frames its segment recorded.</summary>
    public static int RecordedFrames => Engine.Current is { } e ? Of(e).recordedFrames : 0;

    /// <summary>Asks the host to show a replay; a host without a window never takes it.</summary>
    public static void Request(ReplayFile replay) => Of(Engine.Current).request = replay;

    /// <summary>The replay asked for since the last call, or null.</summary>
    public static ReplayFile TakeRequest(Engine engine)
    {
        var state = Of(engine);
        var replay = state.request;
        state.request = null;
        return replay;
    }
}
