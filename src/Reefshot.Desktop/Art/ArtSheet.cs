/*
 * Draws the chosen sprites straight from the recipes, without the atlas, in passes: render in
 * parallel, lay out, paint the board, then put sprites and labels on it. The sheet is allocated
 * only after the layout, which decides its size.
 */
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop.Art;

/// <summary>--art-sheet: every sprite on a dark-blue board with its id underneath, written as a PNG.</summary>
public static class ArtSheet
{
    public static int Write(string path, string filter, float scale)
    {
        var book = RecipeBook.Standard();
        var infos = new List<SpriteInfo>();
        foreach (var info in SpriteCatalog.All)
            if (string.IsNullOrEmpty(filter) || info.Id.StartsWith(filter, StringComparison.Ordinal)) infos.Add(info);
        if (infos.Count == 0)
        {
            return Refusal.Say($"no sprite id starts with '{filter}'");
        }
        var images = new RgbaImage[infos.Count];
        var sw = System.Diagnostics.Stopwatch.StartNew();
        // Each index writes only its own slot, so no lock is needed and catalogue order is kept.
        Parallel.For(0, infos.Count, i => images[i] = book.Render(infos[i], scale));
        Console.WriteLine($"rendered {infos.Count} sprites in {sw.ElapsedMilliseconds} ms");

        const int pad = 10, label = 12, maxWidth = 2400;
        // Lay out in rows like text, the label under each sprite.
        int x = pad, y = pad, rowH = 0, width = 0;
        var at = new (int X, int Y)[infos.Count];
        for (int i = 0; i < infos.Count; i++)
        {
            int w = Math.Max(images[i].Width, PixelFont.TextWidth(infos[i].Id, 2)), h = images[i].Height + label + 4;
            // The x > pad test keeps an oversized sprite from wrapping off an empty row: one 2385
            // wide stays at x = 10 and widens the sheet to 2405.
            if (x + w + pad > maxWidth && x > pad)
            {
                x = pad;
                y += rowH + pad;
                rowH = 0;
            }
            at[i] = (x, y);
            x += w + pad;
            rowH = Math.Max(rowH, h);
            width = Math.Max(width, x);
        }
        // The last row's height is not yet in y, so it is added here.
        var sheet = new RgbaImage(width, y + rowH + pad);
        // The board must be painted before the sprites are blended over it. It runs from (14, 44,
        // 86) at the top towards (24, 74, 126), fully opaque.
        for (int i = 0; i < sheet.Width * sheet.Height; i++)
        {
            int row = i / sheet.Width;
            float t = row / (float)sheet.Height;
            sheet.Pixels[i * 4] = (byte)(14 + 10 * t);
            sheet.Pixels[i * 4 + 1] = (byte)(44 + 30 * t);
            sheet.Pixels[i * 4 + 2] = (byte)(86 + 40 * t);
            sheet.Pixels[i * 4 + 3] = 255;
        }
        for (int i = 0; i < infos.Count; i++)
        {
            sheet.Over(images[i], at[i].X, at[i].Y);
            PixelFont.Draw(sheet, infos[i].Id, at[i].X, at[i].Y + images[i].Height + 3, 2, 220, 235, 255);
        }
        if (!PngFile.Write(sheet, path)) { Log.Error($"could not write {path}"); return 1; }
        Console.WriteLine($"wrote {path} ({sheet.Width} x {sheet.Height})");
        return 0;
    }
}
