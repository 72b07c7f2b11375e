using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The arena: every species in the water, four seats along the bottom and top edges (OnlineSeats), the chat
/// at the middle of the right edge, the leave and new-table buttons at the top centre between the far seats
/// (the round's clock and pot under both, and the stakes over those when opened), and the opening guide: a
/// spotlight on the player's cannon that opens up over the first 3 s, with a pointer saying "You".
/// </summary>
public static class OnlineScene
{
    /// <summary>The stakes offered for a new table.</summary>
    public static readonly int[] Stakes = { 500, 2000, 10000, 50000 };
    public const float STAKE_W = 150f, STAKE_GAP = 14f, STAKE_CLOSE = 60f;
    const float SPOT = 256f, DARK = 4000f;
    static readonly Color dark = new(0.008f, 0.063f, 0.102f, 0.75f);
    // the pointer dips toward the cannon and back, over and over
    static readonly AnimationClip bob = new("bob", 0.8f)
    {
        Move = new System.Numerics.Vector2(0f, -14f), MoveCurve = new AnimationCurve(0f, 0f, 0.5f, 1f, 1f, 0f), Next = "bob",
    };

    public static void Build()
    {
        WaterScene.Backdrop(Const.ONLINE_SCENE);
        var spawner = FishWater.Add<FishSpawner>();
        var bullets = new GameObject("Bullets");

        var controller = new GameObject("OnlineController").AddComponent<OnlineController>();
        var rules = new ArenaRules(controller);
        ModeRulesBinding.Add(controller.GameObject, rules);
        spawner.rules = rules;
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.MainMusic;
        controller.sceneName = "Online";
        WalletNotices.Add(controller.GameObject, WalletNotice.ARENA, "ArenaWallet");
        new GameObject("AIController").AddComponent<AIController>();

        var canvas = SceneCanvas.Make("Canvas");
        SceneAssets.Add();
        SceneAssets.AddScorePopups(canvas);
        controller.players = OnlineSeats.Build(canvas, bullets.Transform, rules);
        controller.seatColours = OnlineSeats.SeatColours;
        FriendPlates.AddToArena(controller.GameObject, canvas.Transform, controller);
        // every seat's catches fly to that seat's coin; the seats keep their own numbers
        SceneAssets.AddCatchPayout(canvas, null, null);
        var chat = ChatPanel.Build(canvas.Transform);
        HudParts.LowerToasts(canvas);
        canvas.GameObject.GetComponent<ToastPlace>().top = RoundPill.TOAST_TOP; // clear of the round's pill

        float y = CommonConst.TARGET_HEIGHT * 0.5f - HudParts.CORNER;
        var topCentre = new Vector2(0.5f, 1f);
        var leave = HudParts.CornerButton(canvas.Transform, "PauseButton", SpriteIds.ICON_PAUSE, topCentre, new Vector2(-HudParts.SPACING * 0.5f, y));
        leave.OnClick += controller.OnPauseClick;
        var tables = HudParts.CornerButton(canvas.Transform, "TablesButton", SpriteIds.ICON_TROPHY, topCentre, new Vector2(HudParts.SPACING * 0.5f, y));
        controller.round = RoundPill.Build(controller.GameObject, canvas.Transform, y - HudParts.ROUND * 0.5f - 12f);
        var stakes = StakePanel(canvas.Transform, y - HudParts.ROUND * 0.5f - 16f);
        tables.OnClick += stakes.Toggle;
        chat.onPanelOpened = stakes.Hide;
        SceneKeys.Played(canvas, null);

        var guide = SceneCanvas.Make("GuideCanvas", 50);
        controller.guideOverlay = Spotlight(guide.Transform);
        controller.arrow = Pointer(guide.Transform);
    }

    /// <summary>A row of stakes under the new-table button, with a close control in its corner.</summary>
    static StakePanel StakePanel(Transform canvas, float top)
    {
        float w = Stakes.Length * STAKE_W + (Stakes.Length - 1) * STAKE_GAP + 2f * 24f, h = 150f;
        var panel = new GameObject("StakePanel", canvas).AddComponent<Image>();
        panel.SpriteId = SpriteIds.UI_PANEL;
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 44f;
        panel.Rect.Size = new Vector2(w, h);
        panel.Rect.SetAnchor(new Vector2(0.5f, 1f));
        panel.Transform.LocalPosition = new Vector2(0f, top - h * 0.5f);
        // a second layer of the glass: the round's pill under it must not show through
        var glass = UiParts.AddSliced(panel.Transform, "Glass", SpriteIds.UI_PANEL, 44f, new Vector2(w, h), Vector2.Zero);
        glass.Rect.StretchToParent();
        var stakes = panel.GameObject.AddComponent<StakePanel>();
        stakes.stakes = Stakes;
        stakes.stakeImages = new Image[Stakes.Length];
        UiParts.AddLabel(panel.Transform, "Title", 26f, new Vector2(0f, h * 0.5f - 34f), new Vector2(w - 40f, 36f), "StakeTitle");
        var close = UiParts.AddIconButton(panel.Transform, "CloseButton", SpriteIds.ICON_CLOSE,
            new Vector2(w * 0.5f - STAKE_CLOSE * 0.3f, h * 0.5f - STAKE_CLOSE * 0.3f), STAKE_CLOSE);
        close.OnClick += stakes.Hide;
        float x0 = -(Stakes.Length - 1) * (STAKE_W + STAKE_GAP) * 0.5f;
        for (int i = 0; i < Stakes.Length; i++)
        {
            int stake = Stakes[i];
            var button = UiParts.AddButton(panel.Transform, "Stake" + stake, null, ButtonStyle.Primary, new Vector2(x0 + i * (STAKE_W + STAKE_GAP), -20f), STAKE_W);
            var label = button.Transform.FindDeep("Label").GameObject.GetComponent<Label>();
            label.Text = NumberText.Of(stake);
            label.FontSize = 28f;
            label.Transform.LocalPosition = new Vector2(16f, 3f);
            UiParts.AddIcon(button.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-STAKE_W * 0.5f + 26f, 2f), new Vector2(30f, 30f));
            stakes.stakeImages[i] = button.GetComponent<Image>();
            button.OnClick += () => stakes.OnStakeClick(stake);
        }
        panel.GameObject.SetActive(false);
        return stakes;
    }

    /// <summary>The darkness with a bright hole, a square spotlight framed by dark bands far wider than any screen.</summary>
    static GameObject Spotlight(Transform canvas)
    {
        var spot = new GameObject("GuideOverlay", canvas).AddComponent<Image>();
        spot.SpriteId = SpriteIds.UI_SPOTLIGHT;
        spot.Rect.Size = new Vector2(SPOT, SPOT);
        spot.RaycastTarget = false;
        float reach = SPOT * 0.5f + DARK * 0.5f;
        Band(spot.Transform, new Vector2(-reach, 0f), new Vector2(DARK, SPOT + 2f * DARK));
        Band(spot.Transform, new Vector2(reach, 0f), new Vector2(DARK, SPOT + 2f * DARK));
        Band(spot.Transform, new Vector2(0f, reach), new Vector2(SPOT, DARK));
        Band(spot.Transform, new Vector2(0f, -reach), new Vector2(SPOT, DARK));
        spot.GameObject.SetActive(false);
        return spot.GameObject;
    }

    static void Band(Transform parent, Vector2 at, Vector2 size)
    {
        var band = new GameObject("Dark", parent).AddComponent<Image>();
        band.Color = dark;
        band.RaycastTarget = false;
        band.Rect.Size = size;
        band.Transform.LocalPosition = at;
    }

    static GameObject Pointer(Transform canvas)
    {
        var go = new GameObject("GuideArrow", canvas);
        go.AddComponent<UIRect>().Size = new Vector2(120f, 150f);
        var arrow = UiParts.AddIcon(go.Transform, "Arrow", SpriteIds.ICON_ARROW_RIGHT, new Vector2(0f, -10f), new Vector2(84f, 84f));
        arrow.Transform.LocalRotation = -90f;
        arrow.Color = new Color(1f, 0.88f, 0.3f);
        arrow.GameObject.AddComponent<Animator>().AddState(bob);
        UiParts.AddLabel(go.Transform, "Text", 34f, new Vector2(0f, 52f), new Vector2(200f, 44f), "ArenaYou");
        go.SetActive(false);
        return go;
    }
}
