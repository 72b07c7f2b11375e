using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Position, rotation about z (degrees) and scale, relative to a parent, with an ordered list of children.
/// World values are composed from the parent chain on demand. Under a UI canvas the units are design
/// pixels; in the world they are world units.
/// </summary>
public sealed class Transform
{
    public readonly GameObject GameObject;
    internal Transform? parent;
    internal readonly List<Transform> children = new(0);
    public Vector2 LocalPosition;
    public float LocalRotation;
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Depth hint kept for sorting; not part of the 2D transform.</summary>
    public float Z;

    internal Transform(GameObject go) => GameObject = go;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Room for <paramref name="count"/> children, for a parent whose children come and go in play, so its list does not grow then.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        Vector2 wp = Position; float wr = Rotation; Vector2 ws = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        var engine = GameObject.engine;
        if (parent != null) parent.children.Remove(this);
        else engine.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else engine.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = wp; Rotation = wr;
            var ps = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? ws.X : ws.X / ps.X, ps.Y == 0 ? ws.Y : ws.Y / ps.Y);
        }
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) PropagateActive(isActive);
    }

    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : GameObject.engine.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        var list = parent != null ? parent.children : null;
        if (list == null) { GameObject.engine.SetRootIndex(GameObject, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Puts the children in the order of <paramref name="order"/>, which must hold every child once: one
    /// pass however many there are, where moving them one by one would cost the square of their number.
    /// </summary>
    public void SetChildrenOrder(List<Transform> order)
    {
        if (order.Count != children.Count) throw new ArgumentException("the order must hold every child once", nameof(order));
        for (int i = 0; i < order.Count; i++)
            if (order[i].parent != this) throw new ArgumentException("the order holds a transform that is not a child", nameof(order));
        children.Clear();
        children.AddRange(order);
    }

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                var c = current.children[i];
                if (string.CompareOrdinal(c.GameObject.Name, 0, path, start, end - start) == 0 && c.GameObject.Name.Length == end - start)
                { next = c; break; }
            }
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Where two transforms come in a walk of the hierarchy (a parent before its children, children in
    /// sibling order): negative when <paramref name="a"/> comes first, so it is drawn under <paramref name="b"/>.
    /// </summary>
    public static int CompareHierarchyOrder(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a; var y = b;
        // a depth counts the parents above, so each step up below has one to take
        while (da > db) { x = x.parent!; da--; }
        while (db > da) { y = y.parent!; db--; }
        if (x == y) return a == x ? -1 : 1; // one is the other's ancestor, which comes first
        while (x.parent != y.parent) { x = x.parent!; y = y.parent!; }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (; t.parent != null; t = t.parent) d++;
        return d;
    }

    // ---- world values ----

    public Vector2 Position
    {
        get => parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => parent == null ? LocalRotation : parent.Rotation + LocalRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    public Vector2 LossyScale => parent == null ? LocalScale : parent.LossyScale * LocalScale;

    /// <summary>The object's local x axis in world space (where a sprite facing right points).</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        var t = this;
        var p = local;
        while (t != null)
        {
            p *= t.LocalScale;
            if (t.LocalRotation != 0f)
            {
                float r = t.LocalRotation * MathF.PI / 180f;
                float c = MathF.Cos(r), s = MathF.Sin(r);
                p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
            }
            p += t.LocalPosition;
            t = t.parent;
        }
        return p;
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p -= LocalPosition;
        if (LocalRotation != 0f)
        {
            float r = -LocalRotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
        }
        return new Vector2(LocalScale.X == 0 ? 0 : p.X / LocalScale.X, LocalScale.Y == 0 ? 0 : p.Y / LocalScale.Y);
    }

    internal void PropagateActive(bool active)
    {
        var comps = GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabledSelf || c.destroyed) continue;
            if (active) c.RunEnable(); else c.RunDisable();
        }
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.activeSelf) children[i].PropagateActive(active);
    }
}
