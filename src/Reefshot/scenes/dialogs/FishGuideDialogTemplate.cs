/*
 * Builds the fish guide as a prefab: a fixed-layout panel with two tabs and two pages that start
 * from the same top edge. Build attaches FishGuideDialog first, because the tab handlers are its
 * methods, then fills its fields: a card for each species and a value label for each figure. Card
 * and Stats create the widgets and return references to them without writing any figures, which
 * leaves the contents to the dialog component. Positions are worked downwards from the panel's
 * top, each from the one above.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The fish guide: two tabs under the title, the species as two rows of seven cards (easiest first, as
/// the shop orders them), and the lifetime figures as rows of a card.
/// </summary>
public static class FishGuideDialogTemplate
{
    public const float WIDTH = 1180f, HEIGHT = 690f;
    const int COLUMNS = 7;
    const float CARD_W = 146f, CARD_H = 218f, GAP = 10f, TAB_W = 250f, TAB_H = 60f;
    const float PICTURE = 104f, BAR_W = 108f, BAR_H = 14f, SMALL = 20f;
    /// <summary>
    /// Parallel to STAT_ICONS: entry i of both makes row i, and that row's value label lands in
    /// statValues[i]. Adding or moving a figure means changing both arrays and whatever fills the
    /// values by index.
    /// </summary>
    static readonly string[] STAT_PHRASES = { "StatsShots", "StatsCaught", "StatsEarned", "StatsSpent", "StatsBestLevel", "StatsTime" };
    static readonly string[] STAT_ICONS = { SpriteIds.CannonMuzzle(2), SpriteIds.ICON_FISH, SpriteIds.ICON_COIN, SpriteIds.ICON_CART, SpriteIds.ICON_STAR, SpriteIds.ICON_CLOCK };
    public static readonly Prefab Prefab = new("FishGuideDialog", Build);

    static GameObject Build(Transform parent)
    {
        // a grid of cards: scaled down whole on a narrow screen, never narrowed under them
        var look = DialogLook.Build(parent, "FishGuideDialog", "FishGuideTitle", WIDTH, HEIGHT, withClose: true, fixedLayout: true);
        var dialog = look.Attach<FishGuideDialog>();
        var panel = look.Panel.Transform;
        float tabY = look.Top - 118f;
        dialog.fishesTab = Tab(panel, "FishesTab", "GuideTabFishes", new Vector2(-TAB_W * 0.5f - 8f, tabY), dialog.ShowFishes);
        dialog.statsTab = Tab(panel, "StatsTab", "GuideTabStats", new Vector2(TAB_W * 0.5f + 8f, tabY), dialog.ShowStats);

        float pageTop = tabY - TAB_H * 0.5f - 16f;
        dialog.fishesPage = new GameObject("Fishes", panel);
        dialog.fishesPage.AddComponent<UIRect>();
        var order = Fishes.GetListFishSorted();
        dialog.cards = new FishGuideDialog.Card[order.Count];
        // The width of a full bar, the same as the track and fill made in Card, so the dialog has
        // the measure to size a fill against.
        dialog.healthWidth = BAR_W;
        // Centre of the first column, with the row centred on x = 0: seven cards and six gaps take
        // 1082, so left is -541 + 73 = -468 and the last column falls at 468.
        float left = -(COLUMNS * CARD_W + (COLUMNS - 1) * GAP) * 0.5f + CARD_W * 0.5f;
        for (int i = 0; i < order.Count; i++)
        {
            // The remainder picks the column and the quotient the row. For i = 8 both are 1: x =
            // -468 + 156 = -312, and y is 228 below the first row.
            var at = new Vector2(left + i % COLUMNS * (CARD_W + GAP), pageTop - CARD_H * 0.5f - i / COLUMNS * (CARD_H + GAP));
            dialog.cards[i] = Card(dialog.fishesPage.Transform, order[i], at);
        }

        dialog.statsPage = new GameObject("Stats", panel);
        dialog.statsPage.AddComponent<UIRect>();
        dialog.statValues = Stats(dialog.statsPage.Transform, pageTop);
        return look.Root;
    }

    static Image Tab(Transform panel, string name, string phrase, Vector2 at, Action click)
    {
        var skin = UiParts.AddSliced(panel, name, SpriteIds.UI_TAB, 28f, new Vector2(TAB_W, TAB_H), at);
        // The button is pressed through its skin, so the skin has to take part in hit tests.
        skin.RaycastTarget = true;
        var go = skin.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = skin;
        button.OnClick += click;
        UiParts.AddLabel(go.Transform, "Label", 28f, new Vector2(0f, 3f), new Vector2(TAB_W - 24f, TAB_H), phrase);
        return skin;
    }

    static FishGuideDialog.Card Card(Transform page, Fishes.FishType type, Vector2 at)
    {
        var card = UiParts.AddSliced(page, type.ToString(), SpriteIds.UI_CARD, 20f, new Vector2(CARD_W, CARD_H), at).Transform;

        var result = new FishGuideDialog.Card { type = type };
        result.picture = UiParts.AddPicture(card, "Picture", FishArt.SwimFrames(type)[0], new Vector2(0f, 56f), PICTURE);
        result.name = Small(card, "Name", new Vector2(0f, -6f), SMALL + 1f);
        UiParts.AddPicture(card, "CoinIcon", SpriteIds.ICON_COIN, new Vector2(-20f, -32f), 22f);
        result.coin = Small(card, "Coin", new Vector2(24f, -32f), SMALL);
        result.coin.Alignment = Alignment.MiddleLeft;
        // Small makes the box 136 wide, and left-aligned text would then start at 24 - 68 = -44,
        // over the coin. At 60 wide it starts at -6, just past the icon's right edge at -9.
        result.coin.Rect.Size = new Vector2(60f, 26f);
        result.coin.Color = LevelHud.GOLD;

        var track = UiParts.AddSliced(card, "Health", SpriteIds.UI_BAR_BACK, 7f, new Vector2(BAR_W, BAR_H), new Vector2(0f, -54f));
        // the fill grows from the bar's left end
        var fill = UiParts.AddSliced(track.Transform, "Fill", SpriteIds.UI_BAR_FILL, 7f, new Vector2(BAR_W, BAR_H), new Vector2(-BAR_W * 0.5f, 0f));
        // With the pivot on the left edge, x = -54 puts that edge on the track's left end, and a
        // change of width moves only the right end.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        result.health = fill.Rect;

        result.level = Small(card, "Level", new Vector2(0f, -75f), SMALL - 2f);
        result.caught = Small(card, "Caught", new Vector2(0f, -95f), SMALL - 2f);
        return result;
    }

    static Label Small(Transform card, string name, Vector2 at, float size) =>
        UiParts.AddLabel(card, name, size, at, new Vector2(CARD_W - 10f, 26f));

    /// <summary>Rows of icon, name and value on one card.</summary>
    static Label[] Stats(Transform page, float top)
    {
        const float ROW = 62f, W = 720f;
        float height = ROW * STAT_PHRASES.Length + 40f;
        var card = UiParts.AddSliced(page, "Card", SpriteIds.UI_CARD, 20f, new Vector2(W, height), new Vector2(0f, top - height * 0.5f - 10f));
        var values = new Label[STAT_PHRASES.Length];
        // Centre of the top row, measured from the card's centre. Six rows make the card 412 high,
        // so first is 206 - 20 - 31 = 155 and the last row sits at -155, leaving 20 free at both
        // ends.
        float first = card.Rect.Size.Y * 0.5f - 20f - ROW * 0.5f;
        for (int i = 0; i < STAT_PHRASES.Length; i++)
        {
            float y = first - i * ROW;
            UiParts.AddPicture(card.Transform, "Icon" + i, STAT_ICONS[i], new Vector2(-W * 0.5f + 60f, y), 40f);
            var name = UiParts.AddLabel(card.Transform, "Name" + i, 30f, new Vector2(-60f, y), new Vector2(420f, ROW), STAT_PHRASES[i]);
            name.Alignment = Alignment.MiddleLeft;
            values[i] = UiParts.AddLabel(card.Transform, "Value" + i, 32f, new Vector2(W * 0.5f - 150f, y), new Vector2(240f, ROW));
            values[i].Alignment = Alignment.MiddleRight;
            values[i].Color = LevelHud.GOLD;
        }
        return values;
    }
}
