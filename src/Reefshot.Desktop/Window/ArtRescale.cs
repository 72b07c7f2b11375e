using Reefshot.Desktop.Art;
using Reefshot.Platform;
using Reefshot.Desktop.Render;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Keeps the art drawn at the window's own scale: when a resize or a fullscreen switch moves the scale to
/// another step and the window has held its size for a moment, the atlas for the new scale is read from
/// the cache or drawn off the main thread, then uploaded and put in place of the old one between two
/// frames. Until it is ready the old art goes on drawing, stretched.
/// </summary>
public sealed class ArtRescale
{
    /// <summary>Frames the framebuffer must keep its size before a rebuild starts.</summary>
    public const int SETTLE_FRAMES = 30;

    float current;
    int lastWidth, lastHeight, steady;
    Task<ArtAtlas> job;
    float jobScale;
    readonly ArtSaves saves;

    public ArtRescale(float current, ArtSaves saves)
    {
        this.current = current;
        this.saves = saves;
    }

    /// <summary>The scale the art on the GPU was drawn at.</summary>
    public float Current => current;

    /// <summary>Once a frame, after drawing; swaps the renderer's art when a new atlas is ready.</summary>
    public void Update(int width, int height, SceneRenderer renderer)
    {
        if (job != null)
        {
            if (!job.IsCompleted) return;
            var done = job;
            job = null;
            if (done.IsCompletedSuccessfully) Swap(done.Result, renderer);
            else Log.Warning($"the art for the new window size could not be built ({done.Exception?.GetBaseException().Message}); keeping the old");
            current = jobScale; // a failure is not tried again at the same scale
        }
        if (width != lastWidth || height != lastHeight) { lastWidth = width; lastHeight = height; steady = 0; return; }
        if (++steady < SETTLE_FRAMES) return;
        float wanted = ArtScale.For(width, height);
        if (wanted == current) return;
        jobScale = wanted;
        job = Task.Run(() => ArtCache.LoadOrBuild(wanted, saves: saves));
    }

    static void Swap(ArtAtlas atlas, SceneRenderer renderer)
    {
        AtlasTextures textures;
        try { textures = AtlasTextures.Upload(atlas); }
        catch (Exception e)
        {
            Log.Warning($"the art for the new window size could not be uploaded ({e.Message}); keeping the old");
            return;
        }
        renderer.UseSprites(textures).Unload();
    }
}
