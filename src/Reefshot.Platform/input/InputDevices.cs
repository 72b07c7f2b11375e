namespace Reefshot.Platform;

/// <summary>
/// The devices a seat at a shared screen is played from: the mouse, each half of the keyboard, and up to
/// four gamepads.
/// </summary>
public enum InputDevice { Mouse, KeysLeft, KeysRight, Pad1, Pad2, Pad3, Pad4 }

/// <summary>One device's seat controls in the current frame.</summary>
public struct DeviceControls
{
    /// <summary>Plugged in: always for the mouse and the keyboard halves, while connected for a gamepad.</summary>
    public bool Connected;
    /// <summary>Held turn, -1 (left) to +1 (right).</summary>
    public float Turn;
    public bool FireHeld;
    /// <summary>Fire went down this frame.</summary>
    public bool FirePressed;
    /// <summary>-1 when a cannon-down key went down this frame, +1 for cannon-up, else 0.</summary>
    public int CannonStep;
    /// <summary>The device's back button went down this frame.</summary>
    public bool BackPressed;
}

/// <summary>
/// Every device's seat controls, written by the host before each step, and which of them a seat of its own
/// has claimed: a claimed device no longer feeds the owner's aim (<see cref="InputState.AimTurn"/>,
/// <see cref="InputState.FireHeld"/>), which the host composes from the unclaimed ones only.
/// </summary>
public sealed class InputDevices
{
    public const int COUNT = 7, PADS = 4;

    readonly DeviceControls[] controls = new DeviceControls[COUNT];
    readonly bool[] lastFire = new bool[COUNT];
    readonly bool[] claimed = new bool[COUNT];

    public InputDevices()
    {
        controls[(int)InputDevice.Mouse].Connected = true;
        controls[(int)InputDevice.KeysLeft].Connected = true;
        controls[(int)InputDevice.KeysRight].Connected = true;
    }

    public ref DeviceControls this[InputDevice device] => ref controls[(int)device];

    /// <summary>Gamepad <paramref name="index"/> (0 to 3).</summary>
    public static InputDevice Pad(int index) => InputDevice.Pad1 + index;

    public static bool IsPad(InputDevice device) => device >= InputDevice.Pad1;

    /// <summary>Sets a device's held controls for this frame; its fire press follows from the last frame it was set.</summary>
    public void SetHeld(InputDevice device, float turn, bool fire)
    {
        int i = (int)device;
        ref var c = ref controls[i];
        c.Turn = Math.Clamp(float.IsFinite(turn) ? turn : 0f, -1f, 1f);
        c.FireHeld = fire;
        if (fire && !lastFire[i]) c.FirePressed = true;
        lastFire[i] = fire;
    }

    /// <summary>A gamepad plugged in or pulled out; a pulled one holds nothing.</summary>
    public void SetConnected(InputDevice device, bool connected)
    {
        ref var c = ref controls[(int)device];
        c.Connected = connected;
        if (!connected) SetHeld(device, 0f, false);
    }

    public bool IsClaimed(InputDevice device) => claimed[(int)device];

    /// <summary>A seat takes the device (or lets it go).</summary>
    public void Claim(InputDevice device, bool taken) => claimed[(int)device] = taken;

    /// <summary>Clears the one-frame events once the frame has used them.</summary>
    public void EndFrame()
    {
        for (int i = 0; i < COUNT; i++)
        {
            ref var c = ref controls[i];
            c.FirePressed = c.BackPressed = false;
            c.CannonStep = 0;
        }
    }
}
