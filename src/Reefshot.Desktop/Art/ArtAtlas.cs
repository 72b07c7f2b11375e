using System.Collections.Concurrent;
using System.Diagnostics;
using Reefshot.Content.Art;

namespace Reefshot.Desktop.Art;

/// <summary>
/// Every catalogue sprite drawn and packed onto a few CPU pages, with a lookup from id to page and
/// source rectangle. Building needs no window; AtlasTextures uploads the pages once one is open.
/// </summary>
public sealed class ArtAtlas
{
    /// <summary>Raise when any drawing changes, so cached atlases of the old look are rebuilt.</summary>
    public const int VERSION = 14;
    /// <summary>Pages are this size unless a sprite needs a bigger one (backgrounds at a pixel scale above 1.5).</summary>
    public const int PAGE_SIZE = 2048;
    public const float MIN_SCALE = 0.25f, MAX_SCALE = 2f;

    public readonly float PixelScale;
    public readonly IReadOnlyList<RgbaImage> Pages;
    readonly Dictionary<string, AtlasEntry> entries;

    /// <summary>Milliseconds the build took (0 when it came from the cache).</summary>
    public long BuildMilliseconds { get; internal set; }

    internal ArtAtlas(float pixelScale, IReadOnlyList<RgbaImage> pages, Dictionary<string, AtlasEntry> entries)
    {
        PixelScale = pixelScale;
        Pages = pages;
        this.entries = entries;
    }

    public IReadOnlyCollection<AtlasEntry> Entries => entries.Values;

    public bool TryGet(string id, out AtlasEntry entry) => entries.TryGetValue(id ?? "", out entry);

    public AtlasEntry this[string id] =>
        TryGet(id, out var e) ? e : throw new KeyNotFoundException($"no sprite '{id}' in the atlas");

    /// <summary>
    /// Draws every catalogue sprite in parallel and packs them. The pixel scale is kept within MIN_SCALE..MAX_SCALE;
    /// progress (0..1) may be called from any thread.
    /// </summary>
    public static ArtAtlas Build(float pixelScale = 1f, Action<float> progress = null)
    {
        pixelScale = ClampScale(pixelScale);
        var sw = Stopwatch.StartNew();
        var book = RecipeBook.Standard();
        var infos = SpriteCatalog.All;
        var images = new RgbaImage[infos.Count];
        // Largest first, so the big backgrounds do not finish last on one core; handed out one at a time
        // (an array's default ranges would give one core the whole front, every background, in a row)
        var order = Enumerable.Range(0, infos.Count).OrderByDescending(i => infos[i].Width * infos[i].Height).ToArray();
        int done = 0;
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            images[i] = book.Render(infos[i], pixelScale);
            progress?.Invoke(Interlocked.Increment(ref done) / (float)infos.Count);
        });
        var atlas = Pack(infos, images, pixelScale);
        atlas.BuildMilliseconds = sw.ElapsedMilliseconds;
        return atlas;
    }

    public static float ClampScale(float pixelScale) => float.IsFinite(pixelScale) ? Math.Clamp(pixelScale, MIN_SCALE, MAX_SCALE) : 1f;

    static ArtAtlas Pack(IReadOnlyList<SpriteInfo> infos, RgbaImage[] images, float pixelScale)
    {
        var order = Enumerable.Range(0, infos.Count).OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width)
            .ThenBy(i => infos[i].Id, StringComparer.Ordinal).ToArray();
        int largest = images.Max(img => Math.Max(img.Width, img.Height)) + 2 * ShelfPacker.Pad;
        var packer = new ShelfPacker(Math.Max(PAGE_SIZE, (largest + 3) & ~3));
        var at = packer.Pack(order.Select(i => (images[i].Width, images[i].Height)).ToArray());
        var pages = packer.Pages.Select(p => new RgbaImage(p.W, p.H)).ToArray();
        var entries = new Dictionary<string, AtlasEntry>(infos.Count);
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            var (page, x, y) = at[k];
            var img = images[i];
            Extrude(pages[page], img, x, y);
            entries[infos[i].Id] = new AtlasEntry(infos[i].Id, page, x, y, img.Width, img.Height, infos[i], pixelScale);
        }
        return new ArtAtlas(pixelScale, pages, entries);
    }

    /// <summary>Copies the sprite and repeats its edge pixels into the padding round it.</summary>
    static void Extrude(RgbaImage page, RgbaImage img, int x, int y)
    {
        int p = ShelfPacker.Pad, rowBytes = img.Width * 4;
        for (int row = -p; row < img.Height + p; row++)
        {
            int sy = Math.Clamp(row, 0, img.Height - 1);
            int src = sy * rowBytes, dst = ((y + row) * page.Width + x) * 4;
            Buffer.BlockCopy(img.Pixels, src, page.Pixels, dst, rowBytes);
            for (int k = 1; k <= p; k++)
            {
                Buffer.BlockCopy(img.Pixels, src, page.Pixels, dst - k * 4, 4);
                Buffer.BlockCopy(img.Pixels, src + rowBytes - 4, page.Pixels, dst + rowBytes + (k - 1) * 4, 4);
            }
        }
    }

    /// <summary>The sprite cut back out of its page (tests, the contact sheet).</summary>
    public RgbaImage Extract(string id)
    {
        var e = this[id];
        var page = Pages[e.Page];
        var img = new RgbaImage(e.Width, e.Height);
        for (int row = 0; row < e.Height; row++)
            Buffer.BlockCopy(page.Pixels, ((e.Y + row) * page.Width + e.X) * 4, img.Pixels, row * e.Width * 4, e.Width * 4);
        return img;
    }
}
