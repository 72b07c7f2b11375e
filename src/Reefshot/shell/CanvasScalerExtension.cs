using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Sets the canvas scaler's width/height match from the screen's aspect ratio through a curve, every frame.</summary>
public sealed class CanvasScalerExtension : Component
{
    /// <summary>Aspect ratio → match factor. The game's screens match the height from 4:3 up and the width below it.</summary>
    public AnimationCurve curve = new(1.3333f, 0f, 1.3334f, 1f);

    CanvasScaler scaler;

    protected internal override void Awake() => scaler = GetComponent<CanvasScaler>();

    protected internal override void Update()
    {
        if (curve == null || scaler == null) return;
        var screen = GameObject.engine.Input.ScreenSize;
        if (screen.Y <= 0f) return;
        scaler.MatchWidthOrHeight = curve.Evaluate(screen.X / screen.Y);
    }
}
