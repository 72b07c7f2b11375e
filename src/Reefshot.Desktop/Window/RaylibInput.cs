using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Feeds the mouse (left button = touch, the wheel), Escape (the back key), the arrow keys, the aiming keys
/// (arrows or A/D turn, Space fires, Q/E or -/+ change the cannon), the first gamepad (left stick or
/// triggers turn, A fires and confirms, the shoulders change the cannon, Start and B are back, the pad moves
/// focus; a keyboard half or the gamepad that a seat of its own claims is left out of them, and every seat
/// device is read on its own by <see cref="DevicePoll"/>), a text field's editing keys (Backspace, Delete, Home, End) and typed characters into the engine.
/// </summary>
public static class RaylibInput
{
    /// <summary>The device's input of this frame, with the pointer in the scene's own pixels.</summary>
    public static void Poll(InputState input, in SceneViewport scene)
    {
        input.ScreenSize = scene.Size;
        input.SetPointer(scene.ToScene(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.BackPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.BackspacePressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Delete) || Raylib.IsKeyPressedRepeat(KeyboardKey.Delete)) input.DeletePressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Home)) input.HomePressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.End)) input.EndPressed = true;
        if ((Raylib.IsKeyPressed(KeyboardKey.Enter) && !AltDown()) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.EnterPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) input.ArrowStep = -1;
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) input.ArrowStep = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressedRepeat(KeyboardKey.Up)) input.VerticalStep = -1;
        if (Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressedRepeat(KeyboardKey.Down)) input.VerticalStep = 1;
        // a keyboard half or a gamepad a seat of its own has claimed no longer aims the player's cannon
        var devices = input.Devices;
        DevicePoll.Poll(devices);
        bool leftFree = !devices.IsClaimed(InputDevice.KeysLeft), rightFree = !devices.IsClaimed(InputDevice.KeysRight);
        if (!rightFree) input.ArrowStep = input.VerticalStep = 0; // a dialog's focus stays with the owner's keys
        float turn = (leftFree ? Held(KeyboardKey.D) - Held(KeyboardKey.A) : 0f) + (rightFree ? Held(KeyboardKey.Right) - Held(KeyboardKey.Left) : 0f);
        bool fire = Raylib.IsKeyDown(KeyboardKey.Space);
        if (Pressed(KeyboardKey.Minus, KeyboardKey.KpSubtract) || (leftFree && Raylib.IsKeyPressed(KeyboardKey.Q))) input.CannonStep = -1;
        if (Pressed(KeyboardKey.Equal, KeyboardKey.KpAdd) || (leftFree && Raylib.IsKeyPressed(KeyboardKey.E))) input.CannonStep = 1;
        if (Raylib.IsGamepadAvailable(PAD) && !devices.IsClaimed(InputDevices.Pad(PAD))) Gamepad(input, ref turn, ref fire);
        input.AimTurn = Math.Clamp(turn, -1f, 1f);
        input.FireHeld = fire;
        input.WheelDelta += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.TypedText.Append(char.ConvertFromUtf32(c));
    }

    /// <summary>
    /// Presses of F11 or Alt+Enter this frame, read from the key queue: a press and release that both fall
    /// inside one long frame (a mode switch) still count.
    /// </summary>
    public static int FullscreenPresses()
    {
        int presses = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && AltDown())) presses++;
        return presses;
    }

    const int PAD = 0;

    static void Gamepad(InputState input, ref float turn, ref bool fire)
    {
        turn += DevicePoll.PadTurn(PAD);
        fire |= Raylib.IsGamepadButtonDown(PAD, GamepadButton.RightFaceDown);
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceDown)) input.EnterPressed = true;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(PAD, GamepadButton.MiddleRight)) input.BackPressed = true;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftTrigger1)) input.CannonStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.RightTrigger1)) input.CannonStep = 1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceLeft)) input.ArrowStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceRight)) input.ArrowStep = 1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceUp)) input.VerticalStep = -1;
        if (Raylib.IsGamepadButtonPressed(PAD, GamepadButton.LeftFaceDown)) input.VerticalStep = 1;
    }

    static float Held(KeyboardKey key) => Raylib.IsKeyDown(key) ? 1f : 0f;

    static bool Pressed(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyPressed(a) || Raylib.IsKeyPressed(b);

    static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
