namespace Reefshot.Platform;

/// <summary>
/// A handle on a running tween, and its fluent builder: <c>Tweens.MovePath(t, points, 2f).SetLookAhead(0.05f)
/// .SetStrokes(4).SetDelay(0.6f).OnComplete(done)</c>. A handle is a small value: once its tween has ended
/// (completed or killed) every setter does nothing and the readers report an ended tween, even after the
/// pooled record behind it runs another tween.
/// </summary>
public readonly struct Tween
{
    readonly TweenRecord record;
    readonly int version;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        version = record.Version;
    }

    TweenRecord? Live => record != null && record.Version == version ? record : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused (its delay may still be running).</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Seconds played after the delay.</summary>
    public float Elapsed => (float)(Live?.Elapsed ?? 0.0);

    /// <summary>Seconds the tween lasts, without the delay. A speed-based move, scale or fade knows it once started.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Time fraction played, 0 to 1 (1 once ended).</summary>
    public float Progress => Live?.Progress ?? 1f;

    public Tween SetDelay(float seconds)
    {
        var r = Live;
        if (r != null && !r.Started) r.Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Func<float, float> ease)
    {
        var r = Live;
        if (r != null) r.EaseFn = ease ?? Ease.Linear;
        return this;
    }

    /// <summary>
    /// Path tweens: turn the target so its local +x axis points at the point <paramref name="fraction"/> of
    /// the path ahead; <paramref name="facingOffset"/> degrees are added (−90 makes the local up axis lead).
    /// </summary>
    public Tween SetLookAhead(float fraction, float facingOffset = 0f)
    {
        var r = Live;
        if (r != null && r.Kind == TweenKind.Path)
        {
            r.LookAhead = Math.Clamp(fraction, 0.0001f, 1f);
            r.FacingOffset = facingOffset;
        }
        return this;
    }

    /// <summary>
    /// Path tweens: cover the path in <paramref name="count"/> strokes of equal time and equal length, each
    /// eased out by a sine (a later <see cref="SetEase"/> changes the stroke's shape). The total time stays.
    /// </summary>
    public Tween SetStrokes(int count)
    {
        var r = Live;
        if (r != null && r.Kind == TweenKind.Path)
        {
            r.Strokes = Math.Max(1, count);
            r.EaseFn = Ease.SineOut;
        }
        return this;
    }

    /// <summary>Path tweens: strokes of about <paramref name="seconds"/> each (at least one stroke).</summary>
    public Tween SetStrokeTime(float seconds)
    {
        var r = Live;
        if (r == null || r.Kind != TweenKind.Path) return this;
        int count = seconds > 0f ? (int)MathF.Round(r.Duration / seconds) : 1;
        return SetStrokes(count);
    }

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        var r = Live;
        if (r != null) r.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        var r = Live;
        if (r != null) r.Completed = action;
        return this;
    }

    public Tween Pause()
    {
        var r = Live;
        if (r != null) r.Paused = true;
        return this;
    }

    public Tween Play()
    {
        var r = Live;
        if (r != null) r.Paused = false;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="seconds"/> of the tween at once (its delay first), as if that much time had
    /// passed; reaching its end completes it now, callback included.
    /// </summary>
    public void Skip(float seconds)
    {
        var r = Live;
        if (r == null || seconds <= 0f) return;
        if (TweenSystem.Advance(r, seconds)) TweenSystem.Finish(r)?.Invoke();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        var r = Live;
        if (r == null) return;
        if (complete) TweenSystem.Finish(r)?.Invoke();
        else r.End();
    }
}
