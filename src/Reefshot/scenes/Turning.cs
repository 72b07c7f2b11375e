using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>Turns its object steadily about z, in real time (a light behind a prize).</summary>
public sealed class Turning : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 40f;

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation + speed * Time.unscaledDeltaTime) % 360f;
}
