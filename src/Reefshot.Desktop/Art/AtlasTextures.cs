using Raylib_cs;

namespace Reefshot.Desktop.Art;

/// <summary>
/// The atlas pages as GPU textures. Needs an open window: create after InitWindow, dispose before
/// CloseWindow. Lookups give the page texture and the source rectangle of a sprite id.
/// </summary>
public sealed unsafe class AtlasTextures : IDisposable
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

    public void Dispose()
    {
        foreach (var t in Pages) Raylib.UnloadTexture(t);
    }
}
