using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The free-play scene as far as it goes yet: the water scene with a canvas, the coin balance at the top
/// left, the bullets' container and the player's cannon, which pays every shot from the balance.
/// </summary>
public static class FreePlayScene
{
    public static Action Builder() => () =>
    {
        WaterScene.Builder(SceneRegistry.OFFLINE, "Offline", Music.Type.MainMusic)();
        var canvas = SceneCanvas.Make("Canvas");
        Balance(canvas);
        var bullets = new GameObject("Bullets");
        CannonRig.Build(canvas, bullets.Transform);
    };

    static void Balance(Canvas canvas)
    {
        var panel = new GameObject("Balance", canvas.Transform);
        panel.AddComponent<UIRect>().SetAnchor(new Vector2(0f, 1f));
        panel.Transform.LocalPosition = new Vector2(-CommonConst.TARGET_WIDTH * 0.5f + 40f, CommonConst.TARGET_HEIGHT * 0.5f - 40f);
        var coin = new GameObject("Coin", panel.Transform).AddComponent<Image>();
        coin.SpriteId = SpriteIds.ICON_COIN;
        coin.RaycastTarget = false;
        coin.Rect.Size = new Vector2(44f, 44f);
        var label = new GameObject("Coins", panel.Transform).AddComponent<Label>();
        label.Rect.Size = new Vector2(200f, 44f);
        label.Transform.LocalPosition = new Vector2(130f, 0f);
        label.Alignment = Alignment.MiddleLeft;
        label.FontSize = 30f;
        label.Outline = true;
        label.GameObject.AddComponent<CurrencyBallance>();
    }
}
