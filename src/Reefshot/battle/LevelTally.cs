namespace Reefshot.Battle;

/// <summary>
/// How one level went, for its end dialog: the player's shots, the shots that struck a fish, the fishes
/// caught, and what was left of the clock and of the level's budget when it ended.
/// </summary>
public sealed class LevelTally
{
    public int shots, hits, catches, secondsLeft, budgetLeft;

    public int AccuracyPercent => Accuracy(shots, hits);

    /// <summary>Whole percent of <paramref name="shots"/> that struck a fish; 0 before the first shot. A level's end and the table's scores both count it so.</summary>
    public static int Accuracy(int shots, int hits) => shots <= 0 ? 0 : (int)Math.Round(100.0 * Math.Min(hits, shots) / shots);
}
