using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>A scene's screen canvas: the 1366 × 768 design, kept at the design height so it lines up with the world.</summary>
public static class SceneCanvas
{
    public static Canvas Make(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
