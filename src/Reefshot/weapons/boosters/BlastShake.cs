/*
 * Enabling takes one snapshot of the fishes in range with a swing for each; Update then offsets
 * each fish's first child, not the fish itself, until the time is up. The two lists pair by index,
 * so a destroyed fish is skipped, not removed.
 */
using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>The blast's push: the pictures of the fishes around it shudder for a moment, harder near the centre.</summary>
public sealed class BlastShake : Component
{
    public float radius = 3.5f;
    public float duration = 0.45f;
    /// <summary>Largest swing at the centre, world units.</summary>
    public float amplitude = 0.14f;

    readonly List<Fish> shaken = new(32);
    readonly List<float> strengths = new(32);
    float age;

    protected override void OnEnable()
    {
        age = 0f;
        shaken.Clear();
        strengths.Clear();
        Utils.GetFishInRange(Transform.Position, radius, shaken);
        for (int i = 0; i < shaken.Count; i++)
        {
            float d = Vector2.Distance(shaken[i].Transform.Position, Transform.Position);
            // Falls linearly with distance, but not below a fifth: with the default values a fish
            // 1.75 away gets 0.07 and one at the edge 0.028, before the flash setting scales it.
            strengths.Add(amplitude * Math.Clamp(1f - d / radius, 0.2f, 1f) * Foundation.FlashSettings.Strength);
        }
    }

    protected override void Update()
    {
        if (shaken.Count == 0) return;
        age += Time.deltaTime;
        bool done = age >= duration;
        // The last pass uses zero, so the pictures return to their fishes' centres before the list
        // is cleared.
        float fade = done ? 0f : 1f - age / duration;
        for (int i = 0; i < shaken.Count; i++)
        {
            var fish = shaken[i];
            if (fish == null || fish.IsDestroyed || fish.Transform.ChildCount == 0) continue;
            float swing = strengths[i] * fade;
            var picture = fish.Transform.GetChild(0);
            picture.LocalPosition = new Vector2(MathF.Sin(age * 70f + i) * swing, MathF.Cos(age * 55f + i * 2f) * swing);
        }
        if (done) shaken.Clear();
    }
}
