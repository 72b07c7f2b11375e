using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;

namespace Reefshot.Scenes;

/// <summary>
/// The fish pictures the templates use, from the art catalogue: swim frames and dying pose by species,
/// the swim rate, and the frames' native size (length facing right, height). Frames face right with the
/// back up; the seahorse stands upright.
/// </summary>
public static class FishArt
{
    static readonly string[][] swim = new string[Fishes.NUM_OF_FISH_TYPES][];

    static FishArt()
    {
        for (int s = 0; s < swim.Length; s++)
        {
            swim[s] = new string[SpriteIds.FISH_SWIM_FRAMES];
            for (int f = 0; f < SpriteIds.FISH_SWIM_FRAMES; f++) swim[s][f] = SpriteIds.FishSwim(s, f);
        }
    }

    /// <summary>The swim frames of a species, in order (a shared array: do not change it).</summary>
    public static string[] SwimFrames(Fishes.FishType type) => swim[(int)type];

    public static string Die(Fishes.FishType type) => SpriteIds.FishDie((int)type);

    /// <summary>Seconds one round of the swim frames takes.</summary>
    public static float SwimCycle(Fishes.FishType type) =>
        SpriteCatalog.TryGetAnimation($"fish.{SpriteIds.FISH_SPECIES[(int)type]}.swim", out var a) && a.FramesPerSecond > 0f
            ? a.Frames / a.FramesPerSecond
            : 0.6f;

    /// <summary>Native size of the swim frames in world units (design pixels / 100).</summary>
    public static Vector2 Size(Fishes.FishType type)
    {
        var (w, h) = SpriteCatalog.FISH_SIZES[(int)type];
        return new Vector2(w, h) / 100f;
    }
}
