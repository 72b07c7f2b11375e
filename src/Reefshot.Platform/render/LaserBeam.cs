namespace Reefshot.Platform;

/// <summary>A straight beam from its object along the object's up axis, drawn with a bright core.</summary>
public sealed class LaserBeam : WorldRenderer
{
    /// <summary>World units from the object's position to the beam's end.</summary>
    public float Length = 10f;
    public float Width = 0.6f;
    /// <summary>The colour of the energy that winds around the core.</summary>
    public Color SwirlColor = Color.White;
    /// <summary>Seconds the beam takes to shoot out to its full length.</summary>
    public float GrowTime = 0.15f;

    /// <summary>Game time at which the beam was switched on.</summary>
    public double StartTime { get; private set; }

    public LaserBeam() => SortingLayer = SortingLayer.Effects;

    protected internal override void OnEnable() => StartTime = GameObject.engine.Clock.GameTime;

    /// <summary>How much of its length the beam reaches <paramref name="now"/>, 0 to 1.</summary>
    public float Reach(double now) => GrowTime <= 0f ? 1f : (float)Math.Clamp((now - StartTime) / GrowTime, 0.0, 1.0);
}
