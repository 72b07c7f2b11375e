using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot;

/// <summary>
/// Plays a replay back on engines of its own: each segment on a new engine over one in-memory copy of the
/// store the recording began with and one manual clock, its generators and clocks put where the recorded
/// engine's stood before its scene was built; then each frame the tape's input and step. Nothing it does
/// reaches the player's own store or files. A run recorded across restarts goes on to the next segment as
/// the recorded game was started again (told it was paused first, as a restart does).
/// </summary>
public sealed class ReplayPlayback
{
    readonly ReplayFile file;
    readonly Action<Services> devices;
    readonly Action<Engine> made;
    readonly MemorySettingsStore store;
    readonly ManualClock clock = new();
    int segment = -1;
    ReplayTape tape;
    AnsweringWebClient answers;
    int segmentFrame;
    ReplayOutcome.Start start;

    /// <summary>The engine of the segment playing; the window draws it.</summary>
    public Engine Engine { get; private set; }
    public int FramesPlayed { get; private set; }
    public int FramesTotal => file.Frames;
    public bool Finished { get; private set; }

    /// <param name="file">A replay read and checked (<see cref="ReplayFile.Read"/>).</param>
    /// <param name="devices">Gives each new engine the host's devices (audio, text measuring); never its store.</param>
    /// <param name="made">Sees each new engine before its first scene is built (the watch bar joins every scene there).</param>
    public ReplayPlayback(ReplayFile file, Action<Services> devices = null, Action<Engine> made = null)
    {
        this.file = file;
        this.devices = devices;
        this.made = made;
        store = file.NewStore();
        Begin(0);
    }

    void Begin(int index)
    {
        Engine?.ApplicationPause(true);
        segment = index;
        var recorded = file.Segments[index];
        clock.Now = new DateTime(recorded.ClockTicks, DateTimeKind.Local);
        var services = new Services
        {
            Settings = store,
            Random = new GameRandom(0),
            CosmeticRandom = new GameRandom(0),
            Clock = clock,
            Web = recorded.WebSeed == ReplaySegment.RECORDED_WEB ? answers = new AnsweringWebClient(recorded.Answers)
                : recorded.WebSeed < 0 ? new OfflineWebClient() : new CoinFlipWebClient((int)recorded.WebSeed),
        };
        if (recorded.WebSeed != ReplaySegment.RECORDED_WEB) answers = null;
        segmentFrame = 0;
        foreach (var kv in file.Options) services.Options[kv.Key] = kv.Value;
        services.Options.Remove(ReplayShelf.OPTION);
        devices?.Invoke(services);
        var engine = ReefshotGame.CreateEngine(services);
        ReplayWatch.MarkPlayback(engine, recorded.Tape.Frames, file.Fact(ReplayRecorder.LEFT) == 1);
        recorded.Restore(engine);
        if (index == 0) start = ReplayOutcome.Start.Now();
        made?.Invoke(engine);
        engine.Scenes.LoadNow(recorded.Scene);
        Engine = engine;
        tape = recorded.Tape;
        tape.Rewind();
    }

    /// <summary>Plays one recorded frame; false once every frame has been played.</summary>
    /// <exception cref="InvalidDataException">The tape is damaged past what its file's checks could see.</exception>
    public bool Step()
    {
        if (Finished) return false;
        while (tape.AtEnd)
        {
            if (segment + 1 >= file.Segments.Count) { Finished = true; return false; }
            Begin(segment + 1);
        }
        tape.Play(Engine.Input, out float dt);
        answers?.BeforeFrame(Engine, ++segmentFrame);
        try { Engine.Step(dt); }
        catch (Exception) when (segment + 1 < file.Segments.Count)
        {
            // the recorded game was started again where this frame threw (its segment ends here): so is this one
        }
        clock.Advance(TimeSpan.FromSeconds(dt));
        FramesPlayed++;
        return true;
    }

    /// <summary>Plays every frame that is left.</summary>
    public void RunToEnd()
    {
        while (Step()) { }
    }

    /// <summary>
    /// How the played-back run ended: a level's or a free-play slice's outcome as measured at the point its
    /// recording was, else (a whole run's replay) the state after the last frame.
    /// </summary>
    public ReplayOutcome Outcome()
    {
        Engine.MakeCurrent();
        if (file.HasFact(ReplayRecorder.SCENE)) return ReplayRecorder.instance?.Played ?? ReplayOutcome.Measure(start);
        return ReplayOutcome.Measure(start);
    }
}
