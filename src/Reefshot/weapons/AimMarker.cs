using System.Numerics;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// A ring of light where the pointer is over the water, so the player sees where the next shot goes. It
/// fades out over a screen control, under a dialog, while the game is paused, and before the pointer has
/// ever moved; it tightens a little while fire is held.
/// </summary>
public sealed class AimMarker : Component
{
    public const float SIZE = 0.9f, HELD = 0.8f, FADE_SECONDS = 0.12f, ALPHA = 0.85f, SPIN = 40f;

    SpriteRenderer ring;
    Vector2 firstPointer;
    bool pointerMoved, started;
    float shown;

    /// <summary>How visible the ring is now, 0 to 1.</summary>
    public float Shown => shown;

    protected override void Awake() => ring = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var input = GameObject.Engine.Input;
        if (!started) { started = true; firstPointer = input.PointerPosition; }
        pointerMoved |= input.PointerHeld || input.PointerPosition != firstPointer;
        var events = EventSystem.Current;
        bool overWater = pointerMoved && Time.timeScale > 0f
            && (events == null || events.HoveredObject == null && !events.PressTakenByScreenElement)
            && DialogController.instance?.IsDialogShowing() != true
            && Cannon.instance?.keys?.KeysAim != true; // the keys' dotted line shows the aim then
        float step = Time.unscaledDeltaTime / FADE_SECONDS;
        shown = Math.Clamp(shown + (overWater ? step : -step), 0f, 1f);
        if (ring == null) return;
        ring.Alpha = ALPHA * shown;
        if (shown <= 0f) return;
        Transform.Position = Camera.ViewOf(Engine.Current).ScreenToWorld(input.PointerPosition);
        Transform.LocalScale = new Vector2(SIZE * (input.PointerHeld ? HELD : 1f));
        Transform.LocalRotation += SPIN * Time.unscaledDeltaTime;
    }
}
