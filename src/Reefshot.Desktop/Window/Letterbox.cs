using Raylib_cs;

namespace Reefshot.Desktop;

/// <summary>Shifts drawing into the scene's part of the window and fills the bands around it.</summary>
public static class Letterbox
{
    public static void Begin(in SceneViewport scene, int width, int height)
    {
        if (Fills(scene, width, height)) return;
        Raylib.BeginMode2D(new Camera2D(scene.Origin, System.Numerics.Vector2.Zero, 0f, 1f));
    }

    /// <summary>Ends the shift and paints the bands last, over anything the scene drew past its edges.</summary>
    public static void End(in SceneViewport scene, int width, int height, Color edge)
    {
        if (Fills(scene, width, height)) return;
        Raylib.EndMode2D();
        int bottom = scene.Y + scene.Height, right = scene.X + scene.Width;
        Raylib.DrawRectangle(0, 0, width, scene.Y, edge);
        Raylib.DrawRectangle(0, bottom, width, height - bottom, edge);
        Raylib.DrawRectangle(0, 0, scene.X, height, edge);
        Raylib.DrawRectangle(right, 0, width - right, height, edge);
    }

    static bool Fills(in SceneViewport scene, int width, int height) =>
        scene.X == 0 && scene.Y == 0 && scene.Width >= width && scene.Height >= height;
}
