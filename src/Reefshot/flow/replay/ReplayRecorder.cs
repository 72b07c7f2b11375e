using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// Records every campaign level and every free-play and arena session as a replay: when their scene is about to be
/// built it copies what play starts from (the store, the generators, the clocks) and hands the engine a
/// tape, which takes each frame's step and input. A level's replay ends on the frame of its result, with
/// the outcome written beside it (<see cref="Last"/>, and on the shelf when the game has a replays
/// folder); a level left before its end is dropped. A session of free play or at the arena table (whose
/// web answers are recorded too, <see cref="RecordingWebClient"/>) is kept in slices: every few
/// minutes, and when it is left, the replay so far is kept under the session's one name, up to the
/// longest recording. On an engine that plays a replay back it records nothing and measures the outcome
/// at the same point of the same frame instead (<see cref="Played"/>).
/// </summary>
public sealed class ReplayRecorder : IFrameSystem
{
    public const string LEVEL = "level", SCENE = "scene", SECONDS = "seconds", RECORDED_AT = "recorded_at";
    /// <summary>1 when a free-play slice ended with the scene (its outcome is measured as the scene goes), else 0.</summary>
    public const string LEFT = "left";
    /// <summary>Twenty minutes of frames at 60 a second: far past any level's clock, and a free-play session's cap.</summary>
    public const int MAX_FRAMES = 20 * 60 * 60;
    /// <summary>A free-play session is kept again every three minutes.</summary>
    public const int SLICE_FRAMES = 3 * 60 * 60;
    const int TAPE_BYTES = 64 * 1024;

    readonly Engine engine;
    ReplayFile file;
    ReplaySegment segment;
    ReplayOutcome.Start start;
    // on a playback engine: the scene whose outcome is measured, and the frames played in it
    int measuring = -1, playedFrames;

    public static ReplayRecorder instance => Engine.Current?.Slots.Get<ReplayRecorder>();

    /// <summary>The replay of the last level that ended on this engine, or null.</summary>
    public ReplayFile Last { get; private set; }
    /// <summary>The last free-play slice kept on this engine, or null.</summary>
    public ReplayFile LastSlice { get; private set; }
    public bool Recording => file != null;
    /// <summary>On a playback engine: the outcome of what was played back, once it came to its recorded end.</summary>
    public ReplayOutcome? Played { get; private set; }
    public FramePhase Phase => FramePhase.Late;

    ReplayRecorder(Engine engine) => this.engine = engine;

    public static void Install(Engine engine)
    {
        var recorder = new ReplayRecorder(engine);
        engine.Slots.Set(recorder);
        engine.AddSystem(recorder);
        engine.Scenes.SceneBuilding += recorder.OnSceneBuilding;
    }

    static bool Recorded(int scene) => scene == Const.MAIN_SCENE || Sliced(scene);

    /// <summary>The sessions kept in slices: free play and the arena table.</summary>
    static bool Sliced(int scene) => scene == Const.OFFLINE_SCENE || scene == Const.ONLINE_SCENE;

    void OnSceneBuilding(int scene)
    {
        // a session left: the frame that asked for the load was its last
        if (Sliced(measuring) && Played == null && ReplayWatch.EndsOnLeaving) Played = ReplayOutcome.Measure(start);
        if (file != null && Sliced(segment.Scene)) KeepSlice(left: true);
        Drop();
        measuring = -1;
        if (!Recorded(scene)) return;
        if (ReplayWatch.IsPlayback)
        {
            start = ReplayOutcome.Start.Now();
            measuring = scene;
            playedFrames = 0;
            return;
        }
        // a whole run recorded from its start (the monkey's) holds the tape already
        if (engine.Tape != null || engine.Services.Settings is not MemorySettingsStore store) return;
        file = new ReplayFile { GameVersion = engine.Services.Option(GameVersion.OPTION, "") };
        file.CopyStore(store);
        foreach (var kv in engine.Services.Options) file.Options.Add(kv);
        file.Options.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        file.SetFact(SCENE, scene);
        if (scene == Const.MAIN_SCENE) file.SetFact(LEVEL, LevelController.GetCurrentLevel());
        file.SetFact(RECORDED_AT, new DateTimeOffset(engine.Services.Clock.UtcNow).ToUnixTimeSeconds());
        // the arena asks the web whether the connection holds: its answers are part of the play
        bool web = scene == Const.ONLINE_SCENE;
        segment = ReplaySegment.Capture(engine, scene, web ? ReplaySegment.RECORDED_WEB : ReplaySegment.NO_WEB, TAPE_BYTES);
        if (web) engine.Services.Web = new RecordingWebClient(engine.Services.Web, segment);
        file.Segments.Add(segment);
        start = ReplayOutcome.Start.Now();
        engine.Tape = segment.Tape;
    }

    public void Step(Engine engine)
    {
        if (measuring >= 0) Measure();
        if (file == null) return;
        int frames = segment.Tape.Frames;
        if (Sliced(segment.Scene))
        {
            if (frames % SLICE_FRAMES == 0 || frames >= MAX_FRAMES) KeepSlice(left: false);
            if (frames >= MAX_FRAMES) Drop();
            return;
        }
        if (frames > MAX_FRAMES) { Drop(); return; }
        if (GameController.instance is not { Result: not LevelResult.None }) return;
        ReplayOutcome.Measure(start).WriteTo(file);
        file.SetFact(SECONDS, (long)Math.Round(engine.Clock.GameTime - segment.GameTime));
        engine.Tape = null;
        Last = file;
        file = null;
        ReplayShelf.Keep(engine, Last);
    }

    /// <summary>On a playback engine: the outcome at the frame the recording ended on (a level's result, or the last frame of a slice).</summary>
    void Measure()
    {
        playedFrames++;
        if (Played != null) return;
        bool end = measuring == Const.MAIN_SCENE
            ? GameController.instance is { Result: not LevelResult.None }
            : playedFrames == ReplayWatch.RecordedFrames && !ReplayWatch.EndsOnLeaving;
        if (end) Played = ReplayOutcome.Measure(start);
    }

    /// <summary>Keeps the session so far: a copy of its frames with the outcome as it stands now.</summary>
    void KeepSlice(bool left)
    {
        if (segment.Tape.Frames == 0) return;
        var slice = new ReplayFile { GameVersion = file.GameVersion };
        slice.Store.AddRange(file.Store);
        slice.Options.AddRange(file.Options);
        slice.Facts.AddRange(file.Facts);
        slice.Segments.Add(segment.CopyUpToNow());
        ReplayOutcome.Measure(start).WriteTo(slice);
        slice.SetFact(LEFT, left ? 1 : 0);
        slice.SetFact(SECONDS, (long)Math.Round(engine.Clock.GameTime - segment.GameTime));
        LastSlice = slice;
        ReplayShelf.Keep(engine, slice);
    }

    void Drop()
    {
        if (file == null) return;
        engine.Tape = null;
        if (engine.Services.Web is RecordingWebClient recording) engine.Services.Web = recording.Inner;
        file = null;
    }

    public void OnDestroyed(GameObject go) { }
}
