using Xunit;

namespace Reefshot.Tests;

/// <summary>A friend on the keyboard's right half sits down beside the owner in the real window and plays from the saved coins' side.</summary>
public sealed class FriendsWindowTests
{
    /// <summary>Free play: Up joins, then the right half turns and holds fire for four seconds; the mouse never moves.</summary>
    const string FriendPath = """
        100 keys-right hold fire
        102 keys-right release fire
        110 keys-right hold left
        110 keys-right hold fire
        140 keys-right release left
        350 keys-right release fire
        """;

    [WindowFact]
    public void AFriendsShotsShowOnTheirOwnCardAndNeverReachTheSavedCoins()
    {
        using var display = new XvfbDisplay();
        using var game = new WindowGame(display, "--scene 4 --frames 380", FriendPath);
        var shot = game.Finish(out _);
        string settings = File.ReadAllText(Path.Combine(game.Folder, "settings.json"));
        // the owner fired nothing: no shot counted, no coin spent from the saved balance
        Assert.DoesNotMatch("\"stats_shots\":[1-9]", settings);
        Assert.DoesNotMatch("\"stats_coins_spent\":[1-9]", settings);
        // the friend's card stands at the bottom right, above the laser meter's score, with its coral bar
        Assert.True(CoralPixels(shot, 1020, 505, 1200, 535) > 60, "no friend's card in the seat's colour");
    }

    /// <summary>Pixels near seat 1's coral in a region.</summary>
    static int CoralPixels(PngReader png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * png.Width + x) * PngReader.Channels;
                byte r = png.Pixels[i], g = png.Pixels[i + 1], b = png.Pixels[i + 2];
                if (r > 220 && g is > 95 and < 160 && b is > 70 and < 135) n++;
            }
        return n;
    }
}
