using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;

namespace Reefshot.Bench;

/// <summary>
/// A full aquarium for --fill-tank: 50 fishes of every species in turn, each due at once (so 50 coins
/// lie on the floor after the first pass), and the 24 decorations spread over the tank; --tank-fishes and
/// --tank-decors ask for other counts (the decorations' kinds and places repeat every 24).
/// </summary>
public static class TankFill
{
    public const int FISHES = 50, DECORS = Decorations.NUM_OF_DECORATIONS;

    public static void Into(ISettingsStore settings, int fishCount = FISHES, int decorCount = DECORS)
    {
        var fishes = new List<FishSaveInfo>(fishCount);
        for (int i = 0; i < fishCount; i++) fishes.Add(new FishSaveInfo { type = (Fishes.FishType)(i % Fishes.NUM_OF_FISH_TYPES), time = 0 });
        var decors = new List<DecorationSaveInfo>(decorCount);
        for (int n = 0; n < decorCount; n++)
        {
            int i = n % DECORS;
            decors.Add(new DecorationSaveInfo { type = (Decorations.DecorationType)i, position = new Vector2(-5.5f + (i % 8) * 1.55f, -3.2f + (i / 8) * 1.6f) });
        }
        settings.SetString(PrefKeys.LIST_OWN_FISHES, TankLists.WriteFishes(fishes));
        settings.SetString(PrefKeys.LIST_OWN_DECORS, TankLists.WriteDecorations(decors));
    }
}
