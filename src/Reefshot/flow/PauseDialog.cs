using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// The pause of the level and free-play scenes: game time stands still from its first update until the
/// player resumes (its button or the back key) or quits. Quitting outside the campaign goes home once
/// the close clip has played; in the campaign it asks first through the quit-level dialog, which
/// restores the time itself. Pushed aside by any other dialog (a level's end dialog due in the very
/// frame the pause opened), it gives the time back as it goes, so no scene after it plays frozen.
/// </summary>
public sealed class PauseDialog : Dialog
{
    /// <summary>Scene to load once closed; -1 stays.</summary>
    public int nextScene = -1;

    /// <summary>Set once the time is stopped; cleared when it is given back or the quit-level question takes it over.</summary>
    bool holdsTime;

    protected override void Start()
    {
        base.Start();
        Time.timeScale = 0f;
        holdsTime = true;
        CPlayerPrefs.Flush(); // a player who pauses may close the game next: what was played is on the disk
    }

    public void ResumeGame()
    {
        GiveTimeBack();
        Close();
    }

    /// <summary>Back over the pause is the way back to the game, never a close that leaves the time stopped.</summary>
    protected override void OnBackKey() => ResumeGame();

    /// <summary>
    /// The guide opens over the pause, which keeps the time stopped and comes back when the guide closes:
    /// the back key that closes the guide is not also the pause's resume.
    /// </summary>
    public void OnFishGuideClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        enableEscape = false;
        DialogController.instance?.ShowDialog(DialogType.FishGuide, DialogShow.STACK);
    }

    public override void Show()
    {
        base.Show();
        enableEscape = true;
    }

    public void OnQuitLevelClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (Const.IsNormalMode())
        {
            holdsTime = false;
            DialogController.instance?.ShowDialog(DialogType.EndGame, DialogShow.REPLACE_CURRENT);
            return;
        }
        GiveTimeBack();
        nextScene = Const.HOME_SCENE;
        Close();
    }

    void GiveTimeBack()
    {
        Time.timeScale = 1f;
        holdsTime = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (holdsTime) GiveTimeBack();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (nextScene != -1) CUtils.LoadScene(nextScene, false);
    }
}
