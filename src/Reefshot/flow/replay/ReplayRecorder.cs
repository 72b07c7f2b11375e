using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// Records every campaign level as a replay: when the level scene is about to be built it copies what
/// the level starts from (the store, the generators, the clocks) and hands the engine a tape, which takes
/// each frame's step and input; when the level has a result the outcome is written beside it and the
/// replay is kept (<see cref="Last"/>, and on the shelf when the game has a replays folder). A level left
/// before its end, or one past the longest recording, is dropped. On an engine that plays a replay back it
/// records nothing and measures the level's outcome at the same point of the frame instead (<see cref="Played"/>).
/// </summary>
public sealed class ReplayRecorder : IFrameSystem
{
    public const string LEVEL = "level", SECONDS = "seconds", RECORDED_AT = "recorded_at";
    /// <summary>Twenty minutes of frames at 60 a second: far past any level's clock.</summary>
    public const int MAX_FRAMES = 20 * 60 * 60;
    const int TAPE_BYTES = 64 * 1024;

    readonly Engine engine;
    ReplayFile file;
    ReplaySegment segment;
    ReplayOutcome.Start start;

    public static ReplayRecorder instance => Engine.Current?.Slots.Get<ReplayRecorder>();

    /// <summary>The replay of the last level that ended on this engine, or null.</summary>
    public ReplayFile Last { get; private set; }
    public bool Recording => file != null;
    /// <summary>On a playback engine: the outcome of the level played back, once it has a result.</summary>
    public ReplayOutcome? Played { get; private set; }
    bool measuring;
    public FramePhase Phase => FramePhase.Late;

    ReplayRecorder(Engine engine) => this.engine = engine;

    public static void Install(Engine engine)
    {
        var recorder = new ReplayRecorder(engine);
        engine.Slots.Set(recorder);
        engine.AddSystem(recorder);
        engine.Scenes.SceneBuilding += recorder.OnSceneBuilding;
    }

    void OnSceneBuilding(int scene)
    {
        Drop();
        measuring = false;
        if (scene != Const.MAIN_SCENE) return;
        if (ReplayWatch.IsPlayback)
        {
            start = ReplayOutcome.Start.Now();
            measuring = true;
            return;
        }
        // a whole run recorded from its start (the monkey's) holds the tape already
        if (engine.Tape != null || engine.Services.Settings is not MemorySettingsStore store) return;
        file = new ReplayFile { GameVersion = engine.Services.Option(GameVersion.OPTION, "") };
        file.CopyStore(store);
        foreach (var kv in engine.Services.Options) file.Options.Add(kv);
        file.Options.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        file.SetFact(LEVEL, LevelController.GetCurrentLevel());
        file.SetFact(RECORDED_AT, new DateTimeOffset(engine.Services.Clock.UtcNow).ToUnixTimeSeconds());
        segment = ReplaySegment.Capture(engine, scene, webSeed: -1, TAPE_BYTES);
        file.Segments.Add(segment);
        start = ReplayOutcome.Start.Now();
        engine.Tape = segment.Tape;
    }

    public void Step(Engine engine)
    {
        if (measuring && GameController.instance is { Result: not LevelResult.None })
        {
            Played = ReplayOutcome.Measure(start);
            measuring = false;
        }
        if (file == null) return;
        if (segment.Tape.Frames > MAX_FRAMES) { Drop(); return; }
        var level = GameController.instance;
        if (level == null || level.Result == LevelResult.None) return;
        ReplayOutcome.Measure(start).WriteTo(file);
        file.SetFact(SECONDS, (long)Math.Round(engine.Clock.GameTime - segment.GameTime));
        engine.Tape = null;
        Last = file;
        file = null;
        ReplayShelf.Keep(engine, Last);
    }

    void Drop()
    {
        if (file == null) return;
        engine.Tape = null;
        file = null;
    }

    public void OnDestroyed(GameObject go) { }
}
