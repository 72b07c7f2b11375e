/*
 * Builds the shop window and the two card prefabs it is stocked from. For each index 0 to 2, Build
 * makes a tab, its badge and its page and stores them under that index in the dialog's arrays, so
 * the three stay in step. The pages are left empty: the dialog receives the card prefabs and the
 * page transforms, and a grid on each page arranges its children. Card serves both item kinds and
 * hands the parts it creates to the item component.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;

namespace Reefshot.Scenes;

/// <summary>
/// The aquarium shop: the title, the balance, three tabs (fishes, corals, decorations) with their
/// new-item badges, and under them a page of item cards per tab, seven to a row. Each card shows the
/// picture, the name and the price (a fish's card also what it earns a minute), or the padlock and the
/// level that unlocks it.
/// </summary>
public static class FishShopDialogTemplate
{
    public const float WIDTH = 1220f, HEIGHT = 700f, TAB_WIDTH = 270f, TAB_HEIGHT = 70f;
    public const float CARD_WIDTH = 150f, CARD_HEIGHT = 212f;
    const int COLUMNS = 7;
    static readonly string[] TAB_PHRASES = { "ShopFishes", "ShopCorals", "ShopDecorations" };
    /// <summary>
    /// One icon per tab, in the order of TAB_PHRASES; Tab reads both with the same index.
    /// </summary>
    static readonly string[] TAB_ICONS = { SpriteIds.FishShop((int)Fishes.FishType.Clown), SpriteIds.DecoIcon(0), SpriteIds.DecoIcon(12) };

    public static readonly Prefab Prefab = new("FishShopDialog", Build);
    /// <summary>
    /// Made once and shared: each card gets a reference to the same array, so writing to it through
    /// one card would change it for the others. The prefab lambdas below read these fields only
    /// when a card is built.
    /// </summary>
    static readonly string[] fishIcons = FishIcons(), decorIcons = DecorIcons();
    public static readonly Prefab FishItem = new("FishItem", parent => Card<Tank.FishItem>(parent, fishIcons, withYield: true));
    public static readonly Prefab DecorationItem = new("DecorationItem", parent => Card<Tank.DecorationItem>(parent, decorIcons, withYield: false));
    static readonly Color YIELD_COLOR = new(0.7f, 0.95f, 0.85f);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "FishShopDialog", "ShopTitle", WIDTH, HEIGHT, withClose: true, fixedLayout: true);
        var dialog = look.Attach<FishShopDialog>();
        var panel = look.Panel.Transform;
        BalancePanel.Build(panel, new Vector2(0f, 1f), new Vector2(-WIDTH * 0.5f + BalancePanel.WIDTH * 0.5f + 40f, look.Top - 58f));
        dialog.fishItemPrefab = FishItem;
        dialog.decorItemPrefab = DecorationItem;

        float tabsY = look.Top - 142f;
        dialog.tabButtons = new Button[3];
        dialog.tabContents = new GameObject[3];
        dialog.notifications = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Index 1 is the middle tab, so the centres fall at -294, 0 and 294.
            var tab = Tab(panel, i, new Vector2((i - 1) * (TAB_WIDTH + 24f), tabsY));
            dialog.tabButtons[i] = tab;
            dialog.notifications[i] = TankScene.Badge(tab.Transform, i);
            // The page is centred between the tabs' lower edge and the panel's bottom, then moved
            // 6 down.
            var page = Page(panel, "Page" + i, (tabsY - TAB_HEIGHT * 0.5f + look.Bottom) * 0.5f - 6f);
            dialog.tabContents[i] = page.GameObject;
            // Tab 0 starts as the open one. The other pages are switched off and their tabs dimmed
            // together, so the highlighted tab and the visible page agree from the start.
            if (i > 0)
            {
                page.GameObject.SetActive(false);
                Dim(tab);
            }
        }
        dialog.fishContent = dialog.tabContents[0].Transform;
        dialog.coralContent = dialog.tabContents[1].Transform;
        dialog.decorContent = dialog.tabContents[2].Transform;
        return look.Root;
    }

    static Button Tab(Transform panel, int index, Vector2 at)
    {
        var go = new GameObject("Tab" + index, panel);
        var skin = go.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_TAB_SELECTED;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 28f;
        skin.Rect.Size = new Vector2(TAB_WIDTH, TAB_HEIGHT);
        go.Transform.LocalPosition = at;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = skin;
        UiParts.AddIcon(go.Transform, "Image", TAB_ICONS[index], new Vector2(-TAB_WIDTH * 0.5f + 44f, 2f), new Vector2(58f, 54f));
        UiParts.AddLabel(go.Transform, "Label", 30f, new Vector2(28f, 3f), new Vector2(TAB_WIDTH - 90f, TAB_HEIGHT), TAB_PHRASES[index]);
        return button;
    }

    /// <summary>
    /// Gives a tab its unselected look by shrinking it, tinting its skin and fading its icon. The
    /// icon is found by the child name Image that Tab gives it, so renaming it there breaks this
    /// lookup.
    /// </summary>
    static void Dim(Button tab)
    {
        tab.Transform.LocalScale = new Vector2(0.9f, 0.9f);
        tab.TargetGraphic.Color = FishShopDialog.DIMMED_TAB;
        tab.Transform.Find("Image").GameObject.GetComponent<Image>().Color = Color.White.WithAlpha(0.6f);
    }

    static UIRect Page(Transform panel, string name, float y)
    {
        var page = new GameObject(name, panel);
        var rect = page.AddComponent<UIRect>();
        // Room for two rows of cards and the gap between them: 2 x 212 + 16 = 440. The 1160 width
        // holds the seven columns, which need 7 x 150 + 6 x 14 = 1134.
        rect.Size = new Vector2(WIDTH - 60f, 2f * CARD_HEIGHT + 16f);
        page.Transform.LocalPosition = new Vector2(0f, y);
        var grid = page.AddComponent<GridLayoutGroup>();
        grid.Columns = COLUMNS;
        grid.CellSize = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        grid.Spacing = new Vector2(14f, 16f);
        return rect;
    }

    /// <summary>A card; a fish's card lifts its picture and name a little to make room for what it earns a minute.</summary>
    static GameObject Card<T>(Transform parent, string[] icons, bool withYield) where T : ShopItem, new()
    {
        var go = new GameObject(typeof(T).Name, parent);
        var skin = go.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_CARD;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 30f;
        skin.Rect.Size = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = skin;
        go.AddComponent<MyButton>();

        var icon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        // The icon lies over the card's button, so it is kept out of hit tests and presses reach
        // the skin beneath.
        icon.RaycastTarget = false;
        // On a fish card the name rises by the full 13, from -34 to -21, and the picture by half
        // of it, from 40 to 46.5. That frees the strip around y = -47 for the yield.
        float lift = withYield ? 13f : 0f;
        icon.Transform.LocalPosition = new Vector2(0f, 40f + lift * 0.5f);
        var name = UiParts.AddLabel(go.Transform, "Name", 21f, new Vector2(0f, -34f + lift), new Vector2(CARD_WIDTH - 12f, 28f));
        Label yield = null;
        if (withYield)
        {
            // a small coin, then the figure: what the fish drops a minute
            UiParts.AddIcon(go.Transform, "YieldCoin", SpriteIds.ICON_COIN, new Vector2(-57f, -47f), new Vector2(20f, 20f));
            yield = UiParts.AddLabel(go.Transform, "Yield", 18f, new Vector2(12f, -47f), new Vector2(CARD_WIDTH - 30f, 24f));
            yield.Alignment = Alignment.MiddleLeft;
            yield.Color = YIELD_COLOR;
            name.Alignment = Alignment.LowerCenter; // a long name takes its second line upwards, clear of the yield
        }

        var row = new GameObject("PriceRow", go.Transform);
        row.AddComponent<UIRect>().Size = new Vector2(CARD_WIDTH - 12f, 36f);
        row.Transform.LocalPosition = new Vector2(0f, -74f);
        UiParts.AddIcon(row.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-46f, 0f), new Vector2(30f, 30f));
        var price = UiParts.AddLabel(row.Transform, "Price", 26f, new Vector2(20f, 1f), new Vector2(96f, 34f));
        // The label's left edge is at 20 - 48 = -28, so the figure starts just past the coin,
        // whose right edge is at -31.
        price.Alignment = Alignment.MiddleLeft;

        // Takes almost the same place as the price row, y -76 against -74, so the two are
        // alternatives and would overlap if shown together. Both are left active here.
        var unlock = UiParts.AddLabel(go.Transform, "Unlock", 19f, new Vector2(0f, -76f), new Vector2(CARD_WIDTH - 16f, 50f), wrap: true);
        unlock.Color = new Color(0.85f, 0.93f, 1f);
        var padlock = UiParts.AddIcon(go.Transform, "Padlock", SpriteIds.UI_PADLOCK, new Vector2(CARD_WIDTH * 0.5f - 30f, CARD_HEIGHT * 0.5f - 32f), new Vector2(40f, 45f));

        // Added once the children exist, so its references can be filled in straight away. On a
        // decoration card yieldTxt is null, so code shared through ShopItem has to allow for that.
        var item = go.AddComponent<T>();
        item.icon = icon;
        item.nameTxt = name;
        item.yieldTxt = yield;
        item.priceTxt = price;
        item.unlockTxt = unlock;
        item.lockMark = padlock.GameObject;
        item.button = button;
        item.icons = icons;
        return go;
    }

    /// <summary>
    /// Entry i is the shop picture of species i, the same numbering TAB_ICONS reaches by casting a
    /// FishType to int.
    /// </summary>
    static string[] FishIcons()
    {
        var t = new string[SpriteIds.FISH_SPECIES.Length];
        for (int i = 0; i < t.Length; i++) t[i] = SpriteIds.FishShop(i);
        return t;
    }

    static string[] DecorIcons()
    {
        var t = new string[SpriteIds.DECORATIONS.Length];
        for (int i = 0; i < t.Length; i++) t[i] = SpriteIds.DecoIcon(i);
        return t;
    }
}
