/*
 * Checks the two parts of drawing large text: which face size LargeGlyphs picks, and the outline
 * RoundOutline grows round a letter's coverage. A disc serves as the letter, because its ideal
 * outline is simply a larger disc that can be computed for each pixel.
 */
using Xunit;
using Reefshot.Desktop.Render;

namespace Reefshot.Tests.Render;

public class BigTextTests
{
    [Theory]
    [InlineData(77f, 81)]
    [InlineData(124f, 128)]    // the title at 1366 x 768
    [InlineData(232f, 257)]    // at 2560 x 1440
    [InlineData(349f, 363)]    // at 3840 x 2160
    [InlineData(5000f, 512)]   // beyond the largest face: scaled up from it
    public void BigTextDrawsFromTheFirstFaceStepAtOrAboveItsSize(float size, int face)
    {
        Assert.Equal(face, LargeGlyphs.SizeFor(size));
    }

    [Fact]
    public void FaceStepsAreNeverMuchBiggerThanTheTextDrawnFromThem()
    {
        // At 232 the face is 257, a ratio of about 1.11. The loop stops at 512, the largest face,
        // since above it the ratio falls below 1.
        for (float size = LargeGlyphs.FROM + 0.5f; size <= 512f; size += 0.5f)
            Assert.InRange(LargeGlyphs.SizeFor(size) / size, 1f, 1.13f);
    }

    /// <summary>A disc's coverage, faded over a pixel at its edge.</summary>
    static byte[] Disc(int size, float radius)
    {
        var alpha = new byte[size * size];
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                // Distance is taken from the pixel's centre. For radius 12, coverage is full up to
                // 11.5, half at 12 and nothing from 12.5.
                alpha[y * size + x] = (byte)MathF.Round(Math.Clamp(radius + 0.5f - d, 0f, 1f) * 255f);
            }
        return alpha;
    }

    [Fact]
    public void TheOutlineOfADiscIsARoundDiscWithASoftEdge()
    {
        const int size = 40, pad = 10;
        const float radius = 12f, grow = 8.5f;
        var outline = RoundOutline.Make(Disc(size, radius), size, size, grow, pad);
        // The outline is padded on both sides, 40 + 2 * 10 = 60 pixels wide, so its centre moves
        // to 30.
        int w = size + 2 * pad;
        float c = w / 2f, worst = 0f;
        for (int y = 0; y < w; y++)
            for (int x = 0; x < w; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                // The ideal is a disc of radius 12 + 8.5 = 20.5, full up to 20 and gone at 21;
                // worst keeps the largest difference from it.
                float wanted = Math.Clamp(radius + grow + 0.5f - d, 0f, 1f);
                worst = MathF.Max(worst, MathF.Abs(outline[y * w + x] / 255f - wanted));
            }
        // in every direction alike: no facets, no steps
        Assert.True(worst < 0.2f, $"the outline strays {worst:0.00} from the circle");
    }

    [Fact]
    public void AnEmptyLetterHasAnEmptyOutline()
    {
        var outline = RoundOutline.Make(new byte[16], 4, 4, 3f, 4);
        Assert.All(outline, a => Assert.Equal(0, a));
    }
}
