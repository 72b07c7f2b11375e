namespace Reefshot.Desktop.Render;

/// <summary>
/// The pixels each drawing stage fills, in screens (a screen is the scene's own size): under a software GL
/// the frame's cost follows its fill, so this says which pass to make leaner. Counted from each executed
/// call's area inside the clip, textures drawn into included; a shape counts its bounds' share.
/// </summary>
public sealed class FillCount
{
    readonly double[] frame = new double[FrameProfile.Names.Length];
    readonly double[] total = new double[FrameProfile.Names.Length];
    int frames;
    float screenArea = 1f;

    /// <summary>Starts a frame's count on a screen of this many pixels.</summary>
    public void BeginFrame(float screenPixels)
    {
        screenArea = MathF.Max(1f, screenPixels);
        Array.Clear(frame);
    }

    public void Add(FrameStage stage, float pixels) => frame[(int)stage] += pixels;

    /// <summary>Adds the frame to the running totals (the frames measured, after the warm-up).</summary>
    public void EndFrame()
    {
        for (int i = 0; i < frame.Length; i++) total[i] += frame[i] / screenArea;
        frames++;
    }

    /// <summary>Forgets the frames counted so far.</summary>
    public void Reset()
    {
        Array.Clear(total);
        frames = 0;
    }

    /// <summary>Mean screens filled per frame, all stages together.</summary>
    public double MeanScreens()
    {
        double sum = 0;
        foreach (var t in total) sum += t;
        return frames == 0 ? 0 : Math.Round(sum / frames, 3);
    }

    /// <summary>Mean screens filled per frame by each drawing stage that filled any, by name.</summary>
    public Dictionary<string, double> MeanByStage()
    {
        var result = new Dictionary<string, double>();
        for (int i = 0; i < total.Length; i++)
            if (total[i] > 0) result[FrameProfile.Names[i]] = Math.Round(total[i] / Math.Max(1, frames), 3);
        return result;
    }
}
