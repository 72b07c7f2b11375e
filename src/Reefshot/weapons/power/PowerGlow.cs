using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>The full meter's look: a breathing, turning ring and the "tap me" caption, shown only while it is on.</summary>
public sealed class PowerGlow : Component
{
    public Power power;
    public Image ring;
    public GameObject caption;
    /// <summary>Ring turns per second and breaths per second.</summary>
    public float turnSpeed = 40f, breath = 1.6f;

    protected override void LateUpdate()
    {
        bool on = power != null && power.IsOn();
        if (caption != null && caption.ActiveSelf != on) caption.SetActive(on);
        if (ring == null) return;
        float t = Time.realtimeSinceStartup;
        ring.Alpha = on ? 0.7f + 0.3f * MathF.Sin(t * breath * MathF.Tau) : 0f;
        if (on) ring.Transform.LocalRotation = -t * turnSpeed % 360f;
    }
}
