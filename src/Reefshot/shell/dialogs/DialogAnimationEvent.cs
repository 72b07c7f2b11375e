using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// On the animated child of a dialog, beside its animator: the targets of the show and close clips'
/// end events, which it hears by name.
/// </summary>
public sealed class DialogAnimationEvent : Component, IAnimationEventReceiver
{
    public const string SHOW_COMPLETE = nameof(OnDialogShowComplete), CLOSE_COMPLETE = nameof(OnDialogCloseComplete);

    Dialog Dialog => GameObject.GetComponentInParent<Dialog>();

    public void OnDialogShowComplete() => Dialog?.OnShowComplete();

    /// <summary>A dialog that was already closed at once (replaced) does not close a second time.</summary>
    public void OnDialogCloseComplete()
    {
        var dialog = Dialog;
        if (dialog != null && !dialog.IsClosed) dialog.OnCloseComplete();
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == SHOW_COMPLETE) OnDialogShowComplete();
        else if (eventName == CLOSE_COMPLETE) OnDialogCloseComplete();
    }
}
