using System.Runtime.CompilerServices;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>The game's object layers, after the platform's Default and UI. Decoration holds the aquarium's ornaments, which only the pointer touches.</summary>
public static class GameLayers
{
    public const int Fish = 2, FishDeath = 3, Bound = 4, Bullet = 5, Decoration = 6;

    // A module initializer names them before any code of the library runs, so queries by name work
    // whichever way an engine was made. CA2255's caution is for shared libraries; this one is the game.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        Layers.Define(Fish, "Fish");
        Layers.Define(FishDeath, "FishDeath");
        Layers.Define(Bound, "Bound");
        Layers.Define(Bullet, "Bullet");
        Layers.Define(Decoration, "Decoration");
    }
}
