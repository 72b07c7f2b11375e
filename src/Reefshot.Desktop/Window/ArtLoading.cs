using Raylib_cs;
using Reefshot.Desktop.Art;
using Log = Reefshot.Platform.Log;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Builds (or loads from the cache) the art atlas off the main thread while the window shows a progress
/// bar, then uploads it. The first start draws every sprite; later starts read the cache.
/// </summary>
public sealed class ArtLoading
{
    float progress;
    Task<ArtAtlas> job;

    ArtLoading(float pixelScale, ArtSaves saves) =>
        job = Task.Run(() => ArtCache.LoadOrBuild(pixelScale, null, p => Volatile.Write(ref progress, p), saves));

    /// <summary>Starts building or reading the art at <paramref name="pixelScale"/>; it needs no window, so it can start before one opens.</summary>
    public static ArtLoading Begin(float pixelScale, ArtSaves saves) => new(pixelScale, saves);

    /// <summary>Waits for the art with a progress bar in the open window, then uploads it.</summary>
    public ISpriteSource Finish()
    {
        int frames = 0;
        while (!job.IsCompleted)
        {
            Thread.Sleep(8);
            if (++frames < 10) continue; // a cached atlas arrives before a bar would be worth showing
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(11, 46, 89, 255));
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var bar = new Rectangle(w * 0.3f, h * 0.55f, w * 0.4f, 18);
            Raylib.DrawRectangleRounded(bar, 1f, 8, new Color(15, 58, 74, 230));
            var fill = bar with { Width = bar.Width * Math.Clamp(Volatile.Read(ref progress), 0.02f, 1f) };
            Raylib.DrawRectangleRounded(fill, 1f, 8, new Color(255, 200, 61, 255));
            const string text = "Preparing the reef...";
            int tw = Raylib.MeasureText(text, 24);
            Raylib.DrawText(text, (w - tw) / 2, (int)(h * 0.55f) - 40, 24, Color.White);
            Raylib.EndDrawing();
        }
        // the CPU pages go once uploaded: this loader lets go of them too
        var done = job;
        job = null;
        try { return AtlasTextures.Upload(done.GetAwaiter().GetResult()); }
        catch (Exception e)
        {
            Log.Error($"the art could not be built ({e.Message}); drawing plain shapes");
            return new NoSprites();
        }
    }
}
