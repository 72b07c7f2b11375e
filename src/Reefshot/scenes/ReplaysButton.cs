using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The home screen's round button to the replays list, in the row of corner buttons.</summary>
public static class ReplaysButton
{
    public static Button Add(Transform canvas, Vector2 anchor, Vector2 at)
    {
        var button = HudParts.CornerButton(canvas, "ReplaysButton", SpriteIds.ICON_VIDEO, anchor, at);
        button.OnClick += () =>
        {
            var dialogs = DialogController.instance;
            if (dialogs != null && dialogs.HasTemplate(DialogType.Replays)) dialogs.ShowDialog(DialogType.Replays, DialogShow.REPLACE_CURRENT);
        };
        return button;
    }
}
