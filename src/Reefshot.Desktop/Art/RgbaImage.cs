/*
 * Holds pixel data in one flat byte array, four bytes to a pixel with alpha last, which callers
 * may read directly, and composites one image onto another in place.
 */
namespace Reefshot.Desktop.Art;

/// <summary>A CPU image: Width × Height pixels of straight-alpha RGBA bytes, rows top to bottom.</summary>
public sealed class RgbaImage
{
    public readonly int Width, Height;
    public readonly byte[] Pixels;

    public RgbaImage(int width, int height, byte[] pixels = null)
    {
        Width = width;
        Height = height;
        // A passed array is kept, not copied, so caller and image share it; a new one starts fully
        // transparent.
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public int Alpha(int x, int y) => Pixels[(y * Width + x) * 4 + 3];


    /// <summary>Draws src over this image with alpha blending at (x, y).</summary>
    public void Over(RgbaImage src, int x, int y)
    {
        for (int row = 0; row < src.Height; row++)
        {
            int ty = y + row;
            if (ty < 0 || ty >= Height) continue;
            for (int col = 0; col < src.Width; col++)
            {
                int tx = x + col;
                if (tx < 0 || tx >= Width) continue;
                int s = (row * src.Width + col) * 4, d = (ty * Width + tx) * 4;
                float a = src.Pixels[s + 3] / 255f, da = Pixels[d + 3] / 255f;
                float oa = a + da * (1 - a);
                // Both pixels are clear here, and the division by oa below would fail.
                if (oa <= 0) continue;
                for (int c = 0; c < 3; c++)
                    Pixels[d + c] = (byte)MathF.Round((src.Pixels[s + c] * a + Pixels[d + c] * da * (1 - a)) / oa);
                Pixels[d + 3] = (byte)MathF.Round(oa * 255);
            }
        }
    }
}
