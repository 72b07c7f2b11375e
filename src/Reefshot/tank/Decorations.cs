using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// The 24 decorations a player can buy for the tank: twelve corals and twelve ornaments, each with its
/// display name, the campaign level that unlocks it and its price. Pure data: the shop lists the corals
/// and the ornaments in two tabs in the orders below, and a save names a decoration by its member name.
/// </summary>
public static class Decorations
{
    /// <summary>The value is also the decoration's picture index.</summary>
    public enum DecorationType
    {
        Coral1 = 0,
        Coral2 = 1,
        Coral3 = 2,
        Coral4 = 3,
        Coral5 = 4,
        Coral6 = 5,
        Coral7 = 6,
        Coral8 = 7,
        Coral9 = 8,
        Coral10 = 9,
        Coral11 = 10,
        Coral12 = 11,
        SilverAnchor = 12,
        GoldAnchor = 13,
        Helmet = 14,
        DivingHelmet = 15,
        Sculpture = 16,
        Jar = 17,
        Ruby = 18,
        Ship = 19,
        Chest = 20,
        Wheel = 21,
        Starfish = 22,
        Rock = 23,
    }

    public const int NUM_OF_DECORATIONS = 24;

    // what a value outside the catalogue answers
    const string UNKNOWN_NAME = "Decoration";
    const int UNKNOWN_UNLOCK = 10, UNKNOWN_PRICE = 1000;

    static readonly string[] NAMES =
    {
        "Bush", "Yellow Coral", "Pink Coral", "Purple Coral", "Branching Coral", "Green Coral", "Plant", "Blue Purple",
        "Brain Coral", "Leaf Coral", "Tube Coral", "Red Coral", "Silver Anchor", "Gold Anchor", "Helmet", "Diving Helmet",
        "Sculpture", "Jar", "Crystal", "Ship", "Chest", "Wheel", "Starfish", "Rock",
    };

    static readonly int[] UNLOCK_LEVELS = { 1, 2, 3, 5, 7, 12, 15, 20, 28, 33, 40, 50, 1, 4, 2, 5, 50, 14, 25, 30, 40, 38, 9, 18 };

    static readonly int[] PRICES =
    {
        200, 400, 1000, 2000, 3000, 5000, 8000, 10000, 12000, 15000, 15000, 20000,
        500, 1500, 800, 2000, 30000, 5000, 9000, 12000, 20000, 15000, 3000, 7000,
    };

    /// <summary>The ornaments' tab, by unlock level.</summary>
    static readonly DecorationType[] DECOR_ORDER =
    {
        DecorationType.SilverAnchor, DecorationType.Helmet, DecorationType.GoldAnchor, DecorationType.DivingHelmet,
        DecorationType.Starfish, DecorationType.Jar, DecorationType.Rock, DecorationType.Ruby, DecorationType.Ship,
        DecorationType.Wheel, DecorationType.Chest, DecorationType.Sculpture,
    };

    static readonly DecorationType[] CORAL_ORDER =
    {
        DecorationType.Coral1, DecorationType.Coral2, DecorationType.Coral3, DecorationType.Coral4, DecorationType.Coral5,
        DecorationType.Coral6, DecorationType.Coral7, DecorationType.Coral8, DecorationType.Coral9, DecorationType.Coral10,
        DecorationType.Coral11, DecorationType.Coral12,
    };

    static bool Known(DecorationType type) => (uint)type < NUM_OF_DECORATIONS;

    public static int GetUnlockAtLevel(DecorationType type) => Known(type) ? UNLOCK_LEVELS[(int)type] : UNKNOWN_UNLOCK;
    public static int GetPrice(DecorationType type) => Known(type) ? PRICES[(int)type] : UNKNOWN_PRICE;
    public static string GetName(DecorationType type) => Known(type) ? NAMES[(int)type] : UNKNOWN_NAME;
    /// <summary>The name shown to the player, in the current language (the catalogue's name is its phrase).</summary>
    public static string GetShownName(DecorationType type) => Localization.Get(GetName(type));

    /// <summary>Adds the shown names of the decorations the shop starts selling at <paramref name="level"/>.</summary>
    public static void AddShownNamesUnlockedAt(int level, List<string> names)
    {
        for (int i = 0; i < NUM_OF_DECORATIONS; i++)
            if (UNLOCK_LEVELS[i] == level) names.Add(GetShownName((DecorationType)i));
    }

    public static List<DecorationType> GetListCoralSorted() => new(CORAL_ORDER);
    public static List<DecorationType> GetListDecorSorted() => new(DECOR_ORDER);
}
