using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Lets the pointer reach world objects: the objects whose colliders in <see cref="LayerMask"/> lie under
/// the pointer join the event system's hit test, beneath every canvas, the one drawn on top first. It
/// takes part while it is active and enabled.
/// </summary>
public sealed class PhysicsRaycaster2D : Component, IPointerRaycaster
{
    public int LayerMask = Platform.LayerMask.Everything;
    /// <summary>World units of slack round the point, so a small or thin object is easy to touch.</summary>
    public float Radius;

    readonly List<Collider2D> found = new(16);
    readonly List<GameObject> objects = new(16);
    static readonly TopmostFirst topmostFirst = new();
    EventSystem? events;

    protected internal override void OnEnable()
    {
        events = GameObject.engine.GetSystem<EventSystem>();
        events?.AddRaycaster(this);
    }

    protected internal override void OnDisable() => events?.RemoveRaycaster(this);

    public void Raycast(Vector2 screen, List<GameObject> results)
    {
        var world = Camera.ViewOf(GameObject.engine).ScreenToWorld(screen);
        Physics2D.OverlapCircleAll(world, Radius, LayerMask, found);
        objects.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            var go = found[i].GameObject;
            if (go.ActiveInHierarchy) objects.Add(go);
        }
        found.Clear();
        // an object of several colliders comes once: after the sort its entries lie side by side, so a pile
        // under the pointer costs a sort, not a search per entry
        objects.Sort(topmostFirst);
        for (int i = 0; i < objects.Count; i++)
            if (i == 0 || objects[i] != objects[i - 1]) results.Add(objects[i]);
        objects.Clear();
    }

    /// <summary>By the drawing order of the objects' pictures, reversed: sorting layer, order, then hierarchy.</summary>
    sealed class TopmostFirst : IComparer<GameObject>
    {
        public int Compare(GameObject? a, GameObject? b)
        {
            if (a == null || b == null) return a == b ? 0 : a == null ? 1 : -1; // the hit lists hold no nulls
            var ra = a.GetComponentInChildren<WorldRenderer>();
            var rb = b.GetComponentInChildren<WorldRenderer>();
            int c = ((int)(rb?.SortingLayer ?? 0)).CompareTo((int)(ra?.SortingLayer ?? 0)); // as numbers: no boxing
            if (c != 0) return c;
            c = (rb?.SortingOrder ?? 0).CompareTo(ra?.SortingOrder ?? 0);
            return c != 0 ? c : Transform.CompareHierarchyOrder(b.Transform, a.Transform);
        }
    }
}
