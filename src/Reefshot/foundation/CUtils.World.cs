using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>Screen, physics and tint helpers of the battle code.</summary>
public static partial class CUtils
{
    // one per game, so engines stepped side by side never share it
    static List<Collider2D> overlapScratch => Engine.Current.Slots.Of<OverlapScratch>().colliders;
    sealed class OverlapScratch { public readonly List<Collider2D> colliders = new(32); }

    /// <summary>
    /// True when <paramref name="pos"/> lies beyond the camera's half-width or half-height plus
    /// <paramref name="padding"/> (the camera is centred on the origin; without one, the default view).
    /// </summary>
    public static bool IsOutOfScreen(Vector2 pos, float padding = 0f)
    {
        var view = Camera.ViewOf(Engine.Current);
        float h = view.OrthographicSize, w = h * view.Aspect;
        return pos.X < -(w + padding) || pos.X > w + padding || pos.Y > h + padding || pos.Y < -(h + padding);
    }

    /// <summary>
    /// One entry per collider overlapping the circle in <paramref name="layerMask"/>, in the physics query's
    /// order: the collider's object's <typeparamref name="T"/>, or null when it has none. Fills
    /// <paramref name="results"/> (cleared first) so a frequent caller can keep one list.
    /// </summary>
    public static List<T> GetObjectInRange<T>(Vector2 position, float radius, int layerMask, List<T> results) where T : class
    {
        results.Clear();
        var found = overlapScratch;
        Physics2D.OverlapCircleAll(position, radius, layerMask, found);
        for (int i = 0; i < found.Count; i++) results.Add(found[i].GameObject.GetComponent<T>());
        found.Clear();
        return results;
    }

    public static List<T> GetObjectInRange<T>(Vector2 position, float radius, int layerMask) where T : class =>
        GetObjectInRange(position, radius, layerMask, new List<T>());

    /// <summary>Sets the colour of the image on <paramref name="root"/> and on every descendant that has one.</summary>
    public static void ChangeImageColorRecursively(Transform root, Color color)
    {
        var image = root.GameObject.GetComponent<Image>();
        if (image != null) image.Color = color;
        for (int i = 0; i < root.ChildCount; i++) ChangeImageColorRecursively(root.GetChild(i), color);
    }
}
