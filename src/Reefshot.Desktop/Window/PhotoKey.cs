using Raylib_cs;
using Reefshot.Desktop.Art;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// F12: a PNG of the whole framebuffer in the pictures folder. The GPU copies the frame's pixels aside
/// (<see cref="FrameRead"/>), a later frame maps them, and a worker turns them into a picture and
/// encodes it, one photo after another, so the frame of the press only starts the copy. The game is
/// told where the photo went, or once that the folder cannot be written, through the engine's notices;
/// play goes on either way.
/// </summary>
public sealed class PhotoKey
{
    public const string SAVED = "PhotoSaved", CANNOT_SAVE = "PhotoCannotSave";

    readonly Func<string, string> environment;
    readonly HostNotices notices;
    readonly EngineLog log;
    readonly List<(FrameRead Frame, DateTime Taken, Task<RgbaImage> Image)> reads = new(8);
    Task writing = Task.CompletedTask;
    int failures;

    public PhotoKey(Func<string, string> environment, HostNotices notices, EngineLog log)
    {
        this.environment = environment;
        this.notices = notices;
        this.log = log;
        FrameRead.Prepare();
    }

    /// <summary>Starts reading the frame just drawn (call before it is shown); its photo is written once the pixels arrive.</summary>
    public void Take(DateTime taken)
    {
        if (reads.Count == reads.Capacity) return; // a key held down in a slow frame: the rest of the burst is dropped
        reads.Add((FrameRead.Start(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), taken, null));
    }

    /// <summary>
    /// Once a frame, on the main thread: a read whose pixels have arrived goes to a worker to become a
    /// picture, then to the writer; its buffer is freed once the picture is made.
    /// </summary>
    public void Update(bool wait = false)
    {
        for (int i = reads.Count - 1; i >= 0; i--)
        {
            var (frame, taken, image) = reads[i];
            if (image == null)
            {
                if (!frame.Arrived(wait)) continue;
                image = Task.Run(frame.ToImage);
                var picture = image;
                writing = Task.WhenAll(writing, picture).ContinueWith(_ => Save(taken, path => PngFile.Write(picture.Result, path)), TaskScheduler.Default);
                reads[i] = (frame, taken, image);
            }
            if (wait) image.Wait();
            if (!image.IsCompleted) continue;
            frame.Release();
            reads.RemoveAt(i);
        }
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

    /// <summary>Takes the reads still on their way and waits for the photos still being written (the window is closing, its context still current).</summary>
    public void Finish(TimeSpan timeout)
    {
        Update(wait: true);
        foreach (var (frame, _, _) in reads) frame.Release();
        reads.Clear();
        writing.Wait(timeout);
    }
}
