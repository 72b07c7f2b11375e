namespace Reefshot.Desktop.Audio;

/// <summary>
/// Reads a clip into fixed-size stream buffers: round and round for a loop, padded with silence after
/// the end otherwise. Buffers are always filled whole, as the stream plays them whole.
/// </summary>
internal struct PcmCursor
{
    readonly short[] pcm;
    readonly bool loop;
    long position;

    public PcmCursor(short[] pcm, bool loop) { this.pcm = pcm; this.loop = loop && pcm.Length > 0; position = 0; }

    /// <summary>
    /// A clip that does not loop has been heard to its end once the stream asks for the buffer after the
    /// one that held its last sample (the stream keeps one buffer queued while it plays the other).
    /// </summary>
    public bool PlayedOut(int bufferFrames) => !loop && position >= pcm.Length + (long)bufferFrames;

    public void Fill(Span<short> buffer)
    {
        int written = 0;
        while (written < buffer.Length)
        {
            if (position >= pcm.Length)
            {
                if (!loop) { buffer[written..].Clear(); position += buffer.Length - written; return; }
                position = 0;
            }
            int n = (int)Math.Min(buffer.Length - written, pcm.Length - position);
            pcm.AsSpan((int)position, n).CopyTo(buffer[written..]);
            written += n;
            position += n;
        }
    }
}
