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

    void Forget() => GameObject.engine.Slots.Of<MainLookup>().Forget();

    /// <summary>The current engine's main camera, or null when it has none (or no engine runs).</summary>
    public static Camera? main
    {
        get
        {
            var engine = Engine.Current;
            return engine?.Slots.Of<MainLookup>().Find(engine);
        }
    }

    /// <summary>What the engine's main camera sees, or the default camera's view when the scene has none.</summary>
    public static CameraView ViewOf(Engine engine)
    {
        var cam = engine.Slots.Of<MainLookup>().Find(engine);
        return cam != null ? cam.View : new CameraView(Vector2.Zero, DEFAULT_SIZE, engine.Input.ScreenSize);
    }

    // the engine's last found main camera, in its slots, so a lookup each frame searches nothing
    sealed class MainLookup
    {
        readonly List<Camera> scratch = new(4);
        Camera? found;
        long missFrame = -1;

        public void Forget() { found = null; missFrame = -1; }

        public Camera? Find(Engine engine)
        {
            if (found != null && found.IsActiveAndEnabled) return found;
            // no camera this frame already looked up: do not search the whole scene again
            if (missFrame == engine.FrameCount) return null;
            found = Search(engine);
            missFrame = found == null ? engine.FrameCount : -1;
            return found;
        }

        Camera? Search(Engine engine)
        {
            scratch.Clear();
            engine.FindComponents(scratch);
            Camera? first = null;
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
}
