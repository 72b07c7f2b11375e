using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;

namespace Reefshot.Bench;

/// <summary>
/// Scripted players: a driver called before every frame (outside the measurement) that may move the
/// pointer, press and release. In free play it holds the pointer down and sweeps it across the water,
/// topping the balance up so the cannon never runs dry; other scenes run untouched.
/// </summary>
public static class Autoplay
{
    public static Action<HeadlessHost> For(int scene) => scene == SceneRegistry.OFFLINE ? SweepTheWater : null;

    static void SweepTheWater(HeadlessHost host)
    {
        var screen = host.Input.ScreenSize;
        float t = host.Engine.FrameCount / 240f;
        float x = screen.X * (0.5f + 0.45f * MathF.Sin(t * MathF.Tau));
        host.PointerDown(new Vector2(x, screen.Y * 0.3f));
        if (CurrencyController.GetBalance() < 100) CurrencyController.SetBalance(1000);
    }
}
