using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The arena's four seats: 0 bottom left, 1 bottom right, 2 top left, 3 top right. Each has its cannon (its
/// base tinted in the seat's colour), the number under it, a card on the outer side with the name and the
/// coins (the coin is the collector the seat's kills fly to), and a chat bubble above the card (below it at
/// the top), clear of the seat's own cannon.
/// </summary>
public static class OnlineSeats
{
    public const int COUNT = 4;
    /// <summary>
    /// Seat cannons this far from the centre on the design's screen (a share of the width, so they come in on
    /// narrower screens and their change buttons stay clear of the cards); the cards stand at the corners.
    /// </summary>
    public const float SEAT_X = 210f;
    public const float CARD_W = 184f, CARD_H = 84f, CARD_EDGE = 48f;
    /// <summary>Width of the glow of the seat's colour under its cannon, world units.</summary>
    public const float GLOW_SIZE = 2.6f;
    /// <summary>The bubble's body is above its tail: its content sits this much above the middle.</summary>
    const float BODY_RAISE = 7f;
    public const float BUBBLE_W = 280f, BUBBLE_H = 104f, BUBBLE_GAP = 16f, SCREEN_MARGIN = 10f;
    /// <summary>The seats' colours: teal, coral, violet, lime.</summary>
    public static readonly Color[] SeatColours =
    {
        Color.FromBytes(64, 214, 230), Color.FromBytes(255, 128, 102), Color.FromBytes(186, 140, 255), Color.FromBytes(156, 230, 92),
    };

    public static Player[] Build(Canvas canvas, Transform bullets, ModeRules rules)
    {
        var seats = new Player[COUNT];
        for (int i = 0; i < COUNT; i++) seats[i] = Seat(canvas, bullets, rules, i);
        return seats;
    }

    static Player Seat(Canvas canvas, Transform bullets, ModeRules rules, int index)
    {
        bool top = index >= 2, right = index % 2 == 1;
        float x = right ? SEAT_X : -SEAT_X;
        var root = new GameObject("Seat" + index);
        var player = root.AddComponent<Player>();

        var cannon = CannonRig.Build(canvas, bullets, rules, root.Transform, index, x / SpriteRenderer.PIXELS_PER_UNIT);
        cannon.isUserCannon = false; // the table says which seat is the player's
        SeatGlow(cannon.Transform.Parent, index);
        var controls = cannon.upBtn.Transform.Parent.GameObject;
        // the number under the cannon is its price too: the price beside it would crowd the card
        controls.Transform.FindDeep("Price")?.GameObject.SetActive(false);
        controls.Transform.FindDeep("Coin")?.GameObject.SetActive(false);
        CannonRig.ShotsLeftOverInnerButton(controls, top, right);
        player.cannon = cannon;

        float outward = right ? 1f : -1f, inward = top ? -1f : 1f;
        float halfW = CommonConst.TARGET_WIDTH * 0.5f;
        var (corner, cardAt) = CardPlace(index);
        float cardY = cardAt.Y;
        var card = Card(canvas.Transform, index, corner, cardAt, top);
        player.playerName = card.Name;
        player.propeller = card.Coin;
        player.coinBump = card.Bump;
        player.coinBalance = card.Coins;
        player.seatParts = new[] { cannon.Transform.Parent.GameObject, controls, card.Root };
        var clear = card.Root.AddComponent<KeepClearOf>();
        clear.other = (right ? cannon.upBtn : cannon.downBtn).GetComponent<UIRect>();
        clear.direction = top ? -1f : 1f;

        // the bubble stands over the card (under it at the top), away from the seat's own cannon
        float bubbleX = outward * (halfW - SCREEN_MARGIN - BUBBLE_W * 0.5f);
        float bubbleY = cardY + inward * (CARD_H * 0.5f + BUBBLE_GAP + BUBBLE_H * 0.5f);
        player.chatPopup = Bubble(canvas.Transform, index, corner, new Vector2(bubbleX, bubbleY));
        return player;
    }

    /// <summary>
    /// The corner a seat's card is anchored to and its centre, in the design's own coordinates: the anchor
    /// keeps it at its corner on any screen shape.
    /// </summary>
    public static (Vector2 corner, Vector2 at) CardPlace(int index)
    {
        bool top = index >= 2, right = index % 2 == 1;
        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        float x = (right ? 1f : -1f) * (halfW - SCREEN_MARGIN - CARD_W * 0.5f), y = (top ? 1f : -1f) * (halfH - CARD_EDGE);
        return (new Vector2(right ? 1f : 0f, top ? 1f : 0f), new Vector2(x, y));
    }

    /// <summary>A soft disc of the seat's colour under the cannon: the cannons' own colours change with their level.</summary>
    public static SpriteRenderer SeatGlow(Transform rig, int index)
    {
        var glow = new GameObject("SeatGlow", rig).AddComponent<SpriteRenderer>();
        glow.SpriteId = SpriteIds.FX_GLOW;
        glow.SortingLayer = SortingLayer.Effects;
        glow.SortingOrder = 5;
        glow.Size = new Vector2(GLOW_SIZE, GLOW_SIZE);
        var colour = SeatColours[index];
        glow.Color = colour;
        return glow;
    }

    /// <summary>A seat's card: its root, the name, the coin (the seat's collector) with its bump, and the coins.</summary>
    public readonly record struct SeatCard(GameObject Root, Label Name, UIRect Coin, CounterBump Bump, Label Coins);

    /// <summary>A card in the seat's colour at <paramref name="at"/>, anchored at <paramref name="anchor"/>; its bar on the side nearer the water.</summary>
    public static SeatCard Card(Transform canvas, int index, Vector2 anchor, Vector2 at, bool top)
    {
        var card = HudParts.Pill(canvas, "SeatCard" + index, new Vector2(CARD_W, CARD_H), anchor, at);
        card.RaycastTarget = false; // the water beside a seat still takes a touch

        // the seat's colour as a bar along the card's inner side, matching its cannon
        var bar = new GameObject("Colour", card.Transform).AddComponent<Image>();
        bar.Color = SeatColours[index];
        bar.RaycastTarget = false;
        bar.Rect.Size = new Vector2(CARD_W - 40f, 4f);
        bar.Transform.LocalPosition = new Vector2(0f, top ? -CARD_H * 0.5f + 8f : CARD_H * 0.5f - 8f);
        var name = UiParts.AddLabel(card.Transform, "Name", 24f, new Vector2(4f, 16f), new Vector2(CARD_W - 30f, 34f));
        name.Alignment = Alignment.MiddleLeft;

        var coin = UiParts.AddIcon(card.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-CARD_W * 0.5f + 24f, -18f), new Vector2(34f, 34f));
        var coins = UiParts.AddLabel(card.Transform, "Coins", 26f, new Vector2(14f, -18f), new Vector2(CARD_W - 54f, 34f));
        coins.Alignment = Alignment.MiddleLeft;
        coins.Color = new Color(1f, 0.9f, 0.45f);
        return new SeatCard(card.GameObject, name, coin.Rect, CounterBump.Of(coin.Transform), coins);
    }

    static ChatPopup Bubble(Transform canvas, int index, Vector2 anchor, Vector2 at)
    {
        var go = new GameObject("ChatPopup" + index, canvas);
        var rect = go.AddComponent<UIRect>();
        rect.Size = new Vector2(BUBBLE_W, BUBBLE_H);
        rect.SetAnchor(anchor);
        go.Transform.LocalPosition = at;

        var skin = new GameObject("Bubble", go.Transform).AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_BUBBLE;
        skin.Type = ImageType.Sliced;
        skin.SliceBorder = 28f;
        skin.RaycastTarget = false;
        skin.Rect.Size = rect.Size;

        var popup = go.AddComponent<ChatPopup>();
        var text = UiParts.AddLabel(go.Transform, "Message", 22f, new Vector2(0f, BODY_RAISE), new Vector2(BUBBLE_W - 36f, BUBBLE_H - 30f), wrap: true);
        text.Color = new Color(0.05f, 0.17f, 0.24f);
        text.Outline = false;
        popup.chatMessageText = text;
        popup.emoticonImage = UiParts.AddIcon(go.Transform, "Emoticon", SpriteIds.Emoticon(0), new Vector2(0f, BODY_RAISE), new Vector2(64f, 64f));
        go.SetActive(false);
        return popup;
    }
}
