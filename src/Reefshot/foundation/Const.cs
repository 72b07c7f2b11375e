using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Scene build indices, the mode predicates derived from the active scene, and the game's shared numbers.
/// The predicates read the active scene's index on every call; they serve code that asks about the scene
/// itself (a dialog shared by the scenes). The play classes (fish, spawner, cannon, bullets) ask instead
/// the mode rules their scene's builder gave them.
/// </summary>
public static class Const
{
    public const int HOME_SCENE = 0;
    public const int MAIN_SCENE = 1;
    public const int TANK_SCENE = 2;
    public const int ONLINE_SCENE = 3;
    public const int OFFLINE_SCENE = 4;

    public const string ACTION_WATCH_ADS = "action_watch_ads";
    public const string DEFAULT_NAME = "";
    /// <summary>Free coin bonuses a player who ran out of coins may take in one day.</summary>
    public const int BONUS_PER_DAY = 10;
    /// <summary>Coins credited by one free bonus.</summary>
    public const int BONUS_COIN = 200;

    static int ActiveScene => Engine.Current.Scenes.ActiveIndex;

    public static bool IsNormalMode() => ActiveScene == MAIN_SCENE;
    public static bool IsOnlineMode() => ActiveScene == ONLINE_SCENE;
    public static bool IsOfflineMode() => ActiveScene == OFFLINE_SCENE;

    public static bool IsNormalOrOfflineMode()
    {
        int scene = ActiveScene;
        return scene == MAIN_SCENE || scene == OFFLINE_SCENE;
    }
}
