using Raylib_cs;
using Reefshot.Desktop.Art;

namespace Reefshot.Desktop.Window;

/// <summary>The window's own icon (the task bar's and the window switcher's), drawn from the game's art while the window opens.</summary>
public static class WindowIcon
{
    const int SIZE = 64;

    public static Task<RgbaImage> Prepare() => Task.Run(() => AppIcon.Render(SIZE));

    public static unsafe void Set(Task<RgbaImage> prepared)
    {
        var icon = prepared.GetAwaiter().GetResult();
        fixed (byte* pixels = icon.Pixels)
        {
            // GLFW copies the pixels, so they need to live only for the call
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
