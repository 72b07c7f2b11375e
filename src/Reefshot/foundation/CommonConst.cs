namespace Reefshot.Foundation;

/// <summary>Design resolution, supported aspects, campaign size and the store's encryption switch.</summary>
public static class CommonConst
{
    public const int TARGET_WIDTH = 1366;
    public const int TARGET_HEIGHT = 768;
    /// <summary>4:3, the narrowest screen the layout supports.</summary>
    public const float MIN_ASPECT = 1.3333334f;
    public const float MAX_ASPECT = 1.78f;
    public const int TOTAL_LEVELS = 50;
    /// <summary>Whether the preference store encrypts its values; every scene controller applies it.</summary>
    public const bool ENCRYPTION_PREFS = false;
}
