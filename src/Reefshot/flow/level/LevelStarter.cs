using Reefshot.Battle;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// The way into the next campaign level, as the aquarium's play button takes it: with a life left the
/// start dialog of the current level, without one the free-life dialog.
/// </summary>
public static class LevelStarter
{
    public static void PlayCurrentLevel()
    {
        var dialogs = DialogController.instance;
        if (dialogs == null) return;
        if (LiveManager.GetUpdateLives() <= 0)
        {
            if (dialogs.HasTemplate(DialogType.FreeLife)) dialogs.ShowDialog(DialogType.FreeLife, DialogShow.REPLACE_CURRENT);
            return;
        }
        if (dialogs.GetDialog(DialogType.StartLevel) is not StartLevelDialog start) return;
        // a level that cannot be played as stored is told to the player when the level scene opens
        start.Setup(LevelController.LoadPlayableLevel(out _));
        dialogs.ShowDialog(start, DialogShow.REPLACE_CURRENT);
    }
}
