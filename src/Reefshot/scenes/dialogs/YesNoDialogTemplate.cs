/*
 * Builds the question dialog's object tree through the prefab's delegate: DialogLook supplies the
 * frame, UiParts the label and buttons, and the attached YesNoDialog receives the clicks.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The Yes/No question dialog: an optional title, a wrapped question, Yes (primary) and No side by side.</summary>
public static class YesNoDialogTemplate
{
    public const float WIDTH = 760f, BUTTON_GAP = 40f;
    public static readonly Prefab Prefab = new("YesNoDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "YesNoDialog", null, WIDTH, MessageLayout.MIN_HEIGHT, withClose: false);
        var dialog = look.Attach<YesNoDialog>();
        // Without a phrase AddLabel adds no LocalizedText, so the question does not come from a
        // translation key here; the size starts at zero.
        var message = UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, Vector2.Zero, Vector2.Zero);
        var row = new GameObject("Buttons", look.Panel.Transform);
        // Half the distance between button centres: (240 + 40) / 2 = 140, so No sits at -140, Yes
        // at 140, with 40 clear between their edges.
        float x = (UiParts.BUTTON_WIDTH + BUTTON_GAP) * 0.5f;
        var no = UiParts.AddButton(row.Transform, "NoButton", "ButtonNo", ButtonStyle.Secondary, new Vector2(-x, 0f));
        var yes = UiParts.AddButton(row.Transform, "YesButton", "ButtonYes", ButtonStyle.Primary, new Vector2(x, 0f));
        yes.OnClick += dialog.OnYesClick;
        no.OnClick += dialog.OnNoClick;
        dialog.title = look.Title.GameObject;
        dialog.message = message.GameObject;
        MessageLayout.AddTo(look, message, row.Transform);
        return look.Root;
    }
}
