using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Reefshot.Platform;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>
/// The UI font at the sizes the game uses, with the glyphs of English, Vietnamese and Indonesian, on one
/// glyph atlas. The game ships its own (Nunito, Fonts/ beside the executable); the "font" option picks
/// another, and a system font found through fontconfig stands in when the shipped one is missing or
/// damaged. Without any, Raylib's built-in font is used and accents are folded to plain letters. Also the engine's text measurer, so layout matches drawing.
/// </summary>
public sealed unsafe class FontSet : ITextMeasurer
{
    static readonly int[] Sizes = { 20, 32, 48, 72 };
    const int MAX_RUNS = 4096;
    readonly GlyphAtlas atlas;
    /// <summary>The face drawn for each entry of <see cref="Sizes"/> (all the same one for the built-in font).</summary>
    readonly GlyphAtlas.Face[] faceOfSize = new GlyphAtlas.Face[Sizes.Length];
    readonly LargeGlyphs large;
    readonly bool builtIn;
    readonly Dictionary<string, string> folded = new();

    /// <summary>A font rasterised off the main thread, or why there is none (null problem: no font found).</summary>
    internal readonly record struct PreparedFont(GlyphAtlas Atlas, byte[] File, string Path, string Problem);

    /// <summary>
    /// Finds and rasterises the font off the main thread (it needs no window), so it overlaps opening the
    /// window and loading the art.
    /// </summary>
    internal static Task<PreparedFont> Prepare(string fontOption) => Task.Run(() =>
    {
        if (fontOption != null) return Rasterise(fontOption);
        var shipped = Rasterise(ShippedFont);
        if (shipped.Atlas != null) return shipped;
        Log.Warning($"the game's font {ShippedFont} {shipped.Problem}; looking for a system font");
        return Rasterise(FindSystemFont());
    });

    /// <summary>The font that ships with the game, beside the executable.</summary>
    internal static string ShippedFont => Path.Combine(AppContext.BaseDirectory, "Fonts", "Nunito-ExtraBold.ttf");

    static PreparedFont Rasterise(string path)
    {
        // checked before the native loader sees it: a damaged file would crash it
        byte[] fontFile = null;
        string problem = path == null ? null : FontFileCheck.Load(path, out fontFile);
        GlyphAtlas atlas = null;
        if (fontFile != null)
        {
            atlas = LoadFile(fontFile);
            if (atlas == null) problem = "could not be read as a font";
        }
        return new PreparedFont(atlas, atlas == null ? null : fontFile, path, problem);
    }

    /// <summary>The font set from what <see cref="Prepare"/> made; needs the open window.</summary>
    internal FontSet(Task<PreparedFont> prepared)
    {
        var (loaded, file, path, problem) = prepared.GetAwaiter().GetResult();
        atlas = loaded;
        builtIn = atlas == null;
        if (builtIn)
        {
            Log.Warning(problem != null
                ? $"the font file {path} {problem}; using the built-in font without accents"
                : "no TTF font with Vietnamese glyphs was found (install fonts-dejavu or pass --font FILE); using the built-in font without accents");
            var d = Raylib.GetFontDefault();
            // the built-in pixel font keeps its hard pixels
            atlas = GlyphAtlas.Build(new[] { d.BaseSize }, new[] { d.Glyphs }, new[] { d.GlyphCount }, smooth: false);
            for (int i = 0; i < Sizes.Length; i++) faceOfSize[i] = atlas.Faces[0];
        }
        else
        {
            for (int i = 0; i < Sizes.Length; i++) faceOfSize[i] = atlas.Faces[i];
            large = new LargeGlyphs(file, faceOfSize[^1]);
        }
        atlas.Upload();
    }

    static GlyphAtlas LoadFile(byte[] file)
    {
        var codepoints = Codepoints();
        var glyphs = new GlyphInfo*[Sizes.Length];
        var counts = new int[Sizes.Length];
        try
        {
            fixed (byte* data = file)
            fixed (int* cps = codepoints)
                for (int i = 0; i < Sizes.Length; i++)
                {
                    glyphs[i] = Raylib.LoadFontData(data, file.Length, Sizes[i], cps, codepoints.Length, FontType.Default);
                    if (glyphs[i] == null) return null;
                    counts[i] = codepoints.Length;
                }
            return GlyphAtlas.Build(Sizes, glyphs, counts, smooth: true);
        }
        finally
        {
            for (int i = 0; i < Sizes.Length; i++)
                if (glyphs[i] != null) Raylib.UnloadFontData(glyphs[i], counts[i]);
        }
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x24F; c++) list.Add(c);      // Latin-1, Extended-A and -B
        for (int c = 0x300; c <= 0x323; c++) list.Add(c);     // combining marks
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);   // Vietnamese precomposed letters
        list.AddRange(new[] { 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x00D7 });
        return list.ToArray();
    }

    static string FindSystemFont()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", "-f %{file} \"sans:bold:lang=vi\"") { RedirectStandardOutput = true, RedirectStandardError = true };
            using var p = Process.Start(psi);
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            if (File.Exists(file)) return file;
        }
        catch (Exception) { /* no fontconfig: try the usual places */ }
        foreach (var f in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "C:/Windows/Fonts/arialbd.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf" })
            if (File.Exists(f)) return f;
        return null;
    }

    /// <summary>The loaded face nearest above the wanted pixel size (scaled down when drawn).</summary>
    GlyphAtlas.Face Pick(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixelSize) return faceOfSize[i];
        return faceOfSize[^1];
    }

    /// <summary>What can be drawn: the text itself, or with accents folded when only the built-in font exists.</summary>
    public string Drawable(string text)
    {
        if (!builtIn || string.IsNullOrEmpty(text)) return text;
        if (folded.TryGetValue(text, out var f)) return f;
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text.Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(ch) == UnicodeCategory.NonSpacingMark) continue;
            sb.Append(ch switch { 'đ' => 'd', 'Đ' => 'D', _ => ch });
        }
        f = sb.ToString();
        if (folded.Count > MAX_RUNS) folded.Clear();
        folded[text] = f;
        return f;
    }

    /// <summary>The line laid out in the face drawn at <paramref name="pixelSize"/>, made once per text.</summary>
    internal GlyphRun Layout(string text, float pixelSize) => large?.Run(text, pixelSize) ?? Loaded(text, pixelSize);

    /// <summary>The line in the loaded faces: what layout measures by, whatever big faces have been made so far.</summary>
    GlyphRun Loaded(string text, float pixelSize)
    {
        var cache = Pick(pixelSize).Runs;
        if (cache.TryGetValue(text, out var run)) return run;
        if (cache.Count > MAX_RUNS) cache.Clear();
        return cache[text] = new GlyphRun(Pick(pixelSize), Drawable(text));
    }

    public float Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var run = Loaded(text, fontSize);
        return run.Width * fontSize / run.Face.BaseSize;
    }

    /// <summary>How wide the line draws at this size (the face it draws from may be a big one made for it).</summary>
    internal float DrawnWidth(string text, float pixelSize)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var run = Layout(text, pixelSize);
        return run.Width * pixelSize / run.Face.BaseSize;
    }

    /// <summary>Takes the big letters made off the main thread onto their pages; once a frame, before drawing.</summary>
    internal void Poll() => large?.Poll();

    /// <summary>Draws a laid-out line with its top-left at <paramref name="topLeft"/>: the letters, or their outline; returns the pixels its quads cover.</summary>
    internal float Draw(GlyphRun run, Vector2 topLeft, float pixelSize, bool outline, Color tint)
    {
        var face = run.Face;
        float scale = pixelSize / face.BaseSize;
        int pad = outline ? face.OutlinePad : GlyphAtlas.FILL_PAD;
        var pages = face.Pages;
        float area = 0f;
        for (int k = 0; k < run.Glyphs.Length; k++)
        {
            ref readonly var g = ref face.Glyphs[run.Glyphs[k]];
            var src = outline ? g.Outline : g.Fill;
            var dest = new Rectangle(topLeft.X + (run.X[k] + g.OffsetX - pad) * scale, topLeft.Y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
            Raylib.DrawTexturePro(pages[outline ? g.OutlinePage : g.FillPage], src, dest, Vector2.Zero, 0f, tint);
            area += dest.Width * dest.Height;
        }
        return area;
    }

    /// <summary>The texture a line is drawn from, for batching (a line's letters share one page).</summary>
    internal static uint TextureOf(GlyphRun run)
    {
        var face = run.Face;
        if (face.Pages.Length == 0) return 0;
        return face.Pages[run.Glyphs.Length > 0 ? face.Glyphs[run.Glyphs[0]].FillPage : 0].Id;
    }

    /// <summary>The loaded faces' pages and the big letters' pages, their size on the GPU.</summary>
    internal (long Faces, long Large) Bytes => (atlas.Bytes, large?.Bytes ?? 0);

    public void Unload()
    {
        atlas.Unload();
        large?.Unload();
    }
}
