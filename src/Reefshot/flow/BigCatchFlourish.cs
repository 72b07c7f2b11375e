/*
 * Play restarts one ring from a fixed pool at the catch, shows the ribbon and starts the camera
 * shake; Update then ages rings and shake in unscaled time, so a change of time scale does not
 * stretch them. A ring's age doubles as its busy flag: at RING_SECONDS or more it is idle and
 * Update skips it. Start has to fill the pool before the first Play, which uses the chosen ring
 * without a null check.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// What a big catch adds to its coins: a ring of light spreading from the fish, a brief "Big catch!"
/// ribbon and a light shake of the view. Its pieces are made with the scene and reused; the flash and the
/// shake follow <see cref="FlashSettings"/>.
/// </summary>
public sealed class BigCatchFlourish : Component
{
    public const int RINGS = 4;
    public const float RING_SECONDS = 0.6f, RING_SIZE = 150f, RING_GROWTH = 2.6f;
    public const float SHAKE_SECONDS = 0.32f, SHAKE_REACH = 0.07f;
    static readonly Color RING_COLOR = new(1f, 0.88f, 0.45f, 0.9f);

    /// <summary>The "Big catch!" ribbon, made by the scene.</summary>
    public RibbonFlash ribbon;

    readonly Image[] rings = new Image[RINGS];
    readonly float[] ringAges = new float[RINGS];
    float shakeAge = SHAKE_SECONDS;
    Vector2 cameraRest;
    Transform shaken;

    /// <summary>The ribbon is on the screen.</summary>
    public bool RibbonShowing => ribbon != null && ribbon.Showing;

    protected override void Start()
    {
        for (int i = 0; i < RINGS; i++)
        {
            var ring = new GameObject("CatchRing", Transform).AddComponent<Image>();
            ring.SpriteId = SpriteIds.FX_RIPPLE;
            ring.RaycastTarget = false;
            ring.Color = RING_COLOR;
            ring.Rect.Size = new Vector2(RING_SIZE);
            ring.GameObject.SetActive(false);
            rings[i] = ring;
            // Starting at full age marks the ring idle, so Update leaves it hidden until Play
            // resets the age.
            ringAges[i] = RING_SECONDS;
        }
    }

    public void Play(Vector2 at)
    {
        int slot = 0;
        // The highest age wins: an idle ring beats a running one, and when all are running the one
        // nearest its end is cut short and reused.
        for (int i = 1; i < RINGS; i++) if (ringAges[i] > ringAges[slot]) slot = i;
        ringAges[slot] = 0f;
        var ring = rings[slot];
        ring.Transform.Position = at;
        ring.GameObject.SetActive(true);
        ring.Transform.SetAsLastSibling();

        ribbon?.Show();
        StartShake();
    }

    void StartShake()
    {
        var cam = Camera.main;
        if (cam == null || FlashSettings.Strength <= 0f) return;
        // The rest position is read only when no shake is running; a catch during a shake would
        // otherwise store a displaced camera as its rest and leave the view shifted.
        if (shaken == null)
        {
            shaken = cam.Transform;
            cameraRest = shaken.Position;
        }
        shakeAge = 0f;
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < RINGS; i++)
        {
            if (ringAges[i] >= RING_SECONDS) continue;
            ringAges[i] += dt;
            float t = MathF.Min(1f, ringAges[i] / RING_SECONDS);
            var ring = rings[i];
            ring.Transform.LocalScale = new Vector2(0.3f + RING_GROWTH * Ease.SineOut(t));
            // Strength 0 still leaves 40% of the ring's brightness, whereas the shake is dropped
            // entirely.
            ring.Alpha = RING_COLOR.A * (1f - t) * (0.4f + 0.6f * FlashSettings.Strength);
            if (t >= 1f) ring.GameObject.SetActive(false);
        }
        if (shaken != null) Shake(dt);
    }

    void Shake(float dt)
    {
        shakeAge += dt;
        if (shakeAge >= SHAKE_SECONDS || shaken.GameObject.IsDestroyed)
        {
            // Put back exactly, since the last offset is rarely zero; clearing shaken then lets
            // the next shake read a new rest position.
            if (!shaken.GameObject.IsDestroyed) shaken.Position = cameraRest;
            shaken = null;
            return;
        }
        float fall = 1f - shakeAge / SHAKE_SECONDS;
        // The squared falloff calms the shake quickly: at 0.16 s fall is 0.5, so with Strength 1
        // the reach is 0.07 * 0.25 = 0.0175.
        float reach = SHAKE_REACH * FlashSettings.Strength * fall * fall;
        shaken.Position = cameraRest + new Vector2(MathF.Sin(shakeAge * 71f), MathF.Cos(shakeAge * 53f)) * reach;
    }

    protected override void OnDestroy()
    {
        // Removal in mid-shake would otherwise leave a surviving camera off its rest position.
        if (shaken != null && !shaken.GameObject.IsDestroyed) shaken.Position = cameraRest;
    }
}
