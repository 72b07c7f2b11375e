namespace Reefshot.Platform;

/// <summary>
/// Collects the active world renderers in drawing order: by sorting layer, then sorting order, then
/// hierarchy order (pre-order, so a later sibling and a child draw over what comes before).
/// </summary>
public static class WorldDrawList
{
    static int Compare(WorldRenderer a, WorldRenderer b)
    {
        // compared as numbers: an enumeration's CompareTo boxes both sides on every call
        int c = ((int)a.SortingLayer).CompareTo((int)b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.hierarchyIndex.CompareTo(b.hierarchyIndex);
    }

    // one delegate for every frame: sorting through an IComparer makes a new one per call
    static readonly Comparison<WorldRenderer> order = Compare;

    /// <summary>Fills <paramref name="results"/> (cleared first) back to front; allocation-free once the list has grown.</summary>
    public static void Build(Engine engine, List<WorldRenderer> results)
    {
        results.Clear();
        int index = 0;
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i].Transform, results, ref index);
        results.Sort(order);
    }

    static void Collect(Transform t, List<WorldRenderer> results, ref int index)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is WorldRenderer r && r.IsActiveAndEnabled)
            {
                r.hierarchyIndex = index++;
                results.Add(r);
            }
        }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], results, ref index);
    }
}
