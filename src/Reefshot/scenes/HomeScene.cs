using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The home screen: the water with fishes swimming behind everything, the game's name on top, three big
/// cards (aquarium, free play, arena) over a row of the fish guide, the next campaign level and quit, and,
/// in the corners, the balance, the player's badge and the sound, music and settings buttons. Also carries the program start and the quit question, created before the controller.
/// </summary>
public static class HomeScene
{
    public const float BUBBLE_PERIOD = 4.5f;
    static readonly Vector2 TOP_RIGHT = new(1f, 1f);
    const float CARD_WIDTH = 300f, CARD_HEIGHT = 270f, CARD_GAP = 44f, CARD_Y = -120f, ICON = 140f;
    const float ROW_Y = -300f, ROW_WIDTH = 300f, VERSION_MARGIN = 14f;
    const float BADGE_WIDTH = 250f, BADGE_GAP = 16f, BADGE_NAME = 28f, BADGE_LEVEL = 24f;

    public static void Build()
    {
        var start = new GameObject("FirstScene");
        start.AddComponent<FirstSceneController>();
        start.AddComponent<QuitGame>();
        WaterScene.Backdrop(Const.HOME_SCENE);
        SceneAssets.Add(); // the start dialog's target icons
        FishWater.Add<HomeFishSpawner>();

        var controller = new GameObject("HomeController").AddComponent<HomeController>();
        controller.gameMaster = ShellTemplate.Prefab;
        controller.music = Music.Type.MenuMusic;
        controller.sceneName = "Home";
        controller.timeDelayBubbleSound = BUBBLE_PERIOD;

        var canvas = SceneCanvas.Make("Canvas");
        var campaign = canvas.GameObject.AddComponent<CampaignEntry>();
        Logo(canvas.Transform);
        float step = CARD_WIDTH + CARD_GAP;
        Card(canvas.Transform, "TankButton", "HomeAquarium", SpriteIds.ICON_TANK, -step, controller.OpenTank);
        var freePlay = Card(canvas.Transform, "FreePlayButton", "HomeFreePlay", SpriteIds.ICON_FISH, 0f, controller.OnOfflineClick);
        Card(canvas.Transform, "ArenaButton", "HomeArena", SpriteIds.ICON_TROPHY, step, controller.OnOnlineClick);

        RowButton(canvas.Transform, "FishGuideButton", "ButtonFishGuide", ButtonStyle.Secondary, -step, controller.OnFishGuideClick);
        var play = RowButton(canvas.Transform, "PlayLevelButton", null, ButtonStyle.Primary, 0f, campaign.Play);
        campaign.playLabel = play.Transform.Find("Label").GameObject.GetComponent<Label>();
        RowButton(canvas.Transform, "HomeQuitButton", "ButtonQuit", ButtonStyle.Secondary, step, () => QuitGame.instance?.ShowConfirmDialog());
        // the keyboard walks the home screen's buttons, starting on free play
        SceneKeys.Menu(canvas, freePlay);

        float top = CommonConst.TARGET_HEIGHT * 0.5f - HudParts.CORNER, left = -CommonConst.TARGET_WIDTH * 0.5f;
        float x = -left - HudParts.CORNER - 8f;
        BalancePanel.Build(canvas.Transform, new Vector2(0f, 1f), new Vector2(left + BalancePanel.WIDTH * 0.5f + 28f, top));
        Badge(canvas.Transform, campaign, new Vector2(left + 28f + BalancePanel.WIDTH + BADGE_GAP + BADGE_WIDTH * 0.5f, top));
        var settings = HudParts.CornerButton(canvas.Transform, "SettingsButton", SpriteIds.ICON_GEAR, TOP_RIGHT, new Vector2(x, top));
        settings.OnClick += controller.OnSettingsClick;
        Toggle<ButtonMusicToggle>(canvas.Transform, "MusicButton", SpriteIds.ICON_MUSIC, SpriteIds.ICON_MUSIC_OFF, new Vector2(x - HudParts.SPACING, top));
        Toggle<ButtonSoundToggle>(canvas.Transform, "SoundButton", SpriteIds.ICON_SOUND, SpriteIds.ICON_SOUND_OFF, new Vector2(x - 2f * HudParts.SPACING, top));
        ReplaysButton.Add(canvas.Transform, TOP_RIGHT, new Vector2(x - 3f * HudParts.SPACING, top));
        VersionTag.Add(canvas.Transform, new Vector2(-left - VERSION_MARGIN, -top - HudParts.CORNER + VERSION_MARGIN + VersionTag.HEIGHT * 0.5f))
            .Rect.SetAnchor(new Vector2(1f, 0f));
    }

    /// <summary>The name in large warm letters over a soft glow, with a line under it.</summary>
    static void Logo(Transform canvas)
    {
        var logo = new GameObject("Logo", canvas);
        logo.AddComponent<UIRect>().SetAnchor(new Vector2(0.5f, 1f));
        logo.Transform.LocalPosition = new Vector2(0f, 200f);
        // Created before the title so that the letters are drawn over it.
        var glow = new GameObject("Glow", logo.Transform).AddComponent<Image>();
        glow.SpriteId = SpriteIds.UI_RAYS;
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 0.93f, 0.7f, 0.55f);
        glow.Rect.Size = new Vector2(760f, 300f);
        var name = UiParts.AddLabel(logo.Transform, "Title", 124f, new Vector2(0f, 12f), new Vector2(900f, 150f), "GameTitle");
        name.Color = new Color(1f, 0.86f, 0.32f);
        name.EffectColor = new Color(0.36f, 0.12f, 0.02f, 1f);
        var ribbon = new GameObject("Ribbon", logo.Transform).AddComponent<Image>();
        ribbon.SpriteId = SpriteIds.UI_RIBBON;
        ribbon.RaycastTarget = false;
        ribbon.Rect.Size = new Vector2(700f, 80f); // room for the longest tagline of the three languages
        // Relative to the logo at 200, so the ribbon's centre is at 112 and its lower edge at 72,
        // clear of the cards' top at 15.
        ribbon.Transform.LocalPosition = new Vector2(0f, -88f);
        UiParts.AddLabel(ribbon.Transform, "Tagline", 30f, new Vector2(0f, 4f), new Vector2(580f, 60f), "HomeTagline");
    }

    /// <summary>One of the buttons in the row under the cards; a null phrase leaves the label to the caller.</summary>
    static Button RowButton(Transform canvas, string name, string phrase, ButtonStyle style, float x, Action click)
    {
        var button = UiParts.AddButton(canvas, name, phrase, style, new Vector2(x, ROW_Y), ROW_WIDTH);
        button.GetComponent<UIRect>().SetAnchor(new Vector2(0.5f, 0f));
        button.OnClick += click;
        return button;
    }

    /// <summary>The player's name over the campaign level, in a pill beside the balance.</summary>
    static void Badge(Transform canvas, CampaignEntry campaign, Vector2 at)
    {
        var pill = HudParts.Pill(canvas, "PlayerBadge", new Vector2(BADGE_WIDTH, BalancePanel.HEIGHT), new Vector2(0f, 1f), at);
        var size = new Vector2(BADGE_WIDTH - 32f, BalancePanel.HEIGHT * 0.5f);
        campaign.nameLabel = UiParts.AddLabel(pill.Transform, "Name", BADGE_NAME, new Vector2(0f, 13f), size);
        campaign.levelAt = new Vector2(0f, -15f);
        campaign.levelLabel = UiParts.AddLabel(pill.Transform, "Level", BADGE_LEVEL, campaign.levelAt, size);
        campaign.levelLabel.Color = new Color(1f, 0.9f, 0.45f);
    }

    /// <summary>A big card with an icon over its label; the whole card is the button.</summary>
    static Button Card(Transform canvas, string name, string phrase, string icon, float x, Action click)
    {
        var card = new GameObject(name, canvas);
        var skin = card.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_CARD;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 40f;
        skin.Rect.Size = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        card.Transform.LocalPosition = new Vector2(x, CARD_Y);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = skin;
        button.OnClick += click;
        card.AddComponent<MyButton>();

        UiParts.AddPicture(card.Transform, "Icon", icon, new Vector2(0f, 34f), ICON);

        var bar = UiParts.AddSliced(card.Transform, "LabelBar", SpriteIds.UI_BUTTON_PRIMARY, 34f, new Vector2(CARD_WIDTH - 40f, 70f), new Vector2(0f, -CARD_HEIGHT * 0.5f + 56f));
        UiParts.AddLabel(bar.Transform, "Label", 34f, new Vector2(0f, 3f), new Vector2(CARD_WIDTH - 56f, 64f), phrase);
        return button;
    }

    /// <summary>
    /// Makes a round button at the top right and hands it, with both sprite ids, to a T component
    /// that handles the switching. No click handler is attached here.
    /// </summary>
    static void Toggle<T>(Transform canvas, string name, string on, string off, Vector2 at) where T : TButton, new()
    {
        var button = UiParts.AddIconButton(canvas, name, on, at, HudParts.ROUND);
        button.GetComponent<UIRect>().SetAnchor(TOP_RIGHT);
        // Found by name, so this depends on AddIconButton calling its picture child "Icon".
        var icon = button.Transform.Find("Icon").GameObject.GetComponent<Image>();
        button.TargetGraphic = icon; // the toggle swaps the icon's picture, the round skin stays
        var toggle = button.GameObject.AddComponent<T>();
        toggle.button = button;
        toggle.on = on;
        toggle.off = off;
    }
}
