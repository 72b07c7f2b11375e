using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// A node of the scene graph: a name, tag, layer, active flag, a transform and its components.
/// Created through <see cref="GameObject(string, Transform)"/> or a <see cref="Prefab"/>; lives until
/// destroyed or until the scene it belongs to is unloaded (unless marked to survive loads).
/// </summary>
public sealed class GameObject
{
    public string Name;
    public string Tag = "Untagged";
    public int Layer;
    public readonly Transform Transform;
    internal readonly List<Component> components = new(4);
    internal bool activeSelf = true;
    internal bool destroyed;
    internal bool surviveLoads;
    internal readonly Engine engine;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        Name = name;
        Transform = new Transform(this);
        engine.ObjectCreated();
        if (parent != null) { Transform.parent = parent; parent.children.Add(Transform); }
        else engine.AddRoot(this);
    }

    /// <summary>The engine this object lives in (its clocks, input and services).</summary>
    public Engine Engine => engine;
    public bool ActiveSelf => activeSelf;
    /// <summary>The components in the order they were added; a renderer walks them by index.</summary>
    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];
    public bool IsDestroyed => destroyed;

    /// <summary>True when this object and every ancestor is active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Transform.PropagateActive(isActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        engine.Register(c);
        c.RunAwake();
        if (ActiveInHierarchy && c.enabledSelf) c.RunEnable();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? result) where T : class
    {
        result = GetComponent<T>();
        return result != null;
    }

    /// <summary>Depth-first search of this object and its descendants (inactive ones too when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        Collect(this, includeInactive, results);
        return results;
    }

    static void Collect<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is T t && !go.components[i].destroyed) results.Add(t);
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, includeInactive, results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- static helpers in the engine's style ----

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, Vector2 position, float rotation, Transform? parent = null)
    {
        var go = prefab.Instantiate(parent);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>Destroys the object (and its children) at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(GameObject go, float delay = 0f)
    {
        if (go == null || go.destroyed) return;
        go.engine.ScheduleDestroy(go, delay);
    }

    /// <summary>Destroys at once: disable and destroy callbacks run now and the object leaves the graph.</summary>
    public static void DestroyImmediate(GameObject go)
    {
        if (go == null || go.destroyed) return;
        go.engine.DestroyNow(go);
    }

    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.surviveLoads = true;
    }

    /// <summary>First active object with this name anywhere in the scene.</summary>
    public static GameObject? Find(string name) => Engine.Running.FindByName(name);

    public static T? FindObjectOfType<T>() where T : class => Engine.Running.FindComponent<T>();

    public override string ToString() => Name;
}
