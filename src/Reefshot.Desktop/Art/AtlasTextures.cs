using Raylib_cs;

namespace Reefshot.Desktop.Art;

/// <summary>
/// The atlas pages as GPU textures. Needs an open window: create after InitWindow, dispose (or Unload)
/// before CloseWindow. As an ISpriteSource it feeds the scene renderer each sprite's page, source
/// rectangle, one border for its 9-slice and its visible part. It keeps no copy of the pixels: the
/// GPU has them (the cache's write, when there is one, holds the CPU pages until it is done).
/// </summary>
public sealed unsafe class AtlasTextures : IDisposable, ISpriteSource
{
    public readonly Texture2D[] Pages;
    readonly Dictionary<string, SpriteRegion> regions;

    AtlasTextures(ArtAtlas atlas, Texture2D[] pages)
    {
        Pages = pages;
        regions = Regions(atlas, pages);
        foreach (var page in atlas.Pages) Bytes += (long)page.Width * page.Height * 4;
    }

    /// <summary>The pages' size on the GPU.</summary>
    public long Bytes { get; }

    public static AtlasTextures Upload(ArtAtlas atlas)
    {
        var pages = new Texture2D[atlas.Pages.Count];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = atlas.Pages[i];
            fixed (byte* data = page.Pixels)
            {
                var image = new Image { Data = data, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                pages[i] = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(pages[i], TextureFilter.Bilinear);
        }
        return new AtlasTextures(atlas, pages);
    }

    public bool TryGet(string id, out SpriteRegion region) => regions.TryGetValue(id ?? "", out region);

    /// <summary>
    /// The renderer's region of every sprite: one border for all four sides, the widest of the four but never
    /// more than half the smaller side (the entry keeps all four for a renderer that slices each side on its
    /// own), and the visible part found in the page's pixels.
    /// </summary>
    static Dictionary<string, SpriteRegion> Regions(ArtAtlas atlas, Texture2D[] pages)
    {
        var entries = atlas.Entries.ToArray();
        var visible = new Rectangle[entries.Length];
        Parallel.For(0, entries.Length, i => visible[i] = VisiblePart(atlas.Pages[entries[i].Page], entries[i]));
        var result = new Dictionary<string, SpriteRegion>(entries.Length);
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            int border = Math.Max(Math.Max(e.SliceLeft, e.SliceRight), Math.Max(e.SliceTop, e.SliceBottom));
            result[e.Id] = new SpriteRegion(pages[e.Page], new Rectangle(e.X, e.Y, e.Width, e.Height), Math.Min(border, Math.Min(e.Width, e.Height) / 2), visible[i], atlas.PixelScale);
        }
        return result;
    }

    /// <summary>The smallest rectangle holding every pixel with any alpha, grown by one for the filter's fade, inside the entry.</summary>
    internal static Rectangle VisiblePart(RgbaImage page, AtlasEntry e)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        var px = page.Pixels;
        for (int y = e.Y; y < e.Y + e.Height; y++)
        {
            int row = y * page.Width;
            for (int x = e.X; x < e.X + e.Width; x++)
            {
                if (px[(row + x) * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return new Rectangle(e.X, e.Y, 0, 0);
        x0 = Math.Max(e.X, x0 - 1); y0 = Math.Max(e.Y, y0 - 1);
        x1 = Math.Min(e.X + e.Width - 1, x1 + 1); y1 = Math.Min(e.Y + e.Height - 1, y1 + 1);
        return new Rectangle(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    public void Unload() => Dispose();

    public void Dispose()
    {
        foreach (var t in Pages)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        Array.Clear(Pages);
    }
}
