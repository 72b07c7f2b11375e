using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// Free play's three friends' seats beside the owner's cannon in the middle of the bottom edge: seat 1 at the
/// bottom right, 2 and 3 along the top, each cannon over a glow of the seat's colour with its number under it
/// (a friend changes cannon with their own keys, so it has no buttons), its card on the water's side of it
/// with the name and the purse, and its join plate beside the card. Built before the owner's cannon, which
/// stays the scene's own.
/// </summary>
public static class FreePlayGuests
{
    /// <summary>Design pixels from the centre: clear of the owner's controls and of the corners' buttons.</summary>
    public const float SEAT_X = 430f;
    /// <summary>The card's centre above the bottom edge (below the top one), clear of its cannon's barrel.</summary>
    public const float CARD_RISE = 150f;
    /// <summary>The bottom seat's card stands higher: at its cannon's share of a narrow screen it would meet the laser meter's score.</summary>
    public const float BOTTOM_CARD_RISE = 215f;
    /// <summary>The toasts' top edge, under the top seats' cards and the plates beside them.</summary>
    public const float TOAST_TOP = CARD_RISE + OnlineSeats.CARD_H * 0.5f + FriendPlates.GAP + FriendPlates.PLATE_H + 12f;

    public static void Build(Canvas canvas, Transform bullets, ModeRules rules, FreePlaySeats seats)
    {
        for (int seat = 1; seat < FreePlaySeats.COUNT; seat++) seats.guests[seat] = Seat(canvas, bullets, rules, seat);
    }

    /// <summary>
    /// Where seat <paramref name="seat"/>'s card stands and where it is anchored: on its edge at the cannon's
    /// share of the width, as the cannon's own controls are, so on a narrower screen it comes in with its cannon.
    /// </summary>
    public static (Vector2 corner, Vector2 at) CardPlace(int seat)
    {
        bool top = seat >= 2;
        float x = X(seat), halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        return (new Vector2(0.5f + x / CommonConst.TARGET_WIDTH, top ? 1f : 0f), new Vector2(x, top ? halfH - CARD_RISE : -halfH + BOTTOM_CARD_RISE));
    }

    /// <summary>The owner's seat colour under their cannon, hidden until a friend sits down.</summary>
    public static GameObject OwnerColour(Cannon owner)
    {
        var glow = OnlineSeats.SeatGlow(owner.Transform.Parent, FreePlaySeats.OWNER).GameObject;
        glow.SetActive(false);
        return glow;
    }

    static float X(int seat) => seat == 2 ? -SEAT_X : SEAT_X;

    static GuestSeat Seat(Canvas canvas, Transform bullets, ModeRules rules, int seat)
    {
        var root = new GameObject("GuestSeat" + seat);
        var guest = root.AddComponent<GuestSeat>();
        var cannon = CannonRig.Build(canvas, bullets, rules, root.Transform, seat, X(seat) / SpriteRenderer.PIXELS_PER_UNIT);
        cannon.isUserCannon = false;
        cannon.purse = guest;
        OnlineSeats.SeatGlow(cannon.Transform.Parent, seat);
        var controls = cannon.upBtn.Transform.Parent.GameObject;
        controls.Name = "FriendControls" + seat; // the owner's controls keep their own name on the shared canvas
        cannon.upBtn.SetActive(false);
        cannon.downBtn.SetActive(false);
        controls.Transform.FindDeep("Price")?.GameObject.SetActive(false);
        controls.Transform.FindDeep("Coin")?.GameObject.SetActive(false);

        var (corner, at) = CardPlace(seat);
        var card = OnlineSeats.Card(canvas.Transform, seat, corner, at, seat >= 2);
        card.Name.Color = OnlineSeats.SeatColours[seat];
        guest.cannon = cannon;
        guest.playerName = card.Name;
        guest.coinLabel = card.Coins;
        guest.collector = card.Coin;
        guest.coinBump = card.Bump;
        guest.seatParts = new[] { cannon.Transform.Parent.GameObject, controls, card.Root };
        guest.StandUp();
        return guest;
    }
}
