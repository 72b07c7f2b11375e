using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>A scene's screen canvas: the 1366 × 768 design, matched to the screen as the camera is, so it lines up with the world.</summary>
public static class SceneCanvas
{
    public static Canvas Make(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        go.AddComponent<CanvasScalerExtension>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
