using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The quit question: title, a line of text, "Stay" (the safe answer, primary) beside "Quit".</summary>
public static class QuitGameDialogTemplate
{
    public const float WIDTH = 680f, HEIGHT = 360f, BUTTON_GAP = 40f;
    public static readonly Prefab Prefab = new("QuitGameDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "QuitGameDialog", "QuitTitle", WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<QuitGameDialog>();
        dialog.message = AddStayOrQuit(look, dialog, QuitGameDialog.SAVED, dialog.QuitClick).GetComponent<LocalizedText>();
        return look.Root;
    }

    /// <summary>
    /// The body every quit question shares: its message, "Stay" closing the dialog and "Quit" answering
    /// <paramref name="onQuit"/>. Returns the message label.
    /// </summary>
    public static Label AddStayOrQuit(DialogLook look, Dialog dialog, string messagePhrase, Action onQuit)
    {
        var message = UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, new Vector2(0f, 10f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 90f), messagePhrase, wrap: true);

        float x = (UiParts.BUTTON_WIDTH + BUTTON_GAP) * 0.5f, y = look.Bottom + DialogLook.PADDING + UiParts.BUTTON_HEIGHT * 0.5f;
        var stay = UiParts.AddButton(look.Panel.Transform, "StayButton", "ButtonStay", ButtonStyle.Primary, new Vector2(-x, y));
        stay.OnClick += () =>
        {
            Sound.instance?.PlayButton(Sound.Button.Default);
            dialog.Close();
        };
        var quit = UiParts.AddButton(look.Panel.Transform, "QuitButton", "ButtonQuit", ButtonStyle.Secondary, new Vector2(x, y));
        quit.OnClick += onQuit;
        return message;
    }
}
