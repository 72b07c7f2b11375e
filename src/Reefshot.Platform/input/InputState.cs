using System.Numerics;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// The device input of the current frame, written by the host before each step: the primary pointer
/// (held, pressed this frame, released this frame, screen position in pixels, y down), the back key
/// (Escape), the left and right arrow keys, the mouse wheel, other keys by name and the characters typed this frame,
/// and the held aiming keys of a keyboard or gamepad (turn, fire) with their one-frame steps (cannon change, focus,
/// Tab, a booster's drop, the laser, lock-on).
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    public bool BackPressed;
    public readonly StringBuilder TypedText = new();
    public bool BackspacePressed;
    /// <summary>Delete, Home and End went down this frame (a text field's editing keys).</summary>
    public bool DeletePressed, HomePressed, EndPressed;
    public bool EnterPressed;
    /// <summary>-1 when the left arrow went down this frame, +1 for the right arrow, else 0.</summary>
    public int ArrowStep;
    /// <summary>-1 when the up arrow went down this frame, +1 for the down arrow, else 0 (moves a dialog's focus).</summary>
    public int VerticalStep;
    /// <summary>Held turn of the aim from keys or a stick, -1 (left) to +1 (right); the device writes it every frame.</summary>
    public float AimTurn;
    /// <summary>The fire key (or the gamepad's fire button) is held; the device writes it every frame.</summary>
    public bool FireHeld;
    /// <summary>-1 when a cannon-down key went down this frame, +1 for cannon-up, else 0.</summary>
    public int CannonStep;
    /// <summary>+1 when Tab went down this frame, -1 for Shift+Tab, else 0 (the focus's reading order).</summary>
    public int TabStep;
    /// <summary>Space went down this frame: it presses the focused control where Space does not fire.</summary>
    public bool SpacePressed;
    /// <summary>The booster slot (1 to 3) whose key went down this frame, else 0.</summary>
    public int BoosterKey;
    /// <summary>The laser key went down this frame.</summary>
    public bool LaserPressed;
    /// <summary>The lock-on key went down this frame.</summary>
    public bool LockPressed;
    /// <summary>Wheel notches turned this frame; positive away from the player.</summary>
    public float WheelDelta;
    /// <summary>Pixel size of the screen the pointer lives on.</summary>
    public Vector2 ScreenSize = new(1366, 768);
    /// <summary>Each device's own seat controls, for seats played side by side.</summary>
    public readonly InputDevices Devices = new();

    bool lastHeld;

    /// <summary>Sets the pointer for this frame; pressed and released follow from the last frame's state.</summary>
    public void SetPointer(Vector2 screenPosition, bool held)
    {
        SetPointer(screenPosition, held, lastHeld);
        lastHeld = held;
    }

    /// <summary>
    /// Sets the pointer over what the device wrote, for a driver with a pointer of its own (a script, the
    /// scripted player): pressed and released follow from <paramref name="heldBefore"/>, the driver's last state.
    /// </summary>
    public void SetPointer(Vector2 screenPosition, bool held, bool heldBefore)
    {
        PointerPosition = screenPosition;
        PointerPressed = held && !heldBefore;
        PointerReleased = !held && heldBefore;
        PointerHeld = held;
    }

    /// <summary>Clears the one-frame events once the frame has used them.</summary>
    public void EndFrame()
    {
        PointerPressed = PointerReleased = false;
        BackPressed = BackspacePressed = EnterPressed = false;
        DeletePressed = HomePressed = EndPressed = false;
        ArrowStep = VerticalStep = CannonStep = TabStep = BoosterKey = 0;
        SpacePressed = LaserPressed = LockPressed = false;
        WheelDelta = 0f;
        TypedText.Clear();
        Devices.EndFrame();
    }
}

/// <summary>Static view of the running engine's input, in the style game code expects.</summary>
public static class Input
{
    static InputState S => Engine.Running.Input;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static Vector2 mousePosition => S.PointerPosition;
    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool GetBackKeyDown() => S.BackPressed;
    /// <summary>-1 for the left arrow pressed this frame, +1 for the right, 0 for neither.</summary>
    public static int GetArrowStep() => S.ArrowStep;
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public static float mouseScrollDelta => S.WheelDelta;
}
