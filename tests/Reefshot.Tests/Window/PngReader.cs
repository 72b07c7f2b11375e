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
    public int DistinctColours(int limit)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length && seen.Count < limit; i += Channels)
            seen.Add((Pixels[i] >> 3) << 10 | (Pixels[i + 1] >> 3) << 5 | (Pixels[i + 2] >> 3));
        return seen.Count;
    }
}
