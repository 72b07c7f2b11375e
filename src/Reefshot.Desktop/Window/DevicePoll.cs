using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Reads each seat device on its own: the keyboard's left half (A/D turn, W or Left Shift fire, Q/E change
/// the cannon, X back), its right half (arrows turn, Up or Right Ctrl fire, comma and period change the
/// cannon, slash back), and each of four gamepads (left stick or triggers turn, A fires, the shoulders
/// change the cannon, B back).
/// </summary>
public static class DevicePoll
{
    const float STICK_DEAD_ZONE = 0.2f;

    public static void Poll(InputDevices devices)
    {
        devices.SetHeld(InputDevice.KeysLeft, Down(KeyboardKey.D) - Down(KeyboardKey.A),
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.LeftShift));
        Keys(ref devices[InputDevice.KeysLeft], KeyboardKey.Q, KeyboardKey.E, KeyboardKey.X);
        devices.SetHeld(InputDevice.KeysRight, Down(KeyboardKey.Right) - Down(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        Keys(ref devices[InputDevice.KeysRight], KeyboardKey.Comma, KeyboardKey.Period, KeyboardKey.Slash);
        for (int pad = 0; pad < InputDevices.PADS; pad++) Pad(devices, pad);
    }

    static void Keys(ref DeviceControls c, KeyboardKey down, KeyboardKey up, KeyboardKey back)
    {
        if (Raylib.IsKeyPressed(down)) c.CannonStep = -1;
        if (Raylib.IsKeyPressed(up)) c.CannonStep = 1;
        if (Raylib.IsKeyPressed(back)) c.BackPressed = true;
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

    static float Down(KeyboardKey key) => Raylib.IsKeyDown(key) ? 1f : 0f;
}
