using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A message with one OK button; the listener runs after the button sound, before the close.</summary>
public class OkDialog : Dialog
{
    public Action onOkClick;
    public GameObject title;
    public GameObject message;

    /// <summary>Bound to the OK button. A press while the dialog is already closing does nothing.</summary>
    public virtual void OnOkClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        onOkClick?.Invoke();
        Close();
    }

    /// <summary>
    /// Shows a message without title that waits for its OK: the back key and a press outside do not close
    /// it, for answers (a top-up, the way home) that closing another way would only bring back.
    /// </summary>
    public static void ShowAnswer(string text, Action onOk)
    {
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.Ok) is not OkDialog dialog) return;
        dialog.enableEscape = false;
        dialog.closeIfClickOutside = false;
        DialogText.Set(dialog.title, null);
        DialogText.Set(dialog.message, text);
        dialog.onOkClick = onOk;
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
    }
}
