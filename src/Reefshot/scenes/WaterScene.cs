using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// A plain water scene with its controller, for the scenes whose own content comes later. The home scene
/// also carries the program start, created before its controller; it and free play have fishes swimming.
/// </summary>
public static class WaterScene
{
    public static Action Builder(int buildIndex, string sceneName, Music.Type music) => () =>
    {
        if (buildIndex == SceneRegistry.HOME) new GameObject("FirstScene").AddComponent<FirstSceneController>();
        var water = new GameObject("Water");
        // the home screen's fishes swim behind its buttons; free play fills with every species
        if (buildIndex == SceneRegistry.HOME) FishWater.Add<HomeFishSpawner>(water.Transform);
        else if (buildIndex == SceneRegistry.OFFLINE) FishWater.Add<FishSpawner>(water.Transform);
        var controller = new GameObject(sceneName + "Controller").AddComponent<WaterSceneController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = music;
        controller.sceneName = sceneName;
    };
}
