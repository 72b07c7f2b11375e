/*
 * Measures screen boxes of the free-play interface with three friends seated, at several window
 * sizes. Seated opens the scene, sets the size and sits the friends down; ControlBoxes then
 * collects the boxes that must stay uncovered. Boxes are read from the live layout, so they have
 * to be taken after Seated has returned and after a toast has slid in. Y grows down the screen: a
 * smaller Y is higher up.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Friends.FriendKit;
using static Reefshot.Tests.ScreenBoxes;

namespace Reefshot.Tests.Friends;

/// <summary>Free play with three friends seated: their cards and plates stay on the screen, off the corners' controls, and a toast stands under them.</summary>
public class FreePlaySeatLayoutTests
{
    /// <summary>
    /// Three devices for seats 1 to 3; Seated presses fire on each in this order and then requires
    /// all three seats to be taken.
    /// </summary>
    static readonly InputDevice[] friends = { InputDevice.KeysLeft, InputDevice.KeysRight, InputDevice.Pad1 };

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    [InlineData(880, 660)]
    [InlineData(2560, 1080)]
    public void SeatedFriendsCardsAndPlatesStayOnTheScreenAndOffTheCornersControls(int w, int h)
    {
        var host = Seated(w, h);
        var controls = ControlBoxes();
        // Starts at 1 because seat 0 gets no friend here.
        for (int seat = 1; seat < 4; seat++)
            foreach (var name in new[] { "SeatCard" + seat, "JoinPlate" + seat })
            {
                var part = GameObject.Find(name);
                Assert.True(part.ActiveInHierarchy, $"{name} shown");
                var box = ScreenBoxOf(part.GetComponent<UIRect>());
                Assert.True(box.Min.X >= 0f && box.Max.X <= w && box.Min.Y >= 0f && box.Max.Y <= h, $"{name} {box.Min}..{box.Max} off the {w}x{h} screen");
                foreach (var (what, other) in controls) Assert.False(Overlap(box, other), $"{name} over {what} at {w}x{h}");
            }
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    public void AToastStandsUnderTheTopSeatsAndClearOfTheCornerButtons(int w, int h)
    {
        var host = Seated(w, h);
        Toast.instance.ShowMessage("Player 3" + Localization.Get("HasJoin"), 2f);
        host.RunSeconds(0.5f); // slid in
        var banner = ScreenBoxOf(Toast.instance.backgroundTransform);
        foreach (var (what, other) in ControlBoxes()) Assert.False(Overlap(banner, other), $"the toast over {what} at {w}x{h}");
        // Only seats 2 and 3 are compared with the banner, as the ones at the top; each box must
        // end above the banner's upper edge.
        foreach (var name in new[] { "SeatCard2", "SeatCard3", "JoinPlate2", "JoinPlate3" })
            Assert.True(ScreenBoxOf(GameObject.Find(name).GetComponent<UIRect>()).Max.Y < banner.Min.Y, $"{name} under the toast at {w}x{h}");
        // At 1366x768 the banner's lower edge must lie above y = 384.
        Assert.True(banner.Max.Y < h * 0.5f, "still in the upper half, away from the cannons");
    }

    static HeadlessHost Seated(int w, int h)
    {
        var host = Open(Const.OFFLINE_SCENE);
        host.Input.ScreenSize = new Vector2(w, h);
        // One frame under the new size before anyone sits down, so the seats are laid out for this
        // window and not for the one the scene opened with.
        host.Step();
        foreach (var device in friends) PressFire(host, device);
        host.RunSeconds(0.5f);
        // Guards the layout checks: with a seat left empty they would measure the wrong state of
        // its card and plate.
        for (int seat = 1; seat < 4; seat++) Assert.True(Table.IsGuest(seat), $"seat {seat} taken");
        return host;
    }

    /// <summary>The corners' buttons and the laser's meter with its counter, on the screen.</summary>
    static List<(string, (Vector2 Min, Vector2 Max))> ControlBoxes()
    {
        var boxes = new List<(string, (Vector2, Vector2))>();
        foreach (var name in new[] { "PauseButton", "UpgradeButton" }) boxes.Add((name, ScreenBoxOf(GameObject.Find(name).GetComponent<UIRect>())));
        var meter = GameObject.Find("PowerMeter");
        // A label without text shows nothing that could be covered, so its box is left out.
        foreach (var label in meter.GetComponentsInChildren<Label>())
            if (label.Text.Length > 0) boxes.Add(("the meter's '" + label.Text + "'", ScreenBoxOf(label.Rect)));
        foreach (var button in meter.GetComponentsInChildren<Button>()) boxes.Add(("the laser", ScreenBoxOf(button.GetComponent<UIRect>())));
        return boxes;
    }
}
