using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// A campaign level: the level's waters (the backdrop changes every ten levels), its species, the cannon
/// paying from the level's budget, and the level screen: the level and clock card at the top left, the
/// target strip at the top centre, the pause and upgrade buttons at the top right, the budget at the bottom
/// left (its coin is the collector), the power meter at the bottom right, the boosters down the left
/// edge, the announcement and the banners in the middle. Each part is built by its own step.
/// </summary>
public static class LevelScene
{
    /// <summary>The first level of each of the five waters.</summary>
    public static readonly int[] BACKDROP_LEVELS = { 1, 11, 21, 31, 41 };

    public static void Build()
    {
        WaterScene.Backdrop(Const.MAIN_SCENE);
        var changer = GameObject.Find("Water").AddComponent<BackgroundChanger>();
        changer.sprites = SpriteIds.LEVEL_BACKDROPS;
        changer.levelIndexes = BACKDROP_LEVELS;
        SceneAssets.Add();
        Seabed.Build();

        // the controller first: it loads (and, if need be, repairs) the level before the spawner reads it
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.MainMusic;
        controller.sceneName = "Main";
        var rules = new LevelRules(controller);
        ModeRulesBinding.Add(controller.GameObject, rules);
        FishWater.Add<FishSpawner>().rules = rules;
        var bullets = new GameObject("Bullets");
        controller.bulletTransform = bullets.Transform;

        var canvas = SceneCanvas.Make("Canvas");
        SceneAssets.AddScorePopups(canvas);
        SceneAssets.AddHealthBars(canvas);
        var cannon = CannonRig.Build(canvas, bullets.Transform, rules);
        CannonRig.Aim();
        cannon.purse = LevelPurse.instance;
        cannon.canFireByTouch = controller.CanFireByTouch;

        var (budget, power) = Hud(canvas.Transform, controller);
        HudParts.LowerToasts(canvas);
        SceneAssets.AddCatchPayout(canvas, controller.propeller.Transform, CountUpLabel.Of(controller.coinText));
        Middle(canvas.Transform, controller);
        var boosters = Boosters(canvas.Transform);
        TutorialSteps.Level(canvas, controller, controller.targetTransform.GameObject.GetComponent<UIRect>(), budget, cannon, boosters, power);
        SceneKeys.Played(canvas, cannon, power.GetComponent<Power>(), boosters);
    }

    static float HalfW => CommonConst.TARGET_WIDTH * 0.5f;
    static float HalfH => CommonConst.TARGET_HEIGHT * 0.5f;

    /// <summary>The screen's edges: level and clock, targets, buttons, budget, power meter.</summary>
    static (UIRect budget, UIRect power) Hud(Transform canvas, GameController controller)
    {
        var (level, clock) = LevelHud.LevelCard(canvas, new Vector2(-HalfW + LevelHud.CARD_W * 0.5f + 24f, HalfH - LevelHud.CARD_H * 0.5f - 16f));
        controller.levelText = level;
        controller.timerText = clock;
        controller.targetTransform = LevelHud.TargetStrip(canvas, new Vector2(0f, HalfH - LevelHud.ITEM_H * 0.5f - 22f));
        controller.targetItemPrefab = LevelHud.TargetItem;

        var coin = BalancePanel.Build(canvas, Vector2.Zero, new Vector2(-HalfW + BalancePanel.WIDTH * 0.5f + 28f, -HalfH + 46f), showsBalance: false);
        controller.propeller = coin.Rect;
        controller.coinText = coin.Transform.Parent.Find("Amount").GameObject.GetComponent<Label>();
        NameTheBudget(controller.coinText);

        var topRight = new Vector2(1f, 1f);
        float x = HalfW - HudParts.CORNER - 8f, y = HalfH - HudParts.CORNER;
        HudParts.CornerButton(canvas, "PauseButton", SpriteIds.ICON_PAUSE, topRight, new Vector2(x, y)).OnClick += controller.PauseGame;

        var power = PowerMeterView.Build(canvas);
        return (coin.Transform.Parent.GameObject.GetComponent<UIRect>(), power.GetComponent<UIRect>());
    }

    /// <summary>The budget's counter says what it counts: the level's own coins, not the wallet.</summary>
    static void NameTheBudget(Label amount)
    {
        const float CAPTION = 20f, AMOUNT = 32f, SHIFT = 11f;
        amount.FontSize = AMOUNT;
        amount.Transform.LocalPosition -= new Vector2(0f, SHIFT);
        var caption = UiParts.AddLabel(amount.Transform.Parent, "BudgetCaption", CAPTION, amount.Transform.LocalPosition + new Vector2(0f, 2f * SHIFT + 6f),
            new Vector2(amount.Rect.Width, CAPTION + 6f), "StartLevelBudget");
        caption.Alignment = Alignment.MiddleLeft;
        caption.Color = LevelHud.CAPTION;
    }

    /// <summary>The booster column on the left edge; the dragged tokens above every other part of the screen.</summary>
    static BoosterController Boosters(Transform canvas)
    {
        var mainUI = new GameObject("MainUI", canvas);
        mainUI.AddComponent<UIRect>().StretchToParent();
        var boosters = BoosterBar.Build(canvas, mainUI.Transform);
        mainUI.Transform.SetAsLastSibling();
        return boosters;
    }

    /// <summary>The announcement and the banners, in the middle above the cannon.</summary>
    static void Middle(Transform canvas, GameController controller)
    {
        var (catchLine, frame) = LevelHud.Announcement(canvas);
        controller.catchFishText = catchLine;
        controller.targetFrame = frame;
        controller.levelTargetItemPrefab = LevelHud.AnnouncementItem;

        var banners = new GameObject("TextRegion", canvas);
        banners.AddComponent<UIRect>();
        banners.Transform.LocalPosition = new Vector2(0f, 60f);
        controller.textRegion = banners.Transform;
        controller.excellentPrefab = LevelBanners.Excellent;
        controller.timeUpPrefab = LevelBanners.TimeUp;
        controller.outOfCoinPrefab = LevelBanners.OutOfCoin;
    }
}
