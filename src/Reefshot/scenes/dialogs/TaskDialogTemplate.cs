/*
 * Builds the object trees of the missions dialog and of one mission card, and wires their parts
 * into TaskDialog and TaskItem, the components that take over from there. Each builder is wrapped
 * in a prefab, and Build passes the card prefab to the dialog beside an empty row, so no card is
 * made here. No mission is read either: the description, count and reward amount start without
 * text, and the bar starts empty.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Rewards;

namespace Reefshot.Scenes;

/// <summary>
/// The missions dialog: the title, the player's coins (where claimed coins fly), "Claim all" at the top
/// right while more than one mission waits, and a row of mission
/// cards, each with the mission's picture, what to do, the progress bar and count, the reward and the
/// claim button, and the done tag once complete.
/// </summary>
public static class TaskDialogTemplate
{
    /// <summary>
    /// With ROW_Y at -30 a card covers y from -235 to 175 in a panel that runs from -290 to 290,
    /// which leaves 115 units above for the title, counter and "Claim all" and 55 below.
    /// </summary>
    public const float WIDTH = 1330f, HEIGHT = 580f, CARD_W = 226f, CARD_H = 410f, ROW_Y = -30f;
    public const float BAR_SCALE = 1.5f, CLAIM_ALL_W = 240f;
    public static readonly Color GOLD = new(1f, 0.86f, 0.35f);
    public static readonly Prefab Prefab = new("TaskDialog", Build);
    public static readonly Prefab Card = new("TaskItem", BuildCard);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "TaskDialog", "MissionsTitle", WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<TaskDialog>();
        // The x offset puts the counter 40 units inside the panel's left edge. What comes back
        // sits within the counter: it is the coins' target, while its parent is the object that
        // the scaler gets below.
        var coin = BalancePanel.Build(look.Panel.Transform, new Vector2(0.5f, 0.5f),
            new Vector2(-WIDTH * 0.5f + BalancePanel.WIDTH * 0.5f + 40f, look.Top - 58f));
        dialog.coinTarget = coin.Transform;
        // The centre falls at x = 665 - 120 - 120 = 425, so the button ends at 545 and leaves 120
        // units free at the panel's right edge.
        var claimAll = UiParts.AddButton(look.Panel.Transform, "ClaimAllButton", "ButtonClaimAll", ButtonStyle.Primary,
            new Vector2(WIDTH * 0.5f - CLAIM_ALL_W * 0.5f - 120f, look.Top - 58f), CLAIM_ALL_W);
        claimAll.OnClick += dialog.OnClaimAllClicked;
        dialog.claimAllButton = claimAll.GameObject;
        claimAll.GameObject.SetActive(false);
        // a narrow screen narrows the panel: the counter and the close control keep to its corners
        look.Scaler.leftObjects = new[] { coin.Transform.Parent.GameObject };
        look.Scaler.rightObjects = new[] { look.CloseButton.GameObject, claimAll.GameObject };
        dialog.coinPrefab = CoinTemplate.Prefab;

        var row = new GameObject("MissionContent", look.Panel.Transform).AddComponent<UIRect>();
        row.Size = new Vector2(0f, CARD_H);
        // The pivot on the left edge makes the row grow rightwards only from its starting width of
        // zero.
        row.Pivot = new Vector2(0f, 0.5f);
        // Taking TaskDialog.ROW_Y off here means that a card set to that height inside the row
        // ends up at ROW_Y in the panel, level with the empty note.
        row.Transform.LocalPosition = new Vector2(0f, ROW_Y - TaskDialog.ROW_Y);
        dialog.missionContent = row;
        dialog.itemPrefab = Card;

        var empty = UiParts.AddLabel(look.Panel.Transform, "Empty", DialogLook.BODY_TEXT, new Vector2(0f, ROW_Y),
            new Vector2(WIDTH - 200f, 160f), "MissionsEmpty", wrap: true);
        dialog.emptyNote = empty.GameObject;
        empty.GameObject.SetActive(false);
        return look.Root;
    }

    static GameObject BuildCard(Transform parent)
    {
        var card = UiParts.AddSliced(parent, "TaskItem", SpriteIds.UI_CARD, 30f, new Vector2(CARD_W, CARD_H), Vector2.Zero);
        card.Rect.SetAnchor(new Vector2(0f, 0.5f)); // placed from the row's left edge, which stays put as the row grows
        card.GameObject.AddComponent<CanvasGroup>();
        var t = card.Transform;
        var item = card.GameObject.AddComponent<TaskItem>();

        var glow = UiParts.AddPicture(t, "Glow", SpriteIds.FX_GLOW, new Vector2(0f, 130f), 170f);
        glow.Color = new Color(0.6f, 0.95f, 1f, 0.35f);
        var shine = UiParts.AddPicture(t, "DoneShine", SpriteIds.UI_RAYS, new Vector2(0f, 130f), 205f);
        shine.Color = new Color(1f, 0.85f, 0.4f, 0.85f);
        shine.GameObject.AddComponent<Turning>().speed = 25f;
        item.doneShine = shine.GameObject;
        item.icon = UiParts.AddPicture(t, "Icon", SpriteIds.Mission(0), new Vector2(0f, 130f), 110f);
        item.taskIcon = TaskIcons.SpriteOf;
        item.description = UiParts.AddLabel(t, "Description", 25f, new Vector2(0f, 30f), new Vector2(CARD_W - 26f, 90f), wrap: true);

        var progress = new GameObject("Progress", t);
        progress.AddComponent<UIRect>().Size = new Vector2(TaskItem.BAR_WIDTH * BAR_SCALE, TaskItem.BAR_HEIGHT * BAR_SCALE);
        progress.Transform.LocalPosition = new Vector2(0f, -45f);
        var bar = new GameObject("Bar", progress.Transform);
        bar.AddComponent<UIRect>().Size = new Vector2(TaskItem.BAR_WIDTH, TaskItem.BAR_HEIGHT);
        // Only the bar is scaled, so a fill width from 0 to BAR_WIDTH stays in TaskItem's own
        // units and shows 1.5 times as wide. The count hangs on the unscaled parent and keeps its
        // font size.
        bar.Transform.LocalScale = new Vector2(BAR_SCALE, BAR_SCALE);
        UiParts.AddSliced(bar.Transform, "Back", SpriteIds.UI_BAR_BACK, 13f, new Vector2(TaskItem.BAR_WIDTH, TaskItem.BAR_HEIGHT), Vector2.Zero);
        var fill = UiParts.AddSliced(bar.Transform, "Fill", SpriteIds.UI_BAR_FILL, 13f, new Vector2(0f, TaskItem.BAR_HEIGHT), new Vector2(-TaskItem.BAR_WIDTH * 0.5f, 0f));
        // Pivoted at its left end, the fill extends to the right from the bar's left edge when its
        // width is set.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        item.progressBar = fill;
        item.count = UiParts.AddLabel(progress.Transform, "Count", 26f, new Vector2(0f, 1f), new Vector2(TaskItem.BAR_WIDTH * BAR_SCALE, 40f));
        item.progressObj = progress;

        // the reward: its picture and amount, on a darker strip
        var strip = UiParts.AddSliced(t, "Reward", SpriteIds.UI_TOAST, 24f, new Vector2(CARD_W - 46f, 58f), new Vector2(0f, -104f));
        item.rewardIcon = UiParts.AddPicture(strip.Transform, "RewardIcon", SpriteIds.REWARD_COIN, new Vector2(-48f, 0f), 50f);
        item.rewardAmount = UiParts.AddLabel(strip.Transform, "RewardAmount", 32f, new Vector2(22f, 1f), new Vector2(100f, 50f));
        item.rewardAmount.Color = GOLD;
        // A sprite's position is all that tells the rewards apart in this array, so keep the order
        // in step with TaskItem.
        item.typeIcon = new[] { SpriteIds.REWARD_COIN, SpriteIds.REWARD_BOMB, SpriteIds.REWARD_FOOD, SpriteIds.REWARD_ELECTRIC };

        var claim = UiParts.AddButton(t, "ClaimButton", "ButtonClaim", ButtonStyle.Primary, new Vector2(0f, -168f), 180f);
        // At the usual height of 76 the button would reach y = -206, past the card's bottom at
        // -205, and overlap the reward strip; at 62 it spans -199 to -137.
        claim.GetComponent<UIRect>().Size = new Vector2(180f, 62f);
        claim.GameObject.AddComponent<CanvasGroup>();
        claim.OnClick += item.OnClick;
        item.claimBtn = claim.GameObject;

        // Centred at (73, 179), the tag's square pokes 2 units out of the card's right side and 16
        // above its top.
        var done = UiParts.AddPicture(t, "TagDone", SpriteIds.UI_TAG_DONE, new Vector2(CARD_W * 0.5f - 40f, CARD_H * 0.5f - 26f), 84f);
        item.tagDone = done.GameObject;
        return card.GameObject;
    }
}
