using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// The player's progress on one cannon, a short-lived copy: changes reach other readers only once saved
/// with <see cref="CannonController.SaveCannonInfo"/>.
/// </summary>
public sealed class CannonInfo
{
    public string name;
    /// <summary>The name shown to the player, in the current language (the catalogue's name is its phrase).</summary>
    public string ShownName => Localization.Get(name);
    /// <summary>1 to 8 once bought; 0 while never bought.</summary>
    public int speedLevel;
    /// <summary>1 to 10 once bought; 0 or less marks a cannon not yet bought.</summary>
    public int damageLevel;
    int index;

    public CannonInfo(int cannonIndex)
    {
        name = CannonController.CANNON_NAMES[cannonIndex];
        InitDefault(cannonIndex);
    }

    public void InitDefault(int cannonIndex)
    {
        index = cannonIndex;
        speedLevel = CannonController.DEFAULT_DAMAGE_LEVELS[cannonIndex];
        damageLevel = CannonController.DEFAULT_DAMAGE_LEVELS[cannonIndex];
    }

    /// <summary>Not bought yet, or bought but above the player's campaign level.</summary>
    public bool IsLocked() => CannonController.IsLocked(index, damageLevel);

    /// <summary>The saved record: {"speedLevel":"3", "damageLevel":"1"}.</summary>
    public string GetInfo()
    {
        var node = JsonNode.NewObject();
        node["speedLevel"] = speedLevel;
        node["damageLevel"] = damageLevel;
        return node.ToJson(JsonStyle.Stored);
    }
}
