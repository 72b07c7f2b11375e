using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reefshot.Desktop.Render;

/// <summary>The parts of a drawn frame that the profile tells apart.</summary>
public enum FrameStage { Update, SceneWalk, CommandSort, Background, Caustics, Light, WorldSprites, Effects, Ui, Text, Swap }

/// <summary>
/// Where a frame's time goes (--profile). A software GL rasterises lazily, at the next flush, so while
/// profiling each drawing stage ends by waiting for the GPU: its time is then its own fill, not the next
/// stage's. That wait makes a profiled frame a little slower than a plain one; the shares are what count.
/// Off, every call is a flag test.
/// </summary>
public sealed class FrameProfile
{
    public static readonly string[] Names = { "update", "scene_walk", "command_sort", "background", "caustics", "light", "world_sprites", "effects", "ui", "text", "swap" };
    readonly long[] ticks = new long[Names.Length];
    long mark;
    int frames;
    public readonly bool Enabled;

    public FrameProfile(bool enabled) => Enabled = enabled;

    public void BeginFrame()
    {
        if (!Enabled) return;
        mark = Stopwatch.GetTimestamp();
        frames++;
    }

    /// <summary>Charges the time since the last mark to a stage run on the CPU.</summary>
    public void Lap(FrameStage stage)
    {
        if (!Enabled) return;
        long now = Stopwatch.GetTimestamp();
        ticks[(int)stage] += now - mark;
        mark = now;
    }

    /// <summary>Draws what Raylib has batched, waits for the GPU, and charges the time to a drawing stage.</summary>
    public void LapDrawn(FrameStage stage)
    {
        if (!Enabled) return;
        Rlgl.DrawRenderBatchActive();
        GpuWait.Finish();
        Lap(stage);
    }

    /// <summary>Forgets what was counted so far (the warm-up frames).</summary>
    public void Reset()
    {
        Array.Clear(ticks);
        frames = 0;
    }

    /// <summary>Mean milliseconds per frame of each stage, by name.</summary>
    public Dictionary<string, double> MeanMs()
    {
        var result = new Dictionary<string, double>();
        for (int i = 0; i < Names.Length; i++)
            result[Names[i]] = frames == 0 ? 0 : Math.Round(ticks[i] * 1000.0 / Stopwatch.Frequency / frames, 3);
        return result;
    }

    /// <summary>Each stage's share of the profiled frame (0–1).</summary>
    public Dictionary<string, double> Shares()
    {
        long sum = 0;
        foreach (var t in ticks) sum += t;
        var result = new Dictionary<string, double>();
        for (int i = 0; i < Names.Length; i++) result[Names[i]] = sum == 0 ? 0 : Math.Round((double)ticks[i] / sum, 3);
        return result;
    }

    /// <summary>The names of the <paramref name="count"/> stages that took the most time, the largest first.</summary>
    public string[] Largest(int count)
    {
        var stages = new int[Names.Length];
        for (int i = 0; i < stages.Length; i++) stages[i] = i;
        Array.Sort(stages, (a, b) => ticks[b].CompareTo(ticks[a]));
        var result = new string[Math.Min(count, stages.Length)];
        for (int i = 0; i < result.Length; i++) result[i] = Names[stages[i]];
        return result;
    }

    /// <summary>glFinish through the pointer Raylib's loader keeps, or a one-pixel read-back where that is not exported.</summary>
    static unsafe class GpuWait
    {
        // looked up once, when a profiled frame first waits: the loader's pointer never changes afterwards
        static readonly delegate* unmanaged<void> finish = Lookup();

        static delegate* unmanaged<void> Lookup() =>
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
            && NativeLibrary.TryGetExport(lib, "glad_glFinish", out var slot)
                ? *(delegate* unmanaged<void>*)slot
                : null;

        public static void Finish()
        {
            if (finish != null) { finish(); return; }
            var pixel = Rlgl.ReadScreenPixels(1, 1);
            Raylib.MemFree(pixel);
        }
    }
}
