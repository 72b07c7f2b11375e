namespace Reefshot.Platform;

public enum ParticleKind { Bubbles, Explosion, Sparks, ElectricArc, CoinSparkle, Splash }

/// <summary>
/// A cosmetic burst the desktop renderer draws procedurally from its kind, colour, scale and progress.
/// It plays from the moment it is enabled (or <see cref="Play"/>), in game time, and when it runs out it
/// stops, starts over when looping, or destroys its object when <see cref="DestroyWhenDone"/> is set.
/// </summary>
public sealed class ParticleEffect : WorldRenderer
{
    public ParticleKind Kind;
    public float Scale = 1f;
    public float Duration = 1f;
    public bool Loop;
    public bool DestroyWhenDone;

    /// <summary>Game time at which the current run started.</summary>
    public double StartTime { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Drawn from the cosmetic generator per run, so each burst looks a little different.</summary>
    public int Seed { get; private set; }

    public float Elapsed => (float)(GameObject.engine.Clock.GameTime - StartTime);
    /// <summary>0 at the start of the run, 1 at its end.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);

    public ParticleEffect() => SortingLayer = SortingLayer.Effects;

    public void Play()
    {
        StartTime = GameObject.engine.Clock.GameTime;
        Seed = GameObject.engine.Services.CosmeticRandom.Range(0, int.MaxValue);
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable() => Play();

    protected internal override void Update()
    {
        if (!IsPlaying || Elapsed < Duration) return;
        if (Loop) { StartTime += Math.Max(Duration, 1e-3f); return; }
        IsPlaying = false;
        if (DestroyWhenDone) GameObject.Destroy(GameObject);
    }
}
