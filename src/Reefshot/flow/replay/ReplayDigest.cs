using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// A 64-bit fingerprint (FNV-1a) of the play's state: the balance, the lives, the level's budget and
/// clock, and every live fish's kind, place and health in the engine's own order. Floats go in by their
/// bits, so one frame played differently changes it.
/// </summary>
public static class ReplayDigest
{
    sealed class Scratch { public readonly List<Fish> fishes = new(256); }

    const ulong OFFSET = 14695981039346656037UL, PRIME = 1099511628211UL;

    public static long OfGame()
    {
        ulong h = OFFSET;
        Mix(ref h, CurrencyController.GetBalance());
        Mix(ref h, LiveManager.GetLives());
        var level = GameController.instance;
        if (level != null && !level.IsDestroyed)
        {
            Mix(ref h, level.LevelCoin);
            Mix(ref h, BitConverter.SingleToInt32Bits(level.RemainingTime));
        }
        var engine = Engine.Current;
        var fishes = engine.Slots.Of<Scratch>().fishes;
        fishes.Clear();
        engine.FindComponents(fishes);
        for (int i = 0; i < fishes.Count; i++)
        {
            var fish = fishes[i];
            if (!fish.GameObject.ActiveInHierarchy) continue;
            var at = fish.Transform.Position;
            Mix(ref h, (int)fish.fishType);
            Mix(ref h, BitConverter.SingleToInt32Bits(at.X));
            Mix(ref h, BitConverter.SingleToInt32Bits(at.Y));
            Mix(ref h, BitConverter.SingleToInt32Bits(fish.currentHealth));
        }
        fishes.Clear();
        return (long)h;
    }

    static void Mix(ref ulong h, long value)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (byte)(value >> (i * 8));
            h *= PRIME;
        }
    }
}
