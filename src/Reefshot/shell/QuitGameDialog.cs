using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>"Leave the game?": quitting ends the application (the host saves on the way out); closing stays.</summary>
public sealed class QuitGameDialog : Dialog
{
    public void QuitClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Engine.Current.Quit();
    }
}
