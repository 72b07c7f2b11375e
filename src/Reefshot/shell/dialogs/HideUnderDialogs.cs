using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Puts its pieces away while any dialog is showing and brings them back when the last one closes, for
/// things drawn above the dialogs (a tutorial's darkness, hand and card) that must not point through them.
/// </summary>
public sealed class HideUnderDialogs : Component
{
    readonly List<GameObject> pieces = new(32);
    bool hidden;

    public void Add(GameObject piece) => pieces.Add(piece);

    protected internal override void LateUpdate()
    {
        bool hide = DialogController.instance?.IsDialogShowing() == true;
        if (hide == hidden) return;
        hidden = hide;
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i] != null && !pieces[i].IsDestroyed) pieces[i].SetActive(!hide);
    }
}
