using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// The seam for a scripted player: a driver called before every frame (outside the measurement) that
/// may move the pointer, press and release. None exists yet, so --autoplay runs the scene untouched.
/// </summary>
public static class Autoplay
{
    public static Action<HeadlessHost> For(int scene) => null;
}
