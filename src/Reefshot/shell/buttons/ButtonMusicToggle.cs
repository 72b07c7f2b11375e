/*
 * Reads the saved music preference at start and saves flips through Music, if present.
 */
namespace Reefshot.Shell;

/// <summary>Shows and flips the stored music switch.</summary>
public sealed class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = Music.IsEnabled;
    }

    public override void OnButtonClick()
    {
        // Must run first: it flips isOn, which is then saved.
        base.OnButtonClick();
        if (Music.instance != null) Music.instance.SetEnabled(isOn, true);
    }
}
