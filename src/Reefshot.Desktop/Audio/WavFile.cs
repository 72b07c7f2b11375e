/*
 * Converts the clip to 16-bit samples, then writes a 44-byte header and the samples to the path,
 * replacing an existing file.
 */
using System.Text;

namespace Reefshot.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
public static class WavFile
{
    public static void Write(string path, PcmClip clip)
    {
        short[] pcm = clip.ToPcm16();
        using var w = new BinaryWriter(File.Create(path), Encoding.ASCII);
        int data = pcm.Length * 2;
        // The RIFF size leaves out the first 8 bytes: 100 samples give 200 data bytes and a size
        // of 236.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (short s in pcm) w.Write(s);
    }
}
