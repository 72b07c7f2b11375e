namespace Reefshot.Autoplay;

/// <summary>How the scripted player plays a level and the arena.</summary>
public enum PlayStyle
{
    /// <summary>As a practised player: only wanted fishes, the quickest kill, the cannon and boosters chosen for them.</summary>
    Good,
    /// <summary>Weak and near fishes first with a little whim, the cannon by the budget alone, boosters now and then.</summary>
    Simple,
}
