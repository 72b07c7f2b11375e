using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// Where a killed fish reaches the parts that count, pay and collect it: the missions, the power meter,
/// the level controller, the arena's seats, the score popup and the scene's collector. Each is a
/// notification (or a question with a safe default when nobody answers); the owning part subscribes when
/// its component starts and unsubscribes when it is destroyed. The fish's own logic never depends on them.
/// </summary>
public static class FishHooks
{
    /// <summary>Missions: task goldHunter with a kill's coin value (level and free play).</summary>
    public static Action<int> onGoldHunter { get => Hooks.onGoldHunter; set => Hooks.onGoldHunter = value; }
    /// <summary>Missions: task fishHunter with the species, once the fish has reached its collector (level and free play).</summary>
    public static Action<Fishes.FishType> onFishHunter { get => Hooks.onFishHunter; set => Hooks.onFishHunter = value; }
    /// <summary>Power meter: add a kill's coin value to the score (level and free play).</summary>
    public static Action<int> onPowerScore { get => Hooks.onPowerScore; set => Hooks.onPowerScore = value; }
    /// <summary>Level controller: add the coin value to the level's budget and count the hunted species.</summary>
    public static Action<Fishes.FishType, int> onLevelKill { get => Hooks.onLevelKill; set => Hooks.onLevelKill = value; }
    /// <summary>Arena: seat playerIndex gains coins.</summary>
    public static Action<int, int> onSeatCoins { get => Hooks.onSeatCoins; set => Hooks.onSeatCoins = value; }
    /// <summary>Arena: whether seat playerIndex is the player's own; nobody answering means a bot's seat.</summary>
    public static Func<int, bool> isMine { get => Hooks.isMine; set => Hooks.isMine = value; }
    /// <summary>
    /// The score popup of a kill: a copy of the shared popup template at the fish's position under its
    /// parent, scaled uniformly by log10(cost × 50) / 2.5, showing "+" and the fish's cost, gone after 0.7 s.
    /// </summary>
    public static Action<Fish> onScorePopup { get => Hooks.onScorePopup; set => Hooks.onScorePopup = value; }
    /// <summary>A hit on a live fish (every bullet, splash, beam or bomb that took health), after its health dropped.</summary>
    public static Action<Fish> onFishHit { get => Hooks.onFishHit; set => Hooks.onFishHit = value; }
    /// <summary>A bullet of seat playerIndex struck a fish (its splash not counted): the seats' accuracy.</summary>
    public static Action<int> onBulletLanded { get => Hooks.onBulletLanded; set => Hooks.onBulletLanded = value; }
    /// <summary>
    /// The picture of a kill's pay (after it is paid): the fish where it died and the seat of its killer.
    /// </summary>
    public static Action<Fish, int> onCatch { get => Hooks.onCatch; set => Hooks.onCatch = value; }
    /// <summary>
    /// World point of the collector that seat playerIndex's kills fly to: the level's or free play's
    /// propeller, or the seat's in the arena. Nobody answering lets the fish shrink where it died.
    /// </summary>
    public static Func<int, Vector2> propellerOf { get => Hooks.propellerOf; set => Hooks.propellerOf = value; }

    /// <summary>The answers of one game: each engine has its own, so two games never hear each other's fishes.</summary>
    sealed class Answers
    {
        public Action<int> onGoldHunter;
        public Action<Fishes.FishType> onFishHunter;
        public Action<int> onPowerScore;
        public Action<Fishes.FishType, int> onLevelKill;
        public Action<int, int> onSeatCoins;
        public Func<int, bool> isMine;
        public Action<Fish> onScorePopup;
        public Action<Fish> onFishHit;
        public Action<int> onBulletLanded;
        public Action<Fish, int> onCatch;
        public Func<int, Vector2> propellerOf;
    }

    static Answers Hooks => Engine.Current.Slots.Of<Answers>();
}
