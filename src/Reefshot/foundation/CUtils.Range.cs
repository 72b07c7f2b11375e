using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Foundation;

public static partial class CUtils
{
    [ThreadStatic] static List<Collider2D> overlapping;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with one entry per collider in
    /// <paramref name="layerMask"/> overlapping the circle, in the physics query's order: that collider's
    /// component of type T, or null when its object has none. Returns the count.
    /// </summary>
    public static int GetObjectInRange<T>(Vector2 position, float radius, int layerMask, List<T> results) where T : class
    {
        overlapping ??= new List<Collider2D>(32);
        Physics2D.OverlapCircleAll(position, radius, layerMask, overlapping);
        results.Clear();
        for (int i = 0; i < overlapping.Count; i++) results.Add(overlapping[i].GetComponent<T>());
        overlapping.Clear();
        return results.Count;
    }
}
