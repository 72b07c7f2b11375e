/*
 * Checks the decoration catalogue directly through its static lookups, with no engine or tank
 * started. One test takes name, unlock level and price for chosen types; the other takes the two
 * shop tabs and checks their order and that they don't overlap.
 */
using Reefshot.Tank;
using Xunit;
using static Reefshot.Tank.Decorations.DecorationType;

namespace Reefshot.Tests.Tank;

public class DecorationCatalogueTests
{
    /// <summary>
    /// The last two rows cast numbers, 24 and -1, that get the fallback answer: the name
    /// Decoration, level 10 and price 1000, with no exception.
    /// </summary>
    [Theory]
    [InlineData(Sculpture, "Sculpture", 50, 30000)]
    [InlineData(Ruby, "Crystal", 25, 9000)]
    [InlineData(Coral1, "Bush", 1, 200)]
    [InlineData(SilverAnchor, "Silver Anchor", 1, 500)]
    [InlineData((Decorations.DecorationType)24, "Decoration", 10, 1000)]
    [InlineData((Decorations.DecorationType)(-1), "Decoration", 10, 1000)]
    public void EachTypeHasItsNameUnlockLevelAndPrice(Decorations.DecorationType type, string name, int unlock, int price)
    {
        Assert.Equal(name, Decorations.GetName(type));
        Assert.Equal(unlock, Decorations.GetUnlockAtLevel(type));
        Assert.Equal(price, Decorations.GetPrice(type));
    }

    [Fact]
    public void TheTwoTabsListEveryDecorationOnceInTheirOrder()
    {
        var corals = Decorations.GetListCoralSorted();
        var decors = Decorations.GetListDecorSorted();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (Decorations.DecorationType)i), corals);
        Assert.Equal(new[] { SilverAnchor, Helmet, GoldAnchor }, decors.Take(3));
        Assert.Equal(new[] { Chest, Sculpture }, decors.TakeLast(2));
        // Twelve corals and twelve others make 24 only if no type appears in both tabs or twice in
        // one.
        Assert.Equal(24, corals.Concat(decors).Distinct().Count());
        // the ornaments' tab runs by unlock level, and each call gives a list of its own
        Assert.Equal(decors.OrderBy(Decorations.GetUnlockAtLevel), decors);
        decors.Clear();
        Assert.Equal(12, Decorations.GetListDecorSorted().Count);
    }
}
