using System.Text.Json;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>--headless: runs the game at a fixed step without a window and prints one JSON line.</summary>
public static class HeadlessRun
{
    public static int Run(CommandLine o)
    {
        // Headless runs keep progress only when a data folder is named explicitly.
        var settings = o.DataDir != null ? DesktopServices.OpenSettings(o.DataDir) : null;
        var host = new HeadlessHost(s =>
        {
            foreach (var kv in o.Options) s.Options[kv.Key] = kv.Value;
            return ReefshotGame.Start(s, o.Scene);
        }, o.Seed, settings);
        int frames = o.Frames < 0 ? 600 : o.Frames;
        string error = null;
        try { host.Run(frames); }
        catch (Exception e) { error = e.GetType().Name + ": " + e.Message; }
        var engine = host.Engine;
        var report = new Dictionary<string, object>
        {
            ["scene"] = engine.Scenes.ActiveIndex,
            ["frames"] = engine.FrameCount,
            ["coins"] = CurrencyController.GetBalance(),
            ["live_objects"] = engine.LiveObjectCount,
            ["errors"] = engine.Errors.Count,
            ["exception"] = error ?? engine.Errors.Last?.Message,
        };
        host.Engine.ApplicationPause(true);
        Console.WriteLine(JsonSerializer.Serialize(report));
        return error == null && engine.Errors.Count == 0 ? 0 : 1;
    }
}
