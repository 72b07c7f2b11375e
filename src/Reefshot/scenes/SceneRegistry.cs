using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Registers the game's five scenes by build index with their builders.</summary>
public static class SceneRegistry
{
    public const int HOME = 0, MAIN = 1, TANK = 2, ONLINE = 3, OFFLINE = 4;

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(HOME, "Home", () => new GameObject("Home"));
        engine.Scenes.Register(MAIN, "Main", () => new GameObject("Main"));
        engine.Scenes.Register(TANK, "Tank", () => new GameObject("Tank"));
        engine.Scenes.Register(ONLINE, "Online", () => new GameObject("Online"));
        engine.Scenes.Register(OFFLINE, "Offline", () => new GameObject("Offline"));
        engine.Scenes.Register(GalleryScene.INDEX, "Gallery", GalleryScene.Build);
    }
}
