using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// A look at the lives and the coins (--lives): aquarium water with the coin counter and the lives pill
/// at the top left (a touch on the pill opens the free-life dialog and its reef break), and a few coins
/// lying on the sand to touch.
/// </summary>
public static class LivesShowcase
{
    public const int INDEX = 93;
    static readonly (float X, float Y, int Cost)[] coins = { (-4.2f, -2.9f, 5), (-1.6f, -3.1f, 12), (0.9f, -2.8f, 30), (3.4f, -3.05f, 8), (5.2f, -2.7f, 60) };

    public static void Build()
    {
        WaterScene.Backdrop(Const.TANK_SCENE);
        var controller = new GameObject("LivesController").AddComponent<WaterSceneController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.TankMusic;
        controller.sceneName = "Lives";
        SceneAssets.Add();

        var canvas = SceneCanvas.Make("Canvas");
        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        var topLeft = new Vector2(0f, 1f);
        float y = halfH - 46f, x = -halfW + 28f;
        var counter = BalancePanel.Build(canvas.Transform, topLeft, new Vector2(x + BalancePanel.WIDTH * 0.5f, y));
        LivesPill.Build(canvas.Transform, topLeft, new Vector2(x + BalancePanel.WIDTH + 24f + LivesPill.WIDTH * 0.5f, y), opensFreeLife: true);
        var home = HudParts.CornerButton(canvas.Transform, "HomeButton", SpriteIds.ICON_HOME, new Vector2(1f, 1f),
            new Vector2(halfW - HudParts.CORNER - 8f, halfH - HudParts.CORNER));
        home.OnClick += controller.GoHome;

        new GameObject("Sand").AddComponent<CoinsOnSand>().counter = counter.Transform;
    }

    /// <summary>Lays the coins once the canvas has been fitted, so their world places are the sand's.</summary>
    sealed class CoinsOnSand : Component
    {
        public Transform counter;

        protected override void Start()
        {
            Engine.Current.GetSystem<CanvasSystem>().Refresh();
            foreach (var (cx, cy, cost) in coins)
            {
                var coin = GameObject.Instantiate(CoinTemplate.Prefab, counter).GetComponent<Coin>();
                coin.Transform.Position = new Vector2(cx, cy);
                coin.coinRegion = counter;
                coin.Cost = cost;
            }
        }
    }
}
