using System.Numerics;
using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>Feeds the mouse (left button = touch, the wheel), Escape (the back key), the arrow keys and typed characters into the engine.</summary>
public static class RaylibInput
{
    /// <summary>The device's input of this frame, with the pointer in the scene's own pixels.</summary>
    public static void Poll(InputState input, in SceneViewport scene)
    {
        input.ScreenSize = scene.Size;
        input.SetPointer(scene.ToScene(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.BackPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.BackspacePressed = true;
        if ((Raylib.IsKeyPressed(KeyboardKey.Enter) && !AltDown()) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.EnterPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) input.ArrowStep = -1;
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) input.ArrowStep = 1;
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

    static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
