using Reefshot.Flow;
using Reefshot.Platform;
using Reefshot.Scenes;

namespace Reefshot;

/// <summary>
/// A replay watched in the window: it plays on engines of its own (<see cref="ReplayPlayback"/>), over a
/// copy of the store that is thrown away with it, so watching never spends, earns or saves anything. Each
/// frame the player's own pointer and keys go to the bar (pause, 1×/2×/4×, restart, leave; Escape leaves,
/// Enter pauses and plays, Left and Right change the speed) and the replay moves on by as many recorded
/// frames as its speed; at its end it waits, paused.
/// </summary>
public sealed class ReplayWatcher
{
    readonly ReplayFile file;
    readonly Action<Services> devices;
    ReplayPlayback playback;
    bool paused;
    int speed = 1;

    public ReplayWatcher(ReplayFile file, Action<Services> devices = null)
    {
        this.file = file;
        this.devices = devices;
        Restart();
    }

    /// <summary>The engine to draw: the replay's.</summary>
    public Engine Engine => playback.Engine;
    /// <summary>The player chose to leave.</summary>
    public bool Done { get; private set; }
    public bool Paused => paused;
    public int Speed => speed;
    public ReplayPlayback Playback => playback;

    /// <summary>One frame of the window: the bar answers the device's input, then the replay plays on.</summary>
    public void Frame(InputState device)
    {
        Engine.MakeCurrent();
        if (device.BackPressed) { Done = true; return; }
        var command = device.EnterPressed ? ReplayBar.Command.Pause
            : device.ArrowStep < 0 ? Slower()
            : device.ArrowStep > 0 ? Faster()
            : device.PointerPressed && ReplayBar.instance is { } bar ? bar.Hit(device.PointerPosition)
            : ReplayBar.Command.None;
        switch (command)
        {
            case ReplayBar.Command.Pause:
                if (playback.Finished) Restart(); // at the end, play shows it again from the start
                else paused = !paused;
                break;
            case ReplayBar.Command.Speed1: speed = 1; break;
            case ReplayBar.Command.Speed2: speed = 2; break;
            case ReplayBar.Command.Speed4: speed = 4; break;
            case ReplayBar.Command.Restart: Restart(); break;
            case ReplayBar.Command.Leave: Done = true; return;
        }
        for (int i = 0; i < speed && !paused; i++)
            if (!playback.Step()) paused = true;
        Engine.MakeCurrent();
        ReplayBar.instance?.Show(paused, speed, playback.FramesTotal == 0 ? 1f : playback.FramesPlayed / (float)playback.FramesTotal);
    }

    ReplayBar.Command Slower() => speed == 4 ? ReplayBar.Command.Speed2 : ReplayBar.Command.Speed1;
    ReplayBar.Command Faster() => speed == 1 ? ReplayBar.Command.Speed2 : ReplayBar.Command.Speed4;

    void Restart()
    {
        playback = new ReplayPlayback(file, devices, engine => engine.Scenes.SceneLoaded += _ => ReplayBarTemplate.Build());
        paused = false;
    }
}
