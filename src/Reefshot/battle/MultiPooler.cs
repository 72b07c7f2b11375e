using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// An object pool with one stack of inactive objects per template. Taking from index i pops and
/// re-activates an object, or makes a new one from template i (under the pool's object) when the
/// stack is empty; returning to index i deactivates the object and pushes it. Once the stacks have
/// grown, taking and returning allocate nothing.
/// </summary>
public sealed class MultiPooler : Component
{
    /// <summary>The templates by index, set with the scene.</summary>
    public Prefab[] templates = Array.Empty<Prefab>();
    Stack<GameObject>[] stacks;

    public int TemplateCount => templates.Length;

    /// <summary>Inactive objects waiting at index <paramref name="index"/>.</summary>
    public int CountInactive(int index) => Stacks[index].Count;

    Stack<GameObject>[] Stacks
    {
        get
        {
            if (stacks != null && stacks.Length == templates.Length) return stacks;
            var grown = new Stack<GameObject>[templates.Length];
            for (int i = 0; i < grown.Length; i++) grown[i] = stacks != null && i < stacks.Length ? stacks[i] : new Stack<GameObject>(8);
            return stacks = grown;
        }
    }

    /// <summary>An active object of template <paramref name="index"/>: a pooled one, or a new one.</summary>
    public GameObject GetPooledObject(int index)
    {
        var stack = Stacks[index];
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.IsDestroyed) continue; // destroyed while it waited (its parent went with a scene)
            go.SetActive(true);
            return go;
        }
        return templates[index].Instantiate(Transform);
    }

    /// <summary>Deactivates <paramref name="obj"/> and keeps it for the next taker of template <paramref name="index"/>.</summary>
    public void ReturnToPool(int index, GameObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.SetActive(false);
        Stacks[index].Push(obj);
    }
}
