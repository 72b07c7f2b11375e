using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The book of each friend's purse: what it holds now (on the seat, or kept while they are away) against
/// the stake plus what their catches won less what their shots cost.
/// </summary>
public static class FriendLedger
{
    /// <summary>Coins the device's purse holds now; 0 for a device that never sat down.</summary>
    public static long Holds(InputDevice device)
    {
        var purses = GuestPurses.instance;
        if (!purses.HasPlayed(device)) return 0;
        var table = FriendTable.instance;
        int seat = table?.SeatOf(device) ?? -1;
        return seat >= 0 ? table.seats.CoinsOf(seat) : purses.Kept(device);
    }

    /// <summary>How far the device's purse stands from its book; 0 when it balances.</summary>
    public static long Drift(InputDevice device)
    {
        if (!GuestPurses.instance.HasPlayed(device)) return 0;
        var tally = SessionTallies.instance.Of(device);
        return Holds(device) - (GuestPurses.STAKE + tally.Won - tally.Spent);
    }

    /// <summary>The sum of every friend's drift (each device's, not the mouse's: that is the owner's balance).</summary>
    public static long TotalDrift()
    {
        long drift = 0;
        for (int d = (int)InputDevice.KeysLeft; d < InputDevices.COUNT; d++) drift += Math.Abs(Drift((InputDevice)d));
        return drift;
    }
}
