using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Plays named <see cref="AnimationClip"/> states on its object. Scene content defines the states and
/// maps triggers and booleans onto them; game code calls <see cref="SetTrigger"/>, <see cref="SetBool"/>
/// or <see cref="Play"/>. A trigger with no mapping plays the state of the same name. Entering a state
/// restarts its clip, also when it is the current one. Clip end events go to <see cref="OnEvent"/> and to
/// every <see cref="IAnimationEventReceiver"/> on the object, after the next state has been entered (so a
/// handler's own trigger wins). Enabling the animator starts its default state with all booleans false;
/// disabling it puts the object back at its rest position and scale.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Most clip ends handled in one frame, so zero-length loops cannot hang a frame.</summary>
    const int MaxChainPerFrame = 8;
    /// <summary>Slack on the end check, so rounding in summed frame steps never costs a clip one more frame.</summary>
    const float Slack = 1e-5f;

    readonly Dictionary<string, AnimationClip> states = new();
    readonly Dictionary<string, string> triggers = new();
    readonly Dictionary<string, (string whenTrue, string whenFalse)> boolStates = new();
    readonly Dictionary<string, bool> bools = new();

    public float Speed = 1f;
    /// <summary>Runs on real time: dialogs animate while the game is paused at time scale 0.</summary>
    public bool UnscaledTime;
    /// <summary>The state entered when the animator is enabled; the first state added when not set.</summary>
    public string? DefaultState;
    public event Action<string>? OnEvent;

    AnimationClip? clip;
    float time;
    bool holding;
    long enteredFrame = -1;
    int entries;
    int frameShown = -1;
    Vector2 restScale = Vector2.One;
    float scaleFactor = 1f;
    Vector2 offset;
    IFadeable? fadeable;
    ISpriteFrames? sprites;
    AnimatorSystem? system;

    public string CurrentStateName => clip?.Name ?? "";
    public bool IsInState(string state) => clip != null && clip.Name == state;
    /// <summary>Time through the current clip, 0 to 1 (1 while holding its last pose).</summary>
    public float NormalizedTime => clip == null ? 0f : holding ? 1f : clip.Duration > 0f ? time / clip.Duration : 0f;
    /// <summary>The current clip is still running (not holding its end pose).</summary>
    public bool IsPlaying => clip != null && !holding;

    public Animator AddState(AnimationClip state)
    {
        ArgumentNullException.ThrowIfNull(state);
        states[state.Name] = state;
        DefaultState ??= state.Name;
        if (clip == null && IsActiveAndEnabled && state.Name == DefaultState) Enter(state);
        return this;
    }

    public Animator MapTrigger(string trigger, string state)
    {
        triggers[trigger] = state;
        return this;
    }

    /// <summary>Setting the boolean true plays <paramref name="whenTrue"/>, false plays <paramref name="whenFalse"/> (null: no change).</summary>
    public Animator MapBool(string name, string whenTrue, string whenFalse)
    {
        boolStates[name] = (whenTrue, whenFalse);
        bools.EnsureCapacity(boolStates.Count); // the first set in play (a fish's death) then adds no buckets
        return this;
    }

    public void SetTrigger(string name)
    {
        if (name == null) return;
        Play(triggers.TryGetValue(name, out var state) ? state : name);
    }

    /// <summary>Plays the mapped state when the value changes.</summary>
    public void SetBool(string name, bool value)
    {
        if (name == null) return;
        if (GetBool(name) == value) return;
        bools[name] = value;
        if (boolStates.TryGetValue(name, out var map)) Play(value ? map.whenTrue : map.whenFalse);
    }

    public bool GetBool(string name) => name != null && bools.TryGetValue(name, out bool v) && v;

    /// <summary>Enters a state now; an unknown name changes nothing.</summary>
    public void Play(string? state)
    {
        if (state != null && states.TryGetValue(state, out var next)) Enter(next);
    }

    protected internal override void Awake() => restScale = Transform.LocalScale;

    protected internal override void OnEnable()
    {
        system = AnimatorSystem.Of(gameObject.engine);
        system.Add(this);
        bools.Clear();
        clip = null;
        Play(DefaultState);
    }

    protected internal override void OnDisable()
    {
        system?.Remove(this);
        RestorePose();
    }

    void Enter(AnimationClip next)
    {
        clip = next;
        time = 0f;
        holding = false;
        frameShown = -1;
        entries++;
        enteredFrame = gameObject.engine.FrameCount;
        fadeable = next.Alpha != null ? GetComponent<IFadeable>() : null;
        sprites = next.Frames is { Length: > 0 } ? GetComponent<ISpriteFrames>() : null;
        Apply(0f);
    }

    /// <summary>Advances the clip; called by the <see cref="AnimatorSystem"/> once per frame.</summary>
    internal void Advance(float dt, long frame)
    {
        if (clip == null || holding) return;
        if (enteredFrame != frame) time += dt * Speed;
        for (int chain = 0; time >= clip.Duration - Slack; chain++)
        {
            var ended = clip;
            float over = MathF.Max(0f, time - ended.Duration);
            Apply(1f);
            if (ended.Next != null && chain < MaxChainPerFrame && states.TryGetValue(ended.Next, out var next))
            {
                Enter(next);
                time = over; // a loop keeps its rhythm
            }
            else holding = true;
            int entry = entries;
            if (ended.EndEvent != null) Raise(ended.EndEvent);
            if (holding || entries != entry || !IsActiveAndEnabled) return;
        }
        Apply(clip.Duration > 0f ? time / clip.Duration : 1f);
    }

    void Apply(float u)
    {
        var clip = this.clip;
        if (clip == null) return;
        if (clip.Scale != null)
        {
            // the rest scale follows outside changes whenever the current factor lets it be recovered
            if (scaleFactor != 0f) restScale = Transform.LocalScale / scaleFactor;
            scaleFactor = clip.Scale.Evaluate(u);
            Transform.LocalScale = restScale * scaleFactor;
        }
        if (clip.Moves)
        {
            var now = clip.Move * (clip.MoveCurve?.Evaluate(u) ?? u);
            Transform.LocalPosition += now - offset;
            offset = now;
        }
        if (fadeable != null && clip.Alpha != null) fadeable.Alpha = clip.Alpha.Evaluate(u);
        if (sprites != null && clip.Frames is { Length: > 0 } frames)
        {
            int index = Math.Min((int)(u * frames.Length), frames.Length - 1);
            if (index != frameShown) { frameShown = index; sprites.ShowSprite(frames[index]); }
        }
    }

    void RestorePose()
    {
        if (scaleFactor != 1f)
        {
            if (scaleFactor != 0f) restScale = Transform.LocalScale / scaleFactor;
            Transform.LocalScale = restScale;
            scaleFactor = 1f;
        }
        Transform.LocalPosition -= offset;
        offset = Vector2.Zero;
    }

    void Raise(string eventName)
    {
        var engine = gameObject.engine;
        try { OnEvent?.Invoke(eventName); }
        catch (Exception e) { engine.Errors.Report(e); }
        var components = gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            try { receiver.OnAnimationEvent(eventName); }
            catch (Exception e) { engine.Errors.Report(e); }
        }
    }
}
