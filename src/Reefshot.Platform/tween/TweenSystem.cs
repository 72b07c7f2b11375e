namespace Reefshot.Platform;

/// <summary>
/// Advances every tween once per frame in the animation phase, on game time (or real time for unscaled
/// tweens). A tween started during a frame counts its time from the next frame. Records are pooled:
/// starting, finishing and killing tweens in steady play allocates nothing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    // room for a full sea's paths, catches and dialogs at once, so a busy moment never grows the lists
    // a finished record leaves a hole (null) until the list is compacted
    readonly List<TweenRecord?> active = new(512);
    readonly Stack<TweenRecord> pool = new(512);
    readonly Engine engine;

    public TweenSystem(Engine engine) => this.engine = engine;

    public FramePhase Phase => FramePhase.Animation;

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++) if (active[i] is { Live: true }) n++;
            return n;
        }
    }

    /// <summary>The engine's tween system, installed on first use when the host did not install it.</summary>
    internal static TweenSystem Of(Engine engine)
    {
        var system = engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));
        return system;
    }

    internal TweenRecord Rent(TweenKind kind, GameObject? owner)
    {
        var r = pool.Count > 0 ? pool.Pop() : new TweenRecord();
        r.Reset(kind, owner, engine.FrameCount);
        active.Add(r);
        return r;
    }

    public void Step(Engine engine)
    {
        var clock = engine.Clock;
        int n = active.Count; // tweens started by a completion wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (r == null || !r.Live || r.Paused) continue;
            float dt = r.CreatedFrame == engine.FrameCount ? 0f : r.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            Action? done;
            try
            {
                if (!Advance(r, dt)) continue;
                done = Finish(r);
            }
            catch (Exception e) { r.End(); engine.Errors.Report(e); continue; }
            // back to the pool before the callback, which often starts the next tween at once
            active[i] = null;
            pool.Push(r);
            try { done?.Invoke(); }
            catch (Exception e) { engine.Errors.Report(e); }
        }
        Compact();
    }

    /// <summary>Slack on the time checks, so rounding never costs a tween one more frame.</summary>
    const double Slack = 1e-6;

    /// <summary>Moves the tween on by <paramref name="dt"/>; true when it has reached its end.</summary>
    internal static bool Advance(TweenRecord r, double dt)
    {
        if (!r.Started)
        {
            r.Delay -= dt;
            if (r.Delay > Slack) return false;
            dt = Math.Max(0.0, -r.Delay); // the part of this frame after the delay counts
            r.Delay = 0.0;
            r.Begin();
        }
        r.Elapsed += dt;
        if (r.Elapsed >= r.Duration - Slack) return true;
        r.Apply((float)(r.Elapsed / r.Duration));
        return false;
    }

    /// <summary>Puts the target at the end and ends the record; returns the completion callback to run.</summary>
    internal static Action? Finish(TweenRecord r)
    {
        if (!r.Started) r.Begin();
        r.Elapsed = r.Duration;
        r.Apply(1f);
        var done = r.Completed;
        r.End();
        return done;
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r == null) continue; // already pooled
            if (r.Live) active[w++] = r;
            else pool.Push(r);
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    /// <summary>Ends every tween whose target belongs to <paramref name="owner"/>; returns how many.</summary>
    public int Kill(GameObject owner)
    {
        if (owner == null) return 0;
        int killed = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r is { Live: true } && r.Owner == owner) { r.End(); killed++; }
        }
        return killed;
    }

    public bool IsTweening(GameObject owner)
    {
        if (owner == null) return false;
        for (int i = 0; i < active.Count; i++)
            if (active[i] is { Live: true } r && r.Owner == owner) return true;
        return false;
    }

    public void OnDestroyed(GameObject go)
    {
        if (active.Count > 0) Kill(go);
    }
}
