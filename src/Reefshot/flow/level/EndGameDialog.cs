using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// "Leave this level?", opened from the pause: quitting costs a life and returns to the aquarium;
/// resuming gives the time back. However it closes, game time runs again.
/// </summary>
public sealed class EndGameDialog : Dialog
{
    int nextScene = -1;

    public EndGameDialog()
    {
        enableAd = true;
        enableEscape = true;
        closeIfClickOutside = true;
    }

    public void ResumeGame()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Close();
    }

    public void QuitGame()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        LiveManager.LostALife();
        nextScene = Const.TANK_SCENE;
        Close();
    }

    // closed by the back key or a press outside it resumes too: the pause it replaced cannot give the time back any more
    public override void Close()
    {
        Time.timeScale = 1f;
        base.Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (nextScene != -1) CUtils.LoadScene(nextScene);
    }
}
