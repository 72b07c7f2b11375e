using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Makes its object see-through and let presses pass while any dialog is showing, and brings it back when
/// the last one closes: for things drawn above the dialogs (a tutorial's darkness, hand and card) that
/// must not point through them. Nothing below is switched off, so their fades and states carry on.
/// </summary>
public sealed class HideUnderDialogs : Component
{
    CanvasGroup group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        bool show = DialogController.instance?.IsDialogShowing() != true;
        group.Alpha = show ? 1f : 0f;
        group.BlocksRaycasts = show;
        group.Interactable = show;
    }
}
