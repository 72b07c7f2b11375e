using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>Screen controls shared by the scenes' layouts.</summary>
public static class HudParts
{
    public const float ROUND = 76f, CORNER = 52f, SPACING = 94f;

    /// <summary>A round icon button anchored at <paramref name="anchor"/> of the canvas, with the button sound.</summary>
    public static Button CornerButton(Transform canvas, string name, string icon, Vector2 anchor, Vector2 at)
    {
        var button = UiParts.AddIconButton(canvas, name, icon, at, ROUND);
        button.GetComponent<UIRect>().SetAnchor(anchor);
        button.GameObject.AddComponent<MyButton>();
        return button;
    }
}
