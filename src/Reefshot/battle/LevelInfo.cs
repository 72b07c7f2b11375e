namespace Reefshot.Battle;

public static partial class LevelController
{
    /// <summary>What completing a level pays, one booster stock or the coin balance per kind.</summary>
    public enum BonusType
    {
        Coin = 0,
        Boom = 1,
        Food = 2,
        Electric = 3,
    }

    /// <summary>One loaded level: budget, time limit, targets, rewards and the species that swim in it.</summary>
    public sealed class LevelInfo
    {
        public int level;
        public int time;
        public int coin;
        public List<TargetNode> targets = new();
        public List<BonusNode> bonuses = new();
        public List<FishNode> fishes = new();
    }

    /// <summary>A species to hunt; <see cref="huntedAmount"/> is counted up during play.</summary>
    public sealed class TargetNode
    {
        public Fishes.FishType type;
        public int huntedAmount;
        public int amount;
    }

    public sealed class BonusNode
    {
        public BonusType type;
        public int amount;
    }

    /// <summary>A species that swims in the level, with the most of it on screen at once.</summary>
    public sealed class FishNode
    {
        public Fishes.FishType type;
        public int max;
    }
}
