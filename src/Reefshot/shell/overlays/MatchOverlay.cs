using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Puts a spotlight over the object to highlight and scales it by the distance from that object to a
/// second one: at <see cref="preferedDistance"/> the spotlight has its own size. With
/// <see cref="sizeOf"/> set, the spotlight's rectangle also takes that rectangle's size first, so a
/// control whose width changes (a strip of targets) is framed exactly.
/// </summary>
public sealed class MatchOverlay : Component
{
    public Transform overlayTr, pivotTr, relativeTr;
    public float preferedDistance = 100f;
    public UIRect sizeOf;

    public void DoMatch()
    {
        if (overlayTr == null || pivotTr == null) return;
        if (sizeOf != null) { var rect = overlayTr.GameObject.GetComponent<UIRect>(); if (rect != null) rect.Size = sizeOf.Size; }
        var pivot = OverlayUtil.ToOverlaySpace(overlayTr, pivotTr.Position);
        overlayTr.LocalPosition = pivot;
        if (relativeTr == null || preferedDistance <= 0f) return; // no scale to take: the spotlight keeps its own
        float d = Vector2.Distance(pivot, OverlayUtil.ToOverlaySpace(overlayTr, relativeTr.Position));
        overlayTr.LocalScale = new Vector2(d / preferedDistance);
    }

    /// <summary>A set-up aid: the current distance becomes the one at which the spotlight has its own size.</summary>
    public void CaculatePreferedDistance()
    {
        if (overlayTr == null || pivotTr == null || relativeTr == null) return;
        preferedDistance = Vector2.Distance(OverlayUtil.ToOverlaySpace(overlayTr, pivotTr.Position), OverlayUtil.ToOverlaySpace(overlayTr, relativeTr.Position));
        Log.Info("Prefered Distance: " + preferedDistance);
    }
}

/// <summary>The same spotlight for objects found by their place in the hierarchy: the size from the distance between two of them.</summary>
public sealed class MatchOverlay1 : Component
{
    public Transform overlayTr;
    public float preferedDistance;
    public LocateObject pivotObject = new(), object1 = new(), object2 = new();

    protected override void OnEnable() => DoMatch();

    public void DoMatch()
    {
        var pivot = pivotObject.Locate();
        if (overlayTr == null || pivot == null) return;
        overlayTr.LocalPosition = OverlayUtil.ToOverlaySpace(overlayTr, pivot.Position);
        var a = object1.Locate();
        var b = object2.Locate();
        if (a == null || b == null || preferedDistance <= 0f) return;
        float d = Vector2.Distance(OverlayUtil.ToOverlaySpace(overlayTr, a.Position), OverlayUtil.ToOverlaySpace(overlayTr, b.Position));
        overlayTr.LocalScale = new Vector2(d / preferedDistance);
    }
}

/// <summary>Puts an overlay (a pointing hand, a hint card) where its target is.</summary>
public sealed class SetOverlayPosition : Component
{
    public Transform overlayTr, targetTr;

    public void SetPosition()
    {
        if (overlayTr == null || targetTr == null) return;
        overlayTr.LocalPosition = OverlayUtil.ToOverlaySpace(overlayTr, targetTr.Position);
    }
}

static class OverlayUtil
{
    /// <summary>A world point in the local space of the overlay's parent.</summary>
    public static Vector2 ToOverlaySpace(Transform overlay, Vector2 world) => overlay.Parent?.InverseTransformPoint(world) ?? world;
}
