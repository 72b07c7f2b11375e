using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The water every scene stands in (camera, background, light rays and caustics, rising bubbles), and a
/// plain water scene with its controller and a button home, for the scenes whose own content comes later.
/// </summary>
public static class WaterScene
{
    /// <summary>The design area in world units.</summary>
    static readonly Vector2 designArea = new(CommonConst.TARGET_WIDTH / 100f, CommonConst.TARGET_HEIGHT / 100f);

    /// <summary>A water scene whose middle holds <paramref name="content"/> (on the canvas), or the card saying it opens soon.</summary>
    public static Action Builder(int buildIndex, string sceneName, Music.Type music, Action<Transform> content = null) => () =>
    {
        Backdrop(buildIndex);
        var controller = new GameObject(sceneName + "Controller").AddComponent<WaterSceneController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = music;
        controller.sceneName = sceneName;

        var canvas = SceneCanvas.Make("Canvas");
        float x = -CommonConst.TARGET_WIDTH * 0.5f + HudParts.CORNER + 8f, y = CommonConst.TARGET_HEIGHT * 0.5f - HudParts.CORNER;
        var home = HudParts.CornerButton(canvas.Transform, "HomeButton", SpriteIds.ICON_HOME, new Vector2(0f, 1f), new Vector2(x, y));
        home.OnClick += controller.GoHome;
        (content ?? ComingSoon)(canvas.Transform);
    };

    /// <summary>A card saying the place is still being built, so the empty water does not look broken.</summary>
    static void ComingSoon(Transform canvas)
    {
        var card = new GameObject("ComingSoon", canvas);
        var panel = card.AddComponent<Image>();
        panel.SpriteId = SpriteIds.UI_PANEL;
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        panel.Rect.Size = new Vector2(760f, 150f);
        UiParts.AddLabel(card.Transform, "Text", 32f, Vector2.Zero, new Vector2(720f, 130f), "ComingSoon", wrap: true);
    }

    /// <summary>The camera, the scene's background, its living light and the bubbles rising from the bottom.</summary>
    public static void Backdrop(int buildIndex)
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<MainCamera>();

        var water = new GameObject("Water").AddComponent<SpriteRenderer>();
        water.SpriteId = BackgroundOf(buildIndex);
        water.SortingLayer = SortingLayer.Background;
        water.GameObject.AddComponent<BackdropFit>().size = designArea * 1.4f; // covers the widest screen too, and grows on narrow ones

        var ambience = new GameObject("Ambience").AddComponent<WaterAmbience>();
        ambience.RaySprite = SpriteIds.FX_RAY;
        ambience.CausticSprite = SpriteIds.FX_CAUSTIC;
        if (buildIndex == Const.TANK_SCENE) ambience.CausticAlpha = 0.045f;
        if (buildIndex == Const.HOME_SCENE) { ambience.RayAlpha = 0.12f; ambience.CausticAlpha = 0f; } // calm water behind the title

        var bubbles = new GameObject("Bubbles").AddComponent<ParticleEffect>();
        bubbles.Transform.Position = new Vector2(0f, -designArea.Y / 2f);
        bubbles.Kind = ParticleKind.Bubbles;
        bubbles.Scale = 2f;
        bubbles.Duration = 6f;
        bubbles.Loop = true;
    }

    static string BackgroundOf(int buildIndex) => buildIndex switch
    {
        Const.HOME_SCENE => SpriteIds.BG_HOME,
        Const.TANK_SCENE => SpriteIds.BG_TANK,
        _ => SpriteIds.BG_BATTLE,
    };
}
