using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// A player made of code that acts only through the input layer: each frame <see cref="Think"/> decides
/// the pointer (where, held or not), the back key, the lock-on key and any typed keys from what is on screen, and
/// <c>Drive</c> writes that into a headless host or over the window's device input before the engine
/// steps.
/// </summary>
public abstract class InputDriver
{
    protected Vector2 pointer;
    protected bool held, back, backspace, enter;
    /// <summary>The lock-on key this frame.</summary>
    protected bool lockKey;
    /// <summary>Characters to type this frame, or null.</summary>
    protected string typed;
    bool lastHeld;

    public bool Held => held;
    public bool Back => back;
    public Vector2 Pointer => pointer;

    /// <summary>Decides this frame's input from what the engine shows.</summary>
    public abstract void Think(Engine engine);

    /// <summary>Plays one frame on a headless host.</summary>
    public void Drive(HeadlessHost host)
    {
        Think(host.Engine);
        host.PointerAt(pointer);
        if (held) host.PointerDown(pointer);
        else host.PointerUp();
        Keys(host.Input);
    }

    /// <summary>Plays one frame on the window's input, over whatever the devices wrote.</summary>
    public void Drive(InputState input)
    {
        Think(Engine.Current);
        input.SetPointer(pointer, held, lastHeld);
        lastHeld = held;
        Keys(input);
    }

    void Keys(InputState input)
    {
        if (back) input.BackPressed = true;
        if (backspace) input.BackspacePressed = true;
        if (enter) input.EnterPressed = true;
        if (lockKey) input.LockPressed = true;
        if (typed != null) input.TypedText.Append(typed);
    }
}
