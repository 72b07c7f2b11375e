namespace Reefshot.Battle;

/// <summary>
/// How one level went, for its end dialog: the player's shots, the shots that struck a fish, the fishes
/// caught, and what was left of the clock and of the level's budget when it ended.
/// </summary>
public sealed class LevelTally
{
    public int shots, hits, catches, secondsLeft, budgetLeft;

    /// <summary>Whole percent of the shots that struck a fish; 0 before the first shot.</summary>
    public int AccuracyPercent => shots <= 0 ? 0 : (int)Math.Round(100.0 * Math.Min(hits, shots) / shots);
}
