using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// A whole run recorded from the start of its engines, across restarts on one store (the monkey's): each
/// engine is attached before its first scene is built and adds a segment; <see cref="Finish"/> writes the
/// state after the last frame as the outcome.
/// </summary>
public sealed class RunRecording
{
    public ReplayFile File { get; } = new();
    ReplayOutcome.Start start;

    /// <summary>Starts a segment on a new engine, made but with no scene built yet.</summary>
    /// <param name="engine">The engine just made.</param>
    /// <param name="scene">The scene it is about to build.</param>
    /// <param name="webSeed">The seed of the web's stand-in answering this engine, negative for none.</param>
    public void Attach(Engine engine, int scene, long webSeed)
    {
        engine.MakeCurrent();
        if (File.Segments.Count == 0)
        {
            File.GameVersion = engine.Services.Option(GameVersion.OPTION, "");
            if (engine.Services.Settings is MemorySettingsStore store) File.CopyStore(store);
            foreach (var kv in engine.Services.Options) File.Options.Add(kv);
            File.Options.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            File.SetFact(ReplayRecorder.RECORDED_AT, new DateTimeOffset(engine.Services.Clock.UtcNow).ToUnixTimeSeconds());
            start = ReplayOutcome.Start.Now();
        }
        var segment = ReplaySegment.Capture(engine, scene, webSeed);
        File.Segments.Add(segment);
        engine.Tape = segment.Tape;
    }

    /// <summary>Writes the outcome of the engine that played last and gives the replay.</summary>
    public ReplayFile Finish(Engine last)
    {
        last.MakeCurrent();
        ReplayOutcome.Measure(start).WriteTo(File);
        return File;
    }
}
