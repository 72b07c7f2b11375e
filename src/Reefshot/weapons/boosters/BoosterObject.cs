using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>The dragged booster token: a ring follows it at <see cref="delta"/>, turning, and goes with it.</summary>
public sealed class BoosterObject : Component
{
    /// <summary>Ring turns, degrees a second.</summary>
    public const float RING_TURN = 90f;

    public Prefab boosterRing;
    public Vector2 delta;
    GameObject ring;
    bool started;

    public GameObject Ring => ring;

    // the ring is built with the token, which the scene's pool builds at its start, so a first use builds
    // nothing; it shows from the token's first frame in play, beside it and beneath it
    protected override void Awake()
    {
        if (boosterRing == null) return;
        ring = GameObject.Instantiate(boosterRing, Transform.Position + delta, Transform.Rotation, Transform.Parent);
        ring.SetActive(false);
    }

    protected override void Start()
    {
        started = true;
        if (ring == null) return;
        ring.Transform.SetParent(Transform.Parent, false);
        ring.Transform.Position = Transform.Position + delta;
        ring.Transform.Rotation = Transform.Rotation;
        ring.Transform.SetSiblingIndex(Math.Max(0, Transform.GetSiblingIndex()));
        ring.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (ring != null && started) ring.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (ring != null && !ring.IsDestroyed) ring.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (ring == null) return;
        if (ring.Transform.Parent != Transform.Parent) ring.Transform.SetParent(Transform.Parent, false);
        ring.Transform.Position = Transform.Position + delta;
        ring.Transform.Rotation = (ring.Transform.Rotation + RING_TURN * Time.unscaledDeltaTime) % 360f;
    }

    protected override void OnDestroy()
    {
        if (ring != null) GameObject.Destroy(ring);
    }
}
