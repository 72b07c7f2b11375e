using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Fits the scene's camera to the screen: the full design height on 4:3 and wider screens, the full
/// design width on narrower ones. Checks the screen size every frame and refits when it changes (a
/// resized or fullscreened window), raising <see cref="onScreenSizeChanged"/>.
/// </summary>
public sealed class MainCamera : Component
{
    public static MainCamera instance => Engine.Current?.Slots.Get<MainCamera>();

    /// <summary>Half-extents, in world units, of the visible part of the design area.</summary>
    public float width, height;
    /// <summary>The visible area in design pixels.</summary>
    public float virtualWidth, virtualHeight;
    public bool landscape = true;
    public int screenWidth, screenHeight;
    public event Action onScreenSizeChanged;

    Camera cam;

    protected override void Awake()
    {
        Engine.Current.Slots.Set(this);
        cam = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        Fit();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public float GetWidth() => width;
    public float GetHeight() => height;

    protected override void Update()
    {
        var screen = GameObject.Engine.Input.ScreenSize;
        if ((int)screen.X == screenWidth && (int)screen.Y == screenHeight) return;
        Fit();
        onScreenSizeChanged?.Invoke();
    }

    void Fit()
    {
        var screen = GameObject.Engine.Input.ScreenSize;
        screenWidth = (int)screen.X;
        screenHeight = (int)screen.Y;
        var fit = cam.Fit(ScreenFitRule.Design);
        virtualWidth = fit.VirtualWidth;
        virtualHeight = fit.VirtualHeight;
        width = fit.HalfWidth;
        height = fit.HalfHeight;
    }
}
