using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>Registers the game's five scenes by build index with their builders.</summary>
public static class SceneRegistry
{
    public const int HOME = 0, MAIN = 1, TANK = 2, ONLINE = 3, OFFLINE = 4;

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(HOME, "Home", WaterScene.Builder(HOME, "Home", Music.Type.MenuMusic));
        engine.Scenes.Register(MAIN, "Main", WaterScene.Builder(MAIN, "Main", Music.Type.MainMusic));
        engine.Scenes.Register(TANK, "Tank", WaterScene.Builder(TANK, "Tank", Music.Type.TankMusic));
        engine.Scenes.Register(ONLINE, "Online", WaterScene.Builder(ONLINE, "Online", Music.Type.MainMusic));
        engine.Scenes.Register(OFFLINE, "Offline", FreePlayScene.Builder());
        engine.Scenes.Register(GalleryScene.INDEX, "Gallery", GalleryScene.Build);
        engine.Scenes.Register(StressScene.INDEX, "Stress", StressScene.Build);
        engine.Scenes.Register(DialogShowcase.INDEX, "Dialogs", DialogShowcase.Build);
    }
}
