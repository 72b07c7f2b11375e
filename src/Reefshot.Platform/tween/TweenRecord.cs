using System.Numerics;

namespace Reefshot.Platform;

internal enum TweenKind { Path, Move, Scale, Fade }

/// <summary>
/// The data of one running tween. Records are pooled by the <see cref="TweenSystem"/>; every reuse bumps
/// <see cref="Version"/>, so an old <see cref="Tween"/> handle can never reach the tween that took its place.
/// </summary>
internal sealed class TweenRecord
{
    public int Version;
    public bool Live;
    public TweenKind Kind;
    public GameObject? Owner;
    public Transform? Target;
    public IFadeable? Fadeable;
    public long CreatedFrame;

    /// <summary>Seconds, or units per second when <see cref="SpeedBased"/> (duration known once started).</summary>
    public float Amount;
    public bool SpeedBased;
    public float Duration;
    /// <summary>Kept in double so a run of frame steps lands on the frame where the time is up.</summary>
    public double Delay, Elapsed;
    public bool Started, Paused, Unscaled;
    public Func<float, float> EaseFn = Ease.Linear;
    public Action? Completed;

    public Vector2 From, To;
    public float FromValue, ToValue;

    public readonly CatmullRomPath Path = new();
    /// <summary>Fraction of the path ahead that the target faces; negative when it keeps its rotation.</summary>
    public float LookAhead;
    public float FacingOffset;
    public int Strokes;

    public void Reset(TweenKind kind, GameObject? owner, long frame)
    {
        Live = true;
        Kind = kind;
        Owner = owner;
        Target = null;
        Fadeable = null;
        CreatedFrame = frame;
        Amount = Duration = 0f;
        Delay = Elapsed = 0.0;
        SpeedBased = Started = Paused = Unscaled = false;
        EaseFn = Ease.Linear;
        Completed = null;
        From = To = Vector2.Zero;
        FromValue = ToValue = 0f;
        LookAhead = -1f;
        FacingOffset = 0f;
        Strokes = 0;
    }

    /// <summary>Ends the record; handles see it as gone from now on. It returns to the pool at the next compaction.</summary>
    public void End()
    {
        Live = false;
        Version++;
        Owner = null;
        Target = null;
        Fadeable = null;
        Completed = null;
    }

    // a path, move or scale tween is made with its target, a fade with what it fades
    Transform Moved => Target ?? throw new InvalidOperationException($"a {Kind} tween without its target");
    IFadeable Faded => Fadeable ?? throw new InvalidOperationException("a fade without what it fades");

    /// <summary>Takes the start values (after the delay) and, at a speed, the duration.</summary>
    public void Begin()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Path: Duration = SpeedToDuration(Path.Length); return;
            case TweenKind.Move: From = Moved.Position; Duration = SpeedToDuration(Vector2.Distance(From, To)); return;
            case TweenKind.Scale: From = Moved.LocalScale; Duration = SpeedToDuration(Vector2.Distance(From, To)); return;
            default: FromValue = Faded.Alpha; Duration = SpeedToDuration(MathF.Abs(ToValue - FromValue)); return;
        }
    }

    /// <summary>A speed of zero or less, or an empty distance, finishes at once rather than never.</summary>
    float SpeedToDuration(float distance)
    {
        if (!SpeedBased) return Amount;
        return Amount > 0f && distance > 0f ? distance / Amount : 0f;
    }

    public float Progress => Duration > 0f ? (float)Math.Clamp(Elapsed / Duration, 0.0, 1.0) : Started ? 1f : 0f;

    /// <summary>Puts the target where the tween is at time fraction <paramref name="t"/>.</summary>
    public void Apply(float t)
    {
        switch (Kind)
        {
            case TweenKind.Path: ApplyPath(t); return;
            case TweenKind.Move: Moved.Position = Vector2.Lerp(From, To, EaseFn(t)); return;
            case TweenKind.Scale: Moved.LocalScale = Vector2.Lerp(From, To, EaseFn(t)); return;
            default: Faded.Alpha = FromValue + (ToValue - FromValue) * EaseFn(t); return;
        }
    }

    void ApplyPath(float t)
    {
        float share;
        if (Strokes > 1)
        {
            // each stroke covers an equal share of the length; the ease shapes every stroke
            float s = t * Strokes;
            int k = Math.Min((int)s, Strokes - 1);
            share = (k + EaseFn(s - k)) / Strokes;
        }
        else share = EaseFn(t);
        float length = Path.Length;
        float d = share * length;
        var position = Path.PointAt(d);
        Moved.Position = position;
        if (LookAhead < 0f) return;
        var ahead = Path.PointAt(MathF.Min(length, d + LookAhead * length)) - position;
        if (ahead.LengthSquared() < 1e-12f) return; // at the very end: keep the last heading
        Moved.Rotation = MathF.Atan2(ahead.Y, ahead.X) * (180f / MathF.PI) + FacingOffset;
    }
}
