using System.Diagnostics;
using System.Text.Json;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// The stored and shipped files' reading and writing: the 50 level files parsed, a settings file of 500
/// entries read and written, and the bytes one settings write allocates.
/// </summary>
public static class JsonBench
{
    const int Rounds = 200;

    public static int Run(BenchOptions o)
    {
        var levels = new string[50];
        for (int i = 0; i < levels.Length; i++) levels[i] = Resources.LoadText($"Levels/level{i + 1}");
        var values = SettingsOf500();
        string settings = values.ToJson();

        var report = new Dictionary<string, object> { ["mode"] = "json", ["settings_bytes"] = settings.Length };
        report["levels_parse_ms"] = Time(() => { foreach (var t in levels) JsonNode.Parse(t); });
        report["settings_read_ms"] = Time(() => JsonNode.Parse(settings));
        report["settings_write_ms"] = Time(() => values.ToJson());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++) values.ToJson();
        report["settings_write_alloc_bytes"] = (GC.GetAllocatedBytesForCurrentThread() - before) / Rounds;

        foreach (var (k, v) in report) Console.WriteLine($"  {k}: {v}");
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }

    // the settings file's shape: one object per kind of value
    static JsonNode SettingsOf500()
    {
        JsonNode ints = JsonNode.NewObject(), floats = JsonNode.NewObject(), strings = JsonNode.NewObject();
        for (int i = 0; i < 200; i++) ints["int_key_" + i] = i * 7919;
        for (int i = 0; i < 100; i++) floats["float_key_" + i] = i * 0.37f;
        for (int i = 0; i < 200; i++)
            strings["string_key_" + i] = $"{{\"speedLevel\":\"{i % 8}\", \"damageLevel\":\"{i % 9}\", \"name\":\"Nguyễn {i}\"}}";
        var root = JsonNode.NewObject();
        root["int"] = ints;
        root["float"] = floats;
        root["string"] = strings;
        return root;
    }

    // median of the rounds, in milliseconds, after a warm-up
    static double Time(Action a)
    {
        // long enough for the runtime to finish optimising the hot code
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalMilliseconds < 500) a();
        var ms = new double[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            long t = Stopwatch.GetTimestamp();
            a();
            ms[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        Array.Sort(ms);
        return Math.Round(ms[Rounds / 2], 4);
    }
}
