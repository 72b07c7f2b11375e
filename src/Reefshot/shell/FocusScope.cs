using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Marks a screen whose buttons the keyboard may walk when no dialog is open (the home screen's canvas).</summary>
public sealed class FocusScope : Component
{
    public static FocusScope current => Engine.Current?.Slots.Get<FocusScope>();
    /// <summary>Where the focus starts (else the first button in the screen).</summary>
    public Button first;

    protected override void OnEnable() => Engine.Current.Slots.Set(this);

    protected override void OnDisable()
    {
        Engine.Current.Slots.Clear(this);
    }
}
