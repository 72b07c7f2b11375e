using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Scales its element down, never up, so that it fits in its parent's width less <see cref="margin"/>:
/// for a row whose length is only known in play (a row of targets) on a screen narrower than the design.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Design pixels of the parent's width the element must leave free (the controls beside it).</summary>
    public float margin;

    UIRect? rect, parent;

    protected internal override void LateUpdate()
    {
        rect ??= GetComponent<UIRect>();
        parent ??= Transform.Parent?.GameObject.GetComponent<UIRect>();
        if (rect == null || parent == null || rect.Width <= 0f) return;
        float room = parent.Width - margin;
        float scale = room < rect.Width ? MathF.Max(0.25f, room / rect.Width) : 1f;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector2(scale, scale);
    }
}
