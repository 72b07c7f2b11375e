/*
 * Checks how camera, canvas and background adapt to the screen's shape. The camera keeps a half
 * height of 3.84 until the screen is narrower than about 4:3, then shows more height so that the
 * full design width fits. The canvas and the background have to follow the same switch. Fitting
 * happens when a component is added and again in the frame after the window size changes.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class ScreenFittingTests
{
    [Theory]
    [InlineData(1920, 1080, 3.84f, 6.8267f)]  // 16:9
    [InlineData(1024, 768, 3.84f, 5.12f)]     // 4:3
    [InlineData(1600, 800, 3.84f, 6.83f)]     // 2:1: the design width
    [InlineData(2560, 1080, 3.84f, 6.83f)]    // 21:9
    [InlineData(1280, 1024, 5.464f, 6.83f)]   // 5:4: narrower, the full width shows
    public void TheCameraFitsTheDesignAreaToTheScreen(int w, int h, float halfHeight, float width)
    {
        var host = new HeadlessHost(s => new Engine(s));
        host.Input.ScreenSize = new Vector2(w, h);
        var cam = new GameObject("cam").AddComponent<MainCamera>();
        // On 5:4 the size comes from the width: 6.83 / 1.25 = 5.464. On the wider screens it stays
        // at 3.84.
        Assert.Equal(halfHeight, cam.GetComponent<Camera>().OrthographicSize, 3);
        // GetWidth is a half width capped at the design's 6.83: 4:3 gives 3.84 * 4 / 3 = 5.12,
        // while 2:1 would give 7.68 and is cut.
        Assert.Equal(width, cam.GetWidth(), 3);
        // GetHeight stays at the design's half height even on 5:4, where the camera really shows
        // 5.464.
        Assert.Equal(3.84f, cam.GetHeight(), 3);
    }

    [Fact]
    public void AResizedWindowRefitsAndTellsListeners()
    {
        var host = new HeadlessHost(s => new Engine(s));
        var cam = new GameObject("cam").AddComponent<MainCamera>();
        int told = 0;
        cam.onScreenSizeChanged += () => told++;
        host.Step();
        // A frame without a size change must not call the listeners.
        Assert.Equal(0, told);
        host.Input.ScreenSize = new Vector2(1280, 1024);
        host.Step();
        Assert.Equal(1, told);
        Assert.Equal(5.464f, cam.GetComponent<Camera>().OrthographicSize, 3);
    }

    [Theory]
    [InlineData(1366, 768, 1f)]
    [InlineData(1024, 768, 1f)]    // 4:3 shows the full design height, as the camera does
    [InlineData(2560, 1080, 1f)]
    [InlineData(1280, 1024, 0f)]
    public void TheCanvasMatchesHeightOnWideScreensAndWidthOnNarrowOnes(int w, int h, float match)
    {
        var host = new HeadlessHost(s => new Engine(s));
        host.Input.ScreenSize = new Vector2(w, h);
        var go = new GameObject("canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        go.AddComponent<CanvasScalerExtension>();
        Assert.Equal(match, scaler.MatchWidthOrHeight); // from its first frame on
        host.Step();
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(1366, 768, 10.752f)]   // the design's own cover
    [InlineData(2560, 1080, 10.752f)]
    [InlineData(1280, 1024, 10.928f)]  // 5:4 shows more than the design height: the water grows to it
    public void TheBackgroundCoversTheViewAtEveryShape(int w, int h, float height)
    {
        var host = new HeadlessHost(s => new Engine(s));
        // Starts at the design's shape so that the size set further down is a real change and the
        // refit is what gets tested.
        host.Input.ScreenSize = new Vector2(1366, 768);
        new GameObject("cam") { Tag = "MainCamera" }.AddComponent<MainCamera>();
        var water = new GameObject("water").AddComponent<SpriteRenderer>();
        water.GameObject.AddComponent<BackdropFit>().size = new Vector2(19.124f, 10.752f);
        host.Input.ScreenSize = new Vector2(w, h); // a resized window
        host.Step();
        // The width never needs to grow: even at 21:9 the view is about 7.68 * 2.37 = 18.2 wide,
        // less than 19.124.
        Assert.Equal(19.124f, water.Size.Value.X, 3);
        // On 5:4 the view is 2 * 5.464 = 10.928 high, more than the design's 10.752, so the height
        // grows; a normal view is only 7.68 high.
        Assert.Equal(height, water.Size.Value.Y, 3);
    }
}
