/*
 * Builds the booster shop's object tree and wires its clicks. Build takes the panel from
 * DialogLook, attaches the BoosterDialog, then calls Card once per entry of SpriteIds.BOOSTERS and
 * keeps the returned ShopItem in the dialog's items under the same index. Inside a card, minus and
 * plus go to that card's own UpDownNumber, while the buy button goes to its ShopItem, which holds
 * references to the number and the price label.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The booster shop: three cards side by side, each with the booster's picture, what it does, the
/// quantity picker (minus, number, plus), the price with a coin and the buy button.
/// </summary>
public static class BoosterDialogTemplate
{
    public const float WIDTH = 1060f, HEIGHT = 600f, CARD_W = 300f, CARD_H = 430f, GAP = 30f;
    public static readonly Prefab Prefab = new("BoosterDialog", Build);

    /// <summary>
    /// Paired by index with SpriteIds.BOOSTERS, so both need the same order; a booster without an
    /// entry here would make Build index past the end.
    /// </summary>
    static readonly string[] icons = { SpriteIds.BOOSTER_BOMB, SpriteIds.BOOSTER_FOOD, SpriteIds.BOOSTER_ELECTRIC };

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "BoosterDialog", "BoosterShopTitle", WIDTH, HEIGHT, withClose: true, fixedLayout: true);
        var dialog = look.Attach<BoosterDialog>();
        // what the player has to spend, beside the title
        BalancePanel.Build(look.Panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(-WIDTH * 0.5f + BalancePanel.WIDTH * 0.5f + 40f, look.Top - 58f));
        dialog.items = new ShopItem[SpriteIds.BOOSTERS.Length];
        // Centres a row of exactly three: the card centres land at -330, 0 and 330, so the outer
        // edges at 480 stay inside the panel's half width of 530. Another number of boosters needs
        // another start.
        float x0 = -(CARD_W + GAP);
        for (int i = 0; i < dialog.items.Length; i++)
            dialog.items[i] = Card(look.Panel.Transform, SpriteIds.BOOSTERS[i], icons[i], new Vector2(x0 + i * (CARD_W + GAP), -40f));
        return look.Root;
    }

    static ShopItem Card(Transform panel, string booster, string icon, Vector2 at)
    {
        var card = new GameObject("Item_" + booster, panel).AddComponent<Image>();
        card.SpriteId = SpriteIds.UI_CARD;
        card.Type = ImageType.Sliced;
        card.SliceBorder = 30f;
        card.Rect.Size = new Vector2(CARD_W, CARD_H);
        card.Transform.LocalPosition = at;
        var t = card.Transform;

        var glow = new GameObject("Glow", t).AddComponent<Image>();
        glow.SpriteId = SpriteIds.FX_GLOW;
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 0.9f, 0.6f, 0.35f);
        glow.Rect.Size = new Vector2(190f, 190f);
        glow.Transform.LocalPosition = new Vector2(0f, 125f);
        UiParts.AddPicture(t, "Icon", icon, new Vector2(0f, 125f), 120f);
        // The phrase name is put together from the booster's name, so a new booster also needs a
        // BoosterInfo_ phrase.
        UiParts.AddLabel(t, "Info", 26f, new Vector2(0f, 30f), new Vector2(CARD_W - 40f, 70f), "BoosterInfo_" + booster, wrap: true);

        var picker = new GameObject("Quantity", t);
        picker.AddComponent<UIRect>().Size = new Vector2(CARD_W - 40f, 64f);
        picker.Transform.LocalPosition = new Vector2(0f, -45f);
        var number = picker.AddComponent<UpDownNumber>();
        number.label = UiParts.AddLabel(picker.Transform, "Number", 40f, Vector2.Zero, new Vector2(110f, 56f));
        var minus = UiParts.AddIconButton(picker.Transform, "Minus", SpriteIds.ICON_MINUS, new Vector2(-95f, 0f), 62f);
        minus.OnClick += () => number.OnNumberChanged(-1);
        var plus = UiParts.AddIconButton(picker.Transform, "Plus", SpriteIds.ICON_PLUS, new Vector2(95f, 0f), 62f);
        plus.OnClick += () => number.OnNumberChanged(1);

        UiParts.AddPicture(t, "Coin", SpriteIds.ICON_COIN, new Vector2(-52f, -105f), 36f);
        // Left-aligned so the price starts beside the coin however many digits it has: the box
        // begins at 42 - 70 = -28, and the coin ends at -52 + 18 = -34.
        var price = UiParts.AddLabel(t, "Price", 34f, new Vector2(42f, -105f), new Vector2(140f, 44f));
        price.Alignment = Alignment.MiddleLeft;
        price.Color = new Color(1f, 0.86f, 0.35f);
        var buy = UiParts.AddButton(t, "BuyButton", "ButtonBuy", ButtonStyle.Primary, new Vector2(0f, -168f), 200f);

        // Added last, as it takes the number and label made above.
        var item = card.GameObject.AddComponent<ShopItem>();
        item.boosterName = booster;
        item.quantity = number;
        item.priceTxt = price;
        buy.OnClick += item.OnBuyClick;
        return item;
    }
}
