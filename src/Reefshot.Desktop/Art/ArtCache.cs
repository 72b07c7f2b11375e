using System.IO.Compression;
using System.Text;
using Reefshot.Content.Art;

namespace Reefshot.Desktop.Art;

/// <summary>
/// Keeps a built atlas in the user's cache folder ($XDG_CACHE_HOME/reefshot, or ~/.cache/reefshot; the
/// local application-data folder elsewhere), one file per atlas version and pixel scale. A missing,
/// stale or damaged file is simply rebuilt.
/// </summary>
public static class ArtCache
{
    const uint MAGIC = 0x54414652; // "RFAT"
    // far more than the atlas ever fills; a damaged count must not size an array
    const int MAX_PAGES = 64;

    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "reefshot");
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "reefshot", "cache");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "reefshot");
    }

    public static string FileFor(string folder, float pixelScale) =>
        Path.Combine(folder, $"atlas-v{ArtAtlas.VERSION}-x{(int)MathF.Round(pixelScale * 100)}.bin");

    /// <summary>
    /// The cached atlas when it is there and sound, else a fresh build that is then written to the cache:
    /// in the background through <paramref name="saves"/>, or before returning without it.
    /// </summary>
    public static ArtAtlas LoadOrBuild(float pixelScale = 1f, string folder = null, Action<float> progress = null, ArtSaves saves = null)
    {
        folder ??= DefaultFolder();
        pixelScale = ArtAtlas.ClampScale(pixelScale);
        string file = FileFor(folder, pixelScale);
        var cached = TryLoad(file, pixelScale);
        if (cached != null) return cached;
        var atlas = ArtAtlas.Build(pixelScale, progress);
        // the pages are not changed after the build, so they can be written while the game runs
        if (saves != null) saves.Queue(atlas, file);
        else TrySave(atlas, file);
        return atlas;
    }

    /// <summary>A fingerprint of the catalogue, so a changed id or size never reads an old file.</summary>
    static ulong CatalogueKey()
    {
        ulong h = 14695981039346656037;
        foreach (var s in SpriteCatalog.All)
            foreach (char ch in $"{s.Id}:{s.Width}x{s.Height};")
                h = (h ^ ch) * 1099511628211;
        return h;
    }

    const long MAX_FILE_BYTES = 512L * 1024 * 1024;

    public static ArtAtlas TryLoad(string file, float pixelScale)
    {
        try
        {
            if (!File.Exists(file)) return null;
            // only a regular file of a sane size: a pipe or a device in its place must not hang the start
            using var f = new MemoryStream(Reefshot.Platform.SafeFile.ReadBytes(file, MAX_FILE_BYTES), writable: false);
            using var z = new ZLibStream(f, CompressionMode.Decompress);
            using var r = new BinaryReader(z, Encoding.UTF8);
            if (r.ReadUInt32() != MAGIC || r.ReadInt32() != ArtAtlas.VERSION || r.ReadUInt64() != CatalogueKey() || r.ReadSingle() != pixelScale)
                return null;
            int pageCount = r.ReadInt32();
            if (pageCount <= 0 || pageCount > MAX_PAGES) return null;
            var pages = new RgbaImage[pageCount];
            for (int p = 0; p < pageCount; p++)
            {
                int w = r.ReadInt32(), h = r.ReadInt32();
                if (w <= 0 || h <= 0 || w > 8192 || h > 8192) return null;
                pages[p] = new RgbaImage(w, h, r.ReadBytes(w * h * 4));
                if (pages[p].Pixels.Length != w * h * 4) return null;
            }
            int count = r.ReadInt32();
            if (count != SpriteCatalog.All.Count) return null;
            var entries = new Dictionary<string, AtlasEntry>(count);
            for (int i = 0; i < count; i++)
            {
                string id = r.ReadString();
                int page = r.ReadInt32(), x = r.ReadInt32(), y = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32();
                if (!SpriteCatalog.TryGet(id, out var info) || page < 0 || page >= pageCount) return null;
                if (x < 0 || y < 0 || x + w > pages[page].Width || y + h > pages[page].Height) return null;
                entries[id] = new AtlasEntry(id, page, x, y, w, h, info, pixelScale);
            }
            return entries.Count == count ? new ArtAtlas(pixelScale, pages, entries) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a cache. Failure is not an error.</summary>
    public static bool TrySave(ArtAtlas atlas, string file)
    {
        string tmp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var f = File.Create(tmp))
            using (var z = new ZLibStream(f, CompressionLevel.Fastest))
            using (var w = new BinaryWriter(z, Encoding.UTF8))
            {
                w.Write(MAGIC);
                w.Write(ArtAtlas.VERSION);
                w.Write(CatalogueKey());
                w.Write(atlas.PixelScale);
                w.Write(atlas.Pages.Count);
                foreach (var p in atlas.Pages)
                {
                    w.Write(p.Width);
                    w.Write(p.Height);
                    w.Write(p.Pixels);
                }
                w.Write(atlas.Entries.Count);
                foreach (var e in atlas.Entries.OrderBy(e => e.Id, StringComparer.Ordinal))
                {
                    w.Write(e.Id);
                    w.Write(e.Page);
                    w.Write(e.X);
                    w.Write(e.Y);
                    w.Write(e.Width);
                    w.Write(e.Height);
                }
            }
            File.Move(tmp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (IOException) { }
            return false;
        }
    }
}
