namespace Reefshot.Platform;

/// <summary>Static view of the screen size the host reports, in pixels.</summary>
public static class Screen
{
    public static int Width => (int)Engine.Running.Input.ScreenSize.X;
    public static int Height => (int)Engine.Running.Input.ScreenSize.Y;
}
