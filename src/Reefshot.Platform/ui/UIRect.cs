using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// The rectangle of a screen element: a size and a pivot in the local space of its transform (design
/// pixels under a canvas; the local origin is the pivot). The transform's LocalPosition places the pivot
/// in the parent. Anchors tie the element to its parent rectangle: when the parent's size changes (the
/// canvas on a wider screen, a resized panel) the element moves with its anchor point, and an axis whose
/// anchors differ stretches with the parent. Layouts are written for the parent's size as built; the
/// canvas system applies the anchors before updates are drawn or hit-tested.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 Size;
    /// <summary>(0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Anchor box in the parent rectangle, normalized like <see cref="Pivot"/>.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    internal bool laid;
    internal Vector2 designSize;
    UIRect? laidParent;
    Vector2 laidParentSize;

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    public Vector2 LocalMin => -Pivot * Size;
    public Vector2 LocalMax => (Vector2.One - Pivot) * Size;
    public Vector2 LocalCenter => (new Vector2(0.5f) - Pivot) * Size;

    public void SetAnchor(Vector2 anchor) { AnchorMin = anchor; AnchorMax = anchor; }

    /// <summary>Fills the parent rectangle and stretches with it.</summary>
    public void StretchToParent()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<UIRect>();
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        if (parent == null) return;
        Size = parent.DesignSizeForChildren;
        Transform.LocalPosition = (new Vector2(0.5f) - parent.Pivot) * Size + (Pivot - new Vector2(0.5f)) * Size;
    }

    public bool ContainsLocalPoint(Vector2 p)
    {
        var min = LocalMin; var max = LocalMax;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    public bool ContainsWorldPoint(Vector2 world) => ContainsLocalPoint(Transform.InverseTransformPoint(world));

    /// <summary>The screen point (pixels, y down) in this rectangle's local space, through the main camera.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen) => Transform.InverseTransformPoint(Camera.ViewOf(GameObject.engine).ScreenToWorld(screen));

    public bool ContainsScreenPoint(Vector2 screen) => ContainsLocalPoint(ScreenToLocalPoint(screen));

    /// <summary>Writes the four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var min = LocalMin; var max = LocalMax;
        corners[0] = Transform.TransformPoint(min);
        corners[1] = Transform.TransformPoint(new Vector2(min.X, max.Y));
        corners[2] = Transform.TransformPoint(max);
        corners[3] = Transform.TransformPoint(new Vector2(max.X, min.Y));
    }

    /// <summary>The four corners in screen pixels, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetWorldCorners(corners);
        var view = Camera.ViewOf(GameObject.engine);
        for (int i = 0; i < 4; i++) corners[i] = view.WorldToScreen(corners[i]);
    }

    // ---- anchoring, run by the canvas system ----

    internal Vector2 DesignSizeForChildren
    {
        get
        {
            if (laid) return designSize;
            var canvas = GetComponent<Canvas>();
            return canvas != null ? canvas.DesignSize(GameObject.engine.Input.ScreenSize) : Size;
        }
    }

    internal void EnsureLaid()
    {
        if (laid) return;
        laid = true;
        designSize = Size;
    }

    /// <summary>Follows a change of the parent's size since the last pass; a rect placed by a layout group only keeps count.</summary>
    internal void FollowParent(UIRect parent, bool placedByLayout)
    {
        if (laidParent != parent)
        {
            // first pass: the layout was written for the parent's built size; after a re-parent it stays put
            laidParentSize = laidParent == null ? parent.DesignSizeForChildren : parent.Size;
            laidParent = parent;
        }
        var delta = parent.Size - laidParentSize;
        laidParentSize = parent.Size;
        if (delta == Vector2.Zero || placedByLayout) return;
        var span = AnchorMax - AnchorMin;
        Size += span * delta;
        Transform.LocalPosition += (AnchorMin + span * Pivot - parent.Pivot) * delta;
    }
}
