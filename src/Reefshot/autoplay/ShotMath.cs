using System.Numerics;
using Reefshot.Weapons;

namespace Reefshot.Autoplay;

/// <summary>
/// What a practised player knows of the cannons and the fishes: a bullet's mean damage per cannon (with
/// its damage upgrade), shots and seconds to kill a fish, where a moving fish and a bullet meet, and the
/// cannon a level's budget can feed. Pure figures, no state.
/// </summary>
public static class ShotMath
{
    /// <summary>Shots lost to misses, splash on others and overkill, as a share more than the health needs.</summary>
    public const float WASTE = 1.25f;
    /// <summary>Budget kept back from the estimate, for the fishes still to come.</summary>
    public const float BUDGET_MARGIN = 0.8f;

    /// <summary>The mean damage of one bullet of cannon <paramref name="number"/> (1 to 9) at <paramref name="damageLevel"/>.</summary>
    public static float MeanDamage(int number, int damageLevel) => CannonFigures.MeanDamage(number - 1, damageLevel);

    /// <summary>The mean damage of the player's own cannon <paramref name="number"/> with its saved upgrade.</summary>
    public static float MeanDamage(int number) => MeanDamage(number, CannonController.DamageLevel(number - 1));

    public static int ShotsToKill(float health, float meanDamage) => CannonFigures.ShotsToCatch(health, meanDamage);

    /// <summary>Shots a kill may take before the fish is likely gone: about two seconds of fire.</summary>
    public const int QUICK_SHOTS = 8;

    /// <summary>
    /// The cannon (1 to <paramref name="most"/>) for a fish of <paramref name="health"/> that
    /// <paramref name="coins"/> can pay, with no upgrade counted (the arena's table): the cheapest kill
    /// among those quick enough (<see cref="QUICK_SHOTS"/>), else the quickest affordable one; 0 when none is.
    /// </summary>
    public static int CheapestKill(float health, int coins, int most)
    {
        int cheapest = 0, cheapestCost = int.MaxValue, quickest = 0, quickestShots = int.MaxValue;
        for (int n = 1; n <= most; n++)
        {
            int shots = ShotsToKill(health, MeanDamage(n, 1));
            int cost = shots * n;
            if (cost > coins) continue;
            if (shots < quickestShots) (quickest, quickestShots) = (n, shots);
            if (shots <= QUICK_SHOTS && cost < cheapestCost) (cheapest, cheapestCost) = (n, cost);
        }
        return cheapest != 0 ? cheapest : quickest;
    }

    /// <summary>Seconds from the first shot until the bullet that kills lands.</summary>
    public static float SecondsToKill(float health, float meanDamage, float shotSeconds, float flightSeconds) =>
        (ShotsToKill(health, meanDamage) - 1) * shotSeconds + flightSeconds;

    /// <summary>
    /// Where a bullet of <paramref name="speed"/> fired from <paramref name="from"/> meets a fish at
    /// <paramref name="at"/> moving at <paramref name="velocity"/>, and the seconds it flies.
    /// </summary>
    public static Vector2 Intercept(Vector2 from, Vector2 at, Vector2 velocity, float speed, out float flight)
    {
        flight = Vector2.Distance(at, from) / speed;
        var meet = at;
        for (int i = 0; i < 4; i++)
        {
            meet = at + velocity * flight;
            flight = Vector2.Distance(meet, from) / speed;
        }
        return meet;
    }

    /// <summary>
    /// The dearest cannon, up to <paramref name="most"/>, whose shots at the health still wanted the
    /// budget can pay after what those kills pay back; Cannon 1 when none can.
    /// </summary>
    /// <param name="budget">The level's coins left.</param>
    /// <param name="wantedHealth">Health of the fishes the targets still want, summed.</param>
    /// <param name="wantedPay">What those fishes pay back into the budget, summed.</param>
    /// <param name="most">The dearest cannon the player has.</param>
    public static int CannonForBudget(int budget, float wantedHealth, float wantedPay, int most)
    {
        for (int number = Math.Max(1, most); number > 1; number--)
        {
            float coins = wantedHealth / MeanDamage(number) * WASTE * number - wantedPay;
            if (coins <= budget * BUDGET_MARGIN) return number;
        }
        return 1;
    }
}
