/*
 * Builds the Yes/No dialog's object tree, hooks both buttons to YesNoDialog and leaves the
 * arrangement of question and buttons to MessageLayout.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The Yes/No question dialog: an optional title, a wrapped question, Yes (primary) and No side by side.</summary>
public static class YesNoDialogTemplate
{
    public const float WIDTH = 760f;
    public static readonly Prefab Prefab = new("YesNoDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "YesNoDialog", null, WIDTH, MessageLayout.MIN_HEIGHT, withClose: false);
        var dialog = look.Attach<YesNoDialog>();
        // Made with no size, as the label is handed to MessageLayout below.
        var message = UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, Vector2.Zero, Vector2.Zero);
        var row = new GameObject("Buttons", look.Panel.Transform);
        // The pair comes back left first, so No must be named first here too; swapping the names
        // would swap the answers.
        var (no, yes) = UiParts.AddButtonPair(row.Transform, 0f,
            "NoButton", "ButtonNo", ButtonStyle.Secondary, "YesButton", "ButtonYes", ButtonStyle.Primary);
        yes.OnClick += dialog.OnYesClick;
        no.OnClick += dialog.OnNoClick;
        // No title phrase was given above, so the dialog gets the title object to fill.
        dialog.title = look.Title.GameObject;
        dialog.message = message.GameObject;
        dialog.yesButton = yes.GameObject;
        dialog.noButton = no.GameObject;
        MessageLayout.AddTo(look, message, row.Transform);
        return look.Root;
    }
}
