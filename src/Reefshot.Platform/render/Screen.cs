namespace Reefshot.Platform;

/// <summary>Static view of the screen size the host reports, in pixels.</summary>
public static class Screen
{
    /// <summary>
    /// The smallest screen the hosts allow (the window's size hints, the headless host's floor): the scene's
    /// canvas draws at 660 / 768 of its design there, so the smallest design text (14 px) still draws at 12.
    /// </summary>
    public static readonly System.Numerics.Vector2 Minimum = new(880f, 660f);

    public static int Width => (int)Engine.Running.Input.ScreenSize.X;
    public static int Height => (int)Engine.Running.Input.ScreenSize.Y;
}
