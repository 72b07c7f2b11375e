namespace Reefshot.Foundation;

/// <summary>
/// How strongly the big moments (the bomb, the laser, a burst of coins) may flash and shake the screen:
/// the player's "reduced flashes" choice in the settings.
/// </summary>
public static class FlashSettings
{
    /// <summary>The player asked for gentler flashes.</summary>
    public static bool Reduced
    {
        get => CPlayerPrefs.GetBool(PrefKeys.REDUCED_FLASHES, false);
        set => CPlayerPrefs.SetBool(PrefKeys.REDUCED_FLASHES, value);
    }

    /// <summary>1 for full flashes and shakes; a quarter when reduced.</summary>
    public static float Strength => Reduced ? 0.25f : 1f;
}
