using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot;

/// <summary>
/// The monkey's games, one per run of a session (the first, then one after each restart), all on one store
/// and one clock: each seeded by the session's seed and its run, with the web's coin-flip stand-in, and
/// when a recording is given, recorded from the start of its engine.
/// </summary>
public static class MonkeyRuns
{
    /// <param name="seed">The session's seed; run N plays on seed + N.</param>
    /// <param name="scene">The scene each game starts in.</param>
    /// <param name="store">The one store of the session.</param>
    /// <param name="clock">The one clock of the session.</param>
    /// <param name="recording">Records every game from its start, or null.</param>
    /// <param name="configure">Sets each game's services before its engine is made (the host's options).</param>
    public static Func<int, HeadlessHost> Hosts(int seed, int scene, ISettingsStore store, ManualClock clock,
        RunRecording recording = null, Action<Services> configure = null) =>
        run => new HeadlessHost(s =>
        {
            configure?.Invoke(s);
            s.Web = new CoinFlipWebClient(seed + run);
            var engine = ReefshotGame.CreateEngine(s);
            recording?.Attach(engine, scene, seed + run);
            engine.Scenes.LoadNow(scene);
            return engine;
        }, seed + run, store, clock);
}
