using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Keeps the seabed on the bottom edge of the view (also after the camera refits) and sways its plants
/// gently about their feet, each from a phase of its own so neighbours never sway in step.
/// </summary>
public sealed class SeabedSway : Component
{
    /// <summary>Degrees either way, and radians per second.</summary>
    public const float SWAY = 3.2f, SPEED = 1.3f;

    /// <summary>The swaying plants, standing on their feet.</summary>
    public Transform[] plants = Array.Empty<Transform>();
    float[] phases = Array.Empty<float>();
    float clock;

    protected override void Start()
    {
        phases = new float[plants.Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = i * 2.1f;
        Follow();
    }

    protected override void LateUpdate()
    {
        Follow();
        clock += Time.deltaTime;
        for (int i = 0; i < plants.Length; i++)
            plants[i].LocalRotation = SWAY * MathF.Sin(clock * SPEED * (0.8f + 0.1f * (i % 4)) + phases[i]);
    }

    void Follow()
    {
        float y = -Camera.ViewOf(Engine.Current).OrthographicSize;
        var p = Transform.Position;
        if (p.Y != y) Transform.Position = new Vector2(p.X, y);
    }
}
