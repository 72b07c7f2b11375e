using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// The seats of a shared screen as a playing mode has them (the arena's table, free play's guest seats):
/// what <see cref="FriendTable"/> asks to seat a friend, pay them and let them go. A friend's coins live in
/// the seat while they sit; the table keeps them for the session once they leave.
/// </summary>
public interface ISeatTable
{
    int SeatCount { get; }
    /// <summary>The owner's seat: the mouse's, paid from the saved balance.</summary>
    int OwnerSeat { get; }
    Cannon CannonOf(int seat);
    /// <summary>A friend may sit here now: the seat is empty, or a bot who makes way sits there.</summary>
    bool IsOpen(int seat);
    /// <summary>Nobody sits here at all: the seat shows "Press to join".</summary>
    bool IsEmpty(int seat);
    /// <summary>Seats a friend with <paramref name="coins"/> of their session's purse, sending a bot away first.</summary>
    void SeatGuest(int seat, string name, int coins);
    /// <summary>The friend stands up; the seat is free again. Returns the coins the seat held.</summary>
    int UnseatGuest(int seat);
    /// <summary>The seated friend's card shows their new name.</summary>
    void RenameGuest(int seat, string name);
    /// <summary>Coins the seat holds now.</summary>
    int CoinsOf(int seat);
}
