namespace Reefshot.Battle;

/// <summary>Screen occupancy of one species: the most live fishes at once, and how many live now.</summary>
public sealed class FishInfo
{
    public int maxInScreen;
    public int currentInScreen;
}
