using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// A quick swell of a counter when coins land in it. It keeps the counter's own scale, so bumps that
/// come in a quick row swell it again from where it is and always settle back to that scale.
/// </summary>
public sealed class CounterBump : Component
{
    public const float SWELL = 1.25f, SECONDS = 0.28f;

    Vector2 rest;
    float age = SECONDS;

    /// <summary>The bump of <paramref name="counter"/>, added on first use.</summary>
    public static CounterBump Of(Transform counter) =>
        counter.GameObject.GetComponent<CounterBump>() ?? counter.GameObject.AddComponent<CounterBump>();

    protected override void Awake() => rest = Transform.LocalScale;

    public void Bump() => age = 0f;

    protected override void Update()
    {
        if (age >= SECONDS) return;
        age = MathF.Min(SECONDS, age + Time.unscaledDeltaTime);
        // up fast, down slower: a sine hump skewed towards its start
        float t = age / SECONDS;
        float hump = MathF.Sin(MathF.PI * MathF.Sqrt(t));
        Transform.LocalScale = rest * (1f + (SWELL - 1f) * hump);
    }
}
