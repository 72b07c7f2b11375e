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
}
