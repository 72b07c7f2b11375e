using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Leaving the table: the quit question's look with the table's own title and message, and the table's scores once a friend has sat down.</summary>
public static class QuitOnlineDialogTemplate
{
    public static readonly Prefab Prefab = new("QuitOnlineDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "QuitOnlineDialog", "QuitOnlineTitle",
            QuitGameDialogTemplate.WIDTH, QuitGameDialogTemplate.HEIGHT, withClose: true);
        var dialog = look.Attach<QuitOnlineDialog>();
        QuitGameDialogTemplate.AddStayOrQuit(look, dialog, "QuitOnlineMessage", dialog.QuitClick);
        TableScoresDialogTemplate.AddOpener(look, dialog);
        return look.Root;
    }
}
