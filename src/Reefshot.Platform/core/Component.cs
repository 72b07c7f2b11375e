using System.Collections;

namespace Reefshot.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, in order: <see cref="Awake"/> when added
/// (or when the template that adds it finishes building), <see cref="OnEnable"/> each time it becomes
/// active and enabled, <see cref="Start"/> once before its first update, then every frame
/// <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/> while active and enabled,
/// <see cref="OnDisable"/> when it stops being so, and <see cref="OnDestroy"/> once at the end.
/// Coroutines belong to the component and stop when it is disabled or destroyed.
/// </summary>
public abstract class Component
{
    // set by AddComponent before the component is reachable or called: no callback ever sees it unset
    internal GameObject gameObject = null!;
    internal bool enabledSelf = true;
    internal bool awoken, enabledNow, started, destroyed;
    internal int registryIndex = -1;
    internal readonly List<Coroutine> coroutines = new(0);

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public string Name => gameObject.Name;
    public bool IsDestroyed => destroyed;

    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value || destroyed) return;
            enabledSelf = value;
            if (!gameObject.ActiveInHierarchy) return;
            if (value) RunEnable(); else RunDisable();
        }
    }

    public bool IsActiveAndEnabled => enabledNow && !destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnCollisionEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    // ---- coroutines ----

    /// <summary>Runs <paramref name="routine"/> from the next coroutine step of this frame on; it belongs to this component.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        if (!IsActiveAndEnabled) { co.State = CoroutineState.Cancelled; return co; }
        coroutines.Add(co);
        var engine = gameObject.engine;
        engine.scheduler.Add(co);
        engine.Guard(co);
        return co;
    }

    public void StopCoroutine(Coroutine co)
    {
        if (co == null || co.Owner != this) return;
        co.Cancel();
    }

    public void StopAllCoroutines()
    {
        for (int i = coroutines.Count - 1; i >= 0; i--) coroutines[i].Cancel();
        coroutines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeRoutine(action, delay));

    static IEnumerator InvokeRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    // ---- lifecycle plumbing ----

    internal void RunAwake()
    {
        if (awoken || destroyed) return;
        if (gameObject.engine.IsBuilding) { gameObject.engine.QueueAwake(this); return; }
        awoken = true;
        Awake();
    }

    internal void RunEnable()
    {
        if (enabledNow || destroyed) return;
        if (!awoken) return; // the batch that wakes it enables it too
        enabledNow = true;
        OnEnable();
    }

    internal void RunDisable()
    {
        if (!enabledNow) return;
        enabledNow = false;
        StopAllCoroutines();
        OnDisable();
    }

    internal void RunDestroy()
    {
        if (destroyed) return;
        RunDisable();
        destroyed = true;
        if (awoken) OnDestroy();
    }
}
