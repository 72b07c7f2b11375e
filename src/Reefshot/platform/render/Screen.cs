namespace Reefshot.Platform;

/// <summary>Static view of the screen size the host reports, in pixels, in the style game code expects.</summary>
public static class Screen
{
    public static int width => (int)Engine.Current.Input.ScreenSize.X;
    public static int height => (int)Engine.Current.Input.ScreenSize.Y;
}
