using System.Numerics;
using Raylib_cs;
using Reefshot.Desktop.Art;
using Xunit;
using Reefshot.Desktop.Render;
using Reefshot.Desktop.Window;

namespace Reefshot.Tests.Art;

/// <summary>The art is drawn for the window's own scale, in steps, and a panel's corners keep their size at any of them.</summary>
public class ArtScaleTests
{
    [Theory]
    [InlineData(1366, 768, 1f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(800, 600, 1f)]      // smaller windows draw from the design-size art
    [InlineData(1600, 900, 1.25f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1920, 1200, 1.75f)] // 16:10 fills the window: 1200 lines are 1.56 design heights
    [InlineData(2560, 1080, 1.5f)]  // 21:9 at 1080 lines
    [InlineData(2560, 1440, 2f)]
    [InlineData(3840, 2160, 2f)]    // the atlas's largest scale
    [InlineData(1380, 776, 1.25f)]  // a window dragged past 1366 × 768 takes the next step, never a softer one
    public void TheScaleFollowsTheSceneOnTheScreenInQuarterSteps(int width, int height, float scale) =>
        Assert.Equal(scale, ArtScale.For(width, height));

    [Fact]
    public void TinyAndEmptyWindowsStillGetAScale() => Assert.Equal(1f, ArtScale.For(0, 0));

    sealed class Panel(float pixelScale) : ISpriteSource
    {
        public bool TryGet(string id, out SpriteRegion region)
        {
            // a 64-pixel panel with 16-pixel corners in design pixels, drawn at pixelScale
            int size = (int)(64 * pixelScale), border = (int)(16 * pixelScale);
            region = new SpriteRegion(new Texture2D { Id = 3 }, new Rectangle(0, 0, size, size), border, new Rectangle(0, 0, size, size), pixelScale);
            return true;
        }
        public void Unload() { }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void APanelsCornersAreTheSameOnScreenAtEveryArtScale(float pixelScale)
    {
        var painter = new Painter(new Panel(pixelScale), null, new FrameProfile(false));
        painter.BeginFrame(new Vector2(1366, 768), Vector2.Zero);
        Assert.True(painter.Sliced("p", new Rectangle(100, 100, 300, 200), 1.25f, Color.White));
        // the top-left corner: 16 design pixels at 1.25 screen pixels each, from 16 × scale texture pixels
        var corner = painter.Recorded[0];
        Assert.Equal(20f, corner.Dest.Width, 3);
        Assert.Equal(16f * pixelScale, MathF.Abs(corner.Source.Width), 3);
    }
}
