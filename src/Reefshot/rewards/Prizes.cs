using Reefshot.Foundation;
using Reefshot.Weapons;

namespace Reefshot.Rewards;

/// <summary>Pays a prize of the gift or a mission: coins to the balance, boosters to their stocks.</summary>
public static class Prizes
{
    public const string COIN = "coin";

    /// <summary>Credits <paramref name="amount"/> of <paramref name="type"/>; a type that is neither coins nor a booster pays nothing.</summary>
    public static bool Credit(string type, int amount)
    {
        if (amount <= 0) return false;
        if (type == COIN)
        {
            CurrencyController.CreditBalance(amount);
            return true;
        }
        if (!IsBooster(type)) return false;
        long total = (long)Booster.GetBoosterCount(type) + amount;
        Booster.SetBoosterCount(type, (int)Math.Min(int.MaxValue, total));
        CPlayerPrefs.Save();
        return true;
    }

    public static bool IsBooster(string type) => type is Booster.BOMB or Booster.FOOD or Booster.ELECTRIC;
}
