using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Marks a screen whose buttons the keyboard may walk when no dialog is open (the home screen's canvas).</summary>
public sealed class FocusScope : Component
{
    public static FocusScope current;
    /// <summary>Where the focus starts (else the first button in the screen).</summary>
    public Button first;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this) current = null;
    }

    internal static void Reset() => current = null;
}
