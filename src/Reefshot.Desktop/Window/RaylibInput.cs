using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Feeds the mouse (left button = touch, the wheel), Escape (the back key), the arrow keys, Tab and Shift+Tab,
/// the aiming keys (arrows or A/D turn, Space fires in play and presses elsewhere, Q/E or -/+ change the cannon,
/// 1 to 3 drop a booster, L the laser, Z locks on), the first gamepad (left stick or triggers turn, A as Space, the
/// shoulders change the cannon, X drops the first booster, Y the laser, Start and B are back, the pad moves
/// focus), a text field's editing keys (Backspace, Delete, Home, End) and typed characters into the engine.
/// A key tap shorter than a frame still counts (<see cref="KeyPresses"/>). Every seat device is also read on
/// its own (<see cref="DevicePoll"/>); a keyboard half or the gamepad that a friend's seat claims is left out
/// of the owner's aim, cannon keys and a dialog's focus.
/// </summary>
public sealed class RaylibInput
{
    readonly IKeyboardDevice keyboard;
    readonly KeyPresses keys = new();

    public RaylibInput(IKeyboardDevice keyboard) => this.keyboard = keyboard;

    /// <summary>The device's input of this frame, with the pointer in the scene's own pixels.</summary>
    public void Poll(InputState input, in SceneViewport scene)
    {
        input.ScreenSize = scene.Size;
        input.SetPointer(scene.ToScene(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        ReadKeys(input);
        DevicePoll.Pads(input.Devices);
        if (Raylib.IsGamepadAvailable(PAD) && !input.Devices.IsClaimed(InputDevices.Pad(PAD))) Gamepad(input);
        input.AimTurn = Math.Clamp(input.AimTurn, -1f, 1f);
        input.WheelDelta += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.TypedText.Append(char.ConvertFromUtf32(c));
    }

    /// <summary>The keyboard's part of this frame's input; samples the key queue, so it comes first each frame.</summary>
    public void ReadKeys(InputState input)
    {
        keys.Sample(keyboard);
        if (keys.Pressed(KeyboardKey.Escape)) input.BackPressed = true;
        if (keys.PressedOrRepeated(KeyboardKey.Backspace)) input.BackspacePressed = true;
        if (keys.PressedOrRepeated(KeyboardKey.Delete)) input.DeletePressed = true;
        if (keys.Pressed(KeyboardKey.Home)) input.HomePressed = true;
        if (keys.Pressed(KeyboardKey.End)) input.EndPressed = true;
        if ((keys.Pressed(KeyboardKey.Enter) && !AltDown()) || keys.Pressed(KeyboardKey.KpEnter)) input.EnterPressed = true;
        if (keys.Pressed(KeyboardKey.Space)) input.SpacePressed = true;
        if (keys.Pressed(KeyboardKey.Tab)) input.TabStep = keys.Down(KeyboardKey.LeftShift) || keys.Down(KeyboardKey.RightShift) ? -1 : 1;
        if (keys.PressedOrRepeated(KeyboardKey.Left)) input.ArrowStep = -1;
        if (keys.PressedOrRepeated(KeyboardKey.Right)) input.ArrowStep = 1;
        if (keys.PressedOrRepeated(KeyboardKey.Up)) input.VerticalStep = -1;
        if (keys.PressedOrRepeated(KeyboardKey.Down)) input.VerticalStep = 1;
        // a keyboard half a friend's seat has claimed no longer aims the owner's cannon nor moves a dialog's focus
        var devices = input.Devices;
        DevicePoll.Keyboard(devices, keys);
        bool leftFree = !devices.IsClaimed(InputDevice.KeysLeft), rightFree = !devices.IsClaimed(InputDevice.KeysRight);
        if (!rightFree) input.ArrowStep = input.VerticalStep = 0;
        if (Pressed(KeyboardKey.Minus, KeyboardKey.KpSubtract) || (leftFree && keys.Pressed(KeyboardKey.Q))) input.CannonStep = -1;
        if (Pressed(KeyboardKey.Equal, KeyboardKey.KpAdd) || (leftFree && keys.Pressed(KeyboardKey.E))) input.CannonStep = 1;
        for (int slot = 1; slot <= 3; slot++)
            if (keys.Pressed(KeyboardKey.One + slot - 1) || keys.Pressed(KeyboardKey.Kp1 + slot - 1)) input.BoosterKey = slot;
        if (keys.Pressed(KeyboardKey.L)) input.LaserPressed = true;
        if (keys.Pressed(KeyboardKey.Z)) input.LockPressed = true;
        input.AimTurn = (leftFree ? Held(KeyboardKey.D) - Held(KeyboardKey.A) : 0f) + (rightFree ? Held(KeyboardKey.Right) - Held(KeyboardKey.Left) : 0f);
        // a tap of Space shorter than a frame still fires one shot
        input.FireHeld = keys.Down(KeyboardKey.Space) || keys.Pressed(KeyboardKey.Space);
    }

    /// <summary>Presses of F11 or Alt+Enter this frame, a press and release inside one long frame (a mode switch) included.</summary>
    public int FullscreenPresses() => keys.Count(KeyboardKey.F11) + (AltDown() ? keys.Count(KeyboardKey.Enter) : 0);

    /// <summary>The photo key (F12) went down this frame.</summary>
    public bool PhotoPressed() => keys.Pressed(KeyboardKey.F12);

    const int PAD = 0;

    static void Gamepad(InputState input)
    {
        input.AimTurn += DevicePoll.PadTurn(PAD);
        input.FireHeld |= Raylib.IsGamepadButtonDown(PAD, GamepadButton.RightFaceDown);
        // A is the pad's Space: it fires in play and presses the focused control elsewhere
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceDown)) input.SpacePressed = true;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(PAD, GamepadButton.MiddleRight)) input.BackPressed = true;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceLeft)) input.BoosterKey = 1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceUp)) input.LaserPressed = true;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftTrigger1)) input.CannonStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightTrigger1)) input.CannonStep = 1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceLeft)) input.ArrowStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceRight)) input.ArrowStep = 1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceUp)) input.VerticalStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceDown)) input.VerticalStep = 1;
    }

    float Held(KeyboardKey key) => keys.Down(key) ? 1f : 0f;

    bool Pressed(KeyboardKey a, KeyboardKey b) => keys.Pressed(a) || keys.Pressed(b);

    bool AltDown() => keys.Down(KeyboardKey.LeftAlt) || keys.Down(KeyboardKey.RightAlt);
}
