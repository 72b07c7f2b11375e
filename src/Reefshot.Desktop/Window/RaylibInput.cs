using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop.Window;

/// <summary>
/// Feeds the mouse (left button = touch, the wheel), Escape (the back key), the arrow keys, the aiming keys
/// (arrows or A/D turn, Space fires, Q/E or -/+ change the cannon, Z locks on), the first gamepad (left stick or
/// triggers turn, A fires and confirms, the shoulders change the cannon, Start and B are back, the pad moves
/// focus), a text field's editing keys (Backspace, Delete, Home, End) and typed characters into the engine.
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
        float turn = Held(KeyboardKey.Right, KeyboardKey.D) - Held(KeyboardKey.Left, KeyboardKey.A);
        bool fire = Raylib.IsKeyDown(KeyboardKey.Space);
        if (Pressed(KeyboardKey.Q, KeyboardKey.Minus, KeyboardKey.KpSubtract)) input.CannonStep = -1;
        if (Pressed(KeyboardKey.E, KeyboardKey.Equal, KeyboardKey.KpAdd)) input.CannonStep = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Z)) input.LockPressed = true;
        if (Raylib.IsGamepadAvailable(PAD)) Gamepad(input, ref turn, ref fire);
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
    const float STICK_DEAD_ZONE = 0.2f;

    static void Gamepad(InputState input, ref float turn, ref bool fire)
    {
        float stick = Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftX);
        if (MathF.Abs(stick) > STICK_DEAD_ZONE) turn += stick;
        // triggers rest at -1 and read +1 fully pulled
        turn += (Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.RightTrigger) + 1f) * 0.5f
              - (Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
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

    static float Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    static bool Pressed(KeyboardKey a, KeyboardKey b, KeyboardKey c) => Raylib.IsKeyPressed(a) || Raylib.IsKeyPressed(b) || Raylib.IsKeyPressed(c);

    static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
