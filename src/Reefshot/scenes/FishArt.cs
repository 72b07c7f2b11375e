using System.Numerics;
using Reefshot.Battle;

namespace Reefshot.Scenes;

/// <summary>
/// The fish pictures the templates use: sprite ids by species and the swim frames' native size in design
/// pixels (length facing right, height). Frames face right with the back up; the seahorse stands upright.
/// The one place to follow the art catalogue's names and sizes.
/// </summary>
public static class FishArt
{
    public const int SWIM_FRAMES = 6;
    public const float SWIM_FRAMES_PER_SECOND = 10f;

    static readonly (int W, int H)[] SIZES =
    {
        (140, 110), (136, 104), (96, 44), (100, 90), (76, 50), (240, 104), (160, 130), (56, 40), (80, 54),
        (140, 96), (72, 124), (180, 160), (260, 116), (250, 120),
    };

    static readonly string[][] swim = new string[Fishes.NUM_OF_FISH_TYPES][];
    static readonly string[] die = new string[Fishes.NUM_OF_FISH_TYPES];

    static FishArt()
    {
        for (int s = 0; s < Fishes.NUM_OF_FISH_TYPES; s++)
        {
            string species = ((Fishes.FishType)s).ToString();
            swim[s] = new string[SWIM_FRAMES];
            for (int f = 0; f < SWIM_FRAMES; f++) swim[s][f] = $"fish.{species}.swim.{f}";
            die[s] = $"fish.{species}.die";
        }
    }

    /// <summary>The swim frames of a species, in order (a shared array: do not change it).</summary>
    public static string[] SwimFrames(Fishes.FishType type) => swim[(int)type];

    public static string Die(Fishes.FishType type) => die[(int)type];

    /// <summary>Native size of the swim frames in world units (design pixels / 100).</summary>
    public static Vector2 Size(Fishes.FishType type)
    {
        var (w, h) = SIZES[(int)type];
        return new Vector2(w, h) / 100f;
    }
}
