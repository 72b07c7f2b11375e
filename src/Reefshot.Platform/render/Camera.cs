using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// An orthographic camera looking at the world from its object's position. Its aspect follows the
/// screen size the host reports. <see cref="main"/> is the live camera tagged "MainCamera", or the
/// first live camera when none is tagged.
/// </summary>
public sealed class Camera : Component
{
    public const float DEFAULT_SIZE = 3.84f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = DEFAULT_SIZE;
    public Color BackgroundColor = Color.FromHex("#0B2E59");

    public Vector2 ScreenSize => GameObject.engine.Input.ScreenSize;
    public CameraView View => new(Transform.Position, OrthographicSize, ScreenSize);
    public float Aspect => View.Aspect;
    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorld(screen);
    public Vector2 WorldToScreenPoint(Vector2 world) => View.WorldToScreen(world);

    /// <summary>Fits the camera to the current screen by <paramref name="rule"/> and returns the fit.</summary>
    public ScreenFit Fit(ScreenFitRule rule)
    {
        var fit = rule.Fit(ScreenSize);
        OrthographicSize = fit.OrthographicSize;
        return fit;
    }

    protected internal override void OnEnable() => Forget();
    protected internal override void OnDisable() => Forget();

    static void Forget() { cached = null; missEngine = null; }

    [ThreadStatic] static Camera cached;
    [ThreadStatic] static Engine missEngine;
    [ThreadStatic] static long missFrame;
    [ThreadStatic] static List<Camera> scratch;

    public static Camera main
    {
        get
        {
            var engine = Engine.Current;
            if (engine == null) return null;
            var c = cached;
            if (c != null && c.GameObject.engine == engine && c.IsActiveAndEnabled) return c;
            // no camera this frame already looked up: do not search the whole scene again
            if (missEngine == engine && missFrame == engine.FrameCount) return null;
            cached = Search(engine);
            if (cached == null) { missEngine = engine; missFrame = engine.FrameCount; }
            else missEngine = null;
            return cached;
        }
    }

    static Camera Search(Engine engine)
    {
        scratch ??= new List<Camera>(4);
        scratch.Clear();
        engine.FindComponents(scratch);
        Camera first = null;
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.GameObject.CompareTag("MainCamera")) { first = c; break; }
            first ??= c;
        }
        scratch.Clear();
        return first;
    }
}
