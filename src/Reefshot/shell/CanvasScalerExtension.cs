using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Sets the canvas scaler's width/height match from the screen's aspect ratio through a curve, from its first frame on.</summary>
public sealed class CanvasScalerExtension : Component
{
    /// <summary>
    /// Aspect ratio → match factor. The game's screens match the height from 4:3 up and the width below it,
    /// as the camera fits them; the step sits just under 4:3 so a 4:3 screen (1.3333334 in floats) is on its wide side.
    /// </summary>
    public AnimationCurve curve = new(1.3333f, 0f, 1.33333f, 1f);

    CanvasScaler scaler;

    protected override void Awake()
    {
        scaler = GetComponent<CanvasScaler>();
        Apply();
    }

    protected override void Update() => Apply();

    void Apply()
    {
        if (curve == null || scaler == null) return;
        var screen = GameObject.Engine.Input.ScreenSize;
        if (screen.Y <= 0f) return;
        scaler.MatchWidthOrHeight = curve.Evaluate(screen.X / screen.Y);
    }
}
