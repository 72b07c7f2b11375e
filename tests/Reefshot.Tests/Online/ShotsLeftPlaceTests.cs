/*
 * Compares screen rectangles at three screen sizes to see where each seat's shots-left number and
 * word come out. The labels and the cannon's number are found by name under seatParts[1], and the
 * card is seatParts[2]. All the seats are measured, so the place holds whichever one the player
 * gets. A second test checks that the player's own labels are shown.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.ScreenBoxes;

namespace Reefshot.Tests.Online;

/// <summary>
/// At the table "N shots left" stands over the seat's change button nearer the screen's middle, clear of
/// the other seats' cannons and of every card, whichever seat the player has and on any screen shape.
/// </summary>
public class ShotsLeftPlaceTests
{
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    [InlineData(880, 660)]
    public void EverySeatsShotsLeftStayClearOfTheOtherCannonsAndTheCards(int w, int h)
    {
        var host = ArenaKit.Start();
        host.Input.ScreenSize = new Vector2(w, h);
        // Gives the layout frames to follow the new size before anything is measured.
        host.Run(3);
        var seats = ArenaKit.Table.players;
        for (int i = 0; i < seats.Length; i++)
        {
            var seat = seats[i];
            // Odd seats are on the right, and seats 2 and 3 at the top. Seat 3 is both, so its
            // inner button is downBtn and its labels must lie below it; Y grows downwards.
            bool right = i % 2 == 1, top = i >= 2;
            var inner = ScreenBoxOf((right ? seat.cannon.downBtn : seat.cannon.upBtn).GetComponent<UIRect>());
            foreach (var name in new[] { "ShotsLeft", "ShotsLeftWord" })
            {
                var box = ScreenBoxOf(seat.seatParts[1].Transform.FindDeep(name).GameObject.GetComponent<UIRect>());
                Assert.True(top ? box.Min.Y >= inner.Max.Y : box.Max.Y <= inner.Min.Y, $"seat {i}'s {name} beyond its inner button at {w}x{h}");
                Assert.True(box.Min.X >= 0f && box.Max.X <= w, $"seat {i}'s {name} on the screen at {w}x{h}");
                foreach (var other in seats)
                {
                    // Stands before the skip below because a label must keep clear of its own
                    // seat's card too.
                    Assert.False(Overlap(box, ScreenBoxOf(other.seatParts[2].GetComponent<UIRect>())), $"seat {i}'s {name} under {other.GameObject.Name}'s card at {w}x{h}");
                    if (other == seat) continue;
                    // the cannon's number label spans its base
                    var number = ScreenBoxOf(other.seatParts[1].Transform.FindDeep("Number").GameObject.GetComponent<UIRect>());
                    Assert.False(Overlap(box, number), $"seat {i}'s {name} over {other.GameObject.Name}'s cannon at {w}x{h}");
                }
            }
        }
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void ThePlayersCountIsShown()
    {
        var host = ArenaKit.Start();
        host.Run(3);
        var controls = ArenaKit.Mine.seatParts[1].Transform;
        foreach (var name in new[] { "ShotsLeft", "ShotsLeftWord" })
        {
            var label = controls.FindDeep(name).GameObject.GetComponent<Label>();
            // ActiveInHierarchy also fails when a parent is hidden, which the label's own flag
            // would not tell.
            Assert.True(label.GameObject.ActiveInHierarchy && label.Text.Length > 0, $"{name} shown");
        }
    }
}
