/*
 * Checks the arithmetic that ties screen pixels, world units and canvas units together. Each test
 * sets a screen size through UiKit.Host, builds a camera or a canvas, and compares positions and
 * sizes with hand-worked values. Screen y grows downwards while world and canvas y grow upwards,
 * so conversions flip it. Where a test changes host.Input.ScreenSize, it steps the host before
 * reading the canvas again, because the layout follows on the frame.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Ui;

public class CameraAndCanvasTests
{
    /// <summary>
    /// Wide screens keep a size of 3.84 and widen the view: 16:9 gives 3.84 × 1.778 = 6.8267.
    /// HalfWidth stops at 6.83, though 21:9 would show 9.10, while VirtualWidth keeps growing. A
    /// screen narrower than 4:3 fixes the width instead: 6.83 / 1.25 = 5.464, with a virtual height
    /// of 1366 / 1.25 = 1092.8.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 3.84f, 5.12f, 1024f, 768f)]        // 4:3
    [InlineData(1920, 1080, 3.84f, 6.8267f, 1365.33f, 768f)]  // 16:9
    [InlineData(2560, 1080, 3.84f, 6.83f, 1820.44f, 768f)]    // 21:9
    [InlineData(1600, 800, 3.84f, 6.83f, 1536f, 768f)]        // 2:1
    [InlineData(1280, 1024, 5.464f, 6.83f, 1366f, 1092.8f)]   // 5:4, narrower than 4:3
    public void CameraFitsTheDesignAreaToTheScreen(int w, int h, float size, float halfWidth, float virtualW, float virtualH)
    {
        var host = UiKit.Host(w, h);
        var cam = new GameObject("cam").AddComponent<Camera>();
        var fit = cam.Fit(ScreenFitRule.Design);
        Assert.Equal(size, cam.OrthographicSize, 3);
        Assert.Equal(halfWidth, fit.HalfWidth, 3);
        Assert.Equal(3.84f, fit.HalfHeight, 4);
        Assert.Equal(virtualW, fit.VirtualWidth, 1);
        Assert.Equal(virtualH, fit.VirtualHeight, 1);
        Assert.Equal((float)w / h, cam.Aspect, 4);
        Assert.NotNull(host);
    }

    [Fact]
    public void ScreenAndWorldPointsRoundTripWithYFlipped()
    {
        UiKit.Host(1920, 1080);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector2(1f, -0.5f);
        Assert.Same(cam, Camera.main);

        var topLeft = cam.ScreenToWorldPoint(Vector2.Zero);
        // The left edge lies half the view's width from the camera, which is the half height of
        // 3.84 times the aspect ratio.
        Assert.Equal(1f - 3.84f * 1920f / 1080f, topLeft.X, 4);
        Assert.Equal(-0.5f + 3.84f, topLeft.Y, 4);
        var centre = cam.ScreenToWorldPoint(new Vector2(960, 540));
        Assert.Equal(new Vector2(1f, -0.5f), centre);
        // Two points near the edges and one between pixels, so that a mirrored axis or rounding to
        // whole pixels would show.
        foreach (var p in new[] { new Vector2(13, 1070), new Vector2(1919, 2), new Vector2(700.5f, 333.25f) })
        {
            var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndFallsBackWhenItGoes()
    {
        UiKit.Host();
        var plain = new GameObject("plain").AddComponent<Camera>();
        var tagged = new GameObject("main") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // An inactive object and a disabled component each take a camera out of the running. The
        // plain one serves only once the tagged one is gone, and with neither left main is null.
        tagged.GameObject.SetActive(false);
        Assert.Same(plain, Camera.main);
        plain.Enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void CanvasUnitsLineUpWithTheWorldAndTheScreen()
    {
        var host = UiKit.Host(2560, 1080);
        new GameObject("cam").AddComponent<Camera>();
        // A match of 1 scales by height alone: 1080 / 768 = 1.40625, which leaves the canvas
        // 1820.44 units wide.
        var canvas = UiKit.Canvas(match: 1f);
        var img = UiKit.Image("img", canvas.Transform, 100, 50, 20, 20);
        host.Step();

        float scale = 1080f / 768f;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(2560f / scale, canvas.Size.X, 2);
        Assert.Equal(768f, canvas.Size.Y, 2);
        // one design pixel is a hundredth of a world unit, as in the world
        Assert.Equal(1f, img.Transform.Position.X, 4);
        Assert.Equal(0.5f, img.Transform.Position.Y, 4);
        var screen = new Vector2(1280 + 100 * scale, 540 - 50 * scale);
        Assert.True(img.Rect.ContainsScreenPoint(screen + new Vector2(9, 9)));
        // Half the image is 10 units, or about 14 pixels at this scale, so 9 pixels from the
        // centre is inside and 16 is outside.
        Assert.False(img.Rect.ContainsScreenPoint(screen + new Vector2(16, 0)));

        host.Input.ScreenSize = new Vector2(1024, 768);
        // A match of 0 scales by width alone: 1366 units span 1024 pixels, so the height becomes
        // 768 × 1366 / 1024 = 1024.5.
        canvas.GetComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        host.Step();
        Assert.Equal(1366f, canvas.Size.X, 2);
        Assert.Equal(1024.5f, canvas.Size.Y, 1);
    }

    [Fact]
    public void AnchoredElementsFollowTheCanvasEdges()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas(match: 1f);
        var coins = UiKit.Image("coins", canvas.Transform, 600, 300, 100, 60);
        coins.Rect.SetAnchor(new Vector2(1f, 1f));
        var bar = UiKit.Image("bar", canvas.Transform, 0, 354, 1366, 60);
        // The two anchors differ in x, so the bar stretches with the canvas, but share y = 1, so
        // it keeps its height and stays at the top.
        bar.Rect.AnchorMin = new Vector2(0f, 1f);
        bar.Rect.AnchorMax = new Vector2(1f, 1f);
        var centred = UiKit.Image("centred", canvas.Transform, 10, 20, 50, 50);
        var backdrop = UiKit.Image("backdrop", canvas.Transform, 0, 0, 10, 10);
        backdrop.Rect.StretchToParent();
        host.Step();
        Assert.Equal(new Vector2(600, 300), coins.Transform.LocalPosition);

        host.Input.ScreenSize = new Vector2(2560, 1080); // canvas becomes 1820.44 wide
        host.Step();
        // The canvas grows by about 454. An element tied to the right edge moves by half of that,
        // as positions count from the centre, while a stretched one widens by all of it.
        float grow = 2560f / (1080f / 768f) - 1366f;
        Assert.Equal(600f + grow / 2, coins.Transform.LocalPosition.X, 2);
        Assert.Equal(300f, coins.Transform.LocalPosition.Y, 3);
        Assert.Equal(1366f + grow, bar.Rect.Width, 2);
        Assert.Equal(0f, bar.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector2(10, 20), centred.Transform.LocalPosition);
        Assert.Equal(canvas.Size.X, backdrop.Rect.Width, 2);

        // Going back to the first size must restore the first layout, so repeated resizing does
        // not let elements drift.
        host.Input.ScreenSize = new Vector2(1366, 768);
        host.Step();
        Assert.Equal(600f, coins.Transform.LocalPosition.X, 2);
        Assert.Equal(1366f, bar.Rect.Width, 2);
    }

    [Fact]
    public void ContainsPointFollowsRotationScaleAndPivot()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var img = UiKit.Image("img", canvas.Transform, 0, 0, 200, 50);
        // Turned by 90 degrees, the 200 by 50 image reaches 100 up and down but only 25 to the
        // sides.
        img.Transform.LocalRotation = 90f;
        host.Step();
        Assert.True(img.Rect.ContainsScreenPoint(UiKit.Screen(0, 90)));
        Assert.False(img.Rect.ContainsScreenPoint(UiKit.Screen(90, 0)));

        img.Transform.LocalRotation = 0f;
        img.Transform.LocalScale = new Vector2(2f, 2f);
        // With the pivot in the lower left corner and a scale of 2, the image covers 0 to 400 by 0
        // to 100 from its position. No step is run, so the hit test has to use the current values.
        img.Rect.Pivot = new Vector2(0f, 0f);
        Assert.True(img.Rect.ContainsScreenPoint(UiKit.Screen(390, 90)));
        Assert.False(img.Rect.ContainsScreenPoint(UiKit.Screen(-10, 10)));

        Span<Vector2> corners = stackalloc Vector2[4];
        img.Rect.GetScreenCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, diagonally opposite; the span
        // needs room for four.
        Assert.Equal(UiKit.Screen(0, 0), corners[0]);
        Assert.Equal(UiKit.Screen(400, 100), corners[2]);
    }
}
