using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// F12: a PNG of the whole framebuffer in the pictures folder. The frame's pixels are read on the main
/// thread (a copy), the folder made and the PNG encoded on a worker, one photo after another, so the
/// frame of the press costs only the read. The game is told where it went, or once that the folder
/// cannot be written, through the engine's notices; play goes on either way.
/// </summary>
public sealed class PhotoKey
{
    public const string SAVED = "PhotoSaved", CANNOT_SAVE = "PhotoCannotSave";

    readonly Func<string, string> environment;
    readonly HostNotices notices;
    readonly EngineLog log;
    Task writing = Task.CompletedTask;
    int failures;

    public PhotoKey(Func<string, string> environment, HostNotices notices, EngineLog log)
    {
        this.environment = environment;
        this.notices = notices;
        this.log = log;
    }

    public static bool Pressed() => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>Reads the frame just drawn (call before it is shown) and queues its photo.</summary>
    public unsafe void Take(DateTime taken)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var image = new Raylib_cs.Image { Data = Rlgl.ReadScreenPixels(w, h), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        writing = writing.ContinueWith(_ =>
        {
            try { Save(taken, path => Raylib.ExportImage(image, path)); }
            finally { Raylib.UnloadImage(image); }
        }, TaskScheduler.Default);
    }

    /// <summary>Makes the folder and writes one photo through <paramref name="encode"/>; the path written, or null. Runs on the worker.</summary>
    public string Save(DateTime taken, Func<string, bool> encode)
    {
        var folder = PhotoFolder.Resolve(environment);
        string path = null;
        try
        {
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
                path = PhotoFolder.FileFor(folder, taken, File.Exists);
                if (!encode(path)) path = null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { path = null; }
        if (path != null) notices.Post(SAVED, path);
        else if (failures++ == 0)
        {
            // said once: a folder that cannot be written now will not be writable at the next press either
            var where = folder ?? Path.Combine("~", "Pictures", PhotoFolder.NAME);
            log.Warning($"could not save a photo in {where}");
            notices.Post(CANNOT_SAVE, where);
        }
        return path;
    }

    /// <summary>Waits for the photos still being written (the window is closing).</summary>
    public void Finish(TimeSpan timeout) => writing.Wait(timeout);
}
