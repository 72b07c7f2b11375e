using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// One animator state: a short procedural clip. Over <see cref="Duration"/> seconds it may drive the
/// object's scale (a factor of its rest scale), its alpha (through an <see cref="IFadeable"/> on the
/// object), an offset from its rest position (<see cref="Move"/> times <see cref="MoveCurve"/>) and sprite
/// frames (shown evenly over the clip through an <see cref="ISpriteFrames"/> on the object). At its end it
/// raises <see cref="EndEvent"/> and goes on to <see cref="Next"/> (itself to loop), or holds its last pose.
/// Clips hold no play state, so one clip can serve many animators.
/// </summary>
public sealed class AnimationClip
{
    public readonly string Name;
    public readonly float Duration;
    public AnimationCurve? Scale;
    public AnimationCurve? Alpha;
    public Vector2 Move;
    /// <summary>How much of <see cref="Move"/> is applied over the clip; a rise from 0 to 1 when not set.</summary>
    public AnimationCurve? MoveCurve;
    public string[]? Frames;
    public string? EndEvent;
    public string? Next;

    public AnimationClip(string name, float duration)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Duration = MathF.Max(0f, duration);
    }

    internal bool Moves => Move != Vector2.Zero;
}
