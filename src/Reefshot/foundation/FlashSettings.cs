namespace Reefshot.Foundation;

/// <summary>
/// How strongly the big moments may flash and shake the screen. The one place that will read the
/// player's reduced-flashes choice once the settings offer it; until then the effects play in full.
/// </summary>
public static class FlashSettings
{
    /// <summary>The player asked for gentler flashes.</summary>
    public static bool Reduced => false;

    /// <summary>1 for full flashes and shakes; a quarter when reduced.</summary>
    public static float Strength => Reduced ? 0.25f : 1f;
}
