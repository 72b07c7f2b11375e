using Reefshot.Platform;
using Reefshot.Battle;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>The running level's coin budget as the cannon's purse: shots are paid from it, never from the balance.</summary>
public sealed class LevelPurse : IShotPurse
{
    public static LevelPurse instance => Engine.Current.Slots.Of<LevelPurse>();

    /// <summary>Shots paid, and their coins, since the game started (a scripted player's book reads them).</summary>
    public long ShotsPaid { get; private set; }
    public long CoinsPaid { get; private set; }

    public int Coins => GameController.instance?.LevelCoin ?? 0;

    public bool Pay(int cost)
    {
        var level = GameController.instance;
        if (level == null || level.LevelCoin < cost) return false;
        level.LevelCoin -= cost;
        level.tally.shots++;
        ShotsPaid++;
        CoinsPaid += cost;
        return true;
    }
}
