using System.Numerics;
using Raylib_cs;
using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>Feeds the mouse (left button = touch, the wheel), Escape (the back key), the arrow keys and typed characters into the engine.</summary>
public static class RaylibInput
{
    public static void Poll(InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.BackPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.BackspacePressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.EnterPressed = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) input.ArrowStep = -1;
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) input.ArrowStep = 1;
        input.WheelDelta += Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.TypedText.Append(char.ConvertFromUtf32(c));
    }

    /// <summary>F11 or Alt+Enter toggles fullscreen.</summary>
    public static bool FullscreenToggleRequested()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter));
    }
}
