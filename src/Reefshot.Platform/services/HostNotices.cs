using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Reefshot.Platform;

/// <summary>
/// What the host has to tell the player (a photo saved, a folder it cannot write): a phrase and the one
/// value it names, posted from any thread and shown by the game in its own words, in order.
/// </summary>
public sealed class HostNotices
{
    readonly ConcurrentQueue<(string Phrase, string Value)> queue = new();

    public void Post(string phrase, string value) => queue.Enqueue((phrase, value));

    /// <summary>The oldest notice not yet shown; false when there is none (allocates nothing then).</summary>
    public bool TryTake([MaybeNullWhen(false)] out string phrase, [MaybeNullWhen(false)] out string value)
    {
        bool taken = queue.TryDequeue(out var notice);
        (phrase, value) = notice;
        return taken;
    }
}
