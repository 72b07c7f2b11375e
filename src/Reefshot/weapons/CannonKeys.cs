using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// Aims and fires the player's cannon from the keyboard or a gamepad: the held turn swings the barrel,
/// the held fire key shoots along it, the cannon-change keys step the cannon as its buttons do. The pointer
/// and the keys can be mixed: whichever moved last aims, and while the keys aim a faint dotted line shows
/// where a shot will go.
/// </summary>
public sealed class CannonKeys : Component
{
    /// <summary>Degrees a second at a full turn; the barrel stops short of the horizon on either side.</summary>
    public const float TURN_SPEED = 100f, MAX_ANGLE = 80f;
    /// <summary>How far ahead of the cannon a key shot aims, world units (beyond the nearest a shot allows).</summary>
    const float AIM_DISTANCE = 6f;

    public Cannon cannon;
    /// <summary>The dotted line, turned with the aim; its dots fade along it.</summary>
    public Transform line;

    bool keysAim;
    float angle;
    Vector2 lastPointer;

    /// <summary>The keys aim now (they moved after the pointer did).</summary>
    public bool KeysAim => keysAim;
    public float Angle => angle;

    protected override void Start()
    {
        lastPointer = GameObject.Engine.Input.PointerPosition;
        ShowLine(false);
    }

    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        if (input.PointerPosition != lastPointer || input.PointerPressed) keysAim = false;
        lastPointer = input.PointerPosition;
        // the player's own cannon, in the level, free play and at the arena's table
        if (cannon.rules.Cannons == CannonPlay.None || !cannon.isUserCannon || IsDialogShowing())
        {
            ShowLine(false);
            return;
        }
        if (input.CannonStep != 0 && !cannon.isChanging)
            cannon.OnButtonClick(input.CannonStep < 0 ? Cannon.SUB_LEVEL : Cannon.INCREASE_LEVEL);
        if (!keysAim && (input.AimTurn != 0f || input.FireHeld))
        {
            keysAim = true;
            angle = Math.Clamp(cannon.Transform.Rotation, -MAX_ANGLE, MAX_ANGLE);
        }
        if (keysAim)
        {
            // a turn to the right is clockwise: the angle falls
            angle = Math.Clamp(angle - input.AimTurn * TURN_SPEED * Time.deltaTime, -MAX_ANGLE, MAX_ANGLE);
            if (!cannon.isPowerShooting) cannon.Transform.Rotation = angle;
            if (input.FireHeld && Time.timeScale > 0f && (cannon.canFireByTouch == null || cannon.canFireByTouch()))
                cannon.FireShoot(cannon.Transform.Position + Direction(angle) * AIM_DISTANCE);
        }
        ShowLine(keysAim);
        if (keysAim && line != null) line.Rotation = angle;
    }

    /// <summary>The way the cannon points now, the keys' aim or the pointer's.</summary>
    public Vector2 AimDirection => Direction(keysAim ? angle : cannon.Transform.Rotation);

    static Vector2 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    void ShowLine(bool shown)
    {
        if (line != null && line.GameObject.ActiveSelf != shown) line.GameObject.SetActive(shown);
    }

    static bool IsDialogShowing() => DialogController.instance != null && DialogController.instance.IsDialogShowing();
}
