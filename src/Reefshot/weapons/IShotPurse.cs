using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Where a cannon's shots are paid from: the coin balance in free play, the level's coin pot in the
/// campaign, a seat's coins in the arena. The scene that owns the purse gives it to its cannon.
/// </summary>
public interface IShotPurse
{
    /// <summary>Coins there now.</summary>
    int Coins { get; }

    /// <summary>Takes <paramref name="cost"/> coins when they are all there; false, and nothing taken, otherwise.</summary>
    bool Pay(int cost);
}

/// <summary>The player's coin balance as a purse.</summary>
public sealed class BalancePurse : IShotPurse
{
    public static BalancePurse instance => Engine.Current.Slots.Of<BalancePurse>();

    public int Coins => CurrencyController.GetBalance();

    public bool Pay(int cost) => CurrencyController.DebitBalance(cost);
}
