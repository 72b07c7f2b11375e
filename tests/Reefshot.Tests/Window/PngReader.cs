using Raylib_cs;

namespace Reefshot.Tests;

/// <summary>A PNG file's size and RGBA pixels, read through Raylib (no window needed), to check a picture.</summary>
public sealed class PngReader
{
    public int Width, Height;
    public const int Channels = 4;
    public byte[] Pixels;

    public static unsafe PngReader Read(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null) throw new InvalidDataException($"{path} is not a readable image");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var png = new PngReader { Width = image.Width, Height = image.Height, Pixels = new byte[image.Width * image.Height * Channels] };
            new ReadOnlySpan<byte>(image.Data, png.Pixels.Length).CopyTo(png.Pixels);
            return png;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Number of distinct colours (quantised to 5 bits a channel), counted up to a limit.</summary>
    public int DistinctColours(int limit) => DistinctColours(0, 0, Width, Height, limit);

    /// <summary>The same within the rectangle from (x0, y0) to (x1, y1), ends excluded.</summary>
    public int DistinctColours(int x0, int y0, int x1, int y1, int limit)
    {
        var seen = new HashSet<int>();
        for (int y = y0; y < y1 && seen.Count < limit; y++)
            for (int x = x0; x < x1 && seen.Count < limit; x++)
            {
                int i = (y * Width + x) * Channels;
                seen.Add((Pixels[i] >> 3) << 10 | (Pixels[i + 1] >> 3) << 5 | (Pixels[i + 2] >> 3));
            }
        return seen.Count;
    }
}
