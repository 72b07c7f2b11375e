using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// Free play: every species in the water, the player's cannon at the bottom with its change buttons,
/// the balance at the bottom left (its coin is the collector killed fishes fly to), the pause and
/// upgrade buttons at the top right, the power meter at the bottom right, and a region in the
/// middle for notices; three friends' seats (FreePlayGuests) wait for friends to join.
/// </summary>
public static class FreePlayScene
{
    /// <summary>Over the dialogs (100), under the reef break (250) and the toasts (300).</summary>
    public const int NOTICE_SORT_ORDER = 150;

    public static void Build()
    {
        WaterScene.Backdrop(Const.OFFLINE_SCENE);
        Seabed.Build();
        var spawner = FishWater.Add<FishSpawner>();
        var bullets = new GameObject("Bullets");

        var controller = new GameObject("OfflineController").AddComponent<OfflineController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.MainMusic;
        controller.sceneName = "Offline";
        controller.bulletTransform = bullets.Transform;
        controller.outOfCoinPrefab = OutOfCoinNotice;
        WalletNotices.Add(controller.GameObject, WalletNotice.FREE_PLAY, "FreePlayWallet");
        var friends = new FreePlaySeats();
        var rules = new FreePlayRules(controller, friends);
        ModeRulesBinding.Add(controller.GameObject, rules);
        spawner.rules = rules;

        var canvas = SceneCanvas.Make("Canvas");
        SceneAssets.Add();
        SceneAssets.AddScorePopups(canvas);
        SceneAssets.AddHealthBars(canvas);
        // the friends' seats first: the cannon built last is the scene's own
        FreePlayGuests.Build(canvas, bullets.Transform, rules, friends);
        var cannon = friends.owner = CannonRig.Build(canvas, bullets.Transform, rules);
        friends.ownerGlow = FreePlayGuests.OwnerColour(cannon);
        FriendPlates.Add(controller.GameObject, canvas.Transform, friends, FreePlaySeats.OWNER, FreePlayGuests.CardPlace);
        canvas.GameObject.AddComponent<ToastPlace>().top = FreePlayGuests.TOAST_TOP;
        CannonRig.Aim();

        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        var coin = BalancePanel.Build(canvas.Transform, Vector2.Zero, new Vector2(-halfW + BalancePanel.WIDTH * 0.5f + 28f, -halfH + 46f));
        controller.propeller = coin.Rect;
        coin.GameObject.AddComponent<CollectorBump>();

        var topRight = new Vector2(1f, 1f);
        float x = halfW - HudParts.CORNER - 8f, y = halfH - HudParts.CORNER;
        var pause = HudParts.CornerButton(canvas.Transform, "PauseButton", SpriteIds.ICON_PAUSE, topRight, new Vector2(x, y));
        pause.OnClick += controller.PauseGame;
        var upgrade = HudParts.CornerButton(canvas.Transform, "UpgradeButton", SpriteIds.ICON_UPGRADE, topRight, new Vector2(x - HudParts.SPACING, y));
        upgrade.OnClick += controller.UpgradeCannonClick;

        SceneKeys.Played(canvas, cannon, PowerMeterView.Build(canvas.Transform));
        var balance = coin.Transform.Parent.Find("Amount").GameObject.GetComponent<CurrencyBallance>();
        controller.payout = SceneAssets.AddCatchPayout(canvas, coin.Transform, balance.Counter);
        var wave = controller.GameObject.AddComponent<WaveAnnouncer>();
        wave.spawner = spawner;
        wave.ribbon = SceneAssets.Ribbon(canvas.Transform, "WaveComing", "WaveComing", SpriteIds.UI_RIBBON_GOLD, 120f, 2.6f);
        var catches = Engine.Current.Services.Option(CatchShowcase.OPTION);
        if (catches != null)
        {
            var show = controller.GameObject.AddComponent<CatchShowcase>();
            show.fishRegion = spawner.fishRegion;
            show.endless = catches == CatchShowcase.ENDLESS;
        }

        // the notices' own canvas lies over the dialogs, so the "out of coins" ribbon is read on top of the offer that follows it
        var notices = new GameObject("TextRegion", SceneCanvas.Make("Notices", NOTICE_SORT_ORDER).Transform);
        notices.AddComponent<UIRect>();
        notices.Transform.LocalPosition = new Vector2(0f, 250f); // above a message dialog, which stands in the middle
        controller.textRegion = notices.Transform;
    }

    /// <summary>"You ran out of coins!" on a red ribbon, fading away by itself.</summary>
    public static readonly Prefab OutOfCoinNotice = new("OutOfCoin", parent =>
    {
        var ribbon = new GameObject("OutOfCoin", parent).AddComponent<Image>();
        ribbon.SpriteId = SpriteIds.UI_RIBBON;
        ribbon.RaycastTarget = false;
        ribbon.Rect.Size = new Vector2(620f, 112f);
        UiParts.AddLabel(ribbon.Transform, "Text", 40f, new Vector2(0f, 6f), new Vector2(520f, 80f), "OutOfCoin");
        ribbon.GameObject.AddComponent<CanvasGroup>();
        ribbon.GameObject.AddComponent<FadingNotice>();
        return ribbon.GameObject;
    });
}
