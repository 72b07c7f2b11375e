using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>Holds the <see cref="GameConfig"/> record; the one instance lives on the persistent shell object.</summary>
public sealed class ConfigController : Component
{
    public static ConfigController instance => Engine.Current?.Slots.Get<ConfigController>();
    public GameConfig config;

    /// <summary>The record of the live instance, or one read from the settings when none exists yet.</summary>
    public static GameConfig Config => instance != null ? instance.config : GameConfig.FromSettings();

    protected override void Awake()
    {
        if (instance != null && instance != this) return;
        Engine.Current.Slots.Set(this);
        config ??= GameConfig.FromSettings();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }
}
