using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>Marks an object lent by a pool, so whoever is done with it can give it back instead of destroying it.</summary>
public sealed class PoolMember : Component
{
    public MultiPooler pool;
    public int index;

    /// <summary>Back to its pool (under the pool again) when it has one, else destroyed.</summary>
    public static void Release(GameObject go)
    {
        if (go == null || go.IsDestroyed) return;
        var member = go.GetComponent<PoolMember>();
        if (member?.pool == null || member.pool.IsDestroyed)
        {
            GameObject.Destroy(go);
            return;
        }
        go.Transform.SetParent(member.pool.Transform, false);
        member.pool.Push(go, member.index);
    }
}
