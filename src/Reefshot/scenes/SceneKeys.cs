using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>What the keys reach in a scene: its canvas's controls, and in a played scene the booster and laser keys.</summary>
public static class SceneKeys
{
    /// <summary>The keys walk the canvas's controls, starting on <paramref name="first"/>.</summary>
    public static FocusScope Menu(Canvas canvas, Selectable first)
    {
        var scope = canvas.GameObject.AddComponent<FocusScope>();
        scope.first = first;
        return scope;
    }

    /// <summary>
    /// A scene played with the cannon: Tab, up and down walk the HUD's buttons (the side arrows and Space
    /// aim and fire), and the booster and laser keys play.
    /// </summary>
    public static void Played(Canvas canvas, Cannon cannon, Power power = null, BoosterController boosters = null)
    {
        canvas.GameObject.AddComponent<FocusScope>().playing = true;
        if (power == null && boosters == null) return;
        var keys = canvas.GameObject.AddComponent<PlayKeys>();
        keys.cannon = cannon;
        keys.power = power;
        keys.boosters = boosters;
    }
}
