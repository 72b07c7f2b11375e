using System.Numerics;
using Raylib_cs;
using Reefshot.Desktop.Art;
using Reefshot.Desktop.Render;
using Xunit;

namespace Reefshot.Tests.Render;

/// <summary>The calls the painter saves fill for: a dimming colour folded into what it covers, a panel laid twice over itself.</summary>
public class PainterFoldTests
{
    sealed class Panel : ISpriteSource
    {
        public bool TryGet(string id, out SpriteRegion region)
        {
            region = new SpriteRegion(new Texture2D { Id = 5 }, new Rectangle(0, 0, 64, 64), 0, new Rectangle(0, 0, 64, 64));
            return id == "panel";
        }
        public void Unload() { }
    }

    static readonly Vector2 SCREEN = new(1366, 768);
    static readonly Color DIM = new(3, 13, 23, 153);

    static Painter NewPainter()
    {
        var p = new Painter(new Panel(), null, new FrameProfile(false));
        p.BeginFrame(SCREEN, Vector2.Zero);
        return p;
    }

    static void PanelAt(Painter p, float x) => p.Sprite("panel", new Vector2(x, 300), new Vector2(200, 100), new Vector2(0.5f), 0f, false, false, Color.White);

    static void Dim(Painter p) => p.RoundedRect(new Rectangle(-1366, -768, 4098, 2304), 0f, DIM);

    [Fact]
    public void AColourOverTheWholeScreenIsFoldedIntoTheCallsUnderIt()
    {
        var p = NewPainter();
        PanelAt(p, 300);
        Dim(p);
        PanelAt(p, 900);
        p.FindFolds();
        var calls = p.Recorded;
        Assert.Equal(3, calls.Count);
        Assert.Equal(new[] { false, true, false }, calls.Select(c => c.Folded).ToArray());
        Assert.Equal(new byte[] { 0, 0, 1 }, calls.Select(c => c.FoldLevel).ToArray());
    }

    [Fact]
    public void ASpotlightsDarknessIsFoldedAroundItsHole()
    {
        // the tutorial's sides round a spot at the bottom-left corner: left, top and right (the bottom one is off the screen)
        var p = NewPainter();
        PanelAt(p, 300);
        p.RoundedRect(new Rectangle(-400, 0, 436, 768), 0f, DIM);
        p.RoundedRect(new Rectangle(36, -200, 76, 868), 0f, DIM);
        p.RoundedRect(new Rectangle(112, 0, 1700, 768), 0f, DIM);
        p.FindFolds();
        Assert.Equal(new[] { false, true, true, true }, p.Recorded.Select(c => c.Folded).ToArray());
        var fold = p.Folds;
        Assert.Equal(1, fold.Count);
        Assert.Equal(new Bounds(36, 668, 112, 768), fold.HoleAt(0));
        var grey = new Vector3(0.5f);
        Assert.Equal(grey, fold.Apply(0, grey, new Vector2(50, 700)));          // in the spot: as it is
        Assert.NotEqual(grey, fold.Apply(0, grey, new Vector2(50, 600)));       // above it: darkened
    }

    public static TheoryData<string, bool, float, float, float, float> Covers => new()
    {
        // rectangles (x0 y0 x1 y1; ...), whether they cover all but one rectangle, and that rectangle
        { "-10 -10 2000 900", true, 0, 0, 0, 0 },
        { "0 0 683 768; 683 0 1366 768", true, 0, 0, 0, 0 },
        { "0 0 500 768; 500 0 700 300; 500 400 700 768; 700 0 1366 768", true, 500, 300, 700, 400 },
        { "0 0 500 768; 700 0 1366 768", true, 500, 0, 700, 768 },
        { "0 0 500 768; 500 0 700 300; 700 0 1366 768", true, 500, 300, 700, 768 },
        { "0 0 500 768; 500 0 700 300; 500 350 700 400; 700 0 1366 768", false, 0, 0, 0, 0 },  // two holes
        { "0 0 800 768; 700 0 1366 768", false, 0, 0, 0, 0 },                                 // overlapping: one part darker
        { "0 0 1366 700", true, 0, 700, 1366, 768 },
        { "100 100 200 200", false, 0, 0, 0, 0 },                                             // most of the screen open
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void RectanglesCoverAllButOneRectangleOrNot(string rects, bool covers, float x0, float y0, float x1, float y1)
    {
        var list = rects.Split(';').Select(r => r.Trim().Split(' ').Select(float.Parse).ToArray()).Select(v => new Bounds(v[0], v[1], v[2], v[3])).ToArray();
        Assert.Equal(covers, ColourFold.CoverAllBut(list, SCREEN, out var hole));
        if (covers) Assert.Equal(new Bounds(x0, y0, x1, y1), hole);
    }

    public static TheoryData<bool, float> NotFolded => new()
    {
        { true, 0f },    // under a clip: it does not cover the screen
        { false, 0.3f }, // rounded corners leave the screen's corners undimmed
    };

    [Theory]
    [MemberData(nameof(NotFolded))]
    public void AColourThatMayNotCoverEveryPixelIsDrawnAsItIs(bool clipped, float roundness)
    {
        var p = NewPainter();
        PanelAt(p, 300);
        if (clipped) p.Scissor(new Rectangle(0, 0, 600, 400));
        p.RoundedRect(new Rectangle(-1366, -768, 4098, 2304), roundness, DIM);
        p.FindFolds();
        Assert.DoesNotContain(p.Recorded, c => c.Folded);
    }

    [Fact]
    public void EachLevelTakesOnTheColoursRecordedAfterIt()
    {
        var fold = new ColourFold();
        var lighter = new Color(200, 40, 90, 60);
        Assert.True(fold.TryAdd(DIM, default));
        Assert.True(fold.TryAdd(lighter, new Bounds(0, 0, 100, 100)));
        var x = new Vector3(0.25f, 0.5f, 1f);
        static Vector3 Over(Vector3 under, Color c) => under * (1f - c.A / 255f) + new Vector3(c.R, c.G, c.B) / 255f * (c.A / 255f);
        var far = new Vector2(500, 500);
        Assert.True(Vector3.Distance(Over(Over(x, DIM), lighter), fold.Apply(0, x, far)) < 1e-5f);
        Assert.True(Vector3.Distance(Over(x, lighter), fold.Apply(1, x, far)) < 1e-5f);
        Assert.True(Vector3.Distance(Over(x, DIM), fold.Apply(0, x, new Vector2(50, 50))) < 1e-5f); // the second colour's hole
        Assert.Equal(x, fold.Apply(2, x, far));
        Assert.True(fold.Plain(2));
        for (int i = 2; i < ColourFold.MAX; i++) Assert.True(fold.TryAdd(DIM, default));
        Assert.False(fold.TryAdd(DIM, default)); // as many as the shader takes
    }

    [Fact]
    public void APanelLaidTwiceOverItselfIsRecordedOnceDoubled()
    {
        var p = NewPainter();
        PanelAt(p, 300);
        PanelAt(p, 900);   // beside it: no overlap, so the second layer of the first still joins it
        PanelAt(p, 300);
        Assert.Equal(2, p.Recorded.Count);
        Assert.True(p.Recorded[0].Doubled);
        Assert.False(p.Recorded[1].Doubled);
        PanelAt(p, 300);   // a third layer is not what doubling draws
        Assert.Equal(3, p.Recorded.Count);
    }

    [Fact]
    public void ACallBetweenTheTwoLayersKeepsThemApart()
    {
        var p = NewPainter();
        PanelAt(p, 300);
        p.Circle(new Vector2(320, 300), 10f, Color.Red); // over the first layer, under the second
        PanelAt(p, 300);
        Assert.Equal(3, p.Recorded.Count);
        Assert.DoesNotContain(p.Recorded, c => c.Doubled);
    }
}
