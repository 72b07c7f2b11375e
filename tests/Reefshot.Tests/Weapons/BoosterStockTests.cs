/*
 * Checks that a stock never set reads as two of each booster, and that setting one kind leaves the
 * others alone and lands in the player settings under its own key.
 */
using Reefshot.Foundation;
using Reefshot.Weapons;
using Xunit;

namespace Reefshot.Tests.Weapons;

public class BoosterStockTests
{
    [Fact]
    public void AFreshPlayerOwnsTwoOfEachAndCountsAreKeptByName()
    {
        GameHosts.Bare();
        Assert.Equal((2, 2, 2), (Booster.GetBoosterCount(Booster.BOMB), Booster.GetBoosterCount(Booster.FOOD), Booster.GetBoosterCount(Booster.ELECTRIC)));
        Booster.SetBoosterCount(Booster.FOOD, 7);
        Assert.Equal((2, 7, 2), (Booster.GetBoosterCount(Booster.BOMB), Booster.GetBoosterCount(Booster.FOOD), Booster.GetBoosterCount(Booster.ELECTRIC)));
        Assert.Equal(7, CPlayerPrefs.GetInt("food_count", 0));
    }
}
