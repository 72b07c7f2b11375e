/*
 * Reads the saved sound preference at start and saves flips through Sound, if present.
 */
namespace Reefshot.Shell;

/// <summary>Shows and flips the stored sound switch.</summary>
public sealed class ButtonSoundToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = Sound.IsEnabled;
    }

    public override void OnButtonClick()
    {
        // Requests the click sound under the old mute setting, then flips isOn.
        base.OnButtonClick();
        if (Sound.instance != null) Sound.instance.SetEnabled(isOn);
    }
}
