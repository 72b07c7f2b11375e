using Reefshot.Flow;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Online;

// The table's seats as friends on this screen take them: an empty seat or a bot's (the bot leaves for the
// friend), the friend's coins on the seat's card in the seat's colour, the seat free again as they stand up.
// A friend stakes in no round a stake bought: their catches count for none, and no pot pays their purse.
public sealed partial class OnlineController : ISeatTable
{
    /// <summary>The seats' colours, a friend's name shown in theirs; set by the scene builder.</summary>
    public Color[] seatColours = Array.Empty<Color>();

    int ISeatTable.SeatCount => players.Length;
    int ISeatTable.OwnerSeat => mineIndex;
    Cannon ISeatTable.CannonOf(int seat) => GetPlayer(seat)?.cannon;
    bool ISeatTable.IsOpen(int seat) => seat != mineIndex && GetPlayer(seat) != null;
    bool ISeatTable.IsEmpty(int seat) => GetPlayer(seat) is { isInGame: false };
    int ISeatTable.CoinsOf(int seat) => GetPlayer(seat)?.Coins ?? 0;

    void ISeatTable.SeatGuest(int seat, string name, int coins)
    {
        var player = GetPlayer(seat);
        // the bot's stake stays in the round's pot; a friend plays outside the round, from their own purse only
        if (listBot.Remove(player))
        {
            GetUp(player);
            player.LeaveGame();
        }
        player.JoinGame(name, coins);
        ((ISeatTable)this).RenameGuest(seat, name);
        ShowLevelButtons(player, false);
        player.cannon.shooter.WarmPools(held: true);
    }

    void ISeatTable.RenameGuest(int seat, string name)
    {
        var player = GetPlayer(seat);
        player.UpdateName(name);
        if (seat < seatColours.Length && player.playerName != null) player.playerName.Color = seatColours[seat];
    }

    int ISeatTable.UnseatGuest(int seat)
    {
        var player = GetPlayer(seat);
        int coins = player.Coins;
        player.LeaveGame();
        return coins;
    }

    /// <summary>Whether a friend on this screen plays the seat (paid as it won, with no bot's bonus).</summary>
    public static bool IsGuestSeat(int seat) => FriendTable.instance?.IsGuest(seat) == true;
}
