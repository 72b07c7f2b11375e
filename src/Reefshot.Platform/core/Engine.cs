namespace Reefshot.Platform;

/// <summary>
/// One running game: its objects, clocks, scheduler, scenes and services. Hosts (the desktop window,
/// the headless host) create one and call <see cref="Step"/> once per frame. The frame is:
/// input snapshot → pending starts → fixed updates and collision contacts → event system → updates →
/// coroutines → tweens and animators → late updates → deferred destroys → a requested scene load.
/// <see cref="Current"/> is the engine that static facades (Time, Input, Physics2D, …) talk to.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] static Engine? current;
    /// <summary>The engine this thread last made or stepped; null on a thread that has none (the thread pool's).</summary>
    public static Engine? Current => current;
    /// <summary>The current engine, for the static facades that only make sense inside one.</summary>
    internal static Engine Running => current ?? throw new InvalidOperationException("No engine is running.");

    internal readonly TimeState time = new();
    internal readonly Scheduler scheduler = new();
    readonly List<GameObject> roots = new(64);
    // a destroyed component leaves a hole (null) until the registry is compacted
    readonly List<Component?> registry = new(256);
    readonly List<Component> toStart = new(64);
    readonly List<Component> awakeQueue = new(16);
    readonly List<(GameObject go, double at)> delayedDestroys = new(16);
    readonly List<GameObject> destroyQueue = new(16);
    readonly List<IFrameSystem> systems = new(8);
    readonly System.Collections.Concurrent.ConcurrentQueue<Action> mainThread = new();
    // a field, not a slot: JSON is read and written on other threads too, which the slots do not allow
    internal readonly JsonScratch json = new();
    int buildDepth;
    int registryHoles;

    public long FrameCount { get; private set; }
    public Services Services { get; }
    public SceneManager Scenes { get; }
    public TimeState Clock => time;
    public EngineErrors Errors { get; }
    public InputState Input { get; } = new();
    /// <summary>The single instances and lasting values of the game running on this engine.</summary>
    public EngineSlots Slots { get; } = new();
    /// <summary>Lines for the developer and the player's terminal, through the services' sink.</summary>
    public EngineLog Log { get; }
    /// <summary>While set, every frame's step and input are added to it before the frame runs (a replay's recording).</summary>
    public ReplayTape? Tape { get; set; }
    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    public Engine(Services services)
    {
        Services = services;
        Log = new EngineLog(services.LogSink);
        Errors = new EngineErrors(Log);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    public void MakeCurrent() => current = this;

    /// <summary>Adds a per-frame system (physics, tweens, UI events…) that the engine steps in its phase.</summary>
    public T AddSystem<T>(T system) where T : IFrameSystem
    {
        // keep install order within a phase: insert after the last system of the same or an earlier phase
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Phase > system.Phase) at--;
        systems.Insert(at, system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
    }

    public IReadOnlyList<GameObject> Roots => roots;
    public int LiveObjectCount { get; private set; }
    public int ComponentCount => registry.Count - registryHoles;
    public int RunningCoroutines => scheduler.Count;

    public void Quit() => QuitRequested = true;

    /// <summary>Queues work from any thread to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => mainThread.Enqueue(action);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds (clamped to the maximum step).</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        float dt = Math.Clamp(realDelta, 0f, time.MaxStep);
        time.UnscaledDeltaTime = dt;
        time.DeltaTime = dt * time.TimeScale;
        time.RealTime += dt;
        time.GameTime += time.DeltaTime;
        FrameCount++;
        Tape?.Record(dt, Input);

        while (mainThread.TryDequeue(out var posted)) Guard(posted);
        RunSystems(FramePhase.Input);
        RunStarts();
        RunSystems(FramePhase.BeforeFixed);
        ForEachComponent(Callback.FixedUpdate);
        RunSystems(FramePhase.Physics);
        RunSystems(FramePhase.Events);
        ForEachComponent(Callback.Update);
        try { scheduler.Step(this); } catch (Exception e) { Errors.Report(e); }
        RunSystems(FramePhase.Animation);
        ForEachComponent(Callback.LateUpdate);
        RunSystems(FramePhase.Late);
        RunDestroys();
        Scenes.RunPendingLoad();
        CompactRegistry();
        Input.EndFrame();
    }

    void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i].Phase != phase) continue;
            try { systems[i].Step(this); } catch (Exception e) { Errors.Report(e); }
        }
    }

    enum Callback { FixedUpdate, Update, LateUpdate }

    void ForEachComponent(Callback which)
    {
        int n = registry.Count; // components added during the loop wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = registry[i];
            if (c == null || !c.enabledNow || !c.started || c.destroyed) continue;
            try
            {
                switch (which)
                {
                    case Callback.FixedUpdate: c.FixedUpdate(); break;
                    case Callback.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { Errors.Report(e); }
        }
    }

    void RunStarts()
    {
        // One pass: a component created or enabled during Start starts next frame.
        int n = toStart.Count;
        for (int i = 0; i < n; i++)
        {
            var c = toStart[i];
            if (c.started || c.destroyed || !c.enabledNow) continue;
            c.started = true;
            try { c.Start(); } catch (Exception e) { Errors.Report(e); }
        }
        int w = 0;
        for (int i = 0; i < toStart.Count; i++)
            if (!toStart[i].started && !toStart[i].destroyed) toStart[w++] = toStart[i];
        toStart.RemoveRange(w, toStart.Count - w);
    }

    // ---- objects ----

    internal void AddRoot(GameObject go) { roots.Add(go); }
    internal void RemoveRoot(GameObject go) { roots.Remove(go); }
    internal int RootIndex(GameObject go) => roots.IndexOf(go);
    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void Register(Component c)
    {
        c.registryIndex = registry.Count;
        registry.Add(c);
        toStart.Add(c);
    }

    internal void ObjectCreated() => LiveObjectCount++;

    /// <summary>Inside a build (a template or a scene builder) components wake together when it ends.</summary>
    public bool IsBuilding => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (awakeQueue.Count > 0)
        {
            var batch = awakeQueue.ToArray();
            awakeQueue.Clear();
            foreach (var c in batch)
            {
                if (c.destroyed || c.awoken) continue;
                c.awoken = true;
                try { c.Awake(); } catch (Exception e) { Errors.Report(e); }
            }
            foreach (var c in batch)
                if (!c.destroyed && c.enabledSelf && c.gameObject.ActiveInHierarchy) Guard(c.RunEnable);
        }
    }

    internal void QueueAwake(Component c) => awakeQueue.Add(c);

    internal void Guard(Action a)
    {
        try { a(); } catch (Exception e) { Errors.Report(e); }
    }

    internal void Guard(Coroutine co)
    {
        try { co.Step(this); } catch (Exception e) { Errors.Report(e); }
    }

    internal void ScheduleDestroy(GameObject go, float delay)
    {
        if (delay <= 0f) { if (!destroyQueue.Contains(go)) destroyQueue.Add(go); }
        else delayedDestroys.Add((go, time.GameTime + delay));
    }

    void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > time.GameTime + 1e-9) continue;
            var go = delayedDestroys[i].go;
            delayedDestroys.RemoveAt(i);
            if (!destroyQueue.Contains(go)) destroyQueue.Add(go);
        }
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        // children first, so a parent's OnDestroy still sees a consistent tree above it
        var kids = go.Transform.children;
        for (int i = kids.Count - 1; i >= 0; i--) DestroyNow(kids[i].GameObject);
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            try { c.RunDestroy(); } catch (Exception e) { Errors.Report(e); }
            if (c.registryIndex >= 0 && c.registryIndex < registry.Count && registry[c.registryIndex] == c)
            {
                registry[c.registryIndex] = null;
                registryHoles++;
            }
            c.registryIndex = -1;
        }
        go.destroyed = true;
        for (int i = 0; i < systems.Count; i++) systems[i].OnDestroyed(go);
        var parent = go.Transform.parent;
        if (parent != null) parent.children.Remove(go.Transform);
        else roots.Remove(go);
        go.Transform.parent = null;
        LiveObjectCount--;
    }

    void CompactRegistry()
    {
        if (registryHoles < 64 && registryHoles * 4 < registry.Count) return;
        int w = 0;
        for (int r = 0; r < registry.Count; r++)
        {
            var c = registry[r];
            if (c == null) continue;
            c.registryIndex = w;
            registry[w++] = c;
        }
        registry.RemoveRange(w, registry.Count - w);
        registryHoles = 0;
    }

    /// <summary>Destroys every object that is not marked to survive scene loads, with its waits and tweens.</summary>
    internal void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var go = roots[i];
            if (!go.surviveLoads) DestroyNow(go);
        }
        destroyQueue.Clear();
        delayedDestroys.RemoveAll(d => d.go.destroyed);
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void ApplicationPause(bool paused) => TellEveryComponent(paused, static (c, p) => c.OnApplicationPause(p));

    /// <summary>Tells every component that the window gained or lost the player's focus.</summary>
    public void ApplicationFocus(bool focused) => TellEveryComponent(focused, static (c, f) => c.OnApplicationFocus(f));

    void TellEveryComponent(bool value, Action<Component, bool> tell)
    {
        MakeCurrent();
        int n = registry.Count;
        for (int i = 0; i < n; i++)
        {
            var c = registry[i];
            if (c == null || c.destroyed || !c.awoken) continue;
            try { tell(c, value); } catch (Exception e) { Errors.Report(e); }
        }
    }

    internal GameObject? FindByName(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var t = r.Transform.FindDeep(name);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    internal T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < registry.Count; i++)
        {
            var c = registry[i];
            if (c is T t && !c.destroyed && c.gameObject.ActiveInHierarchy) return t;
        }
        return null;
    }

    /// <summary>All live components of a kind, active or not, in creation order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < registry.Count; i++)
        {
            var c = registry[i];
            if (c is T t && !c.destroyed) results.Add(t);
        }
    }
}
