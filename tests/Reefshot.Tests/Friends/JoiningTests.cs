/*
 * Plays the life of a friend's seat through real device input: joining, shooting, catching,
 * leaving, losing a gamepad and returning. Each test opens a scene with FriendKit.Open, whose
 * water is empty unless asked otherwise, and seats friends with PressFire. Money is then compared
 * in three places: the seat's coins, the purse GuestPurses keeps per device, and the owner's saved
 * balance. SessionTallies supplies the expected sums per device. Input takes effect only when the
 * host steps, so the order of reading a value and stepping matters throughout.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Friends.FriendKit;

namespace Reefshot.Tests.Friends;

/// <summary>Friends sit down with fire on a device of their own, play only their own seat from it and stand up with its back button.</summary>
public class JoiningTests
{
    /// <summary>
    /// Covers both keyboard halves and a pad in free play, and one of each kind in the arena.
    /// </summary>
    public static readonly TheoryData<int, InputDevice> Joins = new()
    {
        { Const.OFFLINE_SCENE, InputDevice.KeysLeft },
        { Const.OFFLINE_SCENE, InputDevice.KeysRight },
        { Const.OFFLINE_SCENE, InputDevice.Pad2 },
        { Const.ONLINE_SCENE, InputDevice.KeysRight },
        { Const.ONLINE_SCENE, InputDevice.Pad1 },
    };

    [Theory, MemberData(nameof(Joins))]
    public void FireOnAFreeDeviceSeatsAFriendWithTheStakeAndTheirShotsNeverTouchTheSavedBalance(int scene, InputDevice device)
    {
        var host = Open(scene);
        int balance = CurrencyController.GetBalance();
        PressFire(host, device);
        int seat = SeatOf(device);
        Assert.True(seat >= 0);
        Assert.True(Table.IsGuest(seat));
        Assert.True(host.Input.Devices.IsClaimed(device));
        // The stake is still whole after PressFire, so the press that seats a friend must not cost
        // them a shot as well.
        Assert.Equal(GuestPurses.STAKE, Table.seats.CoinsOf(seat));
        Assert.Equal("Player 2", GuestPurses.instance.NameOf(device));

        var cannon = Table.seats.CannonOf(seat);
        // The second argument is the turn: 1 swings the barrel while fire is held, where the other
        // tests pass 0 to shoot without turning.
        host.Input.Devices.SetHeld(device, 1f, true);
        host.RunSeconds(1.5f);
        host.Input.Devices.SetHeld(device, 0f, false);
        host.Step();
        var tally = SessionTallies.instance.Of(device);
        Assert.True(tally.Shots >= 3);
        // There is no winning to add, because the water is empty and the shots can catch nothing.
        Assert.Equal(GuestPurses.STAKE - tally.Spent, Table.seats.CoinsOf(seat));
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.Equal(0, SessionTallies.instance.Of(InputDevice.Mouse).Shots);
        // the turn swings the barrel toward the screen's right, whichever edge the seat is on
        var aim = cannon.Transform.Position + Direction(cannon.Transform.Rotation);
        // Only the sign of the sideways part is checked, since the angle reached depends on the
        // seat's edge and the time held.
        Assert.True(aim.X > cannon.Transform.Position.X);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void AFriendsCatchPaysTheirPurseAndTheOwnersPaysTheSavedBalance(int scene)
    {
        var host = Open(scene);
        PressFire(host, InputDevice.KeysRight);
        int seat = SeatOf(InputDevice.KeysRight), owner = Table.seats.OwnerSeat;
        int balance = CurrencyController.GetBalance(), purse = Table.seats.CoinsOf(seat);

        var theirs = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        // Health is set to zero in the seat's name without a bullet, so nothing is spent and the
        // purse should move by Won alone.
        theirs.SetCurrentHealth(0f, seat);
        host.Step();
        long paid = SessionTallies.instance.Of(InputDevice.KeysRight).Won;
        Assert.True(paid > 0);
        Assert.Equal(purse + paid, Table.seats.CoinsOf(seat));
        Assert.Equal(balance, CurrencyController.GetBalance());

        var mine = FishAt(Fishes.FishType.Shark, new Vector2(1f, 1f));
        host.Step();
        mine.SetCurrentHealth(0f, owner);
        host.Step();
        // The mouse's whole Won can stand for this one catch because the owner has caught nothing
        // before it.
        Assert.Equal(balance + SessionTallies.instance.Of(InputDevice.Mouse).Won, CurrencyController.GetBalance());
        // The other direction: the owner's catch must leave the friend's purse where it was.
        Assert.Equal(purse + paid, Table.seats.CoinsOf(seat));
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void BackTwiceStandsTheFriendUpAndTheirPurseWaitsForTheirReturn(int scene)
    {
        var host = Open(scene);
        PressFire(host, InputDevice.KeysLeft);
        int seat = SeatOf(InputDevice.KeysLeft);
        host.Input.Devices.SetHeld(InputDevice.KeysLeft, 0f, true);
        // A second of fire brings the purse below the stake, so that on return the kept coins can
        // be told from a fresh stake.
        host.RunSeconds(1f);
        host.Input.Devices.SetHeld(InputDevice.KeysLeft, 0f, false);
        host.Step();
        int left = Table.seats.CoinsOf(seat);
        Assert.True(left < GuestPurses.STAKE);

        PressBack(host, InputDevice.KeysLeft);
        Assert.Equal(JoinPlate.State.Leaving, Table.plates[seat].Shown);
        Assert.True(Table.IsGuest(seat)); // one press only asks
        host.RunSeconds(FriendTable.CONFIRM_SECONDS + 0.2f);
        PressBack(host, InputDevice.KeysLeft);
        Assert.True(Table.IsGuest(seat)); // the question timed out: this press asks again
        host.Input.Devices.SetHeld(InputDevice.KeysLeft, 0f, true); // fire still held as they stand up: no shot from the empty seat
        // Read before the step that sees both the held fire and the last back press, so a shot
        // fired in that frame would show in the comparison below.
        int shots = SessionTallies.instance.Of(InputDevice.KeysLeft).Shots;
        PressBack(host, InputDevice.KeysLeft);
        Assert.False(Table.IsGuest(seat));
        Assert.False(host.Input.Devices.IsClaimed(InputDevice.KeysLeft));
        Assert.False(Table.seats.CannonOf(seat).keys.line.GameObject.ActiveInHierarchy);
        host.Input.Devices.SetHeld(InputDevice.KeysLeft, 0f, false);
        host.Step();
        Assert.Equal(shots, SessionTallies.instance.Of(InputDevice.KeysLeft).Shots);
        // The coins now lie with the device and not with the seat, which is how they can be found
        // again whichever seat the friend gets next.
        Assert.Equal(left, GuestPurses.instance.Kept(InputDevice.KeysLeft));

        PressFire(host, InputDevice.KeysLeft);
        Assert.Equal(left, Table.seats.CoinsOf(SeatOf(InputDevice.KeysLeft)));
        Assert.Equal(0, FriendLedger.Drift(InputDevice.KeysLeft));
    }

    [Fact]
    public void AnInvitationNobodyTakesRestsDimmerAndComesBackInFullWhenItChanges()
    {
        var host = Open(Const.OFFLINE_SCENE);
        // Some entries of plates are null, and a plate can show other states than Join, so both
        // are filtered out here and in the last check.
        var plate = Array.Find(Table.plates, p => p != null && p.Shown == JoinPlate.State.Join);
        Assert.NotNull(plate);
        Assert.Equal(1f, plate.group.Alpha);
        // The wait runs past restAfter by 1.5 s to give the dimming time to finish before Alpha is
        // compared.
        host.RunSeconds(plate.restAfter + 1.5f);
        Assert.Equal(plate.restAlpha, plate.group.Alpha, 3);
        // the free devices change (a pad is plugged in, a half is taken): every invitation shows in full again
        PressFire(host, InputDevice.KeysLeft);
        host.Step();
        Assert.All(Table.plates, p => { if (p != null && p.Shown == JoinPlate.State.Join) Assert.Equal(1f, p.group.Alpha); });
    }

    [Fact]
    public void APulledOutGamepadFreesItsSeatAfterAWhileAndSitsDownAgainWithItsCoins()
    {
        var host = Open(Const.OFFLINE_SCENE);
        PressFire(host, InputDevice.Pad1);
        int seat = SeatOf(InputDevice.Pad1);
        host.Input.Devices.SetHeld(InputDevice.Pad1, 0f, true);
        host.RunSeconds(1f);
        host.Input.Devices.SetConnected(InputDevice.Pad1, false);
        // Read before the next step, with fire held up to the moment of unplugging; the comparison
        // at the end therefore also fails if the absent pad went on spending.
        int left = Table.seats.CoinsOf(seat);
        // The two waits bracket the limit: half a second before LOST_SECONDS the seat is still
        // held, half a second after it the seat is free.
        host.RunSeconds(FriendTable.LOST_SECONDS - 0.5f);
        Assert.True(Table.IsGuest(seat)); // a loose cable is forgiven
        host.RunSeconds(1f);
        Assert.False(Table.IsGuest(seat));
        Assert.Equal(JoinPlate.State.Join, Table.plates[seat].Shown);

        // PressFire plugs the pad in again before pressing, because Plug connects a pad that is
        // not connected.
        PressFire(host, InputDevice.Pad1);
        Assert.Equal(left, Table.seats.CoinsOf(SeatOf(InputDevice.Pad1)));
        Assert.Equal("Player 2", GuestPurses.instance.NameOf(InputDevice.Pad1));
    }

    [Fact]
    public void ADialogTheOwnerOpensPausesEverySeatAndNoDeviceJoinsBehindIt()
    {
        var host = Open(Const.OFFLINE_SCENE);
        PressFire(host, InputDevice.KeysRight);
        host.Back(); // the owner's Escape: the pause dialog
        host.RunSeconds(0.5f);
        Assert.True(DialogController.instance.IsDialogShowing());
        // Counted once the dialog is up, so shots fired before the pause do not matter.
        int shots = SessionTallies.instance.Of(InputDevice.KeysRight).Shots;
        host.Input.Devices.SetHeld(InputDevice.KeysRight, 0f, true);
        host.RunSeconds(1f);
        PressFire(host, InputDevice.KeysLeft);
        // KeysRight still holds fire during both presses, so shooting, joining and leaving are all
        // tried behind the dialog.
        PressBack(host, InputDevice.KeysRight);
        Assert.Equal(shots, SessionTallies.instance.Of(InputDevice.KeysRight).Shots);
        Assert.True(SeatOf(InputDevice.KeysLeft) < 0);
        // Guest and not Leaving: the back press behind the dialog did not even raise the question.
        Assert.Equal(JoinPlate.State.Guest, Table.plates[SeatOf(InputDevice.KeysRight)].Shown);
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void AFriendsBackButtonNeverOpensTheOwnersDialog(int scene)
    {
        var host = Open(scene);
        PressFire(host, InputDevice.Pad1);
        PressBack(host, InputDevice.Pad1);
        host.RunSeconds(0.5f);
        Assert.False(DialogController.instance.IsDialogShowing());
        // Shows that the press did arrive and went to the friend's own plate; without this, an
        // ignored button would pass too.
        Assert.Equal(JoinPlate.State.Leaving, Table.plates[SeatOf(InputDevice.Pad1)].Shown);
    }

    [Fact]
    public void AFriendsCatchInFreePlayCountsForNoneOfTheOwnersMissionsOrPower()
    {
        var host = Open(Const.OFFLINE_SCENE);
        PressFire(host, InputDevice.KeysLeft);
        int hunted = 0, gold = 0;
        // Assigning replaces any earlier listener, so it is done after Open and these counters are
        // what the kills below reach.
        FishHooks.onFishHunter = _ => hunted++;
        FishHooks.onGoldHunter = _ => gold++;
        var theirs = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        theirs.SetCurrentHealth(0f, SeatOf(InputDevice.KeysLeft));
        host.RunSeconds(4f);
        Assert.Equal((0, 0), (hunted, gold));

        // The same catch by the owner, with the same wait, is the control: it proves that the
        // hooks do fire and that four seconds are enough, so the zeros above mean something.
        var mine = FishAt(Fishes.FishType.Shark, new Vector2(1f, 1f));
        host.Step();
        mine.SetCurrentHealth(0f, FreePlaySeats.OWNER);
        host.RunSeconds(4f);
        Assert.Equal((1, 1), (hunted, gold));
    }

    [Fact]
    public void AShotThatLandsAfterItsFriendStoodUpPaysNobody()
    {
        var host = Open(Const.OFFLINE_SCENE);
        PressFire(host, InputDevice.KeysLeft);
        int seat = SeatOf(InputDevice.KeysLeft);
        PressBack(host, InputDevice.KeysLeft);
        // Two presses in consecutive frames: the first asks, the second confirms well within
        // CONFIRM_SECONDS.
        PressBack(host, InputDevice.KeysLeft);
        int balance = CurrencyController.GetBalance(), kept = GuestPurses.instance.Kept(InputDevice.KeysLeft);
        var fish = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        fish.SetCurrentHealth(0f, seat); // their last bullet, still in flight as they left
        host.RunSeconds(2f);
        // The coins could wrongly end up in the saved balance, the kept purse or the owner's
        // tally, so each is checked.
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.Equal(kept, GuestPurses.instance.Kept(InputDevice.KeysLeft));
        Assert.Equal(0, FriendLedger.Drift(InputDevice.KeysLeft));
        Assert.Equal(0, SessionTallies.instance.Of(InputDevice.Mouse).Won);
    }

    [Fact]
    public void TheOwnersPointerNeverFiresAFriendsCannon()
    {
        var host = Open(Const.OFFLINE_SCENE);
        PressFire(host, InputDevice.KeysLeft);
        var theirs = Table.seats.CannonOf(SeatOf(InputDevice.KeysLeft));
        // Compared exactly afterwards, without a tolerance: a cannon nobody steers must not turn
        // at all.
        float pose = theirs.Transform.Rotation;
        host.PointerDown(new Vector2(683f, 300f));
        host.RunSeconds(1f);
        host.PointerUp();
        host.Step();
        // The owner must really have fired, or the friend's zero would prove nothing.
        Assert.True(SessionTallies.instance.Of(InputDevice.Mouse).Shots > 0);
        Assert.Equal(0, SessionTallies.instance.Of(InputDevice.KeysLeft).Shots);
        Assert.Equal(pose, theirs.Transform.Rotation);
    }

    [Fact]
    public void AtAFullTableAFriendTakesABotsSeatAndTheBotLeaves()
    {
        // three bots: every seat but the player's is taken
        var host = Open(Const.ONLINE_SCENE, script: r => r.Script(0.9f));
        // Confirms that the scripted draws filled the table; the counts below start from this 3,
        // drop to 2 with the first friend and to 0 after two more.
        Assert.Equal(3, OnlineController.instance.listBot.Count);
        PressFire(host, InputDevice.KeysRight);
        int seat = SeatOf(InputDevice.KeysRight);
        Assert.True(seat >= 0);
        Assert.Equal(2, OnlineController.instance.listBot.Count);
        // The player now in that seat must not be one of the remaining bots, so the count did not
        // drop by removing a bot from somewhere else.
        Assert.DoesNotContain(OnlineController.instance.players[seat], OnlineController.instance.listBot);
        Assert.Equal("Player 2", OnlineController.instance.players[seat].playerName.Text);
        PressFire(host, InputDevice.KeysLeft);
        PressFire(host, InputDevice.Pad1);
        Assert.Empty(OnlineController.instance.listBot);
        Assert.Equal(3, Table.Guests);
        // PressFire connects the pad first, so the refusal comes from the full table and not from
        // a missing device.
        PressFire(host, InputDevice.Pad2); // no seat left: nothing happens
        Assert.True(SeatOf(InputDevice.Pad2) < 0);
        Assert.False(host.Input.Devices.IsClaimed(InputDevice.Pad2));
    }

    /// <summary>
    /// Turns a rotation in degrees into a unit vector, with 0 pointing up and positive angles
    /// turning left: 0 gives (0, 1), 90 gives (-1, 0) and -90 gives (1, 0).
    /// </summary>
    static Vector2 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}
