/*
 * Builds the OK dialog with provisional sizes, since MessageLayout, added last, fits the panel,
 * the message and the button row to the texts.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The OK message dialog: an optional title, a wrapped message and one OK button.</summary>
public static class OkDialogTemplate
{
    public const float WIDTH = 720f;
    public static readonly Prefab Prefab = new("OkDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "OkDialog", null, WIDTH, MessageLayout.MIN_HEIGHT, withClose: false);
        var dialog = look.Attach<OkDialog>();
        // Zero size and position will do: AddTo sets the width, and Layout the height and the
        // place.
        var message = UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, Vector2.Zero, Vector2.Zero);
        var row = new GameObject("Buttons", look.Panel.Transform);
        // Stays at the row's centre, because Layout moves the row and not the button.
        var ok = UiParts.AddButton(row.Transform, "OkButton", "ButtonOk", ButtonStyle.Primary, Vector2.Zero);
        ok.OnClick += dialog.OnOkClick;
        dialog.title = look.Title.GameObject;
        dialog.message = message.GameObject;
        MessageLayout.AddTo(look, message, row.Transform);
        return look.Root;
    }
}
