namespace Reefshot.Battle;

/// <summary>The end-of-level dialog as the level controller sets it up: the level, how it ended, and how it went.</summary>
public interface ILevelEndDialog
{
    void Setup(LevelController.LevelInfo info, bool isComplete, bool isTimeUp, LevelTally tally);
}
