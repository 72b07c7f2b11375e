using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The scene's registry of shared pictures and templates, set with the scene: the fish icons by species
/// value, and the floating score text where a scene shows one. A scene without it shows no icons.
/// </summary>
public sealed class MonoUtil : Component
{
    public static MonoUtil instance;

    /// <summary>Sprite id of each species' icon, indexed by its type value.</summary>
    public string[] fishIcons = Array.Empty<string>();
    /// <summary>The "+ amount" text that rises where coins are earned.</summary>
    public Prefab plusScore;

    internal static void Reset() => instance = null;

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The icon of species value <paramref name="fishType"/>, or null when the scene has none.</summary>
    public static string FishIcon(int fishType)
    {
        var icons = instance?.fishIcons;
        return icons != null && (uint)fishType < (uint)icons.Length ? icons[fishType] : null;
    }
}
