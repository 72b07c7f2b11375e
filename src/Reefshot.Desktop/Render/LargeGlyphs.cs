using System.Collections.Concurrent;
using Raylib_cs;
using Reefshot.Desktop.Art;
using Log = Reefshot.Platform.Log;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Text drawn bigger than the largest loaded face (the title, and most headings on a 1440p or 4K
/// screen) from faces made for that size, so its edges and outline are not a blurred, stepped upscale.
/// A face is made only for the sizes actually shown, in steps of a sixth of an octave (so a face is at most 12 % bigger than it is drawn), and holds only the
/// letters asked of it: they are rasterised off the main thread, and until they arrive the text draws
/// from the largest loaded face as before. Their pages are textures of their own, so only big labels
/// cost a second text batch.
/// </summary>
internal sealed unsafe class LargeGlyphs
{
    /// <summary>Text up to this many pixels stays on the loaded faces: a slight upscale of the largest is not seen.</summary>
    public const float FROM = 76f;
    const int LARGEST = 512, PAGE = 2048, MAX_PAGES = 4, MAX_RUNS = 1024;
    readonly byte[] fontFile;
    readonly GlyphAtlas.Face loaded;
    readonly Dictionary<int, Sized> faces = new();
    readonly ConcurrentQueue<Made> made = new();
    readonly ShelfPacker packer = new(PAGE);
    Texture2D[] pages = Array.Empty<Texture2D>();
    bool full;

    sealed class Sized
    {
        public readonly GlyphAtlas.Face Face;
        /// <summary>Letters asked for (made or on their way), so none is asked twice.</summary>
        public readonly HashSet<int> Asked = new();
        public Sized(int size, Texture2D[] pages) => Face = new GlyphAtlas.Face
        {
            BaseSize = size, OutlinePad = GlyphAtlas.OutlinePadFor(size), Glyphs = Array.Empty<GlyphAtlas.Glyph>(), Pages = pages,
        };
    }

    readonly record struct Letter(int Codepoint, GlyphAtlas.Glyph Glyph, int W, int H, byte[] Fill, byte[] Outline);
    readonly record struct Made(int Size, Letter[] Letters);

    /// <param name="fontFile">The font's bytes, kept to rasterise new sizes from.</param>
    /// <param name="largestLoaded">The largest loaded face: which letters the font has, and what big text draws from meanwhile.</param>
    public LargeGlyphs(byte[] fontFile, GlyphAtlas.Face largestLoaded)
    {
        this.fontFile = fontFile;
        loaded = largestLoaded;
    }

    /// <summary>The face a size is drawn from: the first step at or above it.</summary>
    public static int SizeFor(float pixelSize)
    {
        for (int step = 1; ; step++)
        {
            int size = (int)MathF.Round(72f * MathF.Pow(2f, step / 6f));
            if (size >= pixelSize || size >= LARGEST) return Math.Min(size, LARGEST);
        }
    }

    /// <summary>The line laid out in a face made for its size, or null while that face lacks some of its letters (they are asked for).</summary>
    public GlyphRun Run(string text, float pixelSize)
    {
        if (pixelSize <= FROM || string.IsNullOrEmpty(text)) return null;
        int size = SizeFor(pixelSize);
        if (!faces.TryGetValue(size, out var sized)) faces[size] = sized = new Sized(size, pages);
        var face = sized.Face;
        if (face.Runs.TryGetValue(text, out var run)) return run;
        bool ready = true;
        List<int> missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            // what the font lacks draws as its stand-in, as in the loaded faces
            int cp = loaded.Index.ContainsKey(rune.Value) ? rune.Value : '?';
            if (face.Index.ContainsKey(cp)) continue;
            ready = false;
            if (!full && sized.Asked.Add(cp)) (missing ??= new List<int>()).Add(cp);
        }
        if (missing != null) Ask(size, missing.ToArray());
        if (!ready) return null;
        if (face.Runs.Count > MAX_RUNS) face.Runs.Clear();
        return face.Runs[text] = new GlyphRun(face, text);
    }

    void Ask(int size, int[] codepoints) => Task.Run(() =>
    {
        try { made.Enqueue(new Made(size, Rasterise(size, codepoints))); }
        catch (Exception e) { Log.Warning($"big letters at {size} px could not be made ({e.Message}); drawing them scaled up"); }
    });

    Letter[] Rasterise(int size, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = fontFile)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, fontFile.Length, size, cps, codepoints.Length, FontType.Default);
        if (infos == null) return Array.Empty<Letter>();
        try
        {
            float shift = GlyphAtlas.OutlineShift(size);
            int pad = GlyphAtlas.OutlinePadFor(size);
            var letters = new Letter[codepoints.Length];
            for (int i = 0; i < letters.Length; i++)
            {
                var (alpha, w, h) = GlyphAtlas.AlphaOf(infos[i].Image);
                var glyph = GlyphAtlas.Metrics(infos[i], w, h);
                letters[i] = glyph.Blank
                    ? new Letter(codepoints[i], glyph, w, h, null, null)
                    : new Letter(codepoints[i], glyph, w, h, GlyphAtlas.Padded(alpha, w, h, GlyphAtlas.FILL_PAD), RoundOutline.Make(alpha, w, h, shift, pad));
            }
            return letters;
        }
        finally { Raylib.UnloadFontData(infos, codepoints.Length); }
    }

    /// <summary>Puts the letters made since the last frame on the pages (main thread, between frames).</summary>
    public void Poll()
    {
        while (!full && made.TryDequeue(out var m))
        {
            var face = faces[m.Size].Face;
            foreach (var letter in m.Letters)
            {
                var g = letter.Glyph;
                if (!g.Blank
                    && !(Place(letter.Fill, letter.W + 2 * GlyphAtlas.FILL_PAD, letter.H + 2 * GlyphAtlas.FILL_PAD, out g.Fill, out g.FillPage)
                         && Place(letter.Outline, letter.W + 2 * face.OutlinePad, letter.H + 2 * face.OutlinePad, out g.Outline, out g.OutlinePage)))
                {
                    // out of room: what is not on a page yet keeps drawing scaled up
                    full = true;
                    Log.Warning("the pages for big letters are full; further big text is drawn scaled up");
                    break;
                }
                var glyphs = face.Glyphs;
                int index = glyphs.Length;
                Array.Resize(ref glyphs, index + 1);
                glyphs[index] = g;
                face.Glyphs = glyphs;
                face.Index[letter.Codepoint] = index;
                if (letter.Codepoint == '?') face.Fallback = index;
            }
        }
    }

    /// <summary>Copies a coverage bitmap onto a page (a new one when the last is full), as white with that alpha.</summary>
    bool Place(byte[] alpha, int w, int h, out Rectangle rect, out int page)
    {
        var (p, x, y) = packer.Place(w, h);
        rect = new Rectangle(x, y, w, h);
        page = p;
        if (p >= MAX_PAGES) return false;
        if (p == pages.Length) AddPage();
        var pixels = new byte[w * h * 2];
        for (int i = 0; i < alpha.Length; i++) { pixels[i * 2] = 255; pixels[i * 2 + 1] = alpha[i]; }
        fixed (byte* data = pixels) Raylib.UpdateTextureRec(pages[p], rect, data);
        return true;
    }

    void AddPage()
    {
        var blank = new byte[PAGE * PAGE * 2];
        Texture2D texture;
        fixed (byte* data = blank)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = PAGE, Height = PAGE, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var grown = new Texture2D[pages.Length + 1];
        pages.CopyTo(grown, 0);
        grown[^1] = texture;
        pages = grown;
        foreach (var sized in faces.Values) sized.Face.Pages = pages;
    }

    /// <summary>The pages made so far, their size on the GPU.</summary>
    public long Bytes => (long)pages.Length * PAGE * PAGE * 2;

    public void Unload()
    {
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages = Array.Empty<Texture2D>();
    }
}
