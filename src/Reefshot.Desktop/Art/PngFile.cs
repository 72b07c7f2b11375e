using Raylib_cs;

namespace Reefshot.Desktop.Art;

/// <summary>Writes an <see cref="RgbaImage"/> as a PNG file through Raylib's image export, which needs no window.</summary>
public static class PngFile
{
    /// <summary>False when the file could not be written.</summary>
    public static unsafe bool Write(RgbaImage img, string path)
    {
        fixed (byte* pixels = img.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = img.Width,
                Height = img.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.ExportImage(image, path);
        }
    }
}
