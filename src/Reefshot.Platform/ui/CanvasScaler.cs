using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Scales its canvas so that a layout made for <see cref="ReferenceResolution"/> fits the screen:
/// <see cref="MatchWidthOrHeight"/> 0 keeps the design width on screen, 1 the design height, and values
/// between blend the two (logarithmically, so the blend is even for wider and narrower screens).
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1366f, 768f);
    public float MatchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(Vector2 screen)
    {
        if (screen.X <= 0f || screen.Y <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        float w = MathF.Log2(screen.X / ReferenceResolution.X);
        float h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
    }
}
