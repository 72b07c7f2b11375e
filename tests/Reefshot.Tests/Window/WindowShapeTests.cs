using Xunit;

namespace Reefshot.Tests;

/// <summary>The real window in fullscreen and at shapes outside the layout's range, under Xvfb.</summary>
public class WindowShapeTests
{
    const int W = XvfbDisplay.WIDTH, H = XvfbDisplay.HEIGHT;

    // the second and third presses come while the first switch is still under way
    const string THRICE = "20 key f11\n21 key f11\n22 key alt+enter\n";

    [WindowFact(OwnScreen = true)]
    public void FullscreenLaysTheSceneOutForTheWholeScreenAndKeepsPressesMadeDuringTheSwitch()
    {
        using var bare = new XvfbDisplay();
        using var back = new XvfbDisplay();
        using var thrice = new WindowGame(bare, "--scene 4 --frames 110", THRICE);
        using var twice = new WindowGame(back, "--scene 4 --frames 110", "20 key f11\n21 key f11\n");
        AssertLaidOutFor(thrice.Finish(out _), W, H, "three presses");
        AssertLaidOutFor(twice.Finish(out _), 1366, 768, "on and off again");
    }

    [WindowFact(Openbox = true)]
    public void FullscreenUnderAWindowManagerLaysTheSceneOutForTheWholeScreen()
    {
        using var managed = new XvfbDisplay(withOpenbox: true);
        using var game = new WindowGame(managed, "--scene 4 --frames 110", THRICE);
        AssertLaidOutFor(game.Finish(out _), W, H, "openbox");
    }

    static void AssertLaidOutFor(PngReader shot, int width, int height, string what)
    {
        Assert.True((shot.Width, shot.Height) == (width, height), $"{what}: a {shot.Width} x {shot.Height} screenshot");
        // the power meter stands in the bottom-right corner of a scene laid out for this size
        Assert.True(shot.DistinctColours(width - 200, height - 200, width, height, 100) > 40, $"{what}: the bottom-right corner is blank");
        Assert.True(shot.DistinctColours(0, 0, width, height, 4096) > 200, $"{what}: the screen is nearly one flat colour");
    }

    [WindowFact(OwnScreen = true)]
    public void TallAndVeryWideWindowsShowTheSceneBetweenBandsAndADamagedFontFallsBack()
    {
        // a display each: a second window on the same screen takes the focus, and the first then pauses
        using var tallDisplay = new XvfbDisplay();
        using var wideDisplay = new XvfbDisplay();
        string font = Path.Combine(Path.GetTempPath(), "reefshot-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.WriteAllBytes(font, new TinyFont { CompositePart = 2 }.Build()); // a glyph made of itself
        try
        {
            using var tall = new WindowGame(tallDisplay, $"--scene 4 --frames 60 --window 1280x1024 --font \"{font}\"");
            using var wide = new WindowGame(wideDisplay, "--scene 4 --frames 60 --window 1600x660");

            var t = tall.Finish(out var errors);
            Assert.Contains("is damaged", errors);
            // 5:4 shows the 4:3 scene: 960 rows, with 32 above and below
            Assert.Equal(1, t.DistinctColours(0, 0, 1280, 32, 10));
            Assert.Equal(1, t.DistinctColours(0, 992, 1280, 1024, 10));
            Assert.True(t.DistinctColours(0, 32, 1280, 40, 100) > 5, "the scene does not start below the top band");
            Assert.True(t.DistinctColours(0, 40, 1280, 984, 4096) > 200);

            // 80:33 shows the 21:9 scene: 1540 columns, with 30 at either side
            var w = wide.Finish(out _);
            Assert.Equal(1, w.DistinctColours(0, 0, 30, 660, 10));
            Assert.Equal(1, w.DistinctColours(1570, 0, 1600, 660, 10));
            Assert.True(w.DistinctColours(40, 0, 1560, 660, 4096) > 200);
        }
        finally { File.Delete(font); }
    }
}
