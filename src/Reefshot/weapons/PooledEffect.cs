using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A hit effect that goes back to its pool once it has played, instead of being destroyed, so a busy
/// fight makes no garbage: each time it is enabled it plays for <see cref="duration"/> seconds.
/// </summary>
public sealed class PooledEffect : Component
{
    public MultiPooler pool;
    public int index;
    public float duration;
    float age;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age < duration) return;
        if (pool != null) pool.Push(GameObject, index);
        else GameObject.Destroy(GameObject);
    }
}
