using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// The scene's registry of shared visual assets: the score-popup template and the icons by type value
/// (fish icons, fish shop pictures, decoration icons). Set with the scene; one instance per scene.
/// </summary>
public sealed class MonoUtil : Component
{
    public static MonoUtil instance => Engine.Current?.Slots.Get<MonoUtil>();

    /// <summary>The "+ value" floating text.</summary>
    public Prefab plusScore;
    /// <summary>Sprite ids by fish type.</summary>
    public string[] fishIcons = Array.Empty<string>();
    public string[] fishShopIcons = Array.Empty<string>();
    /// <summary>Sprite ids by decoration type.</summary>
    public string[] decorationIcons = Array.Empty<string>();

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>The icon of fish type value <paramref name="fishType"/>, or null when the scene has none.</summary>
    public static string FishIcon(int fishType)
    {
        var icons = instance?.fishIcons;
        return icons != null && (uint)fishType < (uint)icons.Length ? icons[fishType] : null;
    }
}
