using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Online;

/// <summary>On a 4:3 screen the player's cannon buttons come beside the seat's card in its corner: the card steps over them, and back on a wide screen.</summary>
public class SeatCardClearanceTests
{
    static (Vector2, Vector2) Box(GameObject go)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        go.GetComponent<UIRect>().GetScreenCorners(c);
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void ThePlayersCardNeverCoversTheCannonButtonsAndGoesBackToItsCornerOnAWideScreen()
    {
        var host = ArenaKit.Start();
        var mine = ArenaKit.Mine;
        var card = mine.seatParts[2];
        host.Input.ScreenSize = new Vector2(1366, 768);
        host.Run(3);
        var wide = Box(card);

        foreach (var size in new[] { new Vector2(1024, 768), Screen.Minimum })
        {
            host.Input.ScreenSize = size;
            host.Run(3);
            foreach (var button in new[] { mine.cannon.upBtn, mine.cannon.downBtn })
                Assert.False(Overlap(Box(card), Box(button)), $"{button.Name} under the card at {size.X}x{size.Y}");
            var (min, max) = Box(card);
            Assert.True(min.Y >= 0f && max.Y <= size.Y, "the card stays on the screen");
        }

        host.Input.ScreenSize = new Vector2(1366, 768);
        host.Run(3);
        var back = Box(card);
        Assert.Equal(wide.Item1.Y, back.Item1.Y, 2);
        Assert.Equal(wide.Item1.X, back.Item1.X, 2);
    }
}
