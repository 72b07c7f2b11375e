using Raylib_cs;

namespace Reefshot.Desktop.Window;

/// <summary>
/// This frame's key presses: the keys the device saw go down, joined with its queue of presses, so a tap
/// shorter than a frame (down and up again before the keys were sampled) still counts as a press.
/// </summary>
public sealed class KeyPresses
{
    const int KEY_COUNT = 512;
    readonly bool[] queued = new bool[KEY_COUNT];
    readonly int[] counts = new int[KEY_COUNT];
    readonly List<KeyboardKey> seen = new(16);
    IKeyboardDevice device;

    /// <summary>Takes this frame's queue from <paramref name="keyboard"/>; call once a frame, before any question.</summary>
    public void Sample(IKeyboardDevice keyboard)
    {
        device = keyboard;
        for (int i = 0; i < seen.Count; i++)
        {
            queued[(int)seen[i]] = false;
            counts[(int)seen[i]] = 0;
        }
        seen.Clear();
        for (var key = keyboard.NextQueued(); key != KeyboardKey.Null; key = keyboard.NextQueued())
        {
            int k = (int)key;
            if ((uint)k >= KEY_COUNT) continue;
            if (!queued[k]) seen.Add(key);
            queued[k] = true;
            counts[k]++;
        }
    }

    /// <summary>The key went down this frame.</summary>
    public bool Pressed(KeyboardKey key) => queued[Index(key)] || device.IsPressed(key);

    /// <summary>The key went down or repeated (held) this frame.</summary>
    public bool PressedOrRepeated(KeyboardKey key) => Pressed(key) || device.IsRepeated(key);

    /// <summary>How many times the key went down this frame (at least one when it did).</summary>
    public int Count(KeyboardKey key) => Math.Max(counts[Index(key)], device.IsPressed(key) ? 1 : 0);

    public bool Down(KeyboardKey key) => device.IsDown(key);

    static int Index(KeyboardKey key) => (uint)key < KEY_COUNT ? (int)key : 0;
}
