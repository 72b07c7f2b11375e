using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// A plain water scene (camera, background, rising bubbles) with its controller, for the scenes whose own
/// content comes later. The home scene also carries the program start, created before its controller;
/// it and free play have fishes swimming.
/// </summary>
public static class WaterScene
{
    /// <summary>The design area in world units.</summary>
    static readonly Vector2 designArea = new(CommonConst.TARGET_WIDTH / 100f, CommonConst.TARGET_HEIGHT / 100f);

    public static Action Builder(int buildIndex, string sceneName, Music.Type music) => () =>
    {
        if (buildIndex == SceneRegistry.HOME) new GameObject("FirstScene").AddComponent<FirstSceneController>();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<MainCamera>();

        var water = new GameObject("Water").AddComponent<SpriteRenderer>();
        water.SpriteId = BackgroundOf(buildIndex);
        water.Size = designArea * 1.4f; // covers the widest screen too
        water.SortingLayer = SortingLayer.Background;

        var ambience = new GameObject("Ambience").AddComponent<WaterAmbience>();
        ambience.RaySprite = SpriteIds.FX_RAY;
        ambience.CausticSprite = SpriteIds.FX_CAUSTIC;
        if (buildIndex == SceneRegistry.TANK) { ambience.CausticTop = -3.0f; ambience.CausticAlpha = 0.12f; } // on the sand only
        if (buildIndex == SceneRegistry.HOME) { ambience.RayAlpha = 0.12f; ambience.CausticAlpha = 0.025f; }

        var bubbles = new GameObject("Bubbles").AddComponent<ParticleEffect>();
        bubbles.Transform.Position = new Vector2(0f, -designArea.Y / 2f);
        bubbles.Kind = ParticleKind.Bubbles;
        bubbles.Scale = 2f;
        bubbles.Duration = 6f;
        bubbles.Loop = true;

        // the home screen's fishes swim behind its buttons; free play fills with every species
        if (buildIndex == SceneRegistry.HOME) FishWater.Add<HomeFishSpawner>();
        else if (buildIndex == SceneRegistry.OFFLINE) FishWater.Add<FishSpawner>();

        var controller = new GameObject(sceneName + "Controller").AddComponent<WaterSceneController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = music;
        controller.sceneName = sceneName;
    };

    static string BackgroundOf(int buildIndex) => buildIndex switch
    {
        SceneRegistry.HOME => SpriteIds.BG_HOME,
        SceneRegistry.TANK => SpriteIds.BG_TANK,
        _ => SpriteIds.BG_BATTLE,
    };
}
