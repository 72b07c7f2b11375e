/*
 * Times the atlas in one process: a first build, a save and load through ArtCache in a temporary
 * folder, then a second build. The order matters, since the first build also pays one-time costs
 * such as compiling the drawing code, which the second no longer does.
 */
using System.Diagnostics;
using System.Text.Json;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop.Art;

/// <summary>--art-bench: builds the atlas cold, then writes and reads the cache, and prints the figures as one JSON line.</summary>
public static class ArtBench
{
    public static int Run(float scale)
    {
        // Build clamps the scale silently, so 3 would be drawn at 2 yet reported as 3.
        if (scale < ArtAtlas.MIN_SCALE || scale > ArtAtlas.MAX_SCALE)
        {
            return Refusal.Say($"the atlas is built at a pixel scale from {ArtAtlas.MIN_SCALE} to {ArtAtlas.MAX_SCALE}");
        }
        var atlas = ArtAtlas.Build(scale);
        string folder = Path.Combine(Path.GetTempPath(), "reefshot-art-bench-" + Environment.ProcessId);
        string file = ArtCache.FileFor(folder, scale);
        var sw = Stopwatch.StartNew();
        // The result is not checked here: after a failed first save there is no file to load, so
        // cache_ok comes out false.
        ArtCache.TrySave(atlas, file);
        long save = sw.ElapsedMilliseconds;
        sw.Restart();
        var loaded = ArtCache.TryLoad(file, scale);
        long load = sw.ElapsedMilliseconds;
        long bytes = File.Exists(file) ? new FileInfo(file).Length : 0;
        sw.Restart();
        var warm = ArtAtlas.Build(scale);
        long rebuild = sw.ElapsedMilliseconds;
        // Runs after the file's size is taken. A folder that was never created is covered as well,
        // because DirectoryNotFoundException is an IOException.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        var report = new Dictionary<string, object>
        {
            ["sprites"] = atlas.Entries.Count,
            ["pixel_scale"] = scale,
            ["cores"] = Environment.ProcessorCount,
            ["build_cold_ms"] = atlas.BuildMilliseconds,
            ["build_warm_ms"] = rebuild,
            ["pages"] = atlas.Pages.Select(p => $"{p.Width}x{p.Height}").ToArray(),
            ["atlas_megabytes"] = Math.Round(atlas.Pages.Sum(p => (long)p.Pixels.Length) / 1048576.0, 1),
            ["cache_save_ms"] = save,
            ["cache_load_ms"] = load,
            ["cache_file_megabytes"] = Math.Round(bytes / 1048576.0, 1),
            ["cache_ok"] = loaded != null && loaded.Entries.Count == warm.Entries.Count,
        };
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }
}
