/*
 * Encodes an image in memory order as a PNG stream: signature, then header, pixel data and end
 * chunks. Chunk frames each one with its length, type and checksum, using BigEndian for the
 * numbers and a CRC table built once at type initialisation. The chunk order is required by the
 * format.
 */
using System.IO.Compression;

namespace Reefshot.Desktop.Art;

/// <summary>Writes an RgbaImage as an 8-bit RGBA PNG (zlib-deflated, no filters).</summary>
public static class Png
{
    static readonly uint[] crcTable = MakeCrcTable();

    public static void Write(RgbaImage img, string path)
    {
        using var f = File.Create(path);
        Write(img, f);
    }

    public static void Write(RgbaImage img, Stream output)
    {
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, (uint)img.Width);
        BigEndian(ihdr, 4, (uint)img.Height);
        // Bit depth 8, then colour type 6 (RGBA); the remaining three bytes stay zero for default
        // compression, filtering and no interlace.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(output, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, since that flushes its last block
            // and checksum; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
                for (int y = 0; y < img.Height; y++)
                {
                    // Each row starts with its filter type, 0 for none.
                    z.WriteByte(0);
                    z.Write(img.Pixels, y * img.Width * 4, img.Width * 4);
                }
            Chunk(output, "IDAT", raw.ToArray());
        }
        Chunk(output, "IEND", []);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        // Starts at 4 because the checksum covers type and data, not the length.
        for (int i = 4; i < 8; i++) crc = crcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFF);
        s.Write(tail);
    }

    static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps per byte value, low bit first, matching the right-shifting lookup
            // in Chunk.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
