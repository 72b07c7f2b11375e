using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Lines up its active children from left to right inside its padding, <see cref="Spacing"/> apart, the
/// row placed by <see cref="ChildAlignment"/>. Each child takes its rectangle's width, or with
/// <see cref="ControlChildWidth"/> its label's preferred width. With <see cref="FitWidth"/> the group's
/// own width becomes the row's. The canvas system arranges the row every pass while the group is enabled.
/// </summary>
public sealed class HorizontalLayoutGroup : Component, ILayoutGroup
{
    public float Spacing;
    public float PaddingLeft, PaddingRight, PaddingTop, PaddingBottom;
    public Alignment ChildAlignment = Alignment.UpperLeft;
    public bool ControlChildWidth;
    public bool FitWidth;

    /// <summary>Places the children now (the canvas system calls it each pass; builders may too).</summary>
    public void Arrange()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        var kids = Transform.children;
        float total = 0f;
        int count = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = Child(kids[i]);
            if (child == null) continue;
            total += Width(child);
            count++;
        }
        if (count > 1) total += Spacing * (count - 1);
        if (FitWidth) rect.Width = total + PaddingLeft + PaddingRight;

        var min = rect.LocalMin; var max = rect.LocalMax;
        float inner = max.X - min.X - PaddingLeft - PaddingRight;
        float x = min.X + PaddingLeft + (inner - total) * ChildAlignment.Horizontal();
        float top = max.Y - PaddingTop, bottom = min.Y + PaddingBottom;
        float v = ChildAlignment.Vertical();
        for (int i = 0; i < kids.Count; i++)
        {
            var child = Child(kids[i]);
            if (child == null) continue;
            float w = Width(child);
            if (ControlChildWidth) child.Width = w;
            float h = child.Size.Y;
            // the child's bottom edge sits between the lowest and highest place it can take
            float childBottom = bottom + (top - bottom - h) * v;
            child.Transform.LocalPosition = new Vector2(x + w * child.Pivot.X, childBottom + h * child.Pivot.Y);
            x += w + Spacing;
        }
    }

    static UIRect? Child(Transform t) => t.GameObject.ActiveSelf ? t.GameObject.GetComponent<UIRect>() : null;

    float Width(UIRect child)
    {
        if (!ControlChildWidth) return child.Size.X;
        var label = child.GetComponent<Label>();
        return label != null ? label.PreferredWidth : child.Size.X;
    }
}
