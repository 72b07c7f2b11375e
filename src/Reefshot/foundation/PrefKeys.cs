namespace Reefshot.Foundation;

/// <summary>
/// The registry of preference keys: every persistent value of the game and the default its reader names.
/// The owner listed with each group alone writes the key; other code reads it through the owner.
/// Composite keys join their pieces without separators.
/// </summary>
public static class PrefKeys
{
    // coin balance and credited total (CurrencyController, CUtils)
    public const string CURRENCY = "coins";
    public const string LEADERBOARD_SCORE = "leaderboard_score";

    // player name (settings)
    public const string USERNAME = "username";

    // campaign progress (level data)
    public const string CURRENT_LEVEL_NEW = "current_level_new";
    public const int DEFAULT_CURRENT_LEVEL = 1;

    // cannon selection and records (cannon catalogue)
    public const string CANNON_LEVEL = "cannon_level";
    public const int DEFAULT_CANNON_LEVEL = 0;
    public const string ONLINE_CANNON_LEVEL = "online_cannon_level";
    public const int DEFAULT_ONLINE_CANNON_LEVEL = 2;
    public const string CANNON_INFO_PREFIX = "cannon_info_ref_";
    public static string CannonInfoRef(int cannon) => CANNON_INFO_PREFIX + cannon;

    // kills per species (fish catalogue)
    public const string KILLED_FISH_PREFIX = "killed_fish_";
    public static string KilledFish(string fishTypeName) => KILLED_FISH_PREFIX + fishTypeName;

    // power meter
    public const string POWER_SCORE = "power_score";

    // booster stocks by name ("bomb", "food", "electric")
    public const string BOOSTER_COUNT_SUFFIX = "_count";
    public static string BoosterCount(string booster) => booster + BOOSTER_COUNT_SUFFIX;
    public const int DEFAULT_BOOSTER_COUNT = 2;

    // lives
    public const string REMAIN_LIVES = "remain_lives";
    public const int DEFAULT_LIVES = 5;

    /// <summary>Action time of <paramref name="action"/> (a double as text; 0 or absent: never happened).</summary>
    public static string ActionTime(string action) => action + ACTION_TIME_SUFFIX;
    public const string ACTION_TIME_SUFFIX = "_time";

    // aquarium lists (JSON texts)
    public const string LIST_OWN_FISHES = "list_own_fishes";
    public const string LIST_OWN_DECORS = "list_own_decors";

    // missions (JSON texts) and the daily gift
    public static string Achievement(string mission) => "achievement_" + mission;
    public const string GOT_GIFT_DAY = "got_gift_day";
    /// <summary>The latest day number the game has seen (Quorvel.Utils); a clock set back does not make an earlier day new.</summary>
    public const string LATEST_DAY = "latest_day_seen";

    /// <summary>Free coin bonuses taken on day number <paramref name="day"/>.</summary>
    public static string NumOfBonus(int day) => NUM_OF_BONUS_PREFIX + day;
    public const string NUM_OF_BONUS_PREFIX = "num_of_bonus_";

    // language, sound and music switches
    public const string SELECTED_LANGUAGE = "selected_language";
    public const string MUSIC_ENABLED = "music_enabled";
    public const string SOUND_ENABLED = "sound_enabled";
    /// <summary>The settings' levels, 0 to 1 (default 1), and switches (default off).</summary>
    public const string MUSIC_VOLUME = "music_volume", SOUND_VOLUME = "sound_volume";
    public const string FULLSCREEN = "fullscreen", REDUCED_FLASHES = "reduced_flashes";

    // first start: done flag and the advertising unit ids the advert component reads
    public const string INIT_GAME = "init_game";
    public const string AD_BANNER_ANDROID = "ad_banner_android";
    public const string AD_VIDEO_ANDROID = "ad_video_android";
    public const string AD_BANNER_IOS = "ad_banner_ios";
    public const string AD_VIDEO_IOS = "ad_video_ios";

    // kept in the platform store directly: tutorial flags (by tutorial id) and shop new-item counters
    public static string UnlockItemsCount(int tab) => "UnlockItemsCount" + tab;
}
