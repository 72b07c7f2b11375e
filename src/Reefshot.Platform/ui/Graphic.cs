namespace Reefshot.Platform;

/// <summary>
/// Base of the drawn screen elements (images, labels): a tint with alpha and whether the pointer hits it.
/// It always has a <see cref="UIRect"/> (added when missing). The renderer draws it with
/// <see cref="DrawColor"/>, whose alpha includes the enclosing transparency groups.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    UIRect? rect;

    public UIRect Rect => rect ??= GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Color DrawColor => Color.WithAlpha(Color.A * CanvasGroup.AlphaOf(Transform));

    protected internal override void Awake() => _ = Rect;
}
