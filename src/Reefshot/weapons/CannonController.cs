using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// The nine cannons: names, unlock levels and prices, upgrade prices and the levels a new cannon starts
/// with, and the player's saved progress on each. Nothing is cached: every query reads the store.
/// </summary>
public static class CannonController
{
    public static readonly string[] CANNON_NAMES =
    {
        "Cannon 1", "Cannon 2", "Cannon 3", "Cannon 4", "Cannon 5", "Cannon 6", "Cannon 7", "Cannon 8", "Cannon 9",
    };

    public static readonly int NUM_OF_CANNONS = CANNON_NAMES.Length;

    public static readonly int[] UNLOCK_AT_LEVELS = { 1, 1, 1, 2, 5, 10, 20, 30, 40 };
    public static readonly int[] CANNON_UNLOCK_COST = { 0, 0, 0, 600, 1500, 3000, 5000, 8000, 12000 };
    /// <summary>Both the speed and the damage level of a cannon that has no saved record.</summary>
    public static readonly int[] DEFAULT_DAMAGE_LEVELS = { 1, 1, 1, 0, 0, 0, 0, 0, 0 };

    /// <summary>Entry k-1 of row i: the price of cannon i's speed level k to k+1.</summary>
    public static readonly int[][] UPGRADE_SPEED_COST =
    {
        new[] { 100, 200, 400, 600, 1000, 1200, 1400 },
        new[] { 200, 400, 600, 1000, 1200, 1400, 1600 },
        new[] { 400, 600, 1000, 1200, 1400, 1600, 1800 },
        new[] { 600, 1000, 1200, 1400, 1600, 1800, 2000 },
        new[] { 1000, 1200, 1400, 1600, 1800, 2000, 2200 },
        new[] { 1200, 1400, 1600, 1800, 2000, 2200, 2500 },
        new[] { 1400, 1600, 1800, 2000, 2200, 2500, 2800 },
        new[] { 1600, 1800, 2000, 2200, 2500, 2800, 3200 },
        new[] { 1800, 2000, 2200, 2500, 2800, 3200, 3600 },
    };

    /// <summary>Entry k-1 of row i: the price of cannon i's damage level k to k+1.</summary>
    public static readonly int[][] UPGRADE_DAMAGE_COST =
    {
        new[] { 300, 600, 900, 1200, 1500, 1800, 2100, 2500, 3000 },
        new[] { 600, 900, 1200, 1500, 1800, 2100, 2500, 3000, 3500 },
        new[] { 900, 1200, 1500, 1800, 2100, 2500, 3000, 3500, 4000 },
        new[] { 1200, 1500, 1800, 2100, 2500, 3000, 3500, 4000, 4500 },
        new[] { 1500, 1800, 2100, 2500, 3000, 3500, 4000, 4500, 5000 },
        new[] { 1800, 2100, 2500, 3000, 3500, 4000, 4500, 5000, 5500 },
        new[] { 2100, 2500, 3000, 3500, 4000, 4500, 5000, 5500, 6000 },
        new[] { 2500, 3000, 3500, 4000, 4500, 5000, 5500, 6000, 6500 },
        new[] { 3000, 3500, 4000, 4500, 5000, 5500, 6000, 6500, 7000 },
    };

    public const string CANNON_INFO_REF = PrefKeys.CANNON_INFO_PREFIX;

    static readonly string[] keys = MakeKeys();
    /// <summary>One game's reading of the cannon records.</summary>
    sealed class ParsedRecords
    {
        // the last record text read per cannon and its levels, so a bullet's damage read parses nothing twice
        public readonly string[] text = new string[NUM_OF_CANNONS];
        public readonly int[] speed = new int[NUM_OF_CANNONS], damage = new int[NUM_OF_CANNONS];
        // a damaged record is told about once per cannon, not on every read
        public readonly bool[] reportedBroken = new bool[NUM_OF_CANNONS];
    }

    static ParsedRecords Parsed => Engine.Current.Slots.Of<ParsedRecords>();

    static string[] MakeKeys()
    {
        var k = new string[NUM_OF_CANNONS];
        for (int i = 0; i < k.Length; i++) k[i] = PrefKeys.CannonInfoRef(i);
        return k;
    }

    /// <summary>A new copy of the cannon's progress: the saved record, or the defaults when none is saved.</summary>
    public static CannonInfo GetCannonInfo(int cannonIndex)
    {
        string info = CPlayerPrefs.GetString(keys[cannonIndex], null);
        return info != null ? ParseCannonInfo(info, cannonIndex) : new CannonInfo(cannonIndex);
    }

    /// <summary>
    /// Reads a saved record; quoted and bare integers alike. A member that is absent or not a number reads 0
    /// (a damage level of 0 marks the cannon locked). Text that is not JSON reads as the defaults.
    /// </summary>
    public static CannonInfo ParseCannonInfo(string info, int cannonIndex)
    {
        var cannon = new CannonInfo(cannonIndex);
        Parse(info, cannonIndex, out cannon.speedLevel, out cannon.damageLevel);
        return cannon;
    }

    /// <summary>The saved speed level of a cannon, as <see cref="GetCannonInfo"/> reads it, without building a record.</summary>
    public static int SpeedLevel(int cannonIndex)
    {
        ReadLevels(cannonIndex, out int speed, out _);
        return speed;
    }

    /// <summary>The saved damage level of a cannon, as <see cref="GetCannonInfo"/> reads it, without building a record.</summary>
    public static int DamageLevel(int cannonIndex)
    {
        ReadLevels(cannonIndex, out _, out int damage);
        return damage;
    }

    /// <summary>The highest speed level: one more than the upgrade steps in the cannon's row.</summary>
    public static int MaxSpeedLevel(int cannonIndex) => UPGRADE_SPEED_COST[cannonIndex].Length + 1;

    public static int MaxDamageLevel(int cannonIndex) => UPGRADE_DAMAGE_COST[cannonIndex].Length + 1;

    static void ReadLevels(int cannonIndex, out int speedLevel, out int damageLevel)
    {
        string info = CPlayerPrefs.GetString(keys[cannonIndex], null);
        if (info == null)
        {
            speedLevel = damageLevel = DEFAULT_DAMAGE_LEVELS[cannonIndex];
            return;
        }
        var parsed = Parsed;
        if (!string.Equals(info, parsed.text[cannonIndex], StringComparison.Ordinal))
        {
            Parse(info, cannonIndex, out parsed.speed[cannonIndex], out parsed.damage[cannonIndex]);
            parsed.text[cannonIndex] = info;
        }
        speedLevel = parsed.speed[cannonIndex];
        damageLevel = parsed.damage[cannonIndex];
    }

    static void Parse(string info, int cannonIndex, out int speedLevel, out int damageLevel)
    {
        if (!JsonNode.TryParse(info, out var node))
        {
            var reportedBroken = Parsed.reportedBroken;
            if (!reportedBroken[cannonIndex])
            {
                reportedBroken[cannonIndex] = true;
                Log.Warning($"cannon record {keys[cannonIndex]} is not JSON; the cannon keeps its defaults");
            }
            speedLevel = damageLevel = DEFAULT_DAMAGE_LEVELS[cannonIndex];
            return;
        }
        speedLevel = node["speedLevel"].AsInt(0);
        damageLevel = node["damageLevel"].AsInt(0);
    }

    public static void SaveCannonInfo(int cannonIndex, CannonInfo cannon) =>
        CPlayerPrefs.SetString(keys[cannonIndex], cannon.GetInfo());

    /// <summary>How many cannons, from the first, are unlocked before the first locked one.</summary>
    public static int MaxCannonLevel()
    {
        // asked on every cannon change: the cached levels, not a fresh record per cannon
        for (int i = 0; i < NUM_OF_CANNONS; i++)
            if (IsLocked(i, DamageLevel(i))) return i;
        return NUM_OF_CANNONS;
    }

    /// <summary>Not bought yet (no damage level), or bought but above the player's campaign level.</summary>
    internal static bool IsLocked(int cannonIndex, int damageLevel) =>
        damageLevel <= 0 || LevelController.GetCurrentLevel() < UNLOCK_AT_LEVELS[cannonIndex];

    /// <summary>In the arena every cannon can be chosen.</summary>
    public static int MaxBotCannonLevel() => NUM_OF_CANNONS;

    public static int GetUnlockCost(int cannonIndex) => CANNON_UNLOCK_COST[cannonIndex];

    public static int GetUnlockAtLevel(int cannonIndex) => UNLOCK_AT_LEVELS[cannonIndex];

    /// <summary>The price of speed level <paramref name="level"/> to the next; past the row, its last entry.</summary>
    public static int GetUpgradeSpeedCost(int cannonIndex, int level) => RowEntry(UPGRADE_SPEED_COST[cannonIndex], level);

    public static int GetUpgradeDamageCost(int cannonIndex, int level) => RowEntry(UPGRADE_DAMAGE_COST[cannonIndex], level);

    static int RowEntry(int[] row, int level) => row[Math.Min(level, row.Length) - 1];
}
