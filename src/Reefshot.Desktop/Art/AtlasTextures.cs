using Raylib_cs;

namespace Reefshot.Desktop.Art;

/// <summary>
/// The atlas pages as GPU textures. Needs an open window: create after InitWindow, dispose (or Unload)
/// before CloseWindow. Lookups give the page texture and the source rectangle of a sprite id; as an
/// ISpriteSource it feeds the scene renderer, whose 9-slice takes one border per sprite.
/// </summary>
public sealed unsafe class AtlasTextures : IDisposable, ISpriteSource
{
    public readonly ArtAtlas Atlas;
    public readonly Texture2D[] Pages;

    AtlasTextures(ArtAtlas atlas, Texture2D[] pages)
    {
        Atlas = atlas;
        Pages = pages;
    }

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

    public bool TryGet(string id, out Texture2D texture, out Rectangle source, out AtlasEntry entry)
    {
        if (!Atlas.TryGet(id, out entry))
        {
            texture = default;
            source = default;
            return false;
        }
        texture = Pages[entry.Page];
        source = new Rectangle(entry.X, entry.Y, entry.Width, entry.Height);
        return true;
    }

    /// <summary>
    /// The renderer's region: one border for all four sides, the widest of the four but never more than half
    /// the smaller side (the entry keeps all four for a renderer that slices each side on its own).
    /// </summary>
    public bool TryGet(string id, out SpriteRegion region)
    {
        if (!TryGet(id, out var texture, out var source, out var e))
        {
            region = default;
            return false;
        }
        int border = Math.Max(Math.Max(e.SliceLeft, e.SliceRight), Math.Max(e.SliceTop, e.SliceBottom));
        region = new SpriteRegion(texture, source, Math.Min(border, Math.Min(e.Width, e.Height) / 2));
        return true;
    }

    public void Unload() => Dispose();

    public void Dispose()
    {
        foreach (var t in Pages)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        Array.Clear(Pages);
    }
}
