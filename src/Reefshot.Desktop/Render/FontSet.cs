using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>
/// The UI font at the sizes the game uses, with the glyphs of English, Vietnamese and Indonesian.
/// Found through fontconfig (or the "font" option); without one, Raylib's built-in font is used and
/// accents are folded to plain letters. Also the engine's text measurer, so layout matches drawing.
/// </summary>
public sealed class FontSet : ITextMeasurer
{
    static readonly int[] Sizes = { 20, 32, 48, 72 };
    readonly Font[] fonts = new Font[Sizes.Length];
    readonly bool builtIn;
    readonly Dictionary<string, string> folded = new();
    const float Spacing = 0f;

    public FontSet(string fontOption)
    {
        string path = fontOption ?? FindSystemFont();
        // checked before the native loader sees it: a damaged file would crash it
        byte[] fontData = null;
        string problem = path == null ? null : FontFileCheck.Load(path, out fontData);
        if (fontData != null)
        {
            var codepoints = Codepoints();
            for (int i = 0; i < Sizes.Length; i++)
            {
                fonts[i] = Raylib.LoadFontFromMemory(Path.GetExtension(path).ToLowerInvariant() is ".otf" ? ".otf" : ".ttf", fontData, Sizes[i], codepoints, codepoints.Length);
                Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            }
            builtIn = fonts[0].GlyphCount == 0;
            if (builtIn) problem = "has none of the game's letters";
        }
        else builtIn = true;
        if (builtIn)
        {
            Console.Error.WriteLine(problem != null
                ? $"reefshot: the font file {path} {problem}; using the built-in font without accents"
                : "reefshot: no TTF font with Vietnamese glyphs was found (install fonts-dejavu or pass --font FILE); using the built-in font without accents");
            var d = Raylib.GetFontDefault();
            for (int i = 0; i < Sizes.Length; i++) fonts[i] = d;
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

    /// <summary>The loaded font nearest above the wanted pixel size (scaled down when drawn).</summary>
    public Font Pick(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixelSize) return fonts[i];
        return fonts[^1];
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
        if (folded.Count > 4096) folded.Clear();
        folded[text] = f;
        return f;
    }

    public float Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var font = Pick(fontSize);
        return Raylib.MeasureTextEx(font, Drawable(text), fontSize, Spacing).X;
    }

    public void Unload()
    {
        if (builtIn) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
