using Reefshot.Desktop.Art;
namespace Reefshot.Desktop.Window;

/// <summary>
/// The pixel scale the art is drawn at for a window: texture pixels per design pixel of the scene as it
/// fills the window, rounded up to a quarter, so 1080p and 1440p draw from pixels made for them and a
/// window dragged a little wider does not rebuild the art.
/// </summary>
public static class ArtScale
{
    public const float STEP = 0.25f;
    const float DESIGN_W = 1366f, DESIGN_H = 768f;

    /// <summary>The scale for a framebuffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float For(int width, int height)
    {
        var scene = SceneViewport.Fit(Math.Max(1, width), Math.Max(1, height));
        // the design height fills a 4:3 or wider scene; a narrower one is held by its width
        float k = Math.Max(scene.Height / DESIGN_H, Math.Min(scene.Width / DESIGN_W, scene.Height / DESIGN_H));
        float stepped = MathF.Ceiling(k / STEP - 0.02f) * STEP; // 1.0 stays 1.0 despite rounding
        return ArtAtlas.ClampScale(Math.Max(STEP * 4, stepped));
    }
}
