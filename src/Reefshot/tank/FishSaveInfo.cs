using Reefshot.Battle;

namespace Reefshot.Tank;

/// <summary>One owned fish: its species and the moment from which it waits to drop its next coin.</summary>
public sealed class FishSaveInfo
{
    /// <summary>Game-clock seconds: the purchase, then each collection of one of its coins.</summary>
    public long time;
    public Fishes.FishType type;
    /// <summary>A coin of this fish lies uncollected; not stored, false after loading.</summary>
    public bool isSpawned;
    /// <summary>The fish swimming in the tank for this record; the scene owns it. Not stored.</summary>
    public Fish fish;
}
