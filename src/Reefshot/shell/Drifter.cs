using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Drifts a screen element at a steady velocity with a gentle sway across it, in real time, and brings
/// it back in on the far side once it has left <see cref="area"/> (a rectangle round the origin of its
/// parent, its half-size given).
/// </summary>
public sealed class Drifter : Component
{
    public Vector2 velocity;
    public Vector2 area = new(800f, 450f);
    public float swayAmplitude = 12f, swayPeriod = 3f;

    Vector2 along;
    float clock;

    protected override void Start() => along = Transform.LocalPosition;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        clock += dt;
        along += velocity * dt;
        if (along.X > area.X) along.X = -area.X;
        else if (along.X < -area.X) along.X = area.X;
        if (along.Y > area.Y) along.Y = -area.Y;
        else if (along.Y < -area.Y) along.Y = area.Y;
        var across = velocity.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-velocity.Y, velocity.X)) : Vector2.UnitY;
        Transform.LocalPosition = along + across * (swayAmplitude * MathF.Sin(clock * MathF.Tau / swayPeriod));
    }
}
