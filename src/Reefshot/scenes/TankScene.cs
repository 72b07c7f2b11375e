using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tank;

namespace Reefshot.Scenes;

/// <summary>
/// The aquarium: the tank's water with its sand floor, the decorations standing on it and the player's
/// fishes over them; at the top the home button and the balance (its coin is where collected coins fly)
/// and the lives; at the bottom the shop, upgrade, missions and gift buttons on the
/// left and the big play button with the campaign's next level on the right, with the sell button beside it while something is
/// selected. The selected fish's name follows the fish.
/// </summary>
public static class TankScene
{
    const float BAR_Y = 62f, PLAY_WIDTH = 270f, PLAY_HEIGHT = 96f, SELL_WIDTH = 190f, BADGE = 36f;
    /// <summary>The collect-all button: in the bar between the gift and the sell button.</summary>
    const float COLLECT_X = -70f, COLLECT_WIDTH = 250f, COLLECT_HEIGHT = 88f;
    static readonly Vector2 TOP_LEFT = new(0f, 1f), BOTTOM_LEFT = new(0f, 0f), BOTTOM_RIGHT = new(1f, 0f);

    public static void Build()
    {
        WaterScene.Backdrop(Const.TANK_SCENE);
        SceneAssets.Add();
        var decorRegion = new GameObject("DecorRegion");
        var tank = FishWater.Add<FishTank>();
        var touch = tank.GameObject.AddComponent<PhysicsRaycaster2D>();
        touch.LayerMask = Layers.Bit(GameLayers.Fish) | Layers.Bit(GameLayers.Decoration);
        touch.Radius = 0.12f;
        IgnoreDecorationContacts();
        tank.decorRegion = decorRegion.Transform;
        tank.decorPrefab = TankTemplates.Decoration;
        tank.coin = TankTemplates.Coin;
        // the sand between its far edge and the button bar
        tank.coinFloorTop = -0.3f;
        tank.coinFloorBottom = -2.3f;
        // a bought decoration's foot: on the sand, clear of its far edge and of the bar
        tank.decorFloorTop = -0.5f;
        tank.decorFloorBottom = -2.1f;

        var controller = new GameObject("TankController").AddComponent<TankController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.TankMusic;
        controller.sceneName = "Tank";

        var canvas = SceneCanvas.Make("Canvas");
        // first on the canvas: the keys' handles over the decorations and fishes draw nothing, so they sit under the bar
        var handles = new GameObject("TankHandles", canvas.Transform);
        handles.AddComponent<UIRect>().StretchToParent();
        tank.handles = handles.Transform;
        tank.handlePrefab = TankTemplates.Handle;
        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        float top = halfH - HudParts.CORNER, left = -halfW + HudParts.CORNER + 8f;

        var home = HudParts.CornerButton(canvas.Transform, "HomeButton", SpriteIds.ICON_HOME, TOP_LEFT, new Vector2(left, top));
        home.OnClick += controller.OnHomeClick;
        var coin = BalancePanel.Build(canvas.Transform, TOP_LEFT, new Vector2(left + HudParts.CORNER + 24f + BalancePanel.WIDTH * 0.5f, top));
        tank.coinRegion = coin.Transform;
        var counter = CountUpLabel.Of(coin.Transform.Parent.Find("Amount").GameObject.GetComponent<Label>());
        tank.coinCounter = counter;
        LivesPill.Build(canvas.Transform, new Vector2(1f, 1f), new Vector2(halfW - LivesPill.WIDTH * 0.5f - 28f, top));

        float x = -halfW + HudParts.CORNER + 22f, y = -halfH + BAR_Y;
        var shop = HudParts.CornerButton(canvas.Transform, "ShopButton", SpriteIds.ICON_CART, BOTTOM_LEFT, new Vector2(x, y));
        shop.OnClick += controller.OpenFishShop;
        Badge(shop.Transform, -1);
        var upgrade = HudParts.CornerButton(canvas.Transform, "UpgradeButton", SpriteIds.ICON_UPGRADE, BOTTOM_LEFT, new Vector2(x + HudParts.SPACING, y));
        upgrade.OnClick += controller.OpenUpgradeCannon;
        controller.upgradeButton = upgrade.GameObject;
        var missions = HudParts.CornerButton(canvas.Transform, "MissionsButton", SpriteIds.ICON_MISSION, BOTTOM_LEFT, new Vector2(x + 2f * HudParts.SPACING, y));
        missions.OnClick += controller.OpenTask;
        controller.missionsButton = missions.GameObject;
        TaskBadge(missions.Transform);
        var gift = HudParts.CornerButton(canvas.Transform, "GiftButton", SpriteIds.ICON_GIFT, BOTTOM_LEFT, new Vector2(x + 3f * HudParts.SPACING, y));
        var bonusButton = gift.GameObject.AddComponent<BonusButton>();
        DailyBonusPanel.DressButton(bonusButton, gift);
        gift.OnClick += bonusButton.OnButtonClick;
        controller.giftButton = gift.GameObject;

        var play = PlayButton(canvas.Transform, new Vector2(halfW - PLAY_WIDTH * 0.5f - 30f, -halfH + BAR_Y + 6f));
        play.OnClick += controller.PlayGame;
        tank.levelTxt = UiParts.AddLabel(play.Transform, "LevelText", 24f, new Vector2(30f, -24f), new Vector2(PLAY_WIDTH - 110f, 30f));
        tank.levelTxt.Color = new Color(1f, 0.95f, 0.8f);

        CollectAll(canvas.Transform, tank, new Vector2(COLLECT_X, -halfH + BAR_Y + 4f));
        EmptyHint(canvas.Transform, new Vector2(x - 40f, y + 120f));
        tank.fishNameText = NameLabel(canvas.Transform);
        tank.sellBtn = SellButton(canvas.Transform, tank, new Vector2(halfW - PLAY_WIDTH - 60f - SELL_WIDTH * 0.5f, -halfH + BAR_Y + 6f));
        ReceivedFishNotice();
        controller.dailyBonus = DailyBonusPanel.Build(coin.Transform).GameObject;
        var payout = SceneAssets.AddCatchPayout(canvas, coin.Transform, counter);
        payout.GameObject.AddComponent<Flow.LevelRewardPour>().payout = payout;
        // the keyboard walks the bar's buttons, starting on play
        SceneKeys.Menu(canvas, play);
        TutorialSteps.Tank(canvas, shop.GetComponent<UIRect>(), upgrade.GetComponent<UIRect>(), play.GetComponent<UIRect>());
    }

    /// <summary>Decorations are only touched by the pointer: no contact with anything.</summary>
    static void IgnoreDecorationContacts()
    {
        for (int layer = 0; layer < Layers.Count; layer++) Physics2D.IgnoreLayerCollision(GameLayers.Decoration, layer);
    }

    /// <summary>A red dot with the number of items unlocked since the shop was last looked at.</summary>
    public static GameObject Badge(Transform button, int tab)
    {
        var count = BadgeDot(button);
        var alert = button.GameObject.AddComponent<ShopNotificationAlert>();
        alert.tab = tab;
        alert.notificationObj = count.Transform.Parent.GameObject;
        alert.alertType = NotificationAlert.Type.newShopItem;
        alert.countText = count;
        return alert.notificationObj;
    }

    /// <summary>A red dot on the upper right of a button; gives its number label.</summary>
    public static Label BadgeDot(Transform button)
    {
        var badge = new GameObject("Badge", button).AddComponent<Image>();
        badge.SpriteId = SpriteIds.UI_BADGE;
        badge.RaycastTarget = false;
        badge.Rect.Size = new Vector2(BADGE, BADGE);
        var size = button.GameObject.GetComponent<UIRect>().Size;
        badge.Transform.LocalPosition = new Vector2(size.X * 0.36f, size.Y * 0.36f);
        // large enough for its outline to hold the number off the red at the smallest window
        return UiParts.AddLabel(badge.Transform, "Count", 22f, new Vector2(0f, 1f), new Vector2(BADGE, BADGE));
    }

    static readonly AnimationClip badgeIdle = new("idle", 0f);
    static readonly AnimationClip badgePulse = new("pulse", 0.7f) { Scale = new AnimationCurve(0f, 1f, 0.3f, 1.45f, 0.6f, 0.95f, 1f, 1f), Next = "pulse" };

    /// <summary>The missions button's badge: a red dot with the number of missions to claim, pulsing when one is new.</summary>
    static void TaskBadge(Transform button)
    {
        var count = BadgeDot(button);
        var badge = count.Transform.Parent.GameObject;
        var anim = badge.AddComponent<Animator>();
        anim.AddState(badgeIdle).AddState(badgePulse);
        anim.DefaultState = "idle";
        anim.MapBool(NotificationAlert.SHOW, "pulse", "idle");
        var alert = button.GameObject.AddComponent<TaskNotificationAlert>();
        alert.notificationObj = badge;
        alert.anim = anim;
        alert.alertType = NotificationAlert.Type.taskComplete;
        alert.countText = count;
    }

    static Button PlayButton(Transform canvas, Vector2 at)
    {
        var button = UiParts.AddButton(canvas, "PlayButton", "TankPlay", ButtonStyle.Primary, at, PLAY_WIDTH);
        button.GameObject.AddComponent<MyButton>();
        var rect = button.GetComponent<UIRect>();
        rect.Size = new Vector2(PLAY_WIDTH, PLAY_HEIGHT);
        rect.SetAnchor(BOTTOM_RIGHT);
        var label = button.Transform.Find("Label").GameObject.GetComponent<Label>();
        label.FontSize = 42f;
        label.Rect.Size = new Vector2(PLAY_WIDTH - 110f, 50f);
        label.Transform.LocalPosition = new Vector2(30f, 14f);
        UiParts.AddIcon(button.Transform, "Icon", SpriteIds.ICON_PLAY, new Vector2(-PLAY_WIDTH * 0.5f + 62f, 2f), new Vector2(58f, 58f));
        return button;
    }

    /// <summary>While coins lie on the floor: a button that gathers them all, saying what they are worth.</summary>
    static void CollectAll(Transform canvas, FishTank tank, Vector2 at)
    {
        var holder = new GameObject("CollectAll", canvas);
        holder.AddComponent<UIRect>().SetAnchor(new Vector2(0.5f, 0f));
        var button = UiParts.AddButton(holder.Transform, FishTank.COLLECT_ALL_BUTTON, "CollectAll", ButtonStyle.Primary, at, COLLECT_WIDTH);
        button.GameObject.AddComponent<MyButton>();
        button.GetComponent<UIRect>().Size = new Vector2(COLLECT_WIDTH, COLLECT_HEIGHT);
        var label = button.Transform.Find("Label").GameObject.GetComponent<Label>();
        label.FontSize = 30f;
        label.Rect.Size = new Vector2(COLLECT_WIDTH - 90f, 40f);
        label.Transform.LocalPosition = new Vector2(30f, 12f);
        UiParts.AddIcon(button.Transform, "Icon", SpriteIds.ICON_COIN, new Vector2(-COLLECT_WIDTH * 0.5f + 48f, 2f), new Vector2(52f, 52f));
        var value = UiParts.AddLabel(button.Transform, "Value", 24f, new Vector2(30f, -20f), new Vector2(COLLECT_WIDTH - 90f, 30f));
        value.Color = new Color(1f, 0.95f, 0.8f);
        var collect = holder.AddComponent<CollectAllButton>();
        collect.tank = tank;
        collect.button = button;
        collect.valueTxt = value;
        button.GameObject.SetActive(false);
    }

    /// <summary>Above the shop button while the tank is empty: a bubble saying where the fishes come from.</summary>
    static void EmptyHint(Transform canvas, Vector2 shopAt)
    {
        var watcher = new GameObject("EmptyTank", canvas);
        watcher.AddComponent<UIRect>().SetAnchor(BOTTOM_LEFT);
        var hint = watcher.AddComponent<EmptyTankHint>();
        var bubble = new GameObject("Bubble", watcher.Transform).AddComponent<Image>();
        bubble.SpriteId = SpriteIds.UI_BUBBLE;
        bubble.Type = ImageType.Sliced;
        bubble.SliceBorder = 30f;
        bubble.RaycastTarget = false;
        bubble.Rect.Size = new Vector2(520f, 120f);
        bubble.Rect.Pivot = new Vector2(0f, 0f);
        bubble.Transform.LocalPosition = shopAt;
        var text = UiParts.AddLabel(bubble.Transform, "Text", 27f, new Vector2(260f, 66f), new Vector2(480f, 96f), "TankEmpty", wrap: true);
        text.Outline = false; // dark on the white bubble
        text.Color = new Color(0.06f, 0.23f, 0.3f);
        hint.hint = bubble.GameObject;
    }

    /// <summary>The selected fish's name, above it and kept inside the view.</summary>
    static Label NameLabel(Transform canvas)
    {
        var label = UiParts.AddLabel(canvas, "FishName", 30f, Vector2.Zero, new Vector2(360f, 44f));
        label.Text = "";
        label.Color = new Color(1f, 0.95f, 0.7f);
        Limits(label.GameObject.AddComponent<FollowAnObject>(), 0.7f);
        return label;
    }

    /// <summary>In the bar beside play, never over what it sells.</summary>
    static GameObject SellButton(Transform canvas, FishTank tank, Vector2 at)
    {
        var button = UiParts.AddButton(canvas, FishTank.SELL_BUTTON, "ButtonSell", ButtonStyle.Secondary, at, SELL_WIDTH);
        button.GameObject.AddComponent<MyButton>();
        var rect = button.GetComponent<UIRect>();
        rect.Size = new Vector2(SELL_WIDTH, 80f);
        rect.SetAnchor(BOTTOM_RIGHT);
        var label = button.Transform.Find("Label").GameObject.GetComponent<Label>();
        label.Rect.Size = new Vector2(SELL_WIDTH - 80f, 60f);
        label.Transform.LocalPosition = new Vector2(26f, 3f);
        UiParts.AddIcon(button.Transform, "Icon", SpriteIds.ICON_SELL, new Vector2(-SELL_WIDTH * 0.5f + 44f, 2f), new Vector2(44f, 44f));
        button.OnClick += tank.SellButtonClick;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    // keeps the label clear of the top bar, the button bar and the sides
    static void Limits(FollowAnObject follow, float deltaY)
    {
        follow.deltaY = deltaY;
        follow.limitLeft = follow.limitRight = follow.limitTop = follow.limitBottom = true;
        follow.limitLeftValue = -5.6f;
        follow.limitRightValue = 5.6f;
        follow.limitTopValue = 2.5f;
        follow.limitBottomValue = -2.2f;
    }

    /// <summary>
    /// The notice of a fish just bought: above the shop, which stays open, over its title strip between the
    /// balance and the close button, so the tabs and the cards stay in sight.
    /// </summary>
    static void ReceivedFishNotice()
    {
        var canvas = SceneCanvas.Make("FishNoticeCanvas", DialogLook.SORT_ORDER + 50);
        var toast = canvas.GameObject.AddComponent<ReceivedFishToast>();
        var panel = new GameObject("Notice", canvas.Transform).AddComponent<Image>();
        panel.SpriteId = SpriteIds.UI_TOAST;
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 30f;
        panel.RaycastTarget = false;
        panel.Rect.Size = new Vector2(620f, 92f);
        panel.Rect.SetAnchor(new Vector2(0.5f, 1f));
        panel.Transform.LocalPosition = new Vector2(0f, CommonConst.TARGET_HEIGHT * 0.5f - 92f);
        // a second coat of the same skin: the shop's title under the notice must not show through it
        var coat = UiParts.AddSliced(panel.Transform, "Coat", SpriteIds.UI_TOAST, 30f, panel.Rect.Size, Vector2.Zero);
        coat.Color = new Color(0.6f, 0.6f, 0.6f);
        var fish = new GameObject("Fish", panel.Transform).AddComponent<Image>();
        fish.RaycastTarget = false;
        fish.PreserveAspect = true;
        fish.Transform.LocalPosition = new Vector2(-244f, 0f);
        fish.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var message = UiParts.AddLabel(panel.Transform, "Message", 26f, new Vector2(50f, 2f), new Vector2(480f, 84f), wrap: true);
        toast.canvas = panel.GameObject;
        toast.message = message;
        toast.fish = fish;
        toast.fishSprites = new string[SpriteIds.FISH_SPECIES.Length];
        for (int i = 0; i < toast.fishSprites.Length; i++) toast.fishSprites[i] = SpriteIds.FishShop(i);
        panel.GameObject.SetActive(false);
    }
}
