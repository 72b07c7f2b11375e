/*
 * Checks the generated sprite atlas from several sides: the recipes match the catalogue, sprites
 * have real content, rectangles fit their pages, and a second build comes out identical. The tests
 * read one atlas that the fixture builds once, so none of them may change its pixels or entries.
 * Sprites are looked up by id through the indexer for their placement, or copied out with Extract
 * when pixels are compared. The last test writes the same atlas to a temporary cache folder and
 * then damages the file in stages, so its steps depend on their order.
 */
using Reefshot.Content.Art;
using Reefshot.Desktop.Art;
using Xunit;

namespace Reefshot.Tests.Art;

/// <summary>One atlas for the whole class: drawing every sprite takes a second or two.</summary>
public sealed class AtlasFixture
{
    /// <summary>
    /// Filled when xunit creates the fixture, before the first test of the class runs. Tests share
    /// this object, so a change made by one would show up in the next.
    /// </summary>
    public readonly ArtAtlas Atlas = ArtAtlas.Build();
}

/// <summary>
/// xunit makes a new instance of this class for each test but hands each one the same fixture, so
/// the constructor costs nothing beyond copying a reference.
/// </summary>
public class ArtAtlasTests : IClassFixture<AtlasFixture>
{
    readonly ArtAtlas atlas;

    public ArtAtlasTests(AtlasFixture fixture) { atlas = fixture.Atlas; }

    /// <summary>
    /// Compares the two id sets in both directions. A catalogue sprite without a recipe fails the
    /// first assertion, and a recipe that no catalogue entry uses fails the second, so adding a
    /// sprite means changing both places.
    /// </summary>
    [Fact]
    public void EveryCatalogueSpriteHasARecipeAndNothingElseDoes()
    {
        var book = RecipeBook.Standard();
        var ids = SpriteCatalog.All.Select(s => s.Id).ToHashSet();
        Assert.DoesNotContain(ids, id => !book.All.ContainsKey(id));
        Assert.DoesNotContain(book.All.Keys, id => !ids.Contains(id));
    }

    [Fact]
    public void EverySpriteIsDrawnAtItsNativeSizeWithRealContent()
    {
        foreach (var info in SpriteCatalog.All)
        {
            var e = atlas[info.Id];
            Assert.Equal((info.Width, info.Height), (e.Width, e.Height));
            var img = atlas.Extract(info.Id);
            int visible = 0;
            var colours = new HashSet<int>();
            // Pixels are four bytes each with alpha last. Those with alpha under 16 are skipped,
            // so a faint haze does not count as content.
            for (int i = 0; i < img.Width * img.Height; i++)
            {
                if (img.Pixels[i * 4 + 3] < 16) continue;
                visible++;
                // Each channel keeps its top five bits, packed into one 20-bit key with red
                // highest and alpha lowest. Red 200 and red 207 both become 25 and count as one
                // colour, while 208 becomes 26, so tiny rounding differences do not pass for
                // variety.
                colours.Add(img.Pixels[i * 4] >> 3 << 15 | img.Pixels[i * 4 + 1] >> 3 << 10 | img.Pixels[i * 4 + 2] >> 3 << 5 | img.Pixels[i * 4 + 3] >> 3);
            }
            // The floor is one fiftieth of the area in whole pixels: a 100 by 50 sprite needs at
            // least 100 visible pixels.
            Assert.True(visible >= img.Width * img.Height / 50, $"{info.Id} is nearly blank ({visible} visible pixels)");
            Assert.True(colours.Count >= 3, $"{info.Id} is one flat colour and alpha");
        }
    }

    [Fact]
    public void RectanglesStayOnTheirPagesAndNeverOverlap()
    {
        var entries = atlas.Entries.ToList();
        Assert.Equal(SpriteCatalog.All.Count, entries.Count);
        foreach (var e in entries)
        {
            var page = atlas.Pages[e.Page];
            // The padding must fit on both sides of the sprite, so the largest allowed X is the
            // page width less the sprite and one pad. The same holds for Y below.
            Assert.InRange(e.X, ShelfPacker.Pad, page.Width - e.Width - ShelfPacker.Pad);
            Assert.InRange(e.Y, ShelfPacker.Pad, page.Height - e.Height - ShelfPacker.Pad);
        }
        // Coordinates mean something only within a page, so sprites are compared with others on
        // their own page. Each pair is tested once because j starts after i; the sorting just
        // makes the failure messages come in a steady order.
        foreach (var group in entries.GroupBy(e => e.Page))
        {
            var list = group.OrderBy(e => e.Y).ThenBy(e => e.X).ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                    Assert.False(list[i].Overlaps(list[j]), $"{list[i].Id} overlaps {list[j].Id}");
        }
        Assert.All(atlas.Pages, p => Assert.True(p.Width <= ArtAtlas.PAGE_SIZE && p.Height <= ArtAtlas.PAGE_SIZE));
        Assert.InRange(atlas.Pages.Count, 1, 4);
    }

    [Fact]
    public void SlicedBordersAreGivenInTexturePixels()
    {
        var panel = atlas[SpriteIds.UI_PANEL];
        // The shared atlas is built at scale 1, where one texture pixel is one design pixel, so
        // the border must equal the catalogue's figure unchanged.
        Assert.Equal(panel.Info.SliceLeft, panel.SliceLeft);
        Assert.True(panel.SliceLeft > 0 && panel.SliceTop > 0);
    }

    [Fact]
    public void GenerationIsDeterministic()
    {
        // A full second build, so this test pays the drawing cost again. Page counts and positions
        // are compared before pixels, which makes a packing difference fail with its own values
        // instead of as a page of unequal bytes.
        var again = ArtAtlas.Build();
        Assert.Equal(atlas.Pages.Count, again.Pages.Count);
        foreach (var e in atlas.Entries)
        {
            var other = again[e.Id];
            Assert.Equal((e.Page, e.X, e.Y), (other.Page, other.X, other.Y));
        }
        for (int p = 0; p < atlas.Pages.Count; p++) Assert.True(atlas.Pages[p].Pixels.AsSpan().SequenceEqual(again.Pages[p].Pixels), $"page {p} differs");
    }

    [Fact]
    public void SwimFramesMoveAndTheDyingPoseDiffers()
    {
        // The 14 species are addressed by index. Frame 0 is compared with frame 2 and with the
        // dying pose; one differing byte is enough to pass.
        for (int s = 0; s < 14; s++)
        {
            var first = atlas.Extract(SpriteIds.FishSwim(s, 0)).Pixels;
            Assert.False(first.AsSpan().SequenceEqual(atlas.Extract(SpriteIds.FishSwim(s, 2)).Pixels), SpriteIds.FISH_SPECIES[s] + " does not move");
            Assert.False(first.AsSpan().SequenceEqual(atlas.Extract(SpriteIds.FishDie(s)).Pixels), SpriteIds.FISH_SPECIES[s] + " has no dying pose");
        }
    }

    [Fact]
    public void SelectedDecorationsGlowBeyondTheIdleLook()
    {
        for (int d = 0; d < 24; d++)
        {
            var idle = atlas.Extract(SpriteIds.DecoIdle(d));
            var selected = atlas.Extract(SpriteIds.DecoSelected(d));
            int idleCover = 0, selectedCover = 0;
            // Counts covered pixels in both images over the idle image's pixel count, so the
            // selected image must hold at least as many. The glow has to add covered pixels:
            // recolouring the same outline leaves the counts equal and fails.
            for (int i = 0; i < idle.Width * idle.Height; i++)
            {
                if (idle.Pixels[i * 4 + 3] > 8) idleCover++;
                if (selected.Pixels[i * 4 + 3] > 8) selectedCover++;
            }
            Assert.True(selectedCover > idleCover, SpriteIds.DECORATIONS[d]);
        }
    }

    [Fact]
    public void CacheRoundTripsAndRefusesDamagedFiles()
    {
        // The random name keeps parallel or repeated runs apart. The test does not create the
        // folder itself, so the first load below meets a missing file and must return null, not
        // throw.
        string folder = Path.Combine(Path.GetTempPath(), "reefshot-art-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string file = ArtCache.FileFor(folder, 1f);
            Assert.Null(ArtCache.TryLoad(file, 1f));
            Assert.True(ArtCache.TrySave(atlas, file));
            var loaded = ArtCache.TryLoad(file, 1f);
            Assert.NotNull(loaded);
            Assert.Equal(atlas[SpriteIds.BG_TANK], loaded[SpriteIds.BG_TANK]);
            for (int p = 0; p < atlas.Pages.Count; p++) Assert.True(atlas.Pages[p].Pixels.AsSpan().SequenceEqual(loaded.Pages[p].Pixels));
            // The file just loaded well at scale 1 is refused when scale 2 is asked for, so art of
            // the wrong size is not picked up from the cache.
            Assert.Null(ArtCache.TryLoad(file, 2f));
            var fromCache = ArtCache.LoadOrBuild(1f, folder);
            // Zero build time is how the test tells that the atlas came from the file and was not
            // drawn again.
            Assert.Equal(0, fromCache.BuildMilliseconds);
            Assert.Equal(atlas.Entries.Count, fromCache.Entries.Count);
            var bytes = File.ReadAllBytes(file);
            // Half of the compressed bytes leaves a stream that starts correctly and then stops, a
            // different failure from the plain text written next, which is not compressed data at
            // all.
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            Assert.Null(ArtCache.TryLoad(file, 1f));
            File.WriteAllText(file, "not an atlas");
            Assert.Null(ArtCache.TryLoad(file, 1f));
            // a sound header whose page count is damaged
            Assert.True(ArtCache.TrySave(atlas, file));
            foreach (int pages in new[] { -1, int.MaxValue })
            {
                var raw = Inflate(File.ReadAllBytes(file));
                // The count sits at byte 20 of the uncompressed data, which is why the file is
                // inflated first and packed again after. The second round starts from the file
                // damaged by the first and overwrites the same four bytes. A change to the header
                // layout must move this offset too.
                BitConverter.GetBytes(pages).CopyTo(raw, 20);
                File.WriteAllBytes(file, Deflate(raw));
                Assert.Null(ArtCache.TryLoad(file, 1f));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    static byte[] Inflate(byte[] packed)
    {
        using var z = new System.IO.Compression.ZLibStream(new MemoryStream(packed), System.IO.Compression.CompressionMode.Decompress);
        using var plain = new MemoryStream();
        z.CopyTo(plain);
        return plain.ToArray();
    }

    static byte[] Deflate(byte[] plain)
    {
        using var packed = new MemoryStream();
        // The inner using has to end before ToArray: the compressor writes its last block and
        // checksum when disposed, and without them the result would be a truncated stream that is
        // refused for the wrong reason.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest)) z.Write(plain);
        return packed.ToArray();
    }
}
