using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The level screen's own parts: the level and clock card at the top left, the target strip at the top
/// centre (one entry per target: icon, count, and a check that pops when it fills), and the announcement
/// that shows the targets for the first seconds.
/// </summary>
public static class LevelHud
{
    public const float CARD_W = 230f, CARD_H = 104f;
    public const float ITEM_W = 150f, ITEM_H = 72f, ICON = 62f, STRIP_PAD = 18f, STRIP_GAP = 8f;
    public const float ANNOUNCE_W = 700f, ANNOUNCE_H = 330f, ANNOUNCE_ICON = 110f;
    public static readonly Color GOLD = new(1f, 0.86f, 0.35f);
    /// <summary>What a figure is, under or over it (the level's budget, the time limit), and the notes beside them.</summary>
    public static readonly Color CAPTION = new(0.82f, 0.93f, 1f);

    // a target count that goes up swells; a check that appears pops in
    static readonly AnimationClip rest = new("idle", 0f);
    static readonly AnimationClip increase = new(GameController.INCREASE, 0.32f) { Scale = new AnimationCurve(0f, 1f, 0.35f, 1.32f, 1f, 1f) };
    static readonly AnimationClip pop = new("pop", 0.36f) { Scale = new AnimationCurve(0f, 0f, 0.6f, 1.4f, 1f, 1f) };
    // the announcement pops in, holds while play waits, and fades as play starts
    static readonly AnimationClip hidden = new("idle", 0f) { Alpha = AnimationCurve.Line(0f, 0f) };
    static readonly AnimationClip announce = new(GameController.SHOW, GameController.ANNOUNCE_SECONDS)
    {
        Scale = new AnimationCurve(0f, 0.6f, 0.07f, 1.05f, 0.11f, 1f, 0.9f, 1f, 1f, 0.85f),
        Alpha = new AnimationCurve(0f, 0f, 0.05f, 1f, 0.9f, 1f, 1f, 0f),
    };

    /// <summary>The card with the level number over the clock; returns (level label, clock label).</summary>
    public static (Label level, Label clock) LevelCard(Transform canvas, Vector2 position)
    {
        var card = UiParts.AddSliced(canvas, "LevelCard", SpriteIds.UI_TOAST, 30f, new Vector2(CARD_W, CARD_H), Vector2.Zero);
        card.RaycastTarget = true; // a press on the card is not a shot
        card.Rect.SetAnchor(new Vector2(0f, 1f));
        card.Transform.LocalPosition = position;
        var level = UiParts.AddLabel(card.Transform, "LevelText", 28f, new Vector2(0f, 24f), new Vector2(CARD_W - 24f, 36f));
        level.Color = GOLD;
        UiParts.AddPicture(card.Transform, "ClockIcon", SpriteIds.ICON_CLOCK, new Vector2(-CARD_W * 0.5f + 44f, -20f), 40f);
        var clock = UiParts.AddLabel(card.Transform, "TimerText", 40f, new Vector2(22f, -20f), new Vector2(CARD_W - 90f, 48f));
        return (level, clock);
    }

    /// <summary>The strip the target entries line up in, centred at the top.</summary>
    public static Transform TargetStrip(Transform canvas, Vector2 position)
    {
        var strip = UiParts.AddSliced(canvas, "TargetStrip", SpriteIds.UI_TOAST, 30f, new Vector2(ITEM_W, ITEM_H + 16f), Vector2.Zero);
        strip.RaycastTarget = true; // a press on the targets is not a shot
        strip.Rect.SetAnchor(new Vector2(0.5f, 1f));
        strip.Transform.LocalPosition = position;
        var row = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.FitWidth = true;
        row.Spacing = STRIP_GAP;
        row.PaddingLeft = row.PaddingRight = STRIP_PAD;
        row.ChildAlignment = Alignment.MiddleCenter;
        // four targets on a 4:3 screen would reach the level card and the pause button
        strip.GameObject.AddComponent<ShrinkToFit>().margin = 2f * (CARD_W + 24f + 14f);
        return strip.Transform;
    }

    /// <summary>One entry of the target strip: the species' icon, "hunted/amount", and the check of a full target.</summary>
    public static readonly Prefab TargetItem = new("TargetItem", parent =>
    {
        var item = new GameObject("TargetItem", parent);
        item.AddComponent<UIRect>().Size = new Vector2(ITEM_W, ITEM_H);
        item.AddComponent<Animator>().AddState(rest).AddState(increase);
        UiParts.AddPicture(item.Transform, GameController.IMAGE, null, new Vector2(-ITEM_W * 0.5f + ICON * 0.5f + 2f, 0f), ICON);
        var text = UiParts.AddLabel(item.Transform, GameController.TEXT, 30f, new Vector2(ICON * 0.5f, 0f), new Vector2(ITEM_W - ICON - 4f, ITEM_H));
        text.Alignment = Alignment.MiddleLeft;
        var check = UiParts.AddPicture(item.Transform, GameController.CHECK, SpriteIds.ICON_CHECK, new Vector2(-ITEM_W * 0.5f + ICON - 4f, -ITEM_H * 0.5f + 16f), 34f);
        check.Color = new Color(0.45f, 1f, 0.45f);
        check.GameObject.AddComponent<Animator>().AddState(pop);
        check.GameObject.SetActive(false);
        return item;
    });

    /// <summary>
    /// The announcement in the middle of the screen: the level, the line asking for the targets, and the
    /// row the announcement items go in. Returns (catch line label, item row = the controller's target frame).
    /// </summary>
    public static (Label catchLine, Transform frame) Announcement(Transform canvas)
    {
        var root = new GameObject("Announcement", canvas);
        root.AddComponent<UIRect>().Size = new Vector2(ANNOUNCE_W, ANNOUNCE_H);
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        animator.DefaultState = "idle";
        animator.AddState(hidden).AddState(announce);

        var panel = UiParts.AddSliced(root.Transform, "Panel", SpriteIds.UI_PANEL, 44f, new Vector2(ANNOUNCE_W, ANNOUNCE_H), Vector2.Zero);
        var title = UiParts.AddLabel(panel.Transform, "Title", 46f, new Vector2(0f, ANNOUNCE_H * 0.5f - 52f), new Vector2(ANNOUNCE_W - 80f, 60f), "TargetsTitle");
        title.Color = GOLD;
        var line = UiParts.AddLabel(panel.Transform, "CatchText", 28f, new Vector2(0f, ANNOUNCE_H * 0.5f - 108f), new Vector2(ANNOUNCE_W - 60f, 40f));
        var frame = new GameObject("TargetFrame", panel.Transform);
        frame.AddComponent<UIRect>().Size = new Vector2(ANNOUNCE_W - 60f, ANNOUNCE_ICON + 50f);
        frame.Transform.LocalPosition = new Vector2(0f, -50f);
        var row = frame.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f; // four targets fit
        row.ChildAlignment = Alignment.MiddleCenter;
        return (line, frame.Transform);
    }

    /// <summary>One target in the announcement: the icon at its own size over "x amount".</summary>
    public static readonly Prefab AnnouncementItem = new("LevelTargetItem", parent =>
    {
        var item = new GameObject("LevelTargetItem", parent);
        item.AddComponent<UIRect>().Size = new Vector2(ANNOUNCE_ICON + 20f, ANNOUNCE_ICON + 50f);
        UiParts.AddPicture(item.Transform, GameController.IMAGE, null, new Vector2(0f, 20f), ANNOUNCE_ICON);
        var text = UiParts.AddLabel(item.Transform, GameController.TEXT, 36f, new Vector2(0f, -ANNOUNCE_ICON * 0.5f - 8f), new Vector2(ANNOUNCE_ICON + 40f, 44f));
        text.Color = GOLD;
        return item;
    });
}
