/*
 * Pairs nine build indexes with a scene name and a builder on the engine's scene list. The
 * builders are handed over as method references, so RegisterAll itself calls none of them.
 */
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Registers the game's five scenes by build index with their builders.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Const.HOME_SCENE, "Home", HomeScene.Build);
        engine.Scenes.Register(Const.MAIN_SCENE, "Main", LevelScene.Build);
        engine.Scenes.Register(Const.TANK_SCENE, "Tank", TankScene.Build);
        engine.Scenes.Register(Const.ONLINE_SCENE, "Online", OnlineScene.Build);
        engine.Scenes.Register(Const.OFFLINE_SCENE, "Offline", FreePlayScene.Build);
        // From here on the index comes from the scene's own class instead of Const; StressScene,
        // for one, declares 91.
        engine.Scenes.Register(GalleryScene.INDEX, "Gallery", GalleryScene.Build);
        engine.Scenes.Register(StressScene.INDEX, "Stress", StressScene.Build);
        engine.Scenes.Register(DialogShowcase.INDEX, "Dialogs", DialogShowcase.Build);
        engine.Scenes.Register(LivesShowcase.INDEX, "Lives", LivesShowcase.Build);
    }
}
