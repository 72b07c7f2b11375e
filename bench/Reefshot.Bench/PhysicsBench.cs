/*
 * Measures the engine alone, in three parts run in order: physics steps and then circle and ray
 * queries over scattered colliders, a scene holding one empty object, and a scene of 150 swimmers.
 * Each part builds its own host from the same seed, and must do so before it creates objects,
 * because the GameObject and Physics2D calls are given no host. Unmeasured steps come before the
 * measured frames in each part. All of them write into one shared report under distinct keys,
 * printed as readable lines and then as one line of JSON.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// Engine figures without game content: circle queries among many colliders, the physics step, a frame
/// with nothing to do, and a busy steady frame (swimmers on looping path tweens with colliders and
/// animators, queries and contacts) whose allocation must stay at zero.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Returns 0 whatever was measured: allocation and busy_errors are only figures in the report,
    /// so a caller that wants a verdict has to read them there.
    /// </summary>
    public static int Run(BenchOptions o)
    {
        var report = new Dictionary<string, object> { ["mode"] = "physics", ["colliders"] = o.Colliders };
        Queries(o, report);
        IdleFrame(o, report);
        BusyFrame(o, report);
        foreach (var (k, v) in report) Console.WriteLine($"  {k}: {v}");
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }

    /// <summary>
    /// Starts an engine with the platform systems but no game scene, so the load comes from what
    /// each part adds.
    /// </summary>
    static HeadlessHost NewHost(int seed) => new(s =>
    {
        var e = new Engine(s);
        PlatformSystems.Install(e);
        return e;
    }, seed);

    static void Queries(BenchOptions o, Dictionary<string, object> report)
    {
        var host = NewHost(o.Seed);
        var random = host.Services.Random;
        for (int i = 0; i < o.Colliders; i++) AddCollider(random, i);
        var frame = new FrameStats(200);
        for (int i = 0; i < 20; i++) host.Step();
        for (int i = 0; i < 200; i++) frame.Measure(host.Step);
        report["physics_frame_ms_median"] = FrameStats.Round(frame.MedianMs);

        var centers = new Vector2[4096];
        for (int i = 0; i < centers.Length; i++) centers[i] = new Vector2(random.Range(-17f, 17f), random.Range(-9f, 9f));
        var results = new List<Collider2D>(256);
        int fish = LayerMask.GetMask("Fish");
        long hits = 0;
        // Unmeasured queries with the same radius, mask and list as the timed loop. 10,000 of them
        // pass over all 4096 centres more than twice, so the list has met every result size before
        // allocation is counted. The index mask wraps i (4096 reads entry 0 again) and needs a
        // power of two as the array length.
        for (int i = 0; i < 10_000; i++) Physics2D.OverlapCircleAll(centers[i & 4095], 2f, fish, results);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < o.Queries; i++) hits += Physics2D.OverlapCircleAll(centers[i & 4095], 2f, fish, results);
        double seconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        report["overlap_radius"] = 2;
        // Seconds become microseconds per query: 200,000 queries in 0.1 s give 0.5.
        report["overlap_us_per_query"] = FrameStats.Round(seconds * 1e6 / o.Queries, 3);
        report["overlap_hits_per_query"] = FrameStats.Round((double)hits / o.Queries, 1);
        report["overlap_alloc_bytes_per_query"] = FrameStats.Round((double)bytes / o.Queries, 3);

        int bound = LayerMask.GetMask("Default");
        start = Stopwatch.GetTimestamp();
        // Rays run a tenth as often as circle queries, 20,000 for 200,000, so their time is
        // divided by this count.
        int rays = o.Queries / 10;
        for (int i = 0; i < rays; i++) Physics2D.Raycast(centers[i & 4095], centers[(i + 1) & 4095], 30f, bound);
        report["raycast_us_per_query"] = FrameStats.Round((Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency / rays, 3);
    }

    /// <summary>A fish-sized circle or turned box over the play area; half on the fish layer.</summary>
    static void AddCollider(GameRandom random, int i)
    {
        // Layer follows i modulo 2 and shape i modulo 3, so every six colliders hold one box and
        // two circles on each of the two layers. The random draws share one sequence, so adding or
        // reordering one changes the layout a seed gives.
        var go = new GameObject("c" + i) { Layer = i % 2 == 0 ? GameLayers.Fish : Layers.Default };
        go.Transform.Position = new Vector2(random.Range(-18f, 18f), random.Range(-10f, 10f));
        go.Transform.Rotation = random.Range(0f, 360f);
        if (i % 3 == 0) go.AddComponent<BoxCollider2D>().Size = new Vector2(random.Range(0.3f, 1.2f), random.Range(0.2f, 0.6f));
        else go.AddComponent<CircleCollider2D>().Radius = random.Range(0.1f, 0.5f);
    }

    static void IdleFrame(BenchOptions o, Dictionary<string, object> report)
    {
        var host = NewHost(o.Seed);
        new GameObject("empty");
        for (int i = 0; i < 100; i++) host.Step();
        var stats = new FrameStats(10_000);
        for (int i = 0; i < 10_000; i++) stats.Measure(host.Step);
        report["idle_frame_alloc_bytes"] = FrameStats.Round(stats.BytesPerSample, 3);
        report["idle_frame_ms_median"] = FrameStats.Round(stats.MedianMs, 5);
    }

    static void BusyFrame(BenchOptions o, Dictionary<string, object> report)
    {
        var host = NewHost(o.Seed);
        var random = host.Services.Random;
        for (int i = 0; i < 150; i++) Swimmer.Create(random, i);
        for (int i = 0; i < 600; i++) host.Step(); // every swimmer finishes and restarts its path at least once
        var stats = new FrameStats(3000);
        for (int i = 0; i < 3000; i++) stats.Measure(host.Step);
        report["busy_swimmers"] = 150;
        report["busy_frame_ms_median"] = FrameStats.Round(stats.MedianMs);
        report["busy_frame_ms_p99"] = FrameStats.Round(stats.P99Ms);
        report["busy_frame_alloc_bytes"] = FrameStats.Round(stats.BytesPerSample, 3);
        report["busy_errors"] = host.Engine.Errors.Count;
    }
}
