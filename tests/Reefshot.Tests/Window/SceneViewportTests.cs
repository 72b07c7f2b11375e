/*
 * Checks that SceneViewport.Fit centres the scene in a window at a shape between 4:3 and 21:9, and
 * that the camera fitted to it keeps the ends of the swim paths out of view at the sizes tried.
 */
using Reefshot.Platform;
using Xunit;
using Reefshot.Desktop.Window;

namespace Reefshot.Tests;

public class SceneViewportTests
{
    /// <summary>
    /// A 1280 x 1024 window is too tall, so the scene's height becomes 1280 * 3 / 4 = 960 and the
    /// spare 64 is split into bands of 32.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 0, 0, 1366, 768)]
    [InlineData(1024, 768, 0, 0, 1024, 768)]       // 4:3, the narrowest laid out
    [InlineData(2520, 1080, 0, 0, 2520, 1080)]     // 21:9, the widest
    [InlineData(1280, 1024, 0, 32, 1280, 960)]     // 5:4: bands above and below
    [InlineData(640, 960, 0, 240, 640, 480)]       // portrait
    [InlineData(3840, 1080, 660, 0, 2520, 1080)]   // 32:9: bands at the sides
    [InlineData(2560, 720, 440, 0, 1680, 720)]
    public void TheSceneKeepsInsideFourThreeToTwentyOneNine(int width, int height, int x, int y, int w, int h) =>
        Assert.Equal(new SceneViewport(x, y, w, h), SceneViewport.Fit(width, height));

    [Fact]
    public void NoWindowShapeShowsTheEndsOfTheSwimPaths()
    {
        // paths run between x = ±9 and y = ±5 world units; the view must stay inside them
        for (int width = 320; width <= 8192; width += 97)
            for (int height = 240; height <= 8192; height += 89)
            {
                var scene = SceneViewport.Fit(width, height);
                var fit = ScreenFitRule.Design.Fit(scene.Size);
                // OrthographicSize is half the visible height, so times the aspect ratio it gives
                // half the width; at 21:9 it must stay under 9 / (21 / 9), about 3.86.
                float halfWidth = fit.OrthographicSize * scene.Width / scene.Height;
                Assert.True(halfWidth < 9f && fit.OrthographicSize < 5f, $"{width} x {height}: sees {halfWidth} x {fit.OrthographicSize}");
                Assert.True(scene.X >= 0 && scene.Y >= 0 && scene.X + scene.Width <= width && scene.Y + scene.Height <= height);
            }
    }
}
