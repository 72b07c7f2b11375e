using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Tank;
using Reefshot.Weapons;

namespace Reefshot.Bench;

/// <summary>
/// How the journey's player spends its coins at each visit to the aquarium, paying and recording as the
/// upgrade dialog and the shop do. The policy, in order, repeated while something is bought:
/// 1. the cannon it plays with: the cheaper of its next damage and speed level, when the balance pays it;
/// 2. once that cannon is fully upgraded, the next cannon in order the campaign has reached (a cannon
///    counts only once those before it are owned), when the balance pays its unlock;
/// 3. with what is left, a fish for the tank (the cheapest species unlocked) while the balance holds
///    three times its price and the tank has fewer than <see cref="MOST_FISHES"/>.
/// </summary>
public static class JourneyShop
{
    public const int MOST_FISHES = 12;

    public sealed class Spending
    {
        public int Unlocks, Upgrades, Fishes;
        public long Coins;
    }

    public static void Spend(Spending spent)
    {
        while (UpgradeInUse(spent, out bool full) || (full && UnlockNext(spent))) { }
        BuyFishes(spent);
    }

    /// <summary>The balance cannot pay what the policy would buy next (0 coins when nothing is left to buy).</summary>
    public static bool Short()
    {
        int index = InUse();
        var info = CannonController.GetCannonInfo(index);
        int price = Math.Min(
            info.damageLevel < CannonController.MaxDamageLevel(index) ? CannonController.GetUpgradeDamageCost(index, info.damageLevel) : int.MaxValue,
            info.speedLevel < CannonController.MaxSpeedLevel(index) ? CannonController.GetUpgradeSpeedCost(index, info.speedLevel) : int.MaxValue);
        if (price == int.MaxValue) price = NextUnlock(out int next) ? CannonController.GetUnlockCost(next) : 0;
        return CurrencyController.GetBalance() < price;
    }

    static int InUse() => Math.Clamp(Preference.GetCannonLevel(), 0, CannonController.NUM_OF_CANNONS - 1);

    static bool UnlockNext(Spending spent) => NextUnlock(out int index) && Pay(CannonController.GetUnlockCost(index), spent) && Unlocked(index, spent);

    /// <summary>The first cannon not yet owned whose unlock level the campaign has reached.</summary>
    static bool NextUnlock(out int index)
    {
        int level = LevelController.GetCurrentLevel();
        for (index = 0; index < CannonController.NUM_OF_CANNONS; index++)
            if (CannonController.GetCannonInfo(index).IsLocked()) return CannonController.GetUnlockAtLevel(index) <= level;
        return false;
    }

    static bool Unlocked(int index, Spending spent)
    {
        var info = CannonController.GetCannonInfo(index);
        info.speedLevel = 1;
        info.damageLevel = 1;
        CannonController.SaveCannonInfo(index, info);
        spent.Unlocks++;
        return true;
    }

    /// <summary>Buys the in-use cannon's next level; <paramref name="full"/>: it has none left to buy.</summary>
    static bool UpgradeInUse(Spending spent, out bool full)
    {
        int index = InUse();
        var info = CannonController.GetCannonInfo(index);
        bool damageOpen = info.damageLevel < CannonController.MaxDamageLevel(index);
        bool speedOpen = info.speedLevel < CannonController.MaxSpeedLevel(index);
        full = !damageOpen && !speedOpen;
        if (info.IsLocked()) return false;
        int damageCost = damageOpen ? CannonController.GetUpgradeDamageCost(index, info.damageLevel) : int.MaxValue;
        int speedCost = speedOpen ? CannonController.GetUpgradeSpeedCost(index, info.speedLevel) : int.MaxValue;
        if (!damageOpen && !speedOpen) return false;
        bool damage = damageCost <= speedCost;
        int cost = damage ? damageCost : speedCost;
        if (!Pay(cost, spent)) return false;
        if (damage) info.damageLevel++;
        else info.speedLevel++;
        CannonController.SaveCannonInfo(index, info);
        spent.Upgrades++;
        return true;
    }

    static void BuyFishes(Spending spent)
    {
        var tank = FishTank.instance;
        if (tank == null) return;
        int level = LevelController.GetCurrentLevel();
        Fishes.FishType cheapest = default;
        int price = int.MaxValue;
        foreach (var type in Fishes.GetListFishSorted())
        {
            int p = Fishes.GetPrice(type);
            if (p > 0 && p < price && Fishes.GetUnlockAtLevel(type) <= level) { price = p; cheapest = type; }
        }
        if (price == int.MaxValue) return;
        while (tank.listFishInfos.Count < MOST_FISHES && CurrencyController.GetBalance() >= 3 * price && Pay(price, spent))
        {
            tank.AddNewFish(cheapest);
            spent.Fishes++;
        }
    }

    static bool Pay(int cost, Spending spent)
    {
        if (!CurrencyController.DebitBalance(cost)) return false;
        spent.Coins += cost;
        return true;
    }
}
