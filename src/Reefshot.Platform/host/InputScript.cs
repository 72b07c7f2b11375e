using System.Globalization;
using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Scripted input for looking at and checking the game: one command per line, at a frame number.
/// <code>
/// 120 click 683 600      # press at frame 120, release at 121 (screen pixels, y down)
/// 200 down 683 400       # press and hold
/// 230 move 800 400       # move (a drag while held)
/// 260 up                 # release
/// 300 key escape         # the back key (also: key left, right, up, down, enter, space, q, e, tab,
///                        # shift+tab, 1, 2, 3 (the boosters), l (the laser), z (lock-on),
///                        # and a text field's backspace, delete, home, end)
/// 301 hold right         # hold a key until its release (left, right, space): turns the aim, fires
/// 340 release right
/// 302 key f11            # toggle fullscreen (also "key alt+enter"); the window reads it from the script
/// 303 key f12            # the photo key, read by the window too
/// 305 wheel -1           # the mouse wheel turned one notch toward the player
/// 310 type Marina        # typed characters
/// 320 pad1 hold fire      # a device of its own (keys-left, keys-right, pad1 to pad4): hold or release
/// 330 pad1 release fire   #   left, right or fire; "key back", "key q" (cannon down), "key e" (cannon up);
/// 340 pad1 unplug         #   a gamepad pulled out ("plug" puts it back; a scripted pad starts plugged in)
/// </code>
/// Blank lines and text after '#' are ignored. A malformed line is reported with its number.
/// </summary>
public sealed partial class InputScript
{
    public enum Kind { Down, Up, Move, Click, Back, Left, Right, Wheel, Type, Fullscreen, ArrowUp, ArrowDown, Enter, Fire, CannonDown, CannonUp, Hold, Release, Backspace, Delete, Home, End, Photo, Tab, BackTab, Booster, Laser, Lock,
        DeviceHold, DeviceRelease, DeviceBack, DeviceCannonDown, DeviceCannonUp, Plug, Unplug }
    public readonly record struct Command(long Frame, Kind Kind, Vector2 Position, string? Text);

    readonly List<Command> commands = new();
    int next;
    Vector2 pointer;
    bool held, lastHeld;
    long releaseAt = -1;
    // keys held by "hold": the turn (-1, 0, +1) and fire; a tapped fire key holds for one frame
    int heldTurnLeft, heldTurnRight;
    bool heldFire, tapFire, drivesKeys;

    /// <summary>Fullscreen toggles the script asked for in the frame last applied.</summary>
    public int FullscreenToggles { get; private set; }
    /// <summary>Photo key presses the script asked for in the frame last applied.</summary>
    public int PhotoPresses { get; private set; }

    /// <summary>Far beyond any hand-written script; a larger file, or a device, is refused before it is read.</summary>
    public const long MAX_BYTES = 4 * 1024 * 1024;

    /// <summary>Reads and parses a script file; only a regular file of at most <see cref="MAX_BYTES"/> is read.</summary>
    public static InputScript Load(string path) => Parse(SafeFile.ReadText(path, MAX_BYTES));

    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        var lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            try { script.commands.Add(ParseLine(parts)); }
            catch (FormatException e) { throw new FormatException($"input script line {i + 1}: {e.Message}"); }
        }
        script.commands.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return script;
    }

    static Command ParseLine(string[] p)
    {
        if (!long.TryParse(p[0], out long frame) || frame < 0) throw new FormatException($"'{p[0]}' is not a frame number");
        if (p.Length < 2) throw new FormatException("a command is missing");
        if (TryDevice(p[1], out var device)) return DeviceLine(frame, device, p);
        Vector2 Pos()
        {
            if (p.Length < 4 || !float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(p[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                throw new FormatException($"'{p[1]}' needs x and y");
            return new Vector2(x, y);
        }
        return p[1].ToLowerInvariant() switch
        {
            "down" => new Command(frame, Kind.Down, Pos(), null),
            "up" => new Command(frame, Kind.Up, default, null),
            "move" => new Command(frame, Kind.Move, Pos(), null),
            "click" => new Command(frame, Kind.Click, Pos(), null),
            "key" when p.Length >= 3 && p[2] is "1" or "2" or "3" => new Command(frame, Kind.Booster, new Vector2(p[2][0] - '0', 0f), null),
            "key" when p.Length >= 3 => new Command(frame, Key(p[2]), default, null),
            "hold" when p.Length >= 3 => new Command(frame, Kind.Hold, default, HeldKey(p[2])),
            "release" when p.Length >= 3 => new Command(frame, Kind.Release, default, HeldKey(p[2])),
            "wheel" when p.Length >= 3 && float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float notches)
                => new Command(frame, Kind.Wheel, new Vector2(0f, notches), null),
            "type" when p.Length >= 3 => new Command(frame, Kind.Type, default, string.Join(' ', p, 2, p.Length - 2)),
            _ => throw new FormatException($"unknown command '{string.Join(' ', p, 1, p.Length - 1)}'"),
        };
    }

    static Kind Key(string name) => name.ToLowerInvariant() switch
    {
        "escape" => Kind.Back,
        "left" => Kind.Left,
        "right" => Kind.Right,
        "up" => Kind.ArrowUp,
        "down" => Kind.ArrowDown,
        "enter" => Kind.Enter,
        "backspace" => Kind.Backspace,
        "delete" => Kind.Delete,
        "home" => Kind.Home,
        "end" => Kind.End,
        "space" => Kind.Fire,
        "q" or "-" => Kind.CannonDown,
        "e" or "+" => Kind.CannonUp,
        "f11" or "alt+enter" => Kind.Fullscreen,
        "f12" => Kind.Photo,
        "tab" => Kind.Tab,
        "shift+tab" => Kind.BackTab,
        "l" => Kind.Laser,
        "z" => Kind.Lock,
        _ => throw new FormatException($"unknown key '{name}' (escape, left, right, up, down, enter, space, q, e, tab, shift+tab, 1, 2, 3, l, z, f11, alt+enter or f12)"),
    };

    static string HeldKey(string name) => name.ToLowerInvariant() switch
    {
        "left" or "right" or "space" => name.ToLowerInvariant(),
        _ => throw new FormatException($"'{name}' cannot be held (left, right or space)"),
    };

    /// <summary>Writes this frame's scripted input into <paramref name="input"/> over the device's; call before the engine steps.</summary>
    public void Apply(long frame, InputState input, Func<Vector2, Vector2>? toScreen = null)
    {
        if (releaseAt == frame) { held = false; releaseAt = -1; }
        FullscreenToggles = 0;
        PhotoPresses = 0;
        tapFire = false;
        while (next < commands.Count && commands[next].Frame <= frame)
        {
            var c = commands[next++];
            var pos = toScreen != null ? toScreen(c.Position) : c.Position;
            switch (c.Kind)
            {
                case Kind.Down: pointer = pos; held = true; break;
                case Kind.Up: held = false; break;
                case Kind.Move: pointer = pos; break;
                case Kind.Click: pointer = pos; held = true; releaseAt = frame + 1; break;
                case Kind.Back: input.BackPressed = true; break;
                case Kind.Left: input.ArrowStep = -1; break;
                case Kind.Right: input.ArrowStep = 1; break;
                case Kind.Wheel: input.WheelDelta += c.Position.Y; break;
                case Kind.Type: input.TypedText.Append(c.Text); break;
                case Kind.Fullscreen: FullscreenToggles++; break;
                case Kind.Photo: PhotoPresses++; break;
                case Kind.ArrowUp: input.VerticalStep = -1; break;
                case Kind.ArrowDown: input.VerticalStep = 1; break;
                case Kind.Enter: input.EnterPressed = true; break;
                case Kind.Backspace: input.BackspacePressed = true; break;
                case Kind.Delete: input.DeletePressed = true; break;
                case Kind.Home: input.HomePressed = true; break;
                case Kind.End: input.EndPressed = true; break;
                case Kind.Fire: tapFire = true; drivesKeys = true; input.SpacePressed = true; break;
                case Kind.Tab: input.TabStep = 1; break;
                case Kind.BackTab: input.TabStep = -1; break;
                case Kind.Booster: input.BoosterKey = (int)c.Position.X; break;
                case Kind.Laser: input.LaserPressed = true; break;
                case Kind.CannonDown: input.CannonStep = -1; break;
                case Kind.CannonUp: input.CannonStep = 1; break;
                case Kind.Lock: input.LockPressed = true; break;
                case Kind.Hold: Hold(c.Text, 1); input.SpacePressed |= c.Text == "space"; break;
                case Kind.Release: Hold(c.Text, 0); break;
                default: DeviceCommand(c); break;
            }
        }
        if (drivesKeys)
        {
            input.AimTurn = heldTurnRight - heldTurnLeft;
            input.FireHeld = heldFire || tapFire;
        }
        ApplyDevices(input.Devices);
        // pressed and released follow the script's own pointer, not what the device wrote before it
        input.SetPointer(pointer, held, lastHeld);
        lastHeld = held;
    }

    void Hold(string? key, int down)
    {
        drivesKeys = true;
        switch (key)
        {
            case "left": heldTurnLeft = down; break;
            case "right": heldTurnRight = down; break;
            default: heldFire = down != 0; break;
        }
    }

    /// <summary>True while the script has commands left or a click still to release.</summary>
    public bool Pending => next < commands.Count || releaseAt >= 0;
}
