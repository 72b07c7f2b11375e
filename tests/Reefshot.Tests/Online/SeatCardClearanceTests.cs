using System.Numerics;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.ScreenBoxes;

namespace Reefshot.Tests.Online;

/// <summary>On a 4:3 screen the player's cannon buttons come beside the seat's card in its corner: the card steps over them, and back on a wide screen.</summary>
public class SeatCardClearanceTests
{
    [Fact]
    public void ThePlayersCardNeverCoversTheCannonButtonsAndGoesBackToItsCornerOnAWideScreen()
    {
        var host = ArenaKit.Start();
        var mine = ArenaKit.Mine;
        var card = mine.seatParts[2];
        host.Input.ScreenSize = new Vector2(1366, 768);
        host.Run(3);
        var wide = ScreenBoxOf(card);

        foreach (var size in new[] { new Vector2(1024, 768), Screen.Minimum })
        {
            host.Input.ScreenSize = size;
            host.Run(3);
            foreach (var button in new[] { mine.cannon.upBtn, mine.cannon.downBtn })
                Assert.False(Overlap(ScreenBoxOf(card), ScreenBoxOf(button)), $"{button.Name} under the card at {size.X}x{size.Y}");
            var (min, max) = ScreenBoxOf(card);
            Assert.True(min.Y >= 0f && max.Y <= size.Y, "the card stays on the screen");
        }

        host.Input.ScreenSize = new Vector2(1366, 768);
        host.Run(3);
        var back = ScreenBoxOf(card);
        Assert.Equal(wide.Item1.Y, back.Item1.Y, 2);
        Assert.Equal(wide.Item1.X, back.Item1.X, 2);
    }
}
