using System.Numerics;

namespace Reefshot.Platform;

// The commands of the devices that play seats of their own: each keyboard half and each gamepad has its
// own held turn and fire, its one-frame back and cannon keys, and a gamepad can be pulled out and back.
public sealed partial class InputScript
{
    static readonly string[] deviceNames = { "mouse", "keys-left", "keys-right", "pad1", "pad2", "pad3", "pad4" };

    readonly int[] deviceLeft = new int[InputDevices.COUNT], deviceRight = new int[InputDevices.COUNT];
    readonly bool[] deviceFire = new bool[InputDevices.COUNT], deviceLastFire = new bool[InputDevices.COUNT];
    readonly bool[] deviceDriven = new bool[InputDevices.COUNT], deviceUnplugged = new bool[InputDevices.COUNT];
    readonly bool[] deviceBack = new bool[InputDevices.COUNT];
    readonly int[] deviceStep = new int[InputDevices.COUNT];

    // the mouse is the pointer's commands: it has no device line of its own
    static bool TryDevice(string word, out InputDevice device)
    {
        int i = Array.IndexOf(deviceNames, word.ToLowerInvariant());
        device = (InputDevice)Math.Max(i, 0);
        return i > 0;
    }

    static Command DeviceLine(long frame, InputDevice device, string[] p)
    {
        var at = new Vector2((int)device, 0f);
        string action = p.Length >= 3 ? p[2].ToLowerInvariant() : "";
        string key = p.Length >= 4 ? p[3].ToLowerInvariant() : "";
        return action switch
        {
            "hold" => new Command(frame, Kind.DeviceHold, at, DeviceHeldKey(key)),
            "release" => new Command(frame, Kind.DeviceRelease, at, DeviceHeldKey(key)),
            "key" => new Command(frame, DeviceKey(key), at, null),
            "plug" => new Command(frame, Kind.Plug, at, null),
            "unplug" when InputDevices.IsPad(device) => new Command(frame, Kind.Unplug, at, null),
            _ => throw new FormatException($"unknown device command '{string.Join(' ', p, 1, p.Length - 1)}' (hold, release, key, plug, unplug)"),
        };
    }

    static string DeviceHeldKey(string key) => key is "left" or "right" or "fire"
        ? key
        : throw new FormatException($"'{key}' cannot be held on a device (left, right or fire)");

    static Kind DeviceKey(string key) => key switch
    {
        "back" => Kind.DeviceBack,
        "q" => Kind.DeviceCannonDown,
        "e" => Kind.DeviceCannonUp,
        _ => throw new FormatException($"unknown device key '{key}' (back, q or e)"),
    };

    void DeviceCommand(in Command c)
    {
        int d = (int)c.Position.X;
        deviceDriven[d] = true;
        switch (c.Kind)
        {
            case Kind.DeviceHold or Kind.DeviceRelease:
                int down = c.Kind == Kind.DeviceHold ? 1 : 0;
                if (c.Text == "left") deviceLeft[d] = down;
                else if (c.Text == "right") deviceRight[d] = down;
                else deviceFire[d] = down != 0;
                break;
            case Kind.DeviceBack: deviceBack[d] = true; break;
            case Kind.DeviceCannonDown: deviceStep[d] = -1; break;
            case Kind.DeviceCannonUp: deviceStep[d] = 1; break;
            case Kind.Plug: deviceUnplugged[d] = false; break;
            case Kind.Unplug: deviceUnplugged[d] = true; deviceLeft[d] = deviceRight[d] = 0; deviceFire[d] = false; break;
        }
    }

    // written over what the device itself gave, with the script's own last fire, so a window's poll
    // of the same device earlier in the frame makes no press of its own
    void ApplyDevices(InputDevices devices)
    {
        for (int d = 1; d < InputDevices.COUNT; d++)
        {
            if (!deviceDriven[d]) continue;
            ref var c = ref devices[(InputDevice)d];
            c.Connected = !deviceUnplugged[d];
            c.Turn = deviceRight[d] - deviceLeft[d];
            c.FireHeld = deviceFire[d];
            c.FirePressed = deviceFire[d] && !deviceLastFire[d];
            deviceLastFire[d] = deviceFire[d];
            if (deviceBack[d]) c.BackPressed = true;
            if (deviceStep[d] != 0) c.CannonStep = deviceStep[d];
            deviceBack[d] = false;
            deviceStep[d] = 0;
        }
    }
}
