using Reefshot.Battle;
using Reefshot.Foundation;

namespace Reefshot.Tests.Battle;

/// <summary>Listens on every hook a kill may reach and keeps what each was told, and the balance it started from.</summary>
public sealed class KillLog
{
    public readonly List<int> Gold = new(), Power = new();
    public readonly List<(Fishes.FishType type, int cost)> LevelKills = new();
    public readonly List<(int seat, int coins)> Seats = new();
    public readonly List<Fishes.FishType> Collected = new();
    readonly int balance = CurrencyController.GetBalance();

    /// <summary>Hooks up a new log; <paramref name="mine"/> answers which seat is the player's (none: nobody answers).</summary>
    public static KillLog Listen(int? mine = null)
    {
        var log = new KillLog();
        FishHooks.onGoldHunter = log.Gold.Add;
        FishHooks.onPowerScore = log.Power.Add;
        FishHooks.onLevelKill = (t, c) => log.LevelKills.Add((t, c));
        FishHooks.onSeatCoins = (s, c) => log.Seats.Add((s, c));
        FishHooks.onFishHunter = log.Collected.Add;
        if (mine != null) FishHooks.isMine = seat => seat == mine;
        return log;
    }

    /// <summary>Coins the balance gained since the log began.</summary>
    public int BalanceGain => CurrencyController.GetBalance() - balance;
}
