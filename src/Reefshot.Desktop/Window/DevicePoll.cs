using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Reads each seat device on its own: the keyboard's left half (A/D turn, W fires and joins, Left Shift fires
/// too once seated, Q/E change the cannon, X back), its right half (arrows turn, Up or Right Ctrl fire, comma and period change the
/// cannon, slash back), and each of four gamepads (left stick or triggers turn, A fires, the shoulders
/// change the cannon, B back).
/// </summary>
public static class DevicePoll
{
    const float STICK_DEAD_ZONE = 0.2f;

    /// <summary>The keyboard's two halves, from the frame's sampled keys (a tap inside a frame counts).</summary>
    public static void Keyboard(InputDevices devices, KeyPresses keys)
    {
        // Left Shift fires only once the half is a friend's: Shift+Tab moves the owner's focus, it seats nobody
        bool leftShift = devices.IsClaimed(InputDevice.KeysLeft) && keys.Down(KeyboardKey.LeftShift);
        devices.SetHeld(InputDevice.KeysLeft, Down(keys, KeyboardKey.D) - Down(keys, KeyboardKey.A),
            keys.Down(KeyboardKey.W) || keys.Pressed(KeyboardKey.W) || leftShift);
        Steps(ref devices[InputDevice.KeysLeft], keys, KeyboardKey.Q, KeyboardKey.E, KeyboardKey.X);
        devices.SetHeld(InputDevice.KeysRight, Down(keys, KeyboardKey.Right) - Down(keys, KeyboardKey.Left),
            keys.Down(KeyboardKey.Up) || keys.Pressed(KeyboardKey.Up) || keys.Down(KeyboardKey.RightControl));
        Steps(ref devices[InputDevice.KeysRight], keys, KeyboardKey.Comma, KeyboardKey.Period, KeyboardKey.Slash);
    }

    /// <summary>The four gamepads, each plugged in or not.</summary>
    public static void Pads(InputDevices devices)
    {
        for (int pad = 0; pad < InputDevices.PADS; pad++) Pad(devices, pad);
    }

    static void Steps(ref DeviceControls c, KeyPresses keys, KeyboardKey down, KeyboardKey up, KeyboardKey back)
    {
        if (keys.Pressed(down)) c.CannonStep = -1;
        if (keys.Pressed(up)) c.CannonStep = 1;
        if (keys.Pressed(back)) c.BackPressed = true;
    }

    static void Pad(InputDevices devices, int pad)
    {
        var device = InputDevices.Pad(pad);
        bool connected = Raylib.IsGamepadAvailable(pad);
        if (devices[device].Connected != connected) devices.SetConnected(device, connected);
        if (!connected) return;
        devices.SetHeld(device, PadTurn(pad), Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown));
        ref var c = ref devices[device];
        if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.LeftTrigger1)) c.CannonStep = -1;
        if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightTrigger1)) c.CannonStep = 1;
        if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight)) c.BackPressed = true;
    }

    /// <summary>The stick past its dead zone plus the triggers (which rest at -1 and read +1 fully pulled).</summary>
    public static float PadTurn(int pad)
    {
        float turn = 0f, stick = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        if (MathF.Abs(stick) > STICK_DEAD_ZONE) turn += stick;
        turn += (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) + 1f) * 0.5f
              - (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        return turn;
    }

    static float Down(KeyPresses keys, KeyboardKey key) => keys.Down(key) ? 1f : 0f;
}
