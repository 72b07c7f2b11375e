using System.Numerics;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// Friends at a shared screen: the <see cref="FriendTable"/> on the mode's controller and, by every seat
/// but the owner's, a plate: in the card's place on an empty seat ("Press to join" with the fire keys of the
/// free devices), just inward of a friend's card (the guest's purse, the leave question).
/// </summary>
public static class FriendPlates
{
    public const float PLATE_W = 260f, PLATE_H = 62f, GAP = 6f;

    /// <summary>
    /// The table on <paramref name="controller"/> for <paramref name="seats"/>, a plate by each seat's card
    /// (<paramref name="cardOf"/>: its corner and centre) under <paramref name="canvas"/>, none by
    /// <paramref name="ownerSeat"/> (-1: the table learns it as it opens).
    /// </summary>
    public static FriendTable Add(GameObject controller, Transform canvas, ISeatTable seats, int ownerSeat,
        Func<int, (Vector2 corner, Vector2 at)> cardOf)
    {
        var table = controller.AddComponent<FriendTable>();
        table.seats = seats;
        table.plates = new JoinPlate[seats.SeatCount];
        table.seatColours = OnlineSeats.SeatColours;
        for (int seat = 0; seat < seats.SeatCount; seat++)
        {
            if (seat == ownerSeat && ownerSeat >= 0) continue;
            var (corner, at) = cardOf(seat);
            table.plates[seat] = Plate(canvas, seat, corner, at);
        }
        return table;
    }

    /// <summary>The arena's seats: every one may be a friend's but the player's, which the table picks as it opens.</summary>
    public static FriendTable AddToArena(GameObject controller, Transform canvas, ISeatTable seats) =>
        Add(controller, canvas, seats, -1, OnlineSeats.CardPlace);

    static JoinPlate Plate(Transform canvas, int seat, Vector2 corner, Vector2 cardAt)
    {
        bool top = seat >= 2;
        float inward = top ? -1f : 1f;
        // a corner's card keeps the plate's outer edge on its own, so the wider plate stays on the screen
        float outward = corner.X is 0f or 1f ? corner.X * 2f - 1f : 0f;
        var inPlace = cardAt + new Vector2(-outward * (PLATE_W - OnlineSeats.CARD_W) * 0.5f, 0f);
        var at = inPlace + new Vector2(0f, inward * ((OnlineSeats.CARD_H + PLATE_H) * 0.5f + GAP));
        var pill = HudParts.Pill(canvas, "JoinPlate" + seat, new Vector2(PLATE_W, PLATE_H), corner, at);
        pill.RaycastTarget = false;
        pill.Color = new Color(1f, 1f, 1f, 0.85f);
        var bar = new GameObject("Colour", pill.Transform).AddComponent<Image>();
        bar.Color = OnlineSeats.SeatColours[seat];
        bar.RaycastTarget = false;
        bar.Rect.Size = new Vector2(6f, PLATE_H - 22f);
        bar.Transform.LocalPosition = new Vector2(-PLATE_W * 0.5f + 14f, 0f);
        var text = UiParts.AddLabel(pill.Transform, "Text", 19f, new Vector2(6f, 0f), new Vector2(PLATE_W - 34f, PLATE_H - 8f), wrap: true);
        var plate = pill.GameObject.AddComponent<JoinPlate>();
        plate.text = text;
        plate.bar = bar;
        plate.group = pill.GameObject.AddComponent<CanvasGroup>();
        plate.emptyAt = inPlace;
        plate.besideAt = at;
        plate.placedAt = at;
        pill.GameObject.SetActive(false);
        return plate;
    }
}
