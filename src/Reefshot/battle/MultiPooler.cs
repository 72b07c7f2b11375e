using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// An object pool with one stack of inactive objects per template. Taking pops and re-activates an object,
/// or builds a new one from the template (under the pool) when the stack is empty; returning deactivates
/// it and pushes it. Objects stay wherever their user parented them while they rest in the pool.
/// </summary>
public sealed class MultiPooler : Component
{
    /// <summary>The templates, set with the scene; fishes index them by species, bullets by cannon level.</summary>
    public Prefab[] objectPrefabs = Array.Empty<Prefab>();

    Stack<GameObject>[] pooledObjects;

    protected override void OnEnable() => EnsureStacks();

    void EnsureStacks()
    {
        if (pooledObjects != null && pooledObjects.Length == objectPrefabs.Length) return;
        var stacks = new Stack<GameObject>[objectPrefabs.Length];
        for (int i = 0; i < stacks.Length; i++)
            stacks[i] = pooledObjects != null && i < pooledObjects.Length ? pooledObjects[i] : new Stack<GameObject>(8);
        pooledObjects = stacks;
    }

    bool Known(int index) => (uint)index < (uint)objectPrefabs.Length && objectPrefabs[index] != null;

    /// <summary>An active object of template <paramref name="index"/>; none for an index without a template.</summary>
    public GameObject GetPooledObject(int index)
    {
        if (!Known(index)) return null;
        EnsureStacks();
        var stack = pooledObjects[index];
        while (stack.Count > 0)
        {
            var pooled = stack.Pop();
            if (pooled.IsDestroyed) continue;
            pooled.SetActive(true);
            return pooled;
        }
        return GameObject.Instantiate(objectPrefabs[index], Transform);
    }

    /// <summary>Deactivates <paramref name="obj"/> and keeps it for the next taker; an object already resting here is not kept twice.</summary>
    public void Push(GameObject obj, int index)
    {
        if (obj == null || !Known(index) || !obj.ActiveSelf) return;
        EnsureStacks();
        obj.SetActive(false);
        pooledObjects[index].Push(obj);
    }

    /// <summary>
    /// Builds objects of template <paramref name="index"/> under <paramref name="parent"/> until the stack
    /// holds <paramref name="count"/>, so that play later takes them instead of building them.
    /// </summary>
    public void Prewarm(int index, int count, Transform parent)
    {
        if (!Known(index)) return;
        EnsureStacks();
        var stack = pooledObjects[index];
        while (stack.Count < count)
        {
            var go = GameObject.Instantiate(objectPrefabs[index], parent);
            go.SetActive(false);
            stack.Push(go);
        }
    }

    /// <summary>A template that lends an object of template <paramref name="index"/> from this pool instead of building one.</summary>
    public Prefab Lend(int index) => new("Lent" + index, _ => GetPooledObject(index));

    public Prefab GetObjectPrefab(int index) => Known(index) ? objectPrefabs[index] : null;

    /// <summary>Objects resting in the stack of template <paramref name="index"/>.</summary>
    public int PooledCount(int index) => Known(index) && pooledObjects != null ? pooledObjects[index].Count : 0;
}
