using Raylib_cs;

namespace Reefshot.Desktop.Audio;

/// <summary>
/// Plays a long or looping clip through a Raylib audio stream fed from the main loop. A loop is read
/// round and round sample by sample, so it never pauses or clicks at its loop point.
/// </summary>
internal sealed unsafe class StreamPlayer : IDisposable
{
    /// <summary>Frames per stream buffer: about 93 ms, so a slow frame does not starve the music.</summary>
    public const int BufferFrames = 4096;

    readonly AudioStream stream;
    readonly short[] buffer = new short[BufferFrames];
    PcmCursor cursor;

    public bool Active { get; private set; }

    public StreamPlayer(int sampleRate)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public void Start(short[] pcm, bool loop, float volume)
    {
        Raylib.StopAudioStream(stream);
        cursor = new PcmCursor(pcm, loop);
        Feed();
        Feed();
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        Active = true;
    }

    /// <summary>Refills the buffers the device has finished with; called once a frame.</summary>
    public void Update()
    {
        // At most both buffers per frame: a device that drains faster than real time cannot hold the loop.
        for (int i = 0; i < 2 && Active && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            if (cursor.PlayedOut(BufferFrames)) Stop();
            else Feed();
        }
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Stop()
    {
        Raylib.StopAudioStream(stream);
        Active = false;
    }

    void Feed()
    {
        cursor.Fill(buffer);
        fixed (short* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
    }

    public void Dispose()
    {
        Stop();
        Raylib.UnloadAudioStream(stream);
    }
}
