/*
 * Pins down the engine's contract for callbacks, coroutines, scenes and transforms. Small
 * components defined here record or react to callbacks, and the tests advance a headless host
 * frame by frame, then compare what happened. The host runs a bare Engine rather than the game, so
 * the objects and scenes in it are the test's own. Destruction, waits and queued scene loads are
 * checked after stepping, because they complete as frames run.
 */
using System.Collections;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class EngineLifecycleTests
{
    sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected internal override void Awake() => Log.Add("awake");
        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void Start() => Log.Add("start");
        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void Update() => Log.Add("update");
        protected internal override void LateUpdate() => Log.Add("late");
        protected internal override void OnDisable() => Log.Add("disable");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    sealed class Waiter : Component
    {
        public bool Fired;
        /// <summary>
        /// Fired is set only if the coroutine resumes after the instruction, so it tells a finished
        /// wait from a frozen or cancelled one.
        /// </summary>
        public IEnumerator Wait(object instruction) { yield return instruction; Fired = true; }
    }

    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(s => new Engine(s));
        host.Engine.Errors.Rethrow = true;
        return host;
    }

    [Fact]
    public void CallbacksRunInFrameOrderAndDestroyEndsThem()
    {
        var host = NewHost();
        var r = new GameObject("a").AddComponent<Recorder>();
        // Outside a prefab, AddComponent runs Awake and OnEnable at once, while Start waits for
        // the first frame.
        Assert.Equal(new[] { "awake", "enable" }, r.Log);
        host.Step();
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, r.Log);
        r.Log.Clear();
        r.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "disable" }, r.Log);
        r.GameObject.SetActive(true);
        GameObject.Destroy(r.GameObject);
        host.Step();
        // Destroy is deferred: the object still gets a whole frame before OnDisable and OnDestroy.
        // Start is missing because it runs once, not at each enabling.
        Assert.Equal(new[] { "disable", "enable", "fixed", "update", "late", "disable", "destroy" }, r.Log);
        Assert.Equal(0, host.Engine.LiveObjectCount);
    }

    [Fact]
    public void APrefabWakesAllItsComponentsTogether()
    {
        var host = NewHost();
        bool sawSibling = false;
        var prefab = new Prefab("pair", parent =>
        {
            var go = new GameObject("pair", parent);
            // The probe is added before the Recorder, so it can find its sibling only if Awake is
            // held back until the prefab's builder has finished. Plain AddComponent calls would
            // wake it too early.
            go.AddComponent(new Probe(() => sawSibling = go.GetComponent<Recorder>() != null));
            go.AddComponent<Recorder>();
            return go;
        });
        prefab.Instantiate();
        Assert.True(sawSibling);
    }

    sealed class Probe : Component
    {
        readonly Action onAwake;
        public Probe(Action onAwake) => this.onAwake = onAwake;
        protected internal override void Awake() => onAwake();
    }

    [Fact]
    public void TimedWaitDiesWithItsOwner()
    {
        var host = NewHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        var co = w.StartCoroutine(w.Wait(new WaitForSeconds(1f)));
        host.Run(30);
        // The owner goes while the one-second wait is still pending; the 60 frames that follow
        // would take the wait past its end.
        GameObject.Destroy(w.GameObject);
        host.Run(60);
        Assert.False(w.Fired);
        Assert.Equal(CoroutineState.Cancelled, co.State);
        Assert.Equal(0, host.Engine.RunningCoroutines);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameWaitsButNotRealTimeOnes()
    {
        var host = NewHost();
        var game = new GameObject("g").AddComponent<Waiter>();
        var real = new GameObject("r").AddComponent<Waiter>();
        game.StartCoroutine(game.Wait(new WaitForSeconds(0.5f)));
        real.StartCoroutine(real.Wait(new WaitForSecondsRealtime(0.5f)));
        Time.timeScale = 0f;
        host.Run(60);
        Assert.False(game.Fired);
        Assert.True(real.Fired);
        Time.timeScale = 1f;
        // The frozen frames count for nothing, so the game wait still needs its full half second
        // once the scale is restored.
        host.Run(31);
        Assert.True(game.Fired);
    }

    [Fact]
    public void SceneLoadDestroysAllButSurvivors()
    {
        var host = NewHost();
        var engine = host.Engine;
        GameObject keeper = null;
        // The builder creates the keeper on the first load only; without that check, returning to
        // this scene would add another copy beside the survivor.
        engine.Scenes.Register(0, "a", () => { keeper ??= new GameObject("keeper"); GameObject.DontDestroyOnLoad(keeper); new GameObject("a1"); });
        engine.Scenes.Register(1, "b", () => new GameObject("b1"));
        engine.Scenes.LoadNow(0);
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Wait(new WaitForSeconds(0.1f)));
        // Load is followed by a step before anything is checked, while LoadNow above needs none.
        engine.Scenes.Load(1);
        host.Step();
        Assert.Equal(1, engine.Scenes.ActiveIndex);
        // The waiter was made outside the scene's builder but is destroyed too: only objects
        // marked as survivors stay.
        Assert.True(w.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("b1"));
        Assert.Null(GameObject.Find("a1"));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedBeforeTheCurrentOneIsTornDown()
    {
        var host = NewHost();
        var engine = host.Engine;
        engine.Scenes.Register(0, "a", () => new GameObject("a1"));
        engine.Scenes.LoadNow(0);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadNow(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.Load(7));
        // The step shows that the refused Load left no switch pending.
        host.Step();
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.NotNull(GameObject.Find("a1"));
    }

    [Fact]
    public void ChildLookupAndWorldTransform()
    {
        NewHost();
        var root = new GameObject("root");
        root.Transform.LocalPosition = new(1, 0);
        root.Transform.LocalRotation = 90;
        var arm = new GameObject("arm", root.Transform);
        var hand = new GameObject("hand", arm.Transform);
        hand.Transform.LocalPosition = new(2, 0);
        Assert.Same(hand.Transform, root.Transform.Find("arm/hand"));
        var p = hand.Transform.Position;
        // The root's 90 degree turn takes the hand's (2, 0) to (0, 2), and adding the root's (1,
        // 0) gives (1, 2).
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        // Setting a world position must be converted back through the turned parents, or reading
        // it again would give another point.
        hand.Transform.Position = new(0, 0);
        Assert.Equal(0f, hand.Transform.Position.X, 4);
    }
}
