using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The pause of the level and free-play scenes: game time stands still from its first update until the
/// player resumes (its button or the back key) or quits. Quitting outside the campaign goes home once the close clip has played; in
/// the campaign it asks first through the quit-level dialog, which restores the time itself.
/// </summary>
public sealed class PauseDialog : Dialog
{
    /// <summary>Scene to load once closed; -1 stays.</summary>
    public int nextScene = -1;

    protected internal override void Start()
    {
        base.Start();
        Time.timeScale = 0f;
        CPlayerPrefs.Flush(); // a player who pauses may close the game next: what was played is on the disk
    }

    public void ResumeGame()
    {
        Time.timeScale = 1f;
        Close();
    }

    /// <summary>Back over the pause is the way back to the game, never a close that leaves the time stopped.</summary>
    protected override void OnBackKey() => ResumeGame();

    public void OnQuitLevelClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (Const.IsNormalMode())
        {
            DialogController.instance?.ShowDialog(DialogType.EndGame, DialogShow.REPLACE_CURRENT);
            return;
        }
        Time.timeScale = 1f;
        nextScene = Const.HOME_SCENE;
        Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (nextScene != -1) CUtils.LoadScene(nextScene, false);
    }
}
