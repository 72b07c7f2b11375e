using Reefshot.Content;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// The stored and shipped files' reading and writing: the 50 level files read as the game reads them
/// (resource bytes to tree) and from text, a settings file of 500 entries read from its bytes and from
/// text and written, and the bytes one settings write allocates. The first read of the process, which
/// pays the runtime's one-time start of the JSON code, is timed apart.
/// </summary>
public static class JsonBench
{
    const int Rounds = 2000;

    public static int Run(BenchOptions _)
    {
        var report = new Dictionary<string, object> { ["mode"] = "json" };
        long first = Stopwatch.GetTimestamp();
        LevelFile(1);
        report["first_read_ms"] = Math.Round(Stopwatch.GetElapsedTime(first).TotalMilliseconds, 3);

        var levels = new string[50];
        for (int i = 0; i < levels.Length; i++) levels[i] = GameContent.Files.LoadText($"Levels/level{i + 1}");
        var values = SettingsOf500();
        string settings = values.ToJson();
        byte[] settingsFile = Encoding.UTF8.GetBytes(settings);
        report["settings_bytes"] = settingsFile.Length;

        var cases = new (string name, Action run)[]
        {
            ("levels_read", () => { for (int i = 1; i <= 50; i++) LevelFile(i); }),
            ("levels_parse_text", () => { foreach (var t in levels) JsonNode.Parse(t); }),
            ("settings_read", () => JsonNode.ParseUtf8(settingsFile)),
            ("settings_parse_text", () => JsonNode.Parse(settings)),
            ("settings_write", () => values.ToJson()),
        };
        foreach (var (name, figure) in Time(cases)) report[name] = figure;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) values.ToJson();
        report["settings_write_alloc_bytes"] = (GC.GetAllocatedBytesForCurrentThread() - before) / 200;

        foreach (var (k, v) in report) Console.WriteLine($"  {k}: {v}");
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }

    static JsonNode LevelFile(int level) => JsonNode.ParseUtf8(GameContent.Files.LoadBytes($"Levels/level{level}"));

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

    // Each case's median and tenth percentile in milliseconds. The cases take turns round by round, so a
    // busy moment of the machine falls on all of them alike; the warm-up is long enough for the runtime to
    // finish optimising the hot code.
    static IEnumerable<(string, object)> Time((string name, Action run)[] cases)
    {
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 3) foreach (var c in cases) c.run();
        var ms = new double[cases.Length][];
        for (int k = 0; k < cases.Length; k++) ms[k] = new double[Rounds];
        for (int i = 0; i < Rounds; i++)
            for (int k = 0; k < cases.Length; k++)
            {
                long t = Stopwatch.GetTimestamp();
                cases[k].run();
                ms[k][i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
        for (int k = 0; k < cases.Length; k++)
        {
            Array.Sort(ms[k]);
            yield return (cases[k].name + "_ms", Math.Round(ms[k][Rounds / 2], 4));
            yield return (cases[k].name + "_p10_ms", Math.Round(ms[k][Rounds / 10], 4));
        }
    }
}
