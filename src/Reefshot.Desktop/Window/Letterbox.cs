using Raylib_cs;

namespace Reefshot.Desktop.Window;

/// <summary>The bands round a scene that does not fill the window.</summary>
public static class Letterbox
{
    /// <summary>Painted after the scene, over anything it drew past its edges.</summary>
    public static void Bands(in SceneViewport scene, int width, int height, Color edge)
    {
        if (scene.X == 0 && scene.Y == 0 && scene.Width >= width && scene.Height >= height) return;
        int bottom = scene.Y + scene.Height, right = scene.X + scene.Width;
        Raylib.DrawRectangle(0, 0, width, scene.Y, edge);
        Raylib.DrawRectangle(0, bottom, width, height - bottom, edge);
        Raylib.DrawRectangle(0, 0, scene.X, height, edge);
        Raylib.DrawRectangle(right, 0, width - right, height, edge);
    }
}
