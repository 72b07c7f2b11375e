using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Moves its element along y, by as little as it takes, so that it never covers <see cref="other"/> while
/// that is shown: a seat's card in a corner of a narrow screen steps over the cannon's buttons that the
/// narrower table brings beside it, and returns when the screen is wide again. Only its own shift is ever
/// added or taken back, so the anchors go on placing the element as before.
/// </summary>
public sealed class KeepClearOf : Component
{
    public UIRect other;
    /// <summary>+1 steps up (a card at the bottom), -1 steps down (a card at the top).</summary>
    public float direction = 1f;
    /// <summary>Design pixels left between the two.</summary>
    public float gap = 6f;

    UIRect rect;
    float shift;

    protected override void LateUpdate()
    {
        rect ??= GetComponent<UIRect>();
        var parent = Transform.Parent;
        if (rect == null || parent == null) return;
        Transform.LocalPosition -= new Vector2(0f, shift);
        shift = 0f;
        if (other == null || !other.GameObject.ActiveInHierarchy) return;
        var (min, max) = Box(rect, parent);
        var (otherMin, otherMax) = Box(other, parent);
        if (min.X >= otherMax.X || max.X <= otherMin.X) return;
        float need = direction > 0f ? otherMax.Y + gap - min.Y : max.Y - (otherMin.Y - gap);
        if (need <= 0f) return;
        shift = direction > 0f ? need : -need;
        Transform.LocalPosition += new Vector2(0f, shift);
    }

    /// <summary>A rectangle's box in the local space of <paramref name="space"/>.</summary>
    static (Vector2, Vector2) Box(UIRect r, Transform space)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetWorldCorners(c);
        var a = space.InverseTransformPoint(c[0]);
        var b = space.InverseTransformPoint(c[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
