using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// The root of a screen layout. Its rectangle covers the screen: design pixels with the origin at the
/// centre and y up, scaled by the <see cref="CanvasScaler"/> on the same object (one screen pixel per unit
/// without one). The canvas sits in front of the main camera, so its elements also have world positions
/// that line up with the world (a label can follow a fish). Canvases draw over the world, in
/// <see cref="SortOrder"/> (then creation order), so dialog and toast canvases go on top. A canvas
/// inside another canvas is only a group of its parent.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;
    /// <summary>The camera the canvas is shown through; screen canvases line up with the main camera either way.</summary>
    public Camera? WorldCamera;

    internal int sequence;
    UIRect? rect;

    public UIRect Rect => rect ??= GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    /// <summary>The canvas size in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 Size => Rect.Size;

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.Enabled) return false;
            }
            return true;
        }
    }

    /// <summary>The size layouts under this canvas are written for.</summary>
    internal Vector2 DesignSize(Vector2 screen) => GetComponent<CanvasScaler>()?.ReferenceResolution ?? screen;

    protected internal override void Awake() => _ = Rect;
    protected internal override void OnEnable() => GameObject.engine.GetSystem<CanvasSystem>()?.Add(this);
    protected internal override void OnDisable() => GameObject.engine.GetSystem<CanvasSystem>()?.Remove(this);

    /// <summary>Sizes the canvas to the screen and puts it in front of the camera at the matching scale.</summary>
    internal void Fit(in CameraView view)
    {
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler != null ? scaler.ScaleFactorFor(view.ScreenSize) : 1f;
        var r = Rect;
        if (!r.laid || scaler != null) r.designSize = DesignSize(view.ScreenSize);
        r.laid = true;
        r.Size = view.ScreenSize / ScaleFactor;

        var t = Transform;
        t.Position = view.Center;
        t.Rotation = 0f;
        float k = ScaleFactor * view.UnitsPerPixel;
        var ps = t.Parent?.LossyScale ?? Vector2.One;
        t.LocalScale = new Vector2(ps.X == 0f ? k : k / ps.X, ps.Y == 0f ? k : k / ps.Y);
    }
}
