using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// "Watch" on the end of a level: asks the host to show the replay of the level that just ended (every
/// level that ends has one: the recording ends on the frame of its result, before the dialog shows).
/// </summary>
public sealed class WatchLastLevel : Component
{
    public void Click()
    {
        if (ReplayRecorder.instance?.Last is { } last) ReplayWatch.Request(last);
    }
}
