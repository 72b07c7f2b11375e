namespace Reefshot.Desktop.Art;

/// <summary>A 3×5 capital-letter bitmap font for the labels of the contact sheet (developer use only).</summary>
public static class PixelFont
{
    const string Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789._-";

    // Five rows per glyph, three bits each, the high bit on the left.
    static readonly byte[] Rows =
    {
        2,5,7,5,5, 6,5,6,5,6, 3,4,4,4,3, 6,5,5,5,6, 7,4,6,4,7, 7,4,6,4,4, 3,4,5,5,3, 5,5,7,5,5, 7,2,2,2,7,
        1,1,1,5,2, 5,5,6,5,5, 4,4,4,4,7, 5,7,7,5,5, 6,5,5,5,5, 2,5,5,5,2, 6,5,6,4,4, 2,5,5,6,3, 6,5,6,5,5,
        3,4,2,1,6, 7,2,2,2,2, 5,5,5,5,7, 5,5,5,5,2, 5,5,7,7,5, 5,5,2,5,5, 5,5,2,2,2, 7,1,2,4,7,
        7,5,5,5,7, 2,6,2,2,7, 6,1,2,4,7, 6,1,2,1,6, 5,5,7,1,1, 7,4,6,1,6, 3,4,7,5,7, 7,1,2,2,2, 7,5,7,5,7,
        7,5,7,1,6, 0,0,0,0,2, 0,0,0,0,7, 0,0,7,0,0,
    };

    public static int TextWidth(string text, int scale) => text.Length * 4 * scale;

    /// <summary>Draws text with its top-left at (x, y), each font pixel scale image pixels.</summary>
    public static void Draw(RgbaImage img, string text, int x, int y, int scale, byte r, byte g, byte b)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int gi = Chars.IndexOf(char.ToUpperInvariant(text[i]));
            if (gi < 0) continue;
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 3; col++)
                {
                    if ((Rows[gi * 5 + row] & (4 >> col)) == 0) continue;
                    for (int sy = 0; sy < scale; sy++)
                        for (int sx = 0; sx < scale; sx++)
                        {
                            int px = x + (i * 4 + col) * scale + sx, py = y + row * scale + sy;
                            if (px < 0 || py < 0 || px >= img.Width || py >= img.Height) continue;
                            int k = (py * img.Width + px) * 4;
                            img.Pixels[k] = r;
                            img.Pixels[k + 1] = g;
                            img.Pixels[k + 2] = b;
                            img.Pixels[k + 3] = 255;
                        }
                }
        }
    }
}
