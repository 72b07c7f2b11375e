namespace Quorvel;

/// <summary>One mission: what advances it, how far it has come, and what it pays.</summary>
public sealed class Achievement
{
    public string id;
    /// <summary>The text shown to the player, from the mission file of the current language.</summary>
    public string description;
    /// <summary>The name of the mission's picture among the mission icons.</summary>
    public string icon;
    /// <summary>The mission is complete.</summary>
    public bool isUnlocked;
    /// <summary>The event type text that advances it ("goldHunter", "fishHunter_Shark", …).</summary>
    public string type;
    public int totalStep;
    public int currentStep;
    public Reward reward = new();

    // how the store keeps it, made when the missions load (see Achievements.SaveAchievement)
    internal string storeKey;
    internal Reefshot.Platform.JsonNode record;
}

/// <summary>What a mission pays: coins ("coin") or a booster by its stock name, and whether it has been claimed.</summary>
public sealed class Reward
{
    public string type;
    public int number;
    public bool received;
}
