using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The free-play scene as far as it goes yet: the water scene with a canvas, the bullets' container and
/// the player's cannon, which pays every shot from the coin balance.
/// </summary>
public static class FreePlayScene
{
    public static Action Builder() => () =>
    {
        WaterScene.Builder(SceneRegistry.OFFLINE, "Offline", Music.Type.MainMusic)();
        var bullets = new GameObject("Bullets");
        CannonRig.Build(SceneCanvas.Make("Canvas"), bullets.Transform);
    };
}
