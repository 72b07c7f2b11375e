using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Darkens the rest of the screen around a spotlight: four panels, children of the spotlight, reach from
/// its edges to the canvas's (left and right the whole height, top and bottom the spotlight's width), so
/// spotlight and panels together cover the canvas wherever the spotlight stands. The panels take the
/// spotlight image's colour every frame, so fading the spotlight fades them with it.
/// </summary>
public sealed class FitOverlayToScreen : Component
{
    public UIRect rootCanvas;
    public UIRect left, right, top, bottom;
    public float startAlpha;
    /// <summary>The colour the overlay and panels start in (at <see cref="startAlpha"/>); white keeps a dark picture as it is.</summary>
    public Color tint = Color.White;

    UIRect overlayTr;
    Image overlayImage, leftImage, rightImage, topImage, bottomImage;
    // the overlay's measured size is kept with its scale, as the overlay records it, though only the scale is read
#pragma warning disable IDE0052
    float overlayWidth, overlayHeight, overlayScale;
#pragma warning restore IDE0052

    protected override void OnEnable()
    {
        overlayTr = GetComponent<UIRect>();
        overlayImage = GetComponent<Image>();
        leftImage = left?.GetComponent<Image>();
        rightImage = right?.GetComponent<Image>();
        topImage = top?.GetComponent<Image>();
        bottomImage = bottom?.GetComponent<Image>();
        var start = tint.WithAlpha(startAlpha);
        if (overlayImage != null) overlayImage.Color = start;
        if (leftImage != null) leftImage.Color = start;
        if (rightImage != null) rightImage.Color = start;
        if (topImage != null) topImage.Color = start;
        if (bottomImage != null) bottomImage.Color = start;
    }

    protected override void Update() => Fit();

    /// <summary>Sizes the panels for where the spotlight is now (every frame; tests call it after moving it).</summary>
    public void Fit()
    {
        if (overlayTr == null || rootCanvas == null) return;
        overlayScale = Transform.LocalScale.X;
        overlayWidth = overlayTr.Width * overlayScale;
        overlayHeight = overlayTr.Height * overlayScale;
        var min = overlayTr.LocalMin; var max = overlayTr.LocalMax;
        float cy = (min.Y + max.Y) * 0.5f, cx = (min.X + max.X) * 0.5f;
        // each panel starts at its edge of the spotlight
        Place(left, new Vector2(min.X, cy), new Vector2(1f, 0.5f));
        Place(right, new Vector2(max.X, cy), new Vector2(0f, 0.5f));
        Place(top, new Vector2(cx, max.Y), new Vector2(0.5f, 0f));
        Place(bottom, new Vector2(cx, min.Y), new Vector2(0.5f, 1f));

        float w = rootCanvas.Width, h = rootCanvas.Height;
        var canvasT = rootCanvas.Transform;
        // a collapsed spotlight has nothing to measure the panels in
        bool scaled = overlayScale > 0f;
        if (left != null) Side(left, scaled ? (w * 0.5f + X(canvasT, left)) / overlayScale : 0f, h, canvasT);
        if (right != null) Side(right, scaled ? (w * 0.5f - X(canvasT, right)) / overlayScale : 0f, h, canvasT);
        if (top != null) Cap(top, scaled ? (h * 0.5f - Y(canvasT, top)) / overlayScale : 0f, overlayTr.Width);
        if (bottom != null) Cap(bottom, scaled ? (h * 0.5f + Y(canvasT, bottom)) / overlayScale : 0f, overlayTr.Width);

        var colour = overlayImage != null ? overlayImage.Color : tint.WithAlpha(startAlpha);
        if (leftImage != null) leftImage.Color = colour;
        if (rightImage != null) rightImage.Color = colour;
        if (topImage != null) topImage.Color = colour;
        if (bottomImage != null) bottomImage.Color = colour;
    }

    static void Place(UIRect panel, Vector2 at, Vector2 pivot)
    {
        if (panel == null) return;
        panel.Pivot = pivot;
        panel.Transform.LocalPosition = at;
    }

    static float X(Transform canvas, UIRect panel) => canvas.InverseTransformPoint(panel.Transform.Position).X;
    static float Y(Transform canvas, UIRect panel) => canvas.InverseTransformPoint(panel.Transform.Position).Y;

    void Side(UIRect panel, float size, float canvasHeight, Transform canvas)
    {
        bool shown = size > 0f;
        if (panel.GameObject.ActiveSelf != shown) panel.GameObject.SetActive(shown);
        if (!shown) return;
        panel.Size = new Vector2(size, canvasHeight / overlayScale);
        var p = panel.Transform.Position;
        panel.Transform.Position = new Vector2(p.X, canvas.Position.Y);
    }

    static void Cap(UIRect panel, float size, float width)
    {
        bool shown = size > 0f;
        if (panel.GameObject.ActiveSelf != shown) panel.GameObject.SetActive(shown);
        if (shown) panel.Size = new Vector2(width, size);
    }
}
