using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// Leaving the table: the quit question's look with the table's own title and message (the round's, while one
/// plays), and the table's scores once a friend has sat down.
/// </summary>
public static class QuitOnlineDialogTemplate
{
    public static readonly Prefab Prefab = new("QuitOnlineDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "QuitOnlineDialog", "QuitOnlineTitle",
            QuitGameDialogTemplate.WIDTH, QuitGameDialogTemplate.HEIGHT, withClose: true);
        var dialog = look.Attach<QuitOnlineDialog>();
        dialog.message = QuitGameDialogTemplate.AddStayOrQuit(look, dialog, QuitOnlineDialog.MESSAGE, dialog.QuitClick);
        TableScoresDialogTemplate.AddOpener(look, dialog);
        return look.Root;
    }
}
