using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>Holds the <see cref="GameConfig"/> record; the one instance lives on the persistent shell object.</summary>
public sealed class ConfigController : Component
{
    public static ConfigController instance;
    public GameConfig config;

    /// <summary>The record of the live instance, or one read from the settings when none exists yet.</summary>
    public static GameConfig Config => instance != null ? instance.config : GameConfig.FromSettings();

    internal static void Reset() => instance = null;

    protected override void Awake()
    {
        if (instance != null && instance != this) return;
        instance = this;
        config ??= GameConfig.FromSettings();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
