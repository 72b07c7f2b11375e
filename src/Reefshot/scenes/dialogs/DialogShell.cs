using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The dialog controller with the game's dialog templates, and the toast, for the persistent shell object.</summary>
public static class DialogShell
{
    public static void AddTo(Transform shell)
    {
        var dialogs = new GameObject("Dialogs", shell).AddComponent<DialogController>();
        dialogs.baseDialogs = DialogTemplates.All();
        dialogs.GameObject.AddComponent<KeyboardFocus>();
        ToastTemplate.Build(shell);
    }
}
