using System.Text.Json;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// Runs a scene headless and measures the update (one host step: input feed and Engine.Step) per frame,
/// with the real settings file in a temporary folder, so a save that allocates or stalls shows.
/// </summary>
public static class SceneBench
{
    public static int Run(BenchOptions o)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"reefshot-scene-bench-{Environment.ProcessId}");
        try { return Run(o, new FileSettingsStore(folder)); }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
    }

    static int Run(BenchOptions o, FileSettingsStore settings)
    {
        if (o.Coins >= 0) settings.SetInt(Foundation.PrefKeys.CURRENCY, o.Coins); // a purse that does not run dry measures play, not trips home
        int level = 0;
        if (o.Scene == Foundation.Const.MAIN_SCENE)
        {
            level = o.Level > 0 ? o.Level : CampaignSweep.BusiestLevel();
            settings.SetInt(Foundation.PrefKeys.CURRENT_LEVEL_NEW, level);
        }
        if (o.FillTank) TankFill.Into(settings, o.TankFishes, o.TankDecors);
        // opening: the scene's load and its first frame (the tank reads and shows its lists there)
        var opening = System.Diagnostics.Stopwatch.StartNew();
        var host = new HeadlessHost(s =>
        {
            // the arena watches the connection: a stand-in answers every probe with a page, on this machine
            if (o.Scene == Foundation.Const.ONLINE_SCENE) s.Web = new StandInWeb();
            if (o.Catches) s.Options[Scenes.CatchShowcase.OPTION] = Scenes.CatchShowcase.ENDLESS;
            return ReefshotGame.Start(s, o.Scene);
        }, o.Seed, settings);
        host.Step();
        double openMs = opening.Elapsed.TotalMilliseconds;
        var driver = o.Autoplay ? Autoplay.For(o.Scene) : null;
        var friends = o.Friends ? new Reefshot.Autoplay.FriendHands(o.Seed) { Restless = o.Restless } : null;
        int startBalance = Foundation.CurrencyController.GetBalance();
        Action step = host.Step;
        for (int i = 0; i < o.Warmup; i++)
        {
            driver?.Invoke(host);
            friends?.Drive(host.Input.Devices);
            step();
        }
        int liveAfterWarmup = host.Engine.LiveObjectCount;
        var stats = new FrameStats(o.Frames);
        for (int i = 0; i < o.Frames; i++)
        {
            driver?.Invoke(host);
            friends?.Drive(host.Input.Devices);
            stats.Measure(step);
        }
        var engine = host.Engine;
        Console.WriteLine($"scene {o.Scene} ({engine.Scenes.ActiveName}): {stats.Count} frames after {o.Warmup} warm-up");
        Console.WriteLine($"  opening (load and first frame) {openMs:0.00} ms");
        Console.WriteLine($"  update median {stats.MedianMs:0.0000} ms, p99 {stats.P99Ms:0.0000} ms, allocated {stats.BytesPerSample:0.##} bytes/frame");
        var report = new Dictionary<string, object>
        {
            ["scene"] = o.Scene,
            ["frames"] = stats.Count,
            ["warmup"] = o.Warmup,
            ["autoplay"] = o.Autoplay,
            ["catches"] = o.Catches,
            ["level"] = level,
            ["level_playing"] = Battle.GameController.instance?.IsPlaying() ?? false,
            ["open_ms"] = Math.Round(openMs, 2),
            ["update_ms_median"] = FrameStats.Round(stats.MedianMs),
            ["update_ms_p99"] = FrameStats.Round(stats.P99Ms),
            ["alloc_bytes_per_frame"] = FrameStats.Round(stats.BytesPerSample, 2),
            ["allocating_frames"] = stats.AllocatingFrames,
            ["live_objects_after_warmup"] = liveAfterWarmup,
            ["live_objects"] = engine.LiveObjectCount,
            ["settings_writes"] = settings.Writes,
            ["save_errors"] = settings.SaveErrors,
            ["errors"] = engine.Errors.Count,
        };
        if (friends != null) FriendFigures.Add(report, startBalance);
        Console.WriteLine(JsonSerializer.Serialize(report));
        return engine.Errors.Count == 0 ? 0 : 1;
    }
}
