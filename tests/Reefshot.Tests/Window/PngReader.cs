using System.IO.Compression;

namespace Reefshot.Tests;

/// <summary>Just enough PNG decoding (8-bit RGB/RGBA, non-interlaced) to check a screenshot's size and content.</summary>
public sealed class PngReader
{
    public int Width, Height, Channels;
    public byte[] Pixels;

    public static PngReader Read(string path)
    {
        var data = File.ReadAllBytes(path);
        var png = new PngReader();
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos < data.Length)
        {
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (type == "IHDR")
            {
                png.Width = BE(data, pos + 8); png.Height = BE(data, pos + 12);
                png.Channels = data[pos + 17] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException("colour type") };
            }
            else if (type == "IDAT") idat.Write(data, pos + 8, len);
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        png.Pixels = Unfilter(raw.ToArray(), png.Width, png.Height, png.Channels);
        return png;
    }

    static int BE(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];

    static byte[] Unfilter(byte[] raw, int w, int h, int c)
    {
        int stride = w * c;
        var outp = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            int f = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int v = raw[y * (stride + 1) + 1 + x];
                int a = x >= c ? outp[y * stride + x - c] : 0;
                int b = y > 0 ? outp[(y - 1) * stride + x] : 0;
                int cc = x >= c && y > 0 ? outp[(y - 1) * stride + x - c] : 0;
                int pred = f switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, cc),
                    _ => throw new NotSupportedException("filter"),
                };
                outp[y * stride + x] = (byte)(v + pred);
            }
        }
        return outp;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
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
