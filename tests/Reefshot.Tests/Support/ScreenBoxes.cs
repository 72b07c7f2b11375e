using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>Where a screen element stands on the screen (pixels, y down), and whether two such boxes share any space.</summary>
public static class ScreenBoxes
{
    public static (Vector2 Min, Vector2 Max) ScreenBoxOf(UIRect rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    public static (Vector2 Min, Vector2 Max) ScreenBoxOf(GameObject element) => ScreenBoxOf(element.GetComponent<UIRect>());

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
