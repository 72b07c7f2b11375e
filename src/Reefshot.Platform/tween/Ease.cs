namespace Reefshot.Platform;

/// <summary>
/// Easing functions: progress in [0, 1] to eased progress in [0, 1]. Kept as shared delegates so that
/// passing one to a tween allocates nothing.
/// </summary>
public static class Ease
{
    public static readonly Func<float, float> Linear = t => t;

    /// <summary>Fast at the start, slow at the end, along a quarter sine.</summary>
    public static readonly Func<float, float> SineOut = t => MathF.Sin(t * MathF.PI * 0.5f);
}
