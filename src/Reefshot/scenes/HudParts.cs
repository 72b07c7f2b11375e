using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>Screen controls shared by the scenes' layouts.</summary>
public static class HudParts
{
    public const float ROUND = 76f, CORNER = 52f, SPACING = 94f;
    /// <summary>Below the top row of a playing scene (a level's card and targets, the table's buttons and top seats).</summary>
    public const float TOAST_TOP = 130f;

    /// <summary>The scene's toasts stand under its top row, so the clock and the counters stay readable.</summary>
    public static void LowerToasts(Canvas canvas) => canvas.GameObject.AddComponent<ToastPlace>().top = TOAST_TOP;

    /// <summary>A dark pill for a counter (coins, lives) anchored at <paramref name="anchor"/> of its parent.</summary>
    public static Image Pill(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 at)
    {
        var pill = new GameObject(name, parent).AddComponent<Image>();
        pill.SpriteId = SpriteIds.UI_TOAST;
        pill.Type = ImageType.Sliced;
        pill.SliceBorder = 30f; // a raycast target: a press on a counter is not a shot
        pill.Rect.Size = size;
        pill.Rect.SetAnchor(anchor);
        pill.Transform.LocalPosition = at;
        return pill;
    }

    /// <summary>A round icon button anchored at <paramref name="anchor"/> of the canvas, with the button sound.</summary>
    public static Button CornerButton(Transform canvas, string name, string icon, Vector2 anchor, Vector2 at)
    {
        var button = UiParts.AddIconButton(canvas, name, icon, at, ROUND);
        button.GetComponent<UIRect>().SetAnchor(anchor);
        button.GameObject.AddComponent<MyButton>();
        return button;
    }
}
