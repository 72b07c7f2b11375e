using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// The fourteen species: what each is worth, how tough it is, when the shop offers it and how it moves in
/// a group. Pure data and arithmetic, apart from the kill counters in the preference store.
/// </summary>
public static class Fishes
{
    /// <summary>The value is also the species' template index in the fish pool and its icon index.</summary>
    public enum FishType
    {
        Octopus = 0,
        Angler = 1,
        Colour = 2,
        Puffer = 3,
        Red = 4,
        Shark = 5,
        Turtle = 6,
        Yellow = 7,
        Clown = 8,
        Jelly = 9,
        Seahorse = 10,
        Ray = 11,
        Mermaid = 12,
        HammerShark = 13,
    }

    public const int NUM_OF_FISH_TYPES = 14;
    public const string FISH_KILLED_PREF = "killed_fish_";

    static readonly string[] NAMES =
    {
        "Octopus", "Anglerfish", "Zebrafish", "Pufferfish", "Red Fish", "Shark", "Turtle",
        "Yellow Fish", "Clownfish", "Jellyfish", "Seahorse", "Ray", "Mermaid", "Hammerhead Shark",
    };

    static readonly string[] ICONS =
    {
        "icon_octopus", "icon_anglerfish", "icon_colourfish", "icon_pufferfish", "icon_redfish", "icon_shark",
        "icon_turtle", "icon_yellowfish", "icon_clownfish", "icon_jellyfish", "icon_seahorse", "icon_rays",
        "icon_mermaid", "icon_hammershark",
    };

    static readonly int[] COSTS = { 18, 22, 10, 14, 6, 38, 28, 2, 7, 15, 20, 35, 60, 45 };
    static readonly int[] PRICES = { 3000, 5000, 1500, 2000, 500, 15000, 7000, 200, 800, 2500, 4000, 10000, 40000, 20000 };
    static readonly int[] UNLOCK_LEVELS = { 10, 16, 5, 6, 2, 30, 20, 1, 3, 8, 13, 25, 50, 36 };

    // 0 marks "4 or 5 at random".
    static readonly int[] COLUMN_SIZES = { 0, 0, 0, 0, 6, 2, 0, 10, 8, 0, 4, 3, 1, 2 };
    static readonly float[] COLUMN_SPACES = { 1.0f, 1.0f, 0.6f, 1.0f, 0.4f, 1.3f, 1.0f, 0.3f, 0.5f, 1.0f, 1.2f, 1.8f, 1.0f, 1.3f };
    // 0 marks "no radius" (the Mermaid is never lured).
    static readonly float[] COOKIE_RADII = { 1.5f, 1.0f, 0.7f, 1.2f, 0.7f, 2.5f, 1.5f, 0.7f, 1.0f, 1.0f, 1.0f, 1.5f, 0f, 2.5f };

    static readonly FishType[] SHOP_ORDER =
    {
        FishType.Yellow, FishType.Red, FishType.Clown, FishType.Colour, FishType.Puffer, FishType.Jelly,
        FishType.Octopus, FishType.Seahorse, FishType.Angler, FishType.Turtle, FishType.Ray, FishType.Shark,
        FishType.HammerShark, FishType.Mermaid,
    };

    static bool Known(FishType fType) => (uint)fType < NUM_OF_FISH_TYPES;

    public static int GetCost(FishType fType) => Known(fType) ? COSTS[(int)fType] : 0;
    public static int GetFishCost(FishType fType) => GetCost(fType);
    public static int GetPrice(FishType fType) => Known(fType) ? PRICES[(int)fType] : 0;
    public static int GetUnlockAtLevel(FishType fType) => Known(fType) ? UNLOCK_LEVELS[(int)fType] : 0;
    public static string GetFishName(FishType fType) => Known(fType) ? NAMES[(int)fType] : "";
    /// <summary>The name shown to the player, in the current language (the catalogue's name is its phrase).</summary>
    public static string GetShownName(FishType fType) => Localization.Get(GetFishName(fType));
    public static string GetIcon(FishType fType) => Known(fType) ? ICONS[(int)fType] : "";

    public static bool IsLongFish(FishType fType) =>
        fType == FishType.Shark || fType == FishType.Mermaid || fType == FishType.HammerShark;

    public static int MaxFishInAHerd(FishType fType) => fType switch
    {
        FishType.Red => 3,
        FishType.Yellow or FishType.Clown => 6,
        _ => 1,
    };

    /// <summary>Fishes in one special-round column; species without a fixed size draw 4 or 5 on every call.</summary>
    public static int MaxFishInAHerdSpecialRound(FishType fType)
    {
        int fixedSize = FixedColumnSize(fType);
        return fixedSize > 0 ? fixedSize : Rand.Range(4, 6);
    }

    /// <summary>The most fishes <see cref="MaxFishInAHerdSpecialRound"/> can give the species, without a draw.</summary>
    public static int MaxColumnSize(FishType fType)
    {
        int fixedSize = FixedColumnSize(fType);
        return fixedSize > 0 ? fixedSize : 5;
    }

    static int FixedColumnSize(FishType fType) => Known(fType) ? COLUMN_SIZES[(int)fType] : 0;

    public static float GetSpaceHerd(FishType fType) => Known(fType) ? COLUMN_SPACES[(int)fType] : 1.0f;

    public static bool HasRadiusAroundCookie(FishType fType) => Known(fType) && COOKIE_RADII[(int)fType] > 0f;

    /// <summary>Base radius of the circle a lured fish swims around a cookie.</summary>
    public static float GetCookieRadius(FishType fType)
    {
        if (!HasRadiusAroundCookie(fType)) throw new InvalidOperationException("GetRadiusAroundCookie: miss some fishes.");
        return COOKIE_RADII[(int)fType];
    }

    /// <summary>The radius one lured fish actually circles at: the base radius give or take 30 %.</summary>
    public static float GetRadiusAroundCookie(FishType fType)
    {
        float radius = GetCookieRadius(fType);
        return radius + Rand.Range(-0.3f * radius, 0.3f * radius);
    }

    public static int GetHealth(FishType fType) => HealthFromCost(GetCost(fType));

    /// <summary>Seconds an aquarium fish of this species waits before it drops a coin.</summary>
    public static int GetSpawnMoneyTime(FishType fType) => SpawnMoneyTimeFromCost(GetCost(fType));

    internal static int HealthFromCost(int cost) => Stepwise(cost, 10, 0.05f, 30, 10);
    internal static int SpawnMoneyTimeFromCost(int cost) => Stepwise(cost, 60, 0.75f, 180, 60);

    public static int GetSpawnMoneyCost(FishType fType) => GetCost(fType) / 2;

    /// <summary>
    /// Grows a value from the cost in rounds whose step widens each time, so dear fishes gain less per coin
    /// than cheap ones; what is left below the last step adds a proportional share.
    /// </summary>
    static int Stepwise(int cost, int start, float stepIncrement, int perRound, int multiplier)
    {
        int value = start;
        float step = 2.0f;
        int remaining = cost;
        if (remaining > 1)
        {
            do
            {
                remaining -= (int)step;
                step += stepIncrement;
                value += perRound;
            } while (!(step > remaining));
        }
        if (remaining >= 1) value += multiplier * (int)(remaining * 3 / step);
        return value;
    }

    /// <summary>All fourteen species by ascending price, as the shop lists them.</summary>
    public static List<FishType> GetListFishSorted() => new(SHOP_ORDER);

    static readonly string[] killKeys = BuildKillKeys();

    static string[] BuildKillKeys()
    {
        var keys = new string[NUM_OF_FISH_TYPES];
        for (int i = 0; i < keys.Length; i++) keys[i] = PrefKeys.KilledFish(((FishType)i).ToString());
        return keys;
    }

    // the keys are made once: a kill happens many times a minute
    static string KillKey(FishType type) => (uint)type < (uint)killKeys.Length ? killKeys[(int)type] : PrefKeys.KilledFish(type.ToString());

    public static int GetNumOfKilledFish(FishType type) => CPlayerPrefs.GetInt(KillKey(type), 0);

    public static void SetKilledFish(FishType type, int num) => CPlayerPrefs.SetInt(KillKey(type), num);

    public static int KillFish(FishType type)
    {
        int count = GetNumOfKilledFish(type) + 1;
        SetKilledFish(type, count);
        return count;
    }
}
