namespace Reefshot.Shell;

/// <summary>What happens to the dialog on screen when another one is shown.</summary>
public enum DialogShow
{
    /// <summary>The new dialog is destroyed unseen.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,
    /// <summary>The current dialog closes at once, without its close animation.</summary>
    REPLACE_CURRENT = 1,
    /// <summary>The current dialog is hidden and kept on the stack.</summary>
    STACK = 2,
    /// <summary>The controller's own option for re-showing a dialog that is already on the stack.</summary>
    SHOW_PREVIOUS = 3,
    /// <summary>The new dialog opens over the current one, which stays visible.</summary>
    OVER_CURRENT = 4,
}
