using System.Text.Json;

namespace Reefshot.Chart;

/// <summary>The per-level lines of a journey or a sweep (the summary line, which has no level, is left out).</summary>
public static class BenchLines
{
    public sealed record Line(JsonElement Json)
    {
        public int Level => Json.GetProperty("level").GetInt32();
        public double Number(string name) => Json.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;
        public string Text(string name) => Json.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }

    public static List<Line> Read(string path)
    {
        var lines = new List<Line>();
        foreach (var text in File.ReadLines(path))
        {
            if (!text.StartsWith('{')) continue;
            var json = JsonDocument.Parse(text).RootElement;
            if (json.TryGetProperty("level", out _)) lines.Add(new Line(json));
        }
        return lines;
    }
}
