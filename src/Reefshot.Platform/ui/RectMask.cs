namespace Reefshot.Platform;

/// <summary>Clips what lies below it to its rectangle, for drawing and for the pointer (scroll view viewports).</summary>
public sealed class RectMask : Component
{
    UIRect? rect;
    public UIRect Rect => rect ??= GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    protected internal override void Awake() => _ = Rect;
}
