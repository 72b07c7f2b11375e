using System.Numerics;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Where in the window the scene is drawn. The game is laid out for screens from 4:3 to 21:9: inside that
/// range the scene fills the framebuffer; a taller window gets bands above and below, a wider one bands at
/// the sides, so no swim path's end ever comes into view.
/// </summary>
public readonly record struct SceneViewport(int X, int Y, int Width, int Height)
{
    /// <summary>Narrowest and widest shape the scene is drawn at, as width : height.</summary>
    public const int NARROW_W = 4, NARROW_H = 3, WIDE_W = 21, WIDE_H = 9;

    public static SceneViewport Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        // rounded down, so the scene's own shape never falls outside the range
        if ((long)width * NARROW_H < (long)height * NARROW_W)
        {
            int h = Math.Max(1, width * NARROW_H / NARROW_W);
            return new SceneViewport(0, (height - h) / 2, width, h);
        }
        if ((long)width * WIDE_H > (long)height * WIDE_W)
        {
            int w = Math.Max(1, height * WIDE_W / WIDE_H);
            return new SceneViewport((width - w) / 2, 0, w, height);
        }
        return new SceneViewport(0, 0, width, height);
    }

    public Vector2 Origin => new(X, Y);
    public Vector2 Size => new(Width, Height);

    /// <summary>A window pixel in the scene's own pixels.</summary>
    public Vector2 ToScene(Vector2 window) => window - Origin;
}
