namespace Reefshot.Desktop.Art;

/// <summary>
/// The atlas files a window is still writing to the cache, one after another off the main thread, so the
/// game starts without waiting for the disk and quitting right after a first start keeps them.
/// </summary>
public sealed class ArtSaves
{
    readonly object gate = new();
    Task last = Task.CompletedTask;

    /// <summary>Queues the write of <paramref name="atlas"/> to <paramref name="file"/> after those already asked.</summary>
    public void Queue(ArtAtlas atlas, string file)
    {
        lock (gate) last = last.ContinueWith(_ => ArtCache.TrySave(atlas, file), TaskScheduler.Default);
    }

    /// <summary>Waits (a little) for the files still being written.</summary>
    public void Finish(TimeSpan limit)
    {
        Task pending;
        lock (gate) pending = last;
        pending.Wait(limit);
    }
}
