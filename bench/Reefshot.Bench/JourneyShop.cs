using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Tank;
using Reefshot.Weapons;

namespace Reefshot.Bench;

/// <summary>
/// How the journey's player spends its coins at each visit to the aquarium, paying and recording as the
/// upgrade dialog and the shop do. The policy, in order, repeated while something is bought:
/// 1. the newest cannon the campaign has reached, once the balance pays its unlock;
/// 2. the cannon it plays with: the cheaper of its next damage and speed level;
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
        while (UnlockNewest(spent) || UpgradeInUse(spent)) { }
        BuyFishes(spent);
    }

    static bool UnlockNewest(Spending spent)
    {
        int level = LevelController.GetCurrentLevel();
        for (int i = CannonController.NUM_OF_CANNONS - 1; i >= 0; i--)
        {
            if (CannonController.GetUnlockAtLevel(i) > level) continue;
            var info = CannonController.GetCannonInfo(i);
            if (!info.IsLocked()) return false; // the newest reached is owned
            if (!Pay(CannonController.GetUnlockCost(i), spent)) return false;
            info.speedLevel = 1;
            info.damageLevel = 1;
            CannonController.SaveCannonInfo(i, info);
            spent.Unlocks++;
            return true;
        }
        return false;
    }

    static bool UpgradeInUse(Spending spent)
    {
        int index = Math.Clamp(Preference.GetCannonLevel(), 0, CannonController.NUM_OF_CANNONS - 1);
        var info = CannonController.GetCannonInfo(index);
        if (info.IsLocked()) return false;
        bool damageOpen = info.damageLevel < CannonController.MaxDamageLevel(index);
        bool speedOpen = info.speedLevel < CannonController.MaxSpeedLevel(index);
        int damageCost = damageOpen ? CannonController.GetUpgradeDamageCost(index, info.damageLevel) : int.MaxValue;
        int speedCost = speedOpen ? CannonController.GetUpgradeSpeedCost(index, info.speedLevel) : int.MaxValue;
        if (!damageOpen && !speedOpen) return false;
        bool damage = damageCost <= speedCost;
        if (!Pay(damage ? damageCost : speedCost, spent)) return false;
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
