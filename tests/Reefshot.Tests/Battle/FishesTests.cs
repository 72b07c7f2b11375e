/*
 * Pins the species catalogue and the figures derived from it: health, coin period, herd and column
 * sizes, radii, shop order and kill counters. The expected numbers are written out here, so a
 * change to a row or formula has to be made in both places. Tests of plain table values call the
 * static functions directly. Tests that draw random numbers or use saved counters build a host
 * first, and its fixed seed makes the draws repeatable.
 */
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.Fishes;

namespace Reefshot.Tests.Battle;

public class FishesTests
{
    /// <summary>
    /// Only the counter test keeps the returned host, to reach its settings store; the others need
    /// just the effect of having built it.
    /// </summary>
    static HeadlessHost NewHost(int seed = 7) => new(ReefshotGame.CreateEngine, seed);

    /// <summary>
    /// Health rises by about 15 for each point of cost in the cheaper rows and by 10 between the
    /// two dearest: cost 38 gives 570, 45 gives 660 and 60 gives 810. The coin periods are
    /// multiples of 60.
    /// </summary>
    [Theory]
    // type, cost, health, price, unlock, coin period
    [InlineData(FishType.Octopus, 18, 270, 3000, 10, 1020)]
    [InlineData(FishType.Angler, 22, 330, 5000, 16, 1140)]
    [InlineData(FishType.Colour, 10, 150, 1500, 5, 720)]
    [InlineData(FishType.Puffer, 14, 210, 2000, 6, 840)]
    [InlineData(FishType.Red, 6, 90, 500, 2, 480)]
    [InlineData(FishType.Shark, 38, 570, 15000, 30, 1560)]
    [InlineData(FishType.Turtle, 28, 420, 7000, 20, 1320)]
    [InlineData(FishType.Yellow, 2, 40, 200, 1, 240)]
    [InlineData(FishType.Clown, 7, 110, 800, 3, 540)]
    [InlineData(FishType.Jelly, 15, 230, 2500, 8, 900)]
    [InlineData(FishType.Seahorse, 20, 300, 4000, 13, 1080)]
    [InlineData(FishType.Ray, 35, 530, 10000, 25, 1500)]
    [InlineData(FishType.Mermaid, 60, 810, 40000, 50, 2040)]
    [InlineData(FishType.HammerShark, 45, 660, 20000, 36, 1740)]
    public void CatalogueRowsAndFormulasMatchTheTable(FishType type, int cost, int health, int price, int unlock, int period)
    {
        Assert.Equal(cost, GetCost(type));
        Assert.Equal(cost, GetFishCost(type));
        Assert.Equal(health, GetHealth(type));
        Assert.Equal(price, GetPrice(type));
        Assert.Equal(unlock, GetUnlockAtLevel(type));
        Assert.Equal(period, GetSpawnMoneyTime(type));
        // Integer division drops the odd half, so a cost of 7 pays 3 and a cost of 45 pays 22.
        Assert.Equal(cost / 2, GetSpawnMoneyCost(type));
    }

    /// <summary>
    /// The shown name and icon cannot be built from the enum name: Colour is shown as Zebrafish,
    /// and Ray's icon ends in "rays".
    /// </summary>
    [Theory]
    [InlineData(FishType.Octopus, "Octopus", "icon_octopus")]
    [InlineData(FishType.Colour, "Zebrafish", "icon_colourfish")]
    [InlineData(FishType.Red, "Red Fish", "icon_redfish")]
    [InlineData(FishType.Ray, "Ray", "icon_rays")]
    [InlineData(FishType.HammerShark, "Hammerhead Shark", "icon_hammershark")]
    public void NamesAndIcons(FishType type, string name, string icon)
    {
        Assert.Equal(name, GetFishName(type));
        Assert.Equal(icon, GetIcon(type));
    }

    [Theory]
    // worked values beyond the table; cost 2 leaves nothing for the remainder term
    [InlineData(0, 10, 60)]
    [InlineData(1, 20, 120)]
    [InlineData(2, 40, 240)]
    [InlineData(100, 1210, 2700)]
    public void StepwiseFormulasGiveTheWorkedValues(int cost, int health, int period)
    {
        Assert.Equal(health, HealthFromCost(cost));
        Assert.Equal(period, SpawnMoneyTimeFromCost(cost));
    }

    [Fact]
    public void ValuesOutsideTheCatalogueReadAsEmpty()
    {
        NewHost();
        // Fourteen species take the values 0 to 13, so these are one below the range, one above it
        // and one far outside.
        foreach (var type in new[] { (FishType)(-1), (FishType)14, (FishType)99 })
        {
            Assert.Equal(0, GetCost(type));
            Assert.Equal(0, GetPrice(type));
            Assert.Equal(0, GetUnlockAtLevel(type));
            Assert.Equal("", GetFishName(type));
            Assert.Equal("", GetIcon(type));
            // A missing species has cost 0, and the formulas turn 0 into 10 health and a period of
            // 60, so these two do not read as zero.
            Assert.Equal(10, GetHealth(type));
            Assert.Equal(60, GetSpawnMoneyTime(type));
            Assert.False(IsLongFish(type));
            Assert.Equal(1, MaxFishInAHerd(type));
            Assert.Equal(1.0f, GetSpaceHerd(type));
            Assert.InRange(MaxFishInAHerdSpecialRound(type), 4, 5);
        }
    }

    [Fact]
    public void GroupAndMovementData()
    {
        // Only species that swim in herds are listed; the loop expects 1 for the rest.
        var herds = new Dictionary<FishType, int> { [FishType.Red] = 3, [FishType.Yellow] = 6, [FishType.Clown] = 6 };
        // The six species left out have no fixed column size and draw 4 or 5, so the loop skips
        // them.
        var columns = new Dictionary<FishType, int>
        {
            [FishType.Red] = 6, [FishType.Shark] = 2, [FishType.Yellow] = 10, [FishType.Clown] = 8,
            [FishType.Seahorse] = 4, [FishType.Ray] = 3, [FishType.Mermaid] = 1, [FishType.HammerShark] = 2,
        };
        // Indexed by the enum's numeric value, so the order must follow the enum, and a new
        // species needs an entry here or the loop runs off the end.
        float[] spaces = { 1.0f, 1.0f, 0.6f, 1.0f, 0.4f, 1.3f, 1.0f, 0.3f, 0.5f, 1.0f, 1.2f, 1.8f, 1.0f, 1.3f };
        NewHost();
        foreach (var type in Enum.GetValues<FishType>())
        {
            Assert.Equal(herds.GetValueOrDefault(type, 1), MaxFishInAHerd(type));
            Assert.Equal(spaces[(int)type], GetSpaceHerd(type));
            Assert.Equal(type is FishType.Shark or FishType.Mermaid or FishType.HammerShark, IsLongFish(type));
            if (columns.TryGetValue(type, out int size)) Assert.Equal(size, MaxFishInAHerdSpecialRound(type));
        }
    }

    [Fact]
    public void RandomColumnSizeDrawsFourOrFiveEveryCall()
    {
        NewHost();
        var seen = new HashSet<int>();
        // With two possible sizes, 200 draws make it practically certain that both turn up.
        for (int i = 0; i < 200; i++) seen.Add(MaxFishInAHerdSpecialRound(FishType.Turtle));
        Assert.Equal(new HashSet<int> { 4, 5 }, seen);
    }

    [Fact]
    public void CookieRadiusVariesByThirtyPercentAndTheMermaidHasNone()
    {
        NewHost();
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 500; i++)
        {
            float r = Fishes.GetRadiusAroundCookie(FishType.Shark);
            min = MathF.Min(min, r);
            max = MathF.Max(max, r);
        }
        // The shark's base radius is 2.5, so 30 percent either way spans 1.75 to 3.25. The 500
        // draws must come within 0.1 of both ends, which shows that the full spread is used.
        Assert.InRange(min, 1.75f, 1.85f);
        Assert.InRange(max, 3.15f, 3.25f);
        Assert.Equal(0.7f, GetCookieRadius(FishType.Colour));
        Assert.False(HasRadiusAroundCookie(FishType.Mermaid));
        // A caller has to ask HasRadiusAroundCookie first, because asking for a missing radius
        // throws instead of returning 0.
        var e = Assert.Throws<InvalidOperationException>(() => Fishes.GetRadiusAroundCookie(FishType.Mermaid));
        Assert.Equal("GetRadiusAroundCookie: miss some fishes.", e.Message);
    }

    [Fact]
    public void ShopOrderIsAscendingPriceAndANewListEachCall()
    {
        var list = GetListFishSorted();
        Assert.Equal(new[]
        {
            FishType.Yellow, FishType.Red, FishType.Clown, FishType.Colour, FishType.Puffer, FishType.Jelly,
            FishType.Octopus, FishType.Seahorse, FishType.Angler, FishType.Turtle, FishType.Ray, FishType.Shark,
            FishType.HammerShark, FishType.Mermaid,
        }, list);
        // Prices must differ strictly, so two species at the same price would fail here.
        for (int i = 1; i < list.Count; i++) Assert.True(GetPrice(list[i - 1]) < GetPrice(list[i]));
        // Emptying the returned list must not affect the next call, which would come back short if
        // the list were shared.
        list.Clear();
        Assert.Equal(14, GetListFishSorted().Count);
    }

    [Fact]
    public void KillCountersPersistUnderTheirKeys()
    {
        var host = NewHost();
        var store = host.Services.Settings;
        Assert.Equal(0, GetNumOfKilledFish(FishType.Red));
        // Reading a counter that was never written gives 0 and does not create the key.
        Assert.False(store.HasKey("killed_fish_Red"));
        Assert.Equal(1, KillFish(FishType.Red));
        Assert.Equal(1, store.GetInt("killed_fish_Red"));
        Assert.Equal(2, KillFish(FishType.Red));
        // Setting a counter replaces its value, and the next kill counts on from there, 41 to 42.
        SetKilledFish(FishType.HammerShark, 41);
        Assert.Equal(41, store.GetInt("killed_fish_HammerShark"));
        Assert.Equal(42, KillFish(FishType.HammerShark));
        Assert.Equal(0, GetNumOfKilledFish(FishType.Yellow));
        Assert.Equal("killed_fish_", FISH_KILLED_PREF);
        Assert.Equal(FISH_KILLED_PREF + "Red", Reefshot.Foundation.PrefKeys.KilledFish("Red"));
    }
}
