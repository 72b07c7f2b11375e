using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// What an orthographic camera sees: a centre in world units, a half-height and the screen it fills.
/// Screen pixels start at the top-left with y down; world y points up.
/// </summary>
public readonly struct CameraView
{
    public readonly Vector2 Center;
    public readonly float OrthographicSize;
    public readonly Vector2 ScreenSize;

    public CameraView(Vector2 center, float orthographicSize, Vector2 screenSize)
    {
        Center = center;
        OrthographicSize = orthographicSize;
        ScreenSize = new Vector2(Math.Max(1f, screenSize.X), Math.Max(1f, screenSize.Y));
    }

    /// <summary>World units covered by one screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / ScreenSize.Y;
    public float Aspect => ScreenSize.X / ScreenSize.Y;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float u = UnitsPerPixel;
        return Center + new Vector2((screen.X - ScreenSize.X * 0.5f) * u, (ScreenSize.Y * 0.5f - screen.Y) * u);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        float u = UnitsPerPixel;
        var d = world - Center;
        return new Vector2(ScreenSize.X * 0.5f + d.X / u, ScreenSize.Y * 0.5f - d.Y / u);
    }
}
