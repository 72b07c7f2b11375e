using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// A plain water scene with its controller, for the scenes whose own content comes later. The home scene
/// also carries the program start, created before its controller.
/// </summary>
public static class WaterScene
{
    public static Action Builder(int buildIndex, string sceneName, Music.Type music) => () =>
    {
        if (buildIndex == SceneRegistry.HOME) new GameObject("FirstScene").AddComponent<FirstSceneController>();
        new GameObject("Water");
        var controller = new GameObject(sceneName + "Controller").AddComponent<WaterSceneController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = music;
        controller.sceneName = sceneName;
    };
}
