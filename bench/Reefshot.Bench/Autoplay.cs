using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// The scripted player as the bench's driver, called before every frame (outside the measurement). It
/// plays the home screen, free play, the arena and the campaign's levels; the other scenes run untouched.
/// </summary>
public static class Autoplay
{
    const int SEED = 4242;

    public static Action<HeadlessHost> For(int scene)
    {
        if (scene != Const.HOME_SCENE && scene != Const.OFFLINE_SCENE && scene != Const.MAIN_SCENE && scene != Const.ONLINE_SCENE) return null;
        AutoPlayer player = null; // made on the first frame, once the host's engine is running
        return host => (player ??= new AutoPlayer(SEED)).Drive(host);
    }
}
