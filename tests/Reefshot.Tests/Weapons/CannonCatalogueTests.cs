/*
 * Checks the cannon records, the unlock rules and the upgrade prices without firing a shot. Each
 * test that reads or writes records first starts a bare host on a new in-memory store, because
 * CannonController and Preference are static and work on the settings then in place. Cannons are
 * numbered from 0 in the calls and from 1 in their names, so Buy(4) is for "Cannon 5". The price
 * and table tests start no host.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;

namespace Reefshot.Tests.Weapons;

// captures Console.Error, which every game in the process writes to
public class CannonCatalogueTests
{
    /// <summary>
    /// A new store for each call, so no cannon bought in one test is still owned in the next. Call
    /// it before anything that touches the settings.
    /// </summary>
    static MemorySettingsStore Fresh(out HeadlessHost host)
    {
        var store = new MemorySettingsStore();
        host = GameHosts.Bare(store);
        return store;
    }

    /// <summary>
    /// Saves a record with both levels at 1 or more. That alone does not make the cannon usable,
    /// since the campaign level can still keep it locked.
    /// </summary>
    static void Buy(int cannon, int speed = 1, int damage = 1) =>
        CannonController.SaveCannonInfo(cannon, new CannonInfo(cannon) { speedLevel = speed, damageLevel = damage });

    /// <summary>
    /// Nothing is stored here, so these are the defaults: levels of 1 for the first three cannons,
    /// and 0, which reads as locked, for the other six. The limit for bots is 9 whatever the player
    /// owns.
    /// </summary>
    [Fact]
    public void AFreshPlayerAtLevelOneHasTheFirstThreeCannons()
    {
        Fresh(out _);
        for (int i = 0; i < 9; i++)
        {
            var info = CannonController.GetCannonInfo(i);
            Assert.Equal("Cannon " + (i + 1), info.name);
            int expected = i < 3 ? 1 : 0;
            Assert.Equal((expected, expected), (info.speedLevel, info.damageLevel));
            Assert.Equal(i >= 3, info.IsLocked());
        }
        Assert.Equal(3, CannonController.MaxCannonLevel());
        Assert.Equal(9, CannonController.MaxBotCannonLevel());
    }

    /// <summary>
    /// The count is the length of the unlocked run from the first cannon, not the number owned.
    /// With index 4 bought and index 3 missing it stays at 3; buying index 3 closes the gap and it
    /// jumps to 5.
    /// </summary>
    [Fact]
    public void TheCountOfSelectableCannonsStopsAtTheFirstLockedOne()
    {
        Fresh(out _);
        LevelController.SetCurrentLevel(2);
        Assert.Equal(3, CannonController.MaxCannonLevel()); // reaching the level does not buy cannon 4
        LevelController.SetCurrentLevel(5);
        Buy(4);
        Assert.Equal(3, CannonController.MaxCannonLevel()); // cannon 5 bought, cannon 4 not
        Buy(3);
        Assert.Equal(5, CannonController.MaxCannonLevel());
        Buy(5); // bought, but its unlock level (10) is above the campaign
        Assert.True(CannonController.GetCannonInfo(5).IsLocked());
        Assert.Equal(5, CannonController.MaxCannonLevel());
        // 40 is the highest unlock level in the table, so from here only the missing purchases
        // hold the count back.
        LevelController.SetCurrentLevel(40);
        for (int i = 6; i < 9; i++) Buy(i);
        Assert.Equal(9, CannonController.MaxCannonLevel());
    }

    [Fact]
    public void ARecordIsStoredInTheStoredFormAndReadsBack()
    {
        var store = Fresh(out _);
        var info = CannonController.GetCannonInfo(0);
        info.speedLevel = 3;
        CannonController.SaveCannonInfo(0, info);
        // Compared character by character, with the quoted numbers and the space after the comma.
        // The name is not stored; it is made from the index on reading.
        Assert.Equal("{\"speedLevel\":\"3\", \"damageLevel\":\"1\"}", store.GetString("cannon_info_ref_0"));
        var back = CannonController.GetCannonInfo(0);
        Assert.Equal(("Cannon 1", 3, 1), (back.name, back.speedLevel, back.damageLevel));
    }

    /// <summary>
    /// Index 1 has levels of 1 while nothing is stored, so the zeros show that valid JSON replaces
    /// the defaults even where a member is absent or no integer. "1.5" gives 0, not 1, and a record
    /// with speed 6 but no damage is locked.
    /// </summary>
    [Theory]
    [InlineData("{\"speedLevel\":4, \"damageLevel\":7}", 4, 7)]
    [InlineData("{\"damageLevel\":\"2\",\"speedLevel\":\"5\"}", 5, 2)]
    [InlineData("{\"speedLevel\":\"6\"}", 6, 0)]
    [InlineData("{\"speedLevel\":\"fast\", \"damageLevel\":\"1.5\"}", 0, 0)]
    [InlineData("[1, 2]", 0, 0)]
    public void RecordsReadQuotedAndBareIntegersAndAbsentMembersAsZero(string text, int speed, int damage)
    {
        Fresh(out _);
        CPlayerPrefs.SetString("cannon_info_ref_1", text);
        var info = CannonController.GetCannonInfo(1);
        Assert.Equal((speed, damage), (info.speedLevel, info.damageLevel));
        Assert.Equal((speed, damage), (CannonController.SpeedLevel(1), CannonController.DamageLevel(1)));
        Assert.Equal(damage <= 0, info.IsLocked());
    }

    /// <summary>
    /// Text that cannot be parsed falls back to the cannon's own defaults: 1 and 1 for index 2, 0
    /// and 0 for index 4. Three rounds of reading still have to leave just one line for each key,
    /// in the order of first reading.
    /// </summary>
    [Fact]
    public void ARecordThatIsNotJsonReadsAsTheDefaultsAndIsReportedOnce()
    {
        var log = new CollectingLog();
        GameHosts.Bare(new MemorySettingsStore(), log);
        CPlayerPrefs.SetString("cannon_info_ref_2", "{\"speedLevel\":\"3\", \"dam");
        CPlayerPrefs.SetString("cannon_info_ref_4", "not json");
        for (int i = 0; i < 3; i++)
        {
            var two = CannonController.GetCannonInfo(2);
            Assert.Equal((1, 1), (two.speedLevel, two.damageLevel));
            Assert.Equal((0, 0), (CannonController.SpeedLevel(4), CannonController.DamageLevel(4)));
        }
        Assert.Equal(3, CannonController.MaxCannonLevel());
        var lines = log.Lines;
        Assert.Equal(2, lines.Count);
        Assert.Contains("cannon_info_ref_2", lines[0]);
        Assert.Contains("cannon_info_ref_4", lines[1]);
    }

    [Fact]
    public void TheSelectedCannonIsClampedToTheSelectableOnesButTheArenaChoiceIsNot()
    {
        Fresh(out _);
        Assert.Equal((0, 2), (Preference.GetCannonLevel(), Preference.GetOnlineCannonLevel()));
        Preference.SetCannonLevel(99);
        Preference.SetOnlineCannonLevel(7);
        // The clamp happens on reading: with three selectable cannons 99 becomes index 2, while
        // the store keeps 99, as the next line shows. The arena choice of 7 comes back although
        // that cannon is locked.
        Assert.Equal((2, 7), (Preference.GetCannonLevel(), Preference.GetOnlineCannonLevel()));
        Assert.Equal(99, CPlayerPrefs.GetInt("cannon_level"));
        Preference.SetCannonLevel(-4); // a damaged store never selects a cannon below the first
        Assert.Equal(0, Preference.GetCannonLevel());
    }

    /// <summary>
    /// The level is the one being upgraded from, counted from 1. Eight speed levels need seven
    /// prices, so level 7 reads the last entry and level 8 repeats it instead of running past the
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(0, 7, 1400)]
    [InlineData(0, 8, 1400)]
    [InlineData(8, 7, 3600)]
    [InlineData(5, 3, 1600)]
    public void SpeedUpgradePricesFollowTheRowAndStayAtItsLastEntry(int cannon, int level, int price) =>
        Assert.Equal(price, CannonController.GetUpgradeSpeedCost(cannon, level));

    /// <summary>
    /// Ten damage levels need nine prices: level 9 reads the last entry, and 12, which is beyond
    /// the top level, still gives 7000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 300)]
    [InlineData(8, 9, 7000)]
    [InlineData(8, 12, 7000)]
    [InlineData(3, 5, 2500)]
    public void DamageUpgradePricesFollowTheRowAndStayAtItsLastEntry(int cannon, int level, int price) =>
        Assert.Equal(price, CannonController.GetUpgradeDamageCost(cannon, level));

    /// <summary>
    /// The first three cannons cost nothing and unlock at level 1, which matches the defaults of a
    /// new player. The key prefix is pinned because records are looked up by it plus the index;
    /// with another prefix, stored upgrades would no longer be found.
    /// </summary>
    [Fact]
    public void UnlockTablesAndLevelBounds()
    {
        Assert.Equal(new[] { 1, 1, 1, 2, 5, 10, 20, 30, 40 }, Enumerable.Range(0, 9).Select(CannonController.GetUnlockAtLevel));
        Assert.Equal(new[] { 0, 0, 0, 600, 1500, 3000, 5000, 8000, 12000 }, Enumerable.Range(0, 9).Select(CannonController.GetUnlockCost));
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal((8, 10), (CannonController.MaxSpeedLevel(i), CannonController.MaxDamageLevel(i))));
        Assert.Equal("cannon_info_ref_", CannonController.CANNON_INFO_REF);
        Assert.Equal(9, CannonController.NUM_OF_CANNONS);
    }
}
