using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

public static partial class LevelController
{
    /// <summary>Played when no level file at all can be read: a short, gentle hunt.</summary>
    const int SPARE_TIME = 90, SPARE_COIN = 300, SPARE_TARGET = 8, SPARE_MAX = 8;

    /// <summary>
    /// The current level as the level scene plays it, never failing. A stored level below 1 cannot have
    /// been reached: the campaign goes on at level 1 and says so. A level whose file cannot be played is
    /// replaced by the nearest earlier level that can (a small built-in hunt when none can), still counted
    /// as the stored level so that winning it moves on. <paramref name="problem"/> is the player's message,
    /// or null when the level loaded as it is.
    /// </summary>
    public static LevelInfo LoadPlayableLevel(out string problem)
    {
        problem = null;
        int level = GetCurrentLevel();
        if (level < 1)
        {
            problem = Localization.Get("LevelOutOfRange", level);
            SetCurrentLevel(level = 1);
        }
        try { return LoadLevel(level); }
        catch (LevelFileException)
        {
            problem = Localization.Get("LevelDamaged", level);
        }
        var stand = StandIn(level);
        stand.level = level;
        return stand;
    }

    static LevelInfo StandIn(int level)
    {
        for (int earlier = Math.Min(level - 1, CommonConst.TOTAL_LEVELS); earlier >= 1; earlier--)
        {
            try { return LoadLevel(earlier); }
            catch (LevelFileException) { }
        }
        var spare = new LevelInfo { time = SPARE_TIME, coin = SPARE_COIN };
        spare.targets.Add(new TargetNode { type = Fishes.FishType.Yellow, amount = SPARE_TARGET });
        spare.fishes.Add(new FishNode { type = Fishes.FishType.Yellow, max = SPARE_MAX });
        spare.fishes.Add(new FishNode { type = Fishes.FishType.Clown, max = SPARE_MAX });
        return spare;
    }
}
