using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// A seat's purse as its cannon pays from it, counting each paid shot for whoever plays the seat now
/// (nobody's figures while a bot sits there).
/// </summary>
public sealed class TalliedPurse : IShotPurse
{
    readonly IShotPurse inner;
    readonly FriendTable table;
    readonly int seat;

    public TalliedPurse(IShotPurse inner, FriendTable table, int seat)
    {
        this.inner = inner;
        this.table = table;
        this.seat = seat;
    }

    public IShotPurse Inner => inner;

    public int Coins => inner.Coins;

    public bool Pay(int cost)
    {
        if (!inner.Pay(cost)) return false;
        table.TallyOf(seat)?.Shot(cost);
        return true;
    }
}
