using Raylib_cs;

namespace Reefshot.Desktop.Window;

/// <summary>
/// The keyboard as the window samples it once a frame: keys held now, keys that went down or repeated
/// since the last frame, and the queue of presses in the order they came (which keeps a press that was
/// already released again when the frame sampled the keys).
/// </summary>
public interface IKeyboardDevice
{
    bool IsDown(KeyboardKey key);
    bool IsPressed(KeyboardKey key);
    bool IsRepeated(KeyboardKey key);
    /// <summary>The next press in the queue, <see cref="KeyboardKey.Null"/> when it is empty.</summary>
    KeyboardKey NextQueued();
}

/// <summary>Raylib's keyboard.</summary>
public sealed class RaylibKeyboard : IKeyboardDevice
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool IsRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public KeyboardKey NextQueued() => (KeyboardKey)Raylib.GetKeyPressed();
}
