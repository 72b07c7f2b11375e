using Raylib_cs;
using Reefshot.Desktop.Art;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Every glyph of the UI font at each loaded size on one texture, each beside its outlined copy, so text
/// is one batch and an outlined label fills its pixels twice instead of nine times (eight shifted copies
/// and the letters). The outline is those eight copies merged once, when the font loads.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    const int PAGE = 4096;
    /// <summary>Transparent pixels around a letter, so filtering fades its edge.</summary>
    public const int FILL_PAD = 1;

    public struct Glyph
    {
        public Rectangle Fill, Outline;
        public int FillPage, OutlinePage;
        public float OffsetX, OffsetY;
        /// <summary>How far the pen moves when drawing, and when measuring (the two rules of the font loader).</summary>
        public float DrawAdvance, MeasureAdvance;
        public bool Blank;
    }

    public sealed class Face
    {
        public int BaseSize;
        /// <summary>The outline's own margin around a letter, in texture pixels.</summary>
        public int OutlinePad;
        public Glyph[] Glyphs;
        public readonly Dictionary<int, int> Index = new();
        public int Fallback;
        /// <summary>The textures the glyphs' page numbers name.</summary>
        public Texture2D[] Pages;
        /// <summary>Lines laid out in this face, by text.</summary>
        public readonly Dictionary<string, GlyphRun> Runs = new();

        public int Find(int codepoint) => Index.TryGetValue(codepoint, out int i) ? i : Fallback;
    }

    public readonly Face[] Faces;
    public Texture2D[] Pages { get; private set; }
    readonly bool smooth;
    byte[][] pixels;
    IReadOnlyList<(int W, int H)> pageSizes;

    GlyphAtlas(Face[] faces, bool smooth)
    {
        Faces = faces;
        this.smooth = smooth;
    }

    /// <summary>
    /// The glyphs of each size (images as the font loader made them) into faces and page pixels. Needs no
    /// window, so it can run while the window opens; <see cref="Upload"/> then makes the textures.
    /// </summary>
    public static GlyphAtlas Build(int[] baseSizes, GlyphInfo*[] glyphs, int[] counts, bool smooth)
    {
        var faces = new Face[baseSizes.Length];
        var bitmaps = new List<(byte[] Alpha, int W, int H)>();
        var owners = new List<(int Face, int Glyph, bool Outline)>();
        var outlines = new List<(int Bitmap, byte[] Alpha, int W, int H, float Shift, int Pad)>();
        for (int f = 0; f < faces.Length; f++)
        {
            var face = faces[f] = new Face { BaseSize = baseSizes[f], Glyphs = new Glyph[counts[f]] };
            float shift = OutlineShift(baseSizes[f]);
            face.OutlinePad = OutlinePadFor(baseSizes[f]);
            for (int i = 0; i < counts[f]; i++)
            {
                var info = glyphs[f][i];
                var (alpha, w, h) = AlphaOf(info.Image);
                face.Index.TryAdd(info.Value, i);
                face.Glyphs[i] = Metrics(info, w, h);
                if (face.Glyphs[i].Blank) continue;
                bitmaps.Add((Padded(alpha, w, h, FILL_PAD), w + 2 * FILL_PAD, h + 2 * FILL_PAD));
                owners.Add((f, i, false));
                outlines.Add((bitmaps.Count, alpha, w, h, shift, face.OutlinePad));
                bitmaps.Add((null, w + 2 * face.OutlinePad, h + 2 * face.OutlinePad));
                owners.Add((f, i, true));
            }
            face.Fallback = face.Index.TryGetValue('?', out int q) ? q : 0;
        }

        // the outlines are most of the work of loading the font: all cores at once
        var made = new byte[outlines.Count][];
        Parallel.For(0, outlines.Count, k =>
        {
            var o = outlines[k];
            made[k] = Outlined(o.Alpha, o.W, o.H, o.Shift, o.Pad);
        });
        for (int k = 0; k < made.Length; k++)
        {
            int b = outlines[k].Bitmap;
            bitmaps[b] = (made[k], bitmaps[b].W, bitmaps[b].H);
        }

        // tallest first packs tightest
        var order = new int[bitmaps.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => bitmaps[b].H.CompareTo(bitmaps[a].H));
        var sizes = new (int, int)[order.Length];
        for (int i = 0; i < order.Length; i++) sizes[i] = (bitmaps[order[i]].W, bitmaps[order[i]].H);
        var packer = new ShelfPacker(PAGE);
        var at = packer.Pack(sizes);

        var atlas = new GlyphAtlas(faces, smooth);
        var pixels = new byte[packer.Pages.Count][];
        for (int p = 0; p < pixels.Length; p++) pixels[p] = new byte[packer.Pages[p].W * packer.Pages[p].H * 2];
        for (int k = 0; k < order.Length; k++)
        {
            var (alpha, w, h) = bitmaps[order[k]];
            var (page, x, y) = at[k];
            int pw = packer.Pages[page].W;
            var dst = pixels[page];
            for (int row = 0; row < h; row++)
                for (int col = 0; col < w; col++)
                {
                    int o = ((y + row) * pw + x + col) * 2;
                    dst[o] = 255;
                    dst[o + 1] = alpha[row * w + col];
                }
            var (face, glyph, outline) = owners[order[k]];
            var rect = new Rectangle(x, y, w, h);
            ref var g = ref faces[face].Glyphs[glyph];
            if (outline) { g.Outline = rect; g.OutlinePage = page; }
            else { g.Fill = rect; g.FillPage = page; }
        }
        atlas.pixels = pixels;
        atlas.pageSizes = packer.Pages;
        return atlas;
    }

    /// <summary>How far the outline reaches beyond a letter of this size, in its pixels.</summary>
    internal static float OutlineShift(int size) => MathF.Max(1f, size / 14f);

    /// <summary>The outline's margin around a letter of this size.</summary>
    internal static int OutlinePadFor(int size) => (int)MathF.Ceiling(OutlineShift(size)) + FILL_PAD;

    /// <summary>Where a glyph sits and how far it moves the pen, from what the font loader made.</summary>
    internal static Glyph Metrics(in GlyphInfo info, int w, int h) => new()
    {
        OffsetX = info.OffsetX, OffsetY = info.OffsetY,
        DrawAdvance = info.AdvanceX == 0 ? w : info.AdvanceX,
        MeasureAdvance = info.AdvanceX > 0 ? info.AdvanceX : w + info.OffsetX,
        Blank = info.Value == ' ' || info.Value == '\t' || w == 0 || h == 0,
    };

    /// <summary>The pages as textures (once the window is open); the CPU copy is let go.</summary>
    public void Upload()
    {
        if (pixels == null) return;
        var sizes = pageSizes;
        var pages = new Texture2D[pixels.Length];
        for (int p = 0; p < pages.Length; p++)
            fixed (byte* data = pixels[p])
            {
                var image = new Image { Data = data, Width = sizes[p].W, Height = sizes[p].H, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                pages[p] = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(pages[p], smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            }
        Pages = pages;
        foreach (var face in Faces) face.Pages = pages;
        pixels = null;
    }

    /// <summary>The pages' size on the GPU (two bytes a pixel: white and coverage).</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var (w, h) in pageSizes) sum += (long)w * h * 2;
            return sum;
        }
    }

    public void Unload()
    {
        if (Pages == null) return;
        foreach (var t in Pages) Raylib.UnloadTexture(t);
        Pages = null;
    }

    /// <summary>A glyph image's coverage, one byte a pixel, from the loader's grey or grey-and-alpha images.</summary>
    internal static (byte[], int, int) AlphaOf(Image image)
    {
        int w = image.Width, h = image.Height;
        if (image.Data == null || w <= 0 || h <= 0) return (Array.Empty<byte>(), 0, 0);
        var alpha = new byte[w * h];
        var src = (byte*)image.Data;
        bool pairs = image.Format == PixelFormat.UncompressedGrayAlpha;
        for (int i = 0; i < alpha.Length; i++) alpha[i] = pairs ? src[i * 2 + 1] : src[i];
        return (alpha, w, h);
    }

    internal static byte[] Padded(byte[] alpha, int w, int h, int pad)
    {
        int pw = w + 2 * pad;
        var result = new byte[pw * (h + 2 * pad)];
        for (int y = 0; y < h; y++) Array.Copy(alpha, y * w, result, (y + pad) * pw + pad, w);
        return result;
    }

    /// <summary>Eight copies shifted around a circle and merged the way blending merges them.</summary>
    static byte[] Outlined(byte[] alpha, int w, int h, float shift, int pad)
    {
        int pw = w + 2 * pad, ph = h + 2 * pad;
        var result = new byte[pw * ph];
        Span<float> dx = stackalloc float[8], dy = stackalloc float[8];
        for (int d = 0; d < 8; d++) { dx[d] = MathF.Cos(d * MathF.PI / 4f) * shift; dy[d] = MathF.Sin(d * MathF.PI / 4f) * shift; }
        for (int y = 0; y < ph; y++)
            for (int x = 0; x < pw; x++)
            {
                float clear = 1f;
                for (int d = 0; d < 8; d++) clear *= 1f - Sample(alpha, w, h, x - pad - dx[d], y - pad - dy[d]);
                result[y * pw + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
        return result;
    }

    /// <summary>Bilinear coverage at a point of the glyph (0 outside it).</summary>
    static float Sample(byte[] alpha, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float a = At(alpha, w, h, x0, y0), b = At(alpha, w, h, x0 + 1, y0);
        float c = At(alpha, w, h, x0, y0 + 1), d = At(alpha, w, h, x0 + 1, y0 + 1);
        return ((a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy) / 255f;
    }

    static float At(byte[] alpha, int w, int h, int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0f : alpha[y * w + x];
}
