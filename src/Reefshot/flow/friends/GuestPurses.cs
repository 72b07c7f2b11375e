using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The friends' purses of this session, by device: the fixed stake each is given when first sitting down,
/// kept when they stand up (or their gamepad goes) for a return, and the name they played under. They live
/// in an engine slot only: never saved, never part of the owner's balance.
/// </summary>
public sealed class GuestPurses
{
    /// <summary>Coins a friend sits down with the first time in a session.</summary>
    public const int STAKE = 2000;

    public static GuestPurses instance => Engine.Current.Slots.Of<GuestPurses>();

    readonly int[] coins = new int[InputDevices.COUNT];
    readonly bool[] given = new bool[InputDevices.COUNT];
    readonly string[] names = new string[InputDevices.COUNT];
    readonly int[] lastSeat = new int[InputDevices.COUNT];

    /// <summary>The device's purse: what it kept, or a new stake.</summary>
    public int Take(InputDevice device)
    {
        int d = (int)device;
        if (!given[d])
        {
            given[d] = true;
            coins[d] = STAKE;
        }
        return coins[d];
    }

    /// <summary>What the device's seat held as its friend stood up.</summary>
    public void Keep(InputDevice device, int left) => coins[(int)device] = Math.Max(0, left);

    /// <summary>What the device's purse held as its friend last stood up.</summary>
    public int Kept(InputDevice device) => coins[(int)device];

    /// <summary>Whether the device sat down before in this session.</summary>
    public bool HasPlayed(InputDevice device) => given[(int)device];

    public string NameOf(InputDevice device) => names[(int)device];

    public void SetName(InputDevice device, string name) => names[(int)device] = name;

    /// <summary>The seat the device last played: its colour on the table's scores.</summary>
    public int LastSeat(InputDevice device) => lastSeat[(int)device];

    public void SetSeat(InputDevice device, int seat) => lastSeat[(int)device] = seat;

    /// <summary>Whether any friend has sat down this session.</summary>
    public bool AnyPlayed
    {
        get
        {
            for (int d = 0; d < given.Length; d++) if (given[d]) return true;
            return false;
        }
    }
}
