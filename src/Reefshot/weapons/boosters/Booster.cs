using Reefshot.Battle;
using Reefshot.Foundation;

namespace Reefshot.Weapons;

/// <summary>A booster's button in the level scene, and the stocks of the three boosters by name.</summary>
public class Booster : GameBehaviour
{
    public const string BOMB = "bomb";
    public const string FOOD = "food";
    public const string ELECTRIC = "electric";

    /// <summary>How many of booster <paramref name="name"/> the player owns; a fresh player owns two of each.</summary>
    public static int GetBoosterCount(string name) => CPlayerPrefs.GetInt(PrefKeys.BoosterCount(name), PrefKeys.DEFAULT_BOOSTER_COUNT);

    public static void SetBoosterCount(string name, int value) => CPlayerPrefs.SetInt(PrefKeys.BoosterCount(name), value);
}
