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
        var calls = p.Recorded;
        Assert.Equal(3, calls.Count);
        Assert.True(calls[1].Folded);
        Assert.Equal(new byte[] { 0, 0, 1 }, calls.Select(c => c.FoldLevel).ToArray());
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
        Assert.DoesNotContain(p.Recorded, c => c.Folded);
        // and one short of the screen's edge is no cover either
        var q = NewPainter();
        q.RoundedRect(new Rectangle(1, 0, 1366, 768), 0f, DIM);
        Assert.DoesNotContain(q.Recorded, c => c.Folded);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheFoldedChangeIsWhatBlendingTheColoursInTurnGives(float under)
    {
        var colours = new[] { DIM, new Color(200, 40, 90, 60), new Color(255, 255, 255, 255) };
        for (int count = 0; count <= colours.Length; count++)
        {
            var fold = new ColourFold();
            for (int i = 0; i < count; i++) Assert.True(fold.TryAdd(colours[i]));
            fold.Compute();
            for (int level = 0; level <= count; level++)
            {
                var blended = new Vector3(under);
                for (int i = level; i < count; i++)
                {
                    float a = colours[i].A / 255f;
                    blended = blended * (1f - a) + new Vector3(colours[i].R, colours[i].G, colours[i].B) / 255f * a;
                }
                var folded = fold.Scale(level) * under + fold.Add(level);
                Assert.True(Vector3.Distance(blended, folded) < 1e-5f, $"{count} colours, level {level}: {folded} for {blended}");
                Assert.Equal(level >= count, fold.Plain(level));
            }
        }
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
