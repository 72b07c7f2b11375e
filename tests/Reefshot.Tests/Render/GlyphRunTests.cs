using Xunit;
using Reefshot.Desktop.Render;

namespace Reefshot.Tests.Render;

public class GlyphRunTests
{
    /// <summary>A face of three glyphs: 'A', a space, and '?' standing in for anything missing.</summary>
    static GlyphAtlas.Face Face()
    {
        var face = new GlyphAtlas.Face
        {
            BaseSize = 20,
            Glyphs = new[]
            {
                new GlyphAtlas.Glyph { DrawAdvance = 12, MeasureAdvance = 12 },
                new GlyphAtlas.Glyph { DrawAdvance = 5, MeasureAdvance = 5, Blank = true },
                // no advance of its own: the loader draws by its width and measures by width plus offset
                new GlyphAtlas.Glyph { OffsetX = 1, DrawAdvance = 8, MeasureAdvance = 9 },
            },
        };
        face.Index['A'] = 0;
        face.Index[' '] = 1;
        face.Index['?'] = 2;
        face.Fallback = 2;
        return face;
    }

    [Fact]
    public void ALineKeepsItsVisibleGlyphsWithTheirPenPositionsAndMeasuredWidth()
    {
        var run = new GlyphRun(Face(), "A A€");
        Assert.Equal(new[] { 0, 0, 2 }, run.Glyphs);      // the space is skipped, the unknown sign falls back
        Assert.Equal(new[] { 0f, 17f, 29f }, run.X);
        Assert.Equal(12 + 5 + 12 + 9, run.Width);
    }

    [Fact]
    public void LettersBeyondTheBasicPlaneCountAsOneLetter()
    {
        var run = new GlyphRun(Face(), "A\U0001F41FA");
        Assert.Equal(new[] { 0f, 12f, 20f }, run.X);
    }
}
