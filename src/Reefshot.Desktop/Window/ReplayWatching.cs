using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// The window's side of watching a replay: it takes the game's request (the end dialog's "Watch", the
/// replays list, or --replay FILE), feeds the player's input to the watcher's bar instead of the game, and
/// says which engine to draw. The game's own engine stands still meanwhile and is drawn again on leaving.
/// </summary>
public sealed class ReplayWatching
{
    readonly ITextMeasurer measurer;
    readonly InputState device = new();
    ReplayWatcher watcher;

    public ReplayWatching(ITextMeasurer measurer) => this.measurer = measurer;

    public bool Active => watcher != null;
    /// <summary>The player's input while watching; the window polls its devices into it.</summary>
    public InputState Input => device;

    /// <summary>Starts a replay the game asked for since the last frame, if any.</summary>
    public void TakeRequest(Engine game)
    {
        if (watcher == null && ReplayWatch.TakeRequest(game) is { } replay) Start(replay);
    }

    // the replay plays silent: its music would play over the game's, and outlive it
    public void Start(ReplayFile replay) => watcher = new ReplayWatcher(replay, s => s.TextMeasurer = measurer);

    /// <summary>One frame of watching; on leaving, the game's engine is current again.</summary>
    public void Frame(Engine game)
    {
        watcher.Frame(device);
        device.EndFrame();
        if (!watcher.Done) return;
        watcher = null;
        game.MakeCurrent();
    }

    /// <summary>The engine to draw this frame.</summary>
    public Engine Shown(Engine game) => watcher?.Engine ?? game;
}
