/*
 * Builds the buying and selling questions with one generic method, so both share a layout and
 * differ only in the dialog component, the confirm phrase and the confirm handler. Build attaches
 * the component, gives it the message, picture and price widgets, and wires the two buttons. The
 * item's picture, the question and the price are not set here.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Tank;

namespace Reefshot.Scenes;

/// <summary>The buy and sell questions: the item's picture, the question, the coins in gold, cancel and confirm.</summary>
public static class ItemQuestionDialogTemplate
{
    public const float WIDTH = 660f, HEIGHT = 470f, PICTURE = 130f;
    public static readonly Prefab Buy = new("BuyItemDialog", parent => Build<BuyItemDialog>(parent, "ButtonBuy"));
    public static readonly Prefab Sell = new("SellItemDialog", parent => Build<SellItemDialog>(parent, "ButtonSell"));

    static GameObject Build<T>(Transform parent, string confirmPhrase) where T : ItemQuestionDialog, new()
    {
        var look = DialogLook.Build(parent, typeof(T).Name, null, WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<T>();
        var panel = look.Panel.Transform;
        dialog.messageTxt = UiParts.AddLabel(panel, "Message", DialogLook.BODY_TEXT, new Vector2(0f, look.Top - 80f), new Vector2(WIDTH - 80f, 90f), wrap: true);

        var glow = new GameObject("Glow", panel).AddComponent<Image>();
        glow.SpriteId = SpriteIds.UI_RAYS;
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 0.95f, 0.75f, 0.35f);
        glow.Rect.Size = new Vector2(PICTURE * 1.9f, PICTURE * 1.9f);
        glow.Transform.LocalPosition = new Vector2(0f, 20f);
        var picture = new GameObject("Picture", panel).AddComponent<Image>();
        // The box is 169 by 130; a sprite of another shape keeps its proportions instead of being
        // stretched to fill it.
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Rect.Size = new Vector2(PICTURE * 1.3f, PICTURE);
        picture.Transform.LocalPosition = new Vector2(0f, 20f);
        dialog.picture = picture;

        var row = new GameObject("PriceRow", panel);
        row.AddComponent<UIRect>().Size = new Vector2(300f, 56f);
        row.Transform.LocalPosition = new Vector2(0f, -78f);
        UiParts.AddIcon(row.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-70f, 0f), new Vector2(50f, 50f));
        var price = UiParts.AddLabel(row.Transform, "Price", 44f, new Vector2(58f, 2f), new Vector2(200f, 56f));
        // The label is 200 wide and centred on 58, so left-aligned text starts at -42, just past
        // the coin's right edge at -45.
        price.Alignment = Alignment.MiddleLeft;
        price.Color = new Color(1f, 0.86f, 0.32f);
        dialog.priceTxt = price;

        var (cancel, confirm) = UiParts.AddButtonPair(panel, look.ButtonsY,
            "CancelButton", "ButtonCancel", ButtonStyle.Secondary, "ConfirmButton", confirmPhrase, ButtonStyle.Primary);
        cancel.OnClick += dialog.Cancel;
        // Cancel is reached through the shared base type, but each confirm handler is called on
        // its concrete type, so the type is tested here. A third kind of question would need its
        // own branch, or its confirm button would get no handler.
        if (dialog is BuyItemDialog buy) confirm.OnClick += buy.OnBuyClick;
        else if (dialog is SellItemDialog sell) confirm.OnClick += sell.OnSellClick;
        return look.Root;
    }
}
