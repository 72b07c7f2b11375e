using Raylib_cs;
using Reefshot.Desktop.Art;

namespace Reefshot.Desktop.Window;

/// <summary>
/// The drawn frame's pixels, read without stalling the frame: the GPU copies them into a buffer of its
/// own in its own order (BGRA, bottom row first) behind a fence; once a later frame sees the fence
/// passed it maps that buffer, and <see cref="ToImage"/> turns it into a picture on any thread. Where
/// the GL calls for that are missing, Raylib's own read (which waits for the frame) stands in.
/// </summary>
public sealed unsafe class FrameRead
{
    const int GL_BGRA = 0x80E1, GL_UNSIGNED_BYTE = 0x1401, GL_PIXEL_PACK_BUFFER = 0x88EB, GL_STREAM_READ = 0x88E1;
    const int GL_SYNC_GPU_COMMANDS_COMPLETE = 0x9117, GL_ALREADY_SIGNALED = 0x911A, GL_CONDITION_SATISFIED = 0x911C, GL_WAIT_FAILED = 0x911D, GL_SYNC_FLUSH_COMMANDS_BIT = 1, GL_MAP_READ_BIT = 1;

    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlFunctions.Get("glReadPixels");
    static readonly delegate* unmanaged<int, uint*, void> genBuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Get("glGenBuffers");
    static readonly delegate* unmanaged<int, uint*, void> deleteBuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Get("glDeleteBuffers");
    static readonly delegate* unmanaged<int, uint, void> bindBuffer = (delegate* unmanaged<int, uint, void>)GlFunctions.Get("glBindBuffer");
    static readonly delegate* unmanaged<int, nint, void*, int, void> bufferData = (delegate* unmanaged<int, nint, void*, int, void>)GlFunctions.Get("glBufferData");
    static readonly delegate* unmanaged<int, nint, nint, int, void*> mapBufferRange = (delegate* unmanaged<int, nint, nint, int, void*>)GlFunctions.Get("glMapBufferRange");
    static readonly delegate* unmanaged<int, byte> unmapBuffer = (delegate* unmanaged<int, byte>)GlFunctions.Get("glUnmapBuffer");
    static readonly delegate* unmanaged<int, int, IntPtr> fenceSync = (delegate* unmanaged<int, int, IntPtr>)GlFunctions.Get("glFenceSync");
    static readonly delegate* unmanaged<IntPtr, int, ulong, int> clientWaitSync = (delegate* unmanaged<IntPtr, int, ulong, int>)GlFunctions.Get("glClientWaitSync");
    static readonly delegate* unmanaged<IntPtr, void> deleteSync = (delegate* unmanaged<IntPtr, void>)GlFunctions.Get("glDeleteSync");

    /// <summary>Looks the GL calls up now, while the window opens, rather than in the frame of the first photo.</summary>
    public static bool Prepare() => Fenced;

    static bool Fenced => readPixels != null && genBuffers != null && deleteBuffers != null && bindBuffer != null && bufferData != null
        && mapBufferRange != null && unmapBuffer != null && fenceSync != null && clientWaitSync != null && deleteSync != null;

    public readonly int Width, Height;
    byte[] pixels;
    byte* mapped;
    uint buffer;
    IntPtr fence;

    FrameRead(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Starts reading the whole framebuffer; call after the frame is drawn and before it is shown.</summary>
    public static FrameRead Start(int width, int height)
    {
        Rlgl.DrawRenderBatchActive(); // what Raylib still holds back belongs to the frame
        var read = new FrameRead(width, height);
        if (Fenced)
        {
            uint id;
            genBuffers(1, &id);
            read.buffer = id;
            bindBuffer(GL_PIXEL_PACK_BUFFER, id);
            bufferData(GL_PIXEL_PACK_BUFFER, (nint)width * height * 4, null, GL_STREAM_READ);
            readPixels(0, 0, width, height, GL_BGRA, GL_UNSIGNED_BYTE, null);
            bindBuffer(GL_PIXEL_PACK_BUFFER, 0);
            read.fence = fenceSync(GL_SYNC_GPU_COMMANDS_COMPLETE, 0);
            return read;
        }
        byte* data = Rlgl.ReadScreenPixels(width, height);
        try { read.pixels = new ReadOnlySpan<byte>(data, width * height * 4).ToArray(); }
        finally { Raylib.MemFree(data); }
        return read;
    }

    /// <summary>
    /// Whether the GPU has copied the pixels (with <paramref name="wait"/>, waiting up to a second for it);
    /// once it has, they are mapped for <see cref="ToImage"/> until <see cref="Release"/>. Main thread, with the window's context.
    /// </summary>
    public bool Arrived(bool wait = false)
    {
        if (pixels != null || mapped != null) return true;
        int status = clientWaitSync(fence, wait ? GL_SYNC_FLUSH_COMMANDS_BIT : 0, wait ? 1_000_000_000UL : 0);
        if (status != GL_ALREADY_SIGNALED && status != GL_CONDITION_SATISFIED && status != GL_WAIT_FAILED) return false;
        bindBuffer(GL_PIXEL_PACK_BUFFER, buffer);
        mapped = (byte*)mapBufferRange(GL_PIXEL_PACK_BUFFER, 0, (nint)Width * Height * 4, GL_MAP_READ_BIT);
        bindBuffer(GL_PIXEL_PACK_BUFFER, 0);
        if (mapped == null) pixels = new byte[Width * Height * 4]; // a driver that would not map: a black photo, never a crash
        return true;
    }

    /// <summary>Unmaps and frees the GPU's buffer and fence (the picture is made, or the window is closing). Main thread.</summary>
    public void Release()
    {
        if (buffer == 0) return;
        if (mapped != null)
        {
            bindBuffer(GL_PIXEL_PACK_BUFFER, buffer);
            unmapBuffer(GL_PIXEL_PACK_BUFFER);
            bindBuffer(GL_PIXEL_PACK_BUFFER, 0);
            mapped = null;
        }
        uint id = buffer;
        deleteBuffers(1, &id);
        deleteSync(fence);
        buffer = 0;
        fence = IntPtr.Zero;
    }

    /// <summary>The frame top row first in RGBA, opaque (the framebuffer's alpha means nothing on a screen). Any thread, between <see cref="Arrived"/> and <see cref="Release"/>.</summary>
    public RgbaImage ToImage()
    {
        if (mapped == null) return new RgbaImage(Width, Height, pixels);
        var image = new RgbaImage(Width, Height);
        int row = Width * 4;
        for (int y = 0; y < Height; y++)
        {
            byte* from = mapped + (long)(Height - 1 - y) * row;
            int to = y * row;
            for (int x = 0; x < row; x += 4)
            {
                image.Pixels[to + x] = from[x + 2];
                image.Pixels[to + x + 1] = from[x + 1];
                image.Pixels[to + x + 2] = from[x];
                image.Pixels[to + x + 3] = 255;
            }
        }
        return image;
    }
}
