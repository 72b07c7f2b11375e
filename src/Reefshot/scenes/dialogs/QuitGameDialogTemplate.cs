using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The quit question: title, a line of text, "Stay" (the safe answer, primary) beside "Quit".</summary>
public static class QuitGameDialogTemplate
{
    public const float WIDTH = 680f, HEIGHT = 360f;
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

        var (stay, quit) = UiParts.AddButtonPair(look.Panel.Transform, look.ButtonsY,
            "StayButton", "ButtonStay", ButtonStyle.Primary, "QuitButton", "ButtonQuit", ButtonStyle.Secondary);
        stay.OnClick += () =>
        {
            Sound.instance?.PlayButton(Sound.Button.Default);
            dialog.Close();
        };
        quit.OnClick += onQuit;
        return message;
    }
}
