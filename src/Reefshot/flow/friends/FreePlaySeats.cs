using System.Numerics;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// Free play's seats: the owner's cannon (seat 0, the saved balance) and the friends' seats 1 to 3, each
/// played from its own device with its own purse. Also answers the rules: whose a kill is, what a friend's
/// catch pays their purse, and where it flies.
/// </summary>
public sealed class FreePlaySeats : ISeatTable
{
    public const int OWNER = 0, COUNT = 4;

    public Cannon owner;
    /// <summary>The owner's seat colour under their cannon, shown while a friend sits beside them.</summary>
    public GameObject ownerGlow;
    /// <summary>By seat; the owner's place is empty.</summary>
    public readonly GuestSeat[] guests = new GuestSeat[COUNT];

    GuestSeat Guest(int seat) => seat > OWNER && seat < COUNT ? guests[seat] : null;

    public int SeatCount => COUNT;
    public int OwnerSeat => OWNER;
    public Cannon CannonOf(int seat) => seat == OWNER ? owner : Guest(seat)?.cannon;
    public bool IsOpen(int seat) => Guest(seat) != null;
    public bool IsEmpty(int seat) => Guest(seat) is { Seated: false };
    public int CoinsOf(int seat) => Guest(seat)?.Coins ?? 0;
    public void SeatGuest(int seat, string name, int coins)
    {
        Guest(seat)?.Sit(name, coins);
        ShowOwnerColour();
    }

    public int UnseatGuest(int seat)
    {
        int left = Guest(seat)?.StandUp() ?? 0;
        ShowOwnerColour();
        return left;
    }

    void ShowOwnerColour()
    {
        bool any = false;
        for (int i = 0; i < COUNT; i++) any |= guests[i] is { Seated: true };
        if (ownerGlow != null && !ownerGlow.IsDestroyed) ownerGlow.SetActive(any);
    }
    public void RenameGuest(int seat, string name) => Guest(seat)?.Rename(name);

    /// <summary>
    /// A kill is the owner's unless one of the friends' seats made it (the owner's boosters kill as no seat),
    /// even one a friend has just left: their last shot in flight never pays the saved balance.
    /// </summary>
    public bool IsOwners(int seat) => Guest(seat) == null;

    /// <summary>A friend's catch lands in their purse; a shot that lands after they stood up pays nobody.</summary>
    public void PayGuest(int seat, int coins)
    {
        var guest = Guest(seat);
        if (guest is { Seated: true }) guest.Add(coins);
    }

    /// <summary>The friend's card coin, or null for the owner's seat (the balance's collector).</summary>
    public Vector2? CollectorOf(int seat)
    {
        var guest = Guest(seat);
        if (guest?.collector == null || guest.collector.IsDestroyed || IsOwners(seat)) return null;
        return guest.collector.Transform.Position;
    }
}
