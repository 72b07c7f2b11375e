using System.Numerics;
using Raylib_cs;
using Reefshot.Desktop.Art;
using Xunit;
using Reefshot.Desktop.Render;

namespace Reefshot.Tests.Render;

/// <summary>What the painter records for a frame, read back without a window.</summary>
public class PainterRecordingTests
{
    /// <summary>One 100 × 50 sprite whose visible part is 30 × 20 at (10, 5) inside it.</summary>
    sealed class OneSprite : ISpriteSource
    {
        public bool TryGet(string id, out SpriteRegion region)
        {
            region = new SpriteRegion(new Texture2D { Id = 7 }, new Rectangle(200, 100, 100, 50), 0, new Rectangle(210, 105, 30, 20));
            return id == "s";
        }
        public void Unload() { }
    }

    static Painter NewPainter()
    {
        var p = new Painter(new OneSprite(), null, new FrameProfile(false));
        p.BeginFrame(new Vector2(1366, 768), Vector2.Zero);
        return p;
    }

    /// <summary>The drawn quad's top-left and size on screen (unrotated).</summary>
    static (Vector2 TopLeft, Vector2 Size) OnScreen(in DrawCommand c) =>
        (new Vector2(c.Dest.X - c.Origin.X, c.Dest.Y - c.Origin.Y), new Vector2(c.Dest.Width, c.Dest.Height));

    [Theory]
    // drawn at twice its size with its centre at (500, 300): the whole quad spans (400, 250)–(600, 350)
    [InlineData(false, false, 420f, 260f)]
    [InlineData(true, false, 520f, 260f)]   // mirrored: the part's right margin is now on the left
    [InlineData(false, true, 420f, 300f)]
    [InlineData(true, true, 520f, 300f)]
    public void AWholeSpriteDrawsOnlyItsVisiblePartWhereItSitsInThePicture(bool flipX, bool flipY, float left, float top)
    {
        var painter = NewPainter();
        Assert.True(painter.Sprite("s", new Vector2(500, 300), new Vector2(200, 100), new Vector2(0.5f), 0f, flipX, flipY, Color.White));
        var c = Assert.Single(painter.Recorded);
        var (at, size) = OnScreen(c);
        Assert.Equal(new Vector2(left, top), at);
        Assert.Equal(new Vector2(60, 40), size);
        Assert.Equal(flipX ? -30f : 30f, c.Source.Width);
        Assert.Equal(flipY ? -20f : 20f, c.Source.Height);
        Assert.Equal(new Vector2(210, 105), new Vector2(c.Source.X, c.Source.Y));
    }

    [Fact]
    public void ARotatedSpriteStillTurnsAboutItsPivot()
    {
        var painter = NewPainter();
        painter.Sprite("s", new Vector2(500, 300), new Vector2(200, 100), new Vector2(0.5f), 90f, false, false, Color.White);
        var c = Assert.Single(painter.Recorded);
        // the pivot stays the rotation's centre; the origin moved by the part's offset in the picture
        Assert.Equal(new Vector2(500, 300), new Vector2(c.Dest.X, c.Dest.Y));
        Assert.Equal(new Vector2(100 - 20, 50 - 10), c.Origin);
    }

    [Fact]
    public void CallsOffTheScreenOrFullyTransparentAreNotRecorded()
    {
        var painter = NewPainter();
        painter.Sprite("s", new Vector2(-300, 300), new Vector2(200, 100), new Vector2(0.5f), 0f, false, false, Color.White);
        painter.Sprite("s", new Vector2(500, 2000), new Vector2(200, 100), new Vector2(0.5f), 0f, false, false, Color.White);
        painter.Sprite("s", new Vector2(500, 300), new Vector2(200, 100), new Vector2(0.5f), 0f, false, false, new Color(255, 255, 255, 0));
        painter.Circle(new Vector2(1400, 300), 20f, Color.White);
        Assert.Empty(painter.Recorded);
        painter.Circle(new Vector2(1370, 300), 20f, Color.White); // reaches onto the screen
        Assert.Single(painter.Recorded);
    }

    [Fact]
    public void TheVisiblePartIsTheAlphaBoundsGrownByOneForTheFilterInsideTheEntry()
    {
        var page = new RgbaImage(64, 64);
        void Opaque(int x, int y) => page.Pixels[(y * 64 + x) * 4 + 3] = 255;
        Opaque(20, 12); Opaque(25, 30);   // inside the entry
        Opaque(5, 5);                     // outside it: another sprite's pixel
        var entry = new AtlasEntry("e", 0, 10, 10, 16, 30, default, 1f);
        Assert.Equal(new Rectangle(19, 11, 7, 21), AtlasTextures.VisiblePart(page, entry)); // x 25 is the last column of the entry
        Opaque(10, 10); Opaque(25, 39);   // at the entry's corners: the growth stops at its edge
        Assert.Equal(new Rectangle(10, 10, 16, 30), AtlasTextures.VisiblePart(page, entry));
        Assert.Equal(0f, AtlasTextures.VisiblePart(new RgbaImage(64, 64), entry).Width);
    }
}
