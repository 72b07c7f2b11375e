/*
 * Drives the pause's score table through a running host, offline and online: friends sit down by
 * pressing fire, a fish is caught or struck for a chosen seat, and the dialogs are then opened and
 * read. Tallies and guest names are kept per input device, while catches, colours and name cards
 * go by seat, so the tests map a device to its seat with SeatOf first. Steps that open or close a
 * dialog are followed by half a second or more of running before the current dialog is checked.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Friends.FriendKit;

namespace Reefshot.Tests.Friends;

/// <summary>The table's scores: opened from the pause once a friend has sat down, every player ranked in their seat's colour.</summary>
public class TableScoresTests
{
    [Fact]
    public void ThePausesTrophyAppearsOnceAFriendSatAndOpensTheRankedScores()
    {
        var host = Open(Const.OFFLINE_SCENE);
        host.Back();
        host.RunSeconds(0.5f);
        var pause = DialogController.instance.current;
        var trophy = pause.Transform.FindDeep("TableScoresButton").GameObject;
        // The button exists in the pause from the start, only inactive, because the mouse player
        // is still alone at the table.
        Assert.False(trophy.ActiveInHierarchy);
        ((PauseDialog)pause).ResumeGame();
        host.RunSeconds(0.5f);

        PressFire(host, InputDevice.KeysRight);
        PressFire(host, InputDevice.Pad1);
        int seat = SeatOf(InputDevice.Pad1);
        var fish = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        host.Step();
        // Bringing health to zero on behalf of this seat credits the catch to Pad1, which puts
        // that device first in the ranking below.
        fish.SetCurrentHealth(0f, seat);
        host.Step();

        host.Back();
        host.RunSeconds(0.5f);
        Assert.True(DialogController.instance.current.Transform.FindDeep("TableScoresButton").GameObject.ActiveInHierarchy);
        TableScoresDialog.Open(DialogController.instance.current);
        host.RunSeconds(0.5f);
        var scores = Assert.IsType<TableScoresDialog>(DialogController.instance.current);
        // Pad1 leads through its catch although it sat down last, so the list is not simply the
        // order of joining.
        Assert.Equal(new[] { InputDevice.Pad1, InputDevice.Mouse, InputDevice.KeysRight }, TableScoresDialog.Ranked());
        Assert.Equal("Player 3", scores.names[0].Text);
        Assert.Equal(SessionTallies.instance.Of(InputDevice.Pad1).Won.ToString(), scores.won[0].Text);
        Assert.Equal(Scenes.OnlineSeats.SeatColours[seat], scores.bars[0].Color);
        // Three players fill rows 0 to 2; the fourth row must stay hidden.
        Assert.True(scores.rows[2].ActiveSelf);
        Assert.False(scores.rows[3].ActiveSelf);

        // the back key closes the scores only; the pause under them stays, time still stopped
        host.Back();
        host.RunSeconds(0.6f);
        Assert.IsType<PauseDialog>(DialogController.instance.current);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void AccuracyCountsTheShotsThatStruckAFishForWhoeverFiredThem(int scene)
    {
        var host = Open(scene);
        PressFire(host, InputDevice.KeysRight);
        int seat = SeatOf(InputDevice.KeysRight);
        var fish = FishAt(Fishes.FishType.Shark, new Vector2(0f, 1f));
        var friend = SessionTallies.instance.Of(InputDevice.KeysRight);
        // The tally is set by hand, so no real shots are needed: one landed bullet out of 4 shots
        // gives 1 * 100 / 4 = 25 percent.
        friend.Shots = 4; // four paid, one of which struck
        fish.rules.BulletLanded(seat);
        Assert.Equal((1, 25), (friend.Hits, friend.Accuracy));
        Assert.Equal(0, SessionTallies.instance.Of(InputDevice.Mouse).Hits); // nobody else's
    }

    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void AFriendsNameIsTypedOnTheOwnersKeyboardAndShowsOnTheirCardAtOnce(int scene)
    {
        var host = Open(scene);
        PressFire(host, InputDevice.KeysLeft);
        host.Back();
        host.RunSeconds(0.5f);
        TableScoresDialog.Open(DialogController.instance.current);
        host.RunSeconds(0.5f);
        var scores = Assert.IsType<TableScoresDialog>(DialogController.instance.current);
        // Rows follow the ranking, so a device's position in Ranked() is also its index into
        // renames and names.
        int row = TableScoresDialog.Ranked().IndexOf(InputDevice.KeysLeft);
        // The mouse player's own row offers no rename; only the friend's does.
        Assert.False(scores.renames[TableScoresDialog.Ranked().IndexOf(InputDevice.Mouse)].ActiveSelf);
        Assert.True(scores.renames[row].ActiveSelf);
        scores.RenameRow(row);
        host.RunSeconds(0.5f);
        var dialog = Assert.IsType<GuestNameDialog>(DialogController.instance.current);
        Assert.Equal("Player 2", dialog.field.Text);

        dialog.field.Text = "Bo"; // too short: refused, said, nothing kept
        dialog.Save();
        Assert.True(dialog.rule.GameObject.ActiveSelf);
        dialog.field.Text = "Linh";
        dialog.Save();
        host.RunSeconds(0.6f);
        Assert.Equal("Linh", GuestPurses.instance.NameOf(InputDevice.KeysLeft));
        Assert.Equal("Linh", CardName(SeatOf(InputDevice.KeysLeft)));
        Assert.IsType<TableScoresDialog>(DialogController.instance.current);
        Assert.Equal("Linh", scores.names[row].Text);
        // A friend's name belongs to the guest purse and must not overwrite the owner's saved user
        // name.
        Assert.NotEqual("Linh", CPlayerPrefs.GetString(PrefKeys.USERNAME, ""));
    }

    /// <summary>
    /// Reads the name shown at a seat in either mode: the online table holds its cards in players,
    /// free play in guests. Any other kind of table fails on the cast.
    /// </summary>
    static string CardName(int seat) => Table.seats is Reefshot.Online.OnlineController arena
        ? arena.players[seat].playerName.Text
        : ((FreePlaySeats)Table.seats).guests[seat].playerName.Text;
}
