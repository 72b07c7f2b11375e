using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// What the friends' run adds to the scene bench's line: the seats played, each player's shots and
/// catches, whether every friend's purse balances on its own, and whether the owner's saved balance moved
/// by the owner's own shots and catches alone.
/// </summary>
static class FriendFigures
{
    public static void Add(Dictionary<string, object> report, int startBalance)
    {
        var tallies = SessionTallies.instance;
        var owner = tallies.Of(InputDevice.Mouse);
        long ownerDrift = CurrencyController.GetBalance() - (startBalance + owner.Won - owner.Spent);
        var players = new List<object>();
        for (int d = 0; d < InputDevices.COUNT; d++)
        {
            var device = (InputDevice)d;
            var t = tallies.Of(device);
            if (device != InputDevice.Mouse && !GuestPurses.instance.HasPlayed(device)) continue;
            players.Add(new Dictionary<string, object>
            {
                ["device"] = device.ToString(),
                ["seat"] = device == InputDevice.Mouse ? FriendTable.instance?.seats?.OwnerSeat ?? -1 : FriendTable.instance?.SeatOf(device) ?? -1,
                ["shots"] = t.Shots,
                ["catches"] = t.Catches,
                ["spent"] = t.Spent,
                ["won"] = t.Won,
                ["biggest"] = t.Biggest,
                ["drift"] = device == InputDevice.Mouse ? ownerDrift : FriendLedger.Drift(device),
            });
        }
        report["friends_seated"] = FriendTable.instance?.Guests ?? 0;
        report["players"] = players;
        report["friends_balanced"] = FriendLedger.TotalDrift() == 0;
        report["owner_balanced"] = ownerDrift == 0;
    }
}
