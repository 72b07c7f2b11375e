using Reefshot.Battle;
using Reefshot.Flow;

namespace Reefshot.Autoplay;

/// <summary>
/// The book of the campaign levels a scripted session plays, read from the level controller each frame:
/// how many levels ended and how, and of the level now playing (or the last one) its number, its
/// targets hunted out of their total and its coin budget.
/// </summary>
public sealed class CampaignBook
{
    public int LevelsPlayed { get; private set; }
    public int Complete { get; private set; }
    public int TimeUp { get; private set; }
    public int OutOfCoin { get; private set; }
    /// <summary>How the last level that ended ended; None before the first end.</summary>
    public LevelResult LastResult { get; private set; }
    /// <summary>The level playing or last played; 0 before the first.</summary>
    public int Level { get; private set; }
    public int TargetsHunted { get; private set; }
    public int TargetsTotal { get; private set; }
    public int LevelCoin { get; private set; }
    /// <summary>Shots paid from level budgets since the book began.</summary>
    public long Shots => LevelPurse.instance.ShotsPaid - startShots;

    readonly long startShots = LevelPurse.instance.ShotsPaid;
    GameController seen;
    bool counted;

    /// <summary>The words the headless line uses for a result.</summary>
    public static string Word(LevelResult result) => result switch
    {
        LevelResult.Complete => "complete",
        LevelResult.TimeUp => "time_up",
        LevelResult.OutOfCoin => "out_of_coin",
        _ => null,
    };

    public void Observe()
    {
        var level = GameController.instance;
        if (level != null && level != seen)
        {
            seen = level;
            counted = false;
        }
        if (seen == null || seen.IsDestroyed || seen.info == null) return;
        Level = seen.info.level;
        LevelCoin = seen.LevelCoin;
        int hunted = 0, total = 0;
        var targets = seen.targets;
        for (int i = 0; i < targets.Count; i++)
        {
            hunted += Math.Min(targets[i].huntedAmount, targets[i].amount);
            total += targets[i].amount;
        }
        TargetsHunted = hunted;
        TargetsTotal = total;
        if (counted || seen.Result == LevelResult.None) return;
        counted = true;
        LevelsPlayed++;
        LastResult = seen.Result;
        if (LastResult == LevelResult.Complete) Complete++;
        else if (LastResult == LevelResult.TimeUp) TimeUp++;
        else OutOfCoin++;
    }
}
