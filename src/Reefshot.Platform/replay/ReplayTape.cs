/*
 * Packs a run's frames into a growing byte buffer and unpacks them in the same order. Record
 * builds a mask, writes it, then appends the values its bits announce; Play reads the mask and
 * consumes those values in that same sequence, so the two methods must change together. Both
 * measure a frame against shared baselines (step, pointer, screen, aim, devices), which start from
 * fixed values. A tape that has just been recorded therefore needs Rewind before Play, while one
 * made by Of starts ready. Damaged bytes surface as InvalidDataException from the Get methods or
 * from the checks in Play.
 */
using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Every frame's step and device input, as the engine received them, packed into bytes: a mask of what
/// differs from the frame before, then only those values. A still frame costs one byte. Recording writes
/// into a buffer that only grows (by doubling, rarely), so a steady frame allocates nothing.
/// </summary>
public sealed class ReplayTape
{
    /// <summary>
    /// The bit positions are part of the stored format: moving one changes the meaning of tapes
    /// already written.
    /// </summary>
    [Flags]
    enum Field : uint
    {
        // the fields of a frame of play first, so its mask fits one byte
        Held = 1, WholeMove = 1 << 1, Pointer = 1 << 2, Fire = 1 << 3, Step = 1 << 4, Pressed = 1 << 5, Released = 1 << 6,
        /// <summary>
        /// From bit 7 on the mask needs a second byte, from bit 14 a third and from bit 21 a
        /// fourth, because PutVar stores seven bits per byte. Held with Fire is 9, one byte; Back
        /// alone is 128, two bytes.
        /// </summary>
        Back = 1 << 7, Backspace = 1 << 8, Delete = 1 << 9, Home = 1 << 10, End = 1 << 11, Enter = 1 << 12, Arrow = 1 << 13,
        Vertical = 1 << 14, Cannon = 1 << 15, Aim = 1 << 16, Wheel = 1 << 17, Typed = 1 << 18, Screen = 1 << 19,
        Tab = 1 << 20, Space = 1 << 21, Booster = 1 << 22, Laser = 1 << 23, Lock = 1 << 24, Devices = 1 << 25,
    }

    /// <summary>
    /// Covers bits 0 to 25, the last being Devices. A new field has to widen it, or Play refuses
    /// the frames that use it.
    /// </summary>
    const uint KNOWN = (1u << 26) - 1;

    /// <summary>What a device's entry holds.</summary>
    [Flags]
    enum Seat : byte { Connected = 1, FireHeld = 1 << 1, FirePressed = 1 << 2, Back = 1 << 3, Turn = 1 << 4, Cannon = 1 << 5 }
    /// <summary>A whole-pixel move (a mouse's) within this many pixels is stored as two small numbers.</summary>
    const float WHOLE_RANGE = 1 << 20;
    /// <summary>No frame types more than this many characters; a longer run is a damaged tape.</summary>
    const int MAX_TYPED = 256;

    byte[] bytes;
    /// <summary>
    /// Recording moves length and playback moves read, both in bytes; length is also the limit no
    /// read may pass.
    /// </summary>
    int length, read;
    // the last frame written or read: what the next one is told against
    float step;
    /// <summary>
    /// These starting values belong to the format, since a first frame that matches them writes
    /// nothing. Rewind must restore the same ones.
    /// </summary>
    Vector2 pointer, screen = new(1366, 768);
    float aim;
    // every seat device's controls in the last frame, for the same telling against it
    readonly DeviceControls[] devices = NewDevices();

    static DeviceControls[] NewDevices()
    {
        var d = new DeviceControls[InputDevices.COUNT];
        var fresh = new InputDevices();
        for (int i = 0; i < d.Length; i++) d[i] = fresh[(InputDevice)i];
        return d;
    }

    public ReplayTape(int capacity = 16 * 1024) => bytes = new byte[Math.Max(16, capacity)];

    /// <summary>A tape to play back, from bytes a recording left.</summary>
    public static ReplayTape Of(byte[] recorded, int frames)
    {
        // The array is kept, not copied, so the caller must leave it alone afterwards. The frame
        // count is taken as given; playback stops by bytes.
        var tape = new ReplayTape(0) { bytes = recorded, length = recorded.Length, Frames = frames };
        return tape;
    }

    public int Frames { get; private set; }
    public int Length => length;
    /// <summary>
    /// A view of the live buffer: a later Record may move to a larger array, so copy the bytes to
    /// keep them, as ReplaySegment.CopyUpToNow does.
    /// </summary>
    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);
    public bool AtEnd => read >= length;

    /// <summary>Adds one frame: the step the engine runs and the input it reads.</summary>
    public void Record(float dt, InputState input)
    {
        Field mask = 0;
        if (dt != step) mask |= Field.Step;
        var at = input.PointerPosition;
        // Both ends must be whole and in range, so that the difference and the sum made in Play
        // are exact in a float. A move from 100.5 to 101 goes to Pointer instead; the two bits are
        // never set together.
        bool whole = at != pointer && IsWhole(at.X) && IsWhole(at.Y) && IsWhole(pointer.X) && IsWhole(pointer.Y);
        if (whole) mask |= Field.WholeMove;
        else if (at != pointer) mask |= Field.Pointer;
        if (input.PointerHeld) mask |= Field.Held;
        if (input.PointerPressed) mask |= Field.Pressed;
        if (input.PointerReleased) mask |= Field.Released;
        if (input.BackPressed) mask |= Field.Back;
        if (input.BackspacePressed) mask |= Field.Backspace;
        if (input.DeletePressed) mask |= Field.Delete;
        if (input.HomePressed) mask |= Field.Home;
        if (input.EndPressed) mask |= Field.End;
        if (input.EnterPressed) mask |= Field.Enter;
        if (input.ArrowStep != 0) mask |= Field.Arrow;
        if (input.VerticalStep != 0) mask |= Field.Vertical;
        if (input.CannonStep != 0) mask |= Field.Cannon;
        if (input.AimTurn != aim) mask |= Field.Aim;
        if (input.FireHeld) mask |= Field.Fire;
        if (input.WheelDelta != 0f) mask |= Field.Wheel;
        // Characters past the cap are dropped here, since Play refuses a longer count.
        int typed = Math.Min(input.TypedText.Length, MAX_TYPED);
        if (typed > 0) mask |= Field.Typed;
        if (input.ScreenSize != screen) mask |= Field.Screen;
        if (input.TabStep != 0) mask |= Field.Tab;
        if (input.SpacePressed) mask |= Field.Space;
        if (input.BoosterKey != 0) mask |= Field.Booster;
        if (input.LaserPressed) mask |= Field.Laser;
        if (input.LockPressed) mask |= Field.Lock;
        // Worked out before anything is written, because the mask comes first and PutDevices then
        // overwrites the baselines compared here.
        int changedDevices = ChangedDevices(input.Devices);
        if (changedDevices != 0) mask |= Field.Devices;

        // The Put methods don't check for space, so the worst frame is reserved at once: up to
        // three bytes for a typed character, six for a device (seat, four of turn, cannon step),
        // and 64 for everything else. A new field must still fit.
        Room(64 + typed * 3 + InputDevices.COUNT * 6);
        PutVar((uint)mask);
        if ((mask & Field.Step) != 0) PutFloat(step = dt);
        if ((mask & Field.Pointer) != 0)
        {
            // against the last position's bits: a near point shares their high bytes, which pack well
            PutBits(BitConverter.SingleToInt32Bits(at.X) ^ BitConverter.SingleToInt32Bits(pointer.X));
            PutBits(BitConverter.SingleToInt32Bits(at.Y) ^ BitConverter.SingleToInt32Bits(pointer.Y));
            pointer = at;
        }
        if ((mask & Field.WholeMove) != 0)
        {
            PutVar(ZigZag((int)(at.X - pointer.X)));
            PutVar(ZigZag((int)(at.Y - pointer.Y)));
            pointer = at;
        }
        if ((mask & Field.Arrow) != 0) PutStep(input.ArrowStep);
        if ((mask & Field.Vertical) != 0) PutStep(input.VerticalStep);
        if ((mask & Field.Cannon) != 0) PutStep(input.CannonStep);
        if ((mask & Field.Aim) != 0) PutFloat(aim = input.AimTurn);
        if ((mask & Field.Wheel) != 0) PutFloat(input.WheelDelta);
        if ((mask & Field.Typed) != 0)
        {
            PutVar((uint)typed);
            for (int i = 0; i < typed; i++) PutVar(input.TypedText[i]);
        }
        if ((mask & Field.Screen) != 0) { screen = input.ScreenSize; PutFloat(screen.X); PutFloat(screen.Y); }
        if ((mask & Field.Tab) != 0) PutStep(input.TabStep);
        // One byte holds the key, so a value above 255 plays back as 255.
        if ((mask & Field.Booster) != 0) bytes[length++] = (byte)Math.Clamp(input.BoosterKey, 0, 255);
        if ((mask & Field.Devices) != 0) PutDevices(input.Devices, changedDevices);
        Frames++;
    }

    /// <summary>
    /// Writes the next frame's input into <paramref name="input"/> and gives its step; false at the end of
    /// the tape. A damaged tape throws <see cref="InvalidDataException"/>.
    /// </summary>
    public bool Play(InputState input, out float dt)
    {
        dt = 0f;
        // At the end the input is left as it was and the step is 0.
        if (AtEnd) return false;
        var mask = (Field)GetVar();
        if (((uint)mask & ~KNOWN) != 0) throw new InvalidDataException("a frame holds an unknown field");
        if ((mask & Field.Step) != 0) step = GetFloat();
        if ((mask & Field.Pointer) != 0)
        {
            // XOR undoes itself, so the exact bits return: 1.0 to 1.5 is stored as 0x00400000, and
            // XOR with the bits of 1.0 gives 1.5. Both axes need the old pointer, which is
            // replaced only afterwards.
            float x = BitConverter.Int32BitsToSingle(GetBits() ^ BitConverter.SingleToInt32Bits(pointer.X));
            float y = BitConverter.Int32BitsToSingle(GetBits() ^ BitConverter.SingleToInt32Bits(pointer.Y));
            pointer = new Vector2(x, y);
        }
        if ((mask & Field.WholeMove) != 0)
        {
            float dx = UnZigZag(GetVar()), dy = UnZigZag(GetVar());
            pointer = new Vector2(pointer.X + dx, pointer.Y + dy);
        }
        input.PointerPosition = pointer;
        input.PointerHeld = (mask & Field.Held) != 0;
        input.PointerPressed = (mask & Field.Pressed) != 0;
        input.PointerReleased = (mask & Field.Released) != 0;
        input.BackPressed = (mask & Field.Back) != 0;
        input.BackspacePressed = (mask & Field.Backspace) != 0;
        input.DeletePressed = (mask & Field.Delete) != 0;
        input.HomePressed = (mask & Field.Home) != 0;
        input.EndPressed = (mask & Field.End) != 0;
        input.EnterPressed = (mask & Field.Enter) != 0;
        // Steps, presses and the wheel last one frame, so a missing bit means zero; step, aim,
        // pointer and screen keep their last value instead.
        input.ArrowStep = (mask & Field.Arrow) != 0 ? GetStep() : 0;
        input.VerticalStep = (mask & Field.Vertical) != 0 ? GetStep() : 0;
        input.CannonStep = (mask & Field.Cannon) != 0 ? GetStep() : 0;
        if ((mask & Field.Aim) != 0) aim = GetFloat();
        input.AimTurn = aim;
        input.FireHeld = (mask & Field.Fire) != 0;
        input.WheelDelta = (mask & Field.Wheel) != 0 ? GetFloat() : 0f;
        input.TypedText.Clear();
        if ((mask & Field.Typed) != 0)
        {
            uint n = GetVar();
            // Record sets the bit only when there is text, so a count of zero is also damage.
            if (n == 0 || n > MAX_TYPED) throw new InvalidDataException("a frame types too many characters");
            for (uint i = 0; i < n; i++) input.TypedText.Append((char)Math.Min(GetVar(), char.MaxValue));
        }
        if ((mask & Field.Screen) != 0) screen = new Vector2(GetFloat(), GetFloat());
        input.ScreenSize = screen;
        input.TabStep = (mask & Field.Tab) != 0 ? GetStep() : 0;
        input.SpacePressed = (mask & Field.Space) != 0;
        input.BoosterKey = (mask & Field.Booster) != 0 ? Next() : 0;
        input.LaserPressed = (mask & Field.Laser) != 0;
        input.LockPressed = (mask & Field.Lock) != 0;
        GetDevices(input.Devices, (mask & Field.Devices) != 0);
        // Checked after the input has been filled, so when this throws the caller must not use
        // that input.
        if (!float.IsFinite(step) || step < 0f || !float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y))
            throw new InvalidDataException("a frame holds a step or a position that is not a number");
        dt = step;
        return true;
    }

    /// <summary>Plays the tape from its first frame again.</summary>
    public void Rewind()
    {
        // Only the reading position and the baselines go back; the recorded bytes and the frame
        // count stay.
        read = 0;
        step = 0f;
        pointer = default;
        screen = new Vector2(1366, 768);
        aim = 0f;
        var fresh = NewDevices();
        Array.Copy(fresh, devices, devices.Length);
    }

    /// <summary>A bit for each device whose controls differ from the last frame's or that has a one-frame press.</summary>
    int ChangedDevices(InputDevices now)
    {
        // A press counts even when the last frame had one too, because GetDevices clears presses
        // on every frame and a held-over one would be lost.
        int changed = 0;
        for (int i = 0; i < devices.Length; i++)
        {
            var c = now[(InputDevice)i];
            var last = devices[i];
            if (c.Connected != last.Connected || c.Turn != last.Turn || c.FireHeld != last.FireHeld
                || c.FirePressed || c.BackPressed || c.CannonStep != 0)
                changed |= 1 << i;
        }
        return changed;
    }

    void PutDevices(InputDevices now, int changed)
    {
        // One byte lists the devices, so InputDevices.COUNT can't exceed eight.
        bytes[length++] = (byte)changed;
        for (int i = 0; i < devices.Length; i++)
        {
            if ((changed & (1 << i)) == 0) continue;
            var c = now[(InputDevice)i];
            // Turn is compared with the baseline, so the baseline may be replaced only after the
            // entry is written.
            Seat seat = (c.Connected ? Seat.Connected : 0) | (c.FireHeld ? Seat.FireHeld : 0) | (c.FirePressed ? Seat.FirePressed : 0)
                | (c.BackPressed ? Seat.Back : 0) | (c.Turn != devices[i].Turn ? Seat.Turn : 0) | (c.CannonStep != 0 ? Seat.Cannon : 0);
            bytes[length++] = (byte)seat;
            if ((seat & Seat.Turn) != 0) PutFloat(c.Turn);
            if ((seat & Seat.Cannon) != 0) PutStep(c.CannonStep);
            devices[i] = c;
        }
    }

    void GetDevices(InputDevices into, bool listed)
    {
        int changed = listed ? Next() : 0;
        if (changed >= 1 << InputDevices.COUNT) throw new InvalidDataException("a frame names a device that does not exist");
        for (int i = 0; i < devices.Length; i++)
        {
            ref var d = ref devices[i];
            // Presses and cannon steps end with their frame even for a device that isn't listed;
            // connection, held fire and turn carry over.
            d.FirePressed = d.BackPressed = false;
            d.CannonStep = 0;
            if ((changed & (1 << i)) != 0)
            {
                var seat = (Seat)Next();
                d.Connected = (seat & Seat.Connected) != 0;
                d.FireHeld = (seat & Seat.FireHeld) != 0;
                d.FirePressed = (seat & Seat.FirePressed) != 0;
                d.BackPressed = (seat & Seat.Back) != 0;
                if ((seat & Seat.Turn) != 0) d.Turn = GetFloat();
                d.CannonStep = (seat & Seat.Cannon) != 0 ? GetStep() : 0;
            }
            into[(InputDevice)i] = d;
        }
    }

    static bool IsWhole(float f) => f == MathF.Round(f) && MathF.Abs(f) < WHOLE_RANGE;
    /// <summary>
    /// Folds the sign into the lowest bit so that small negative moves stay short: 3 becomes 6 and
    /// -3 becomes 5, one byte each, and UnZigZag turns 5 back into -3.
    /// </summary>
    static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));
    static int UnZigZag(uint v) => (int)(v >> 1) ^ -(int)(v & 1);

    void Room(int more)
    {
        if (length + more <= bytes.Length) return;
        // Doubling alone may not be enough for a small buffer, so the size needed is the minimum.
        Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + more));
    }

    /// <summary>
    /// Seven bits per byte, lowest first, with the high bit meaning more follows: 300 becomes 0xAC
    /// 0x02.
    /// </summary>
    void PutVar(uint v)
    {
        while (v >= 0x80) { bytes[length++] = (byte)(v | 0x80); v >>= 7; }
        bytes[length++] = (byte)v;
    }

    void PutFloat(float f)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(length), f);
        length += 4;
    }

    void PutBits(int bits)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(length), bits);
        length += 4;
    }

    int GetBits()
    {
        if (read + 4 > length) throw new InvalidDataException("the frames end inside a frame");
        int bits = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(read));
        read += 4;
        return bits;
    }

    /// <summary>
    /// Stores only the direction: 3 becomes 1, and -1 becomes the byte 0xFF, which GetStep reads
    /// back through sbyte.
    /// </summary>
    void PutStep(int s) => bytes[length++] = (byte)(sbyte)Math.Clamp(s, -1, 1);

    uint GetVar()
    {
        uint v = 0;
        // Five bytes are enough for 32 bits; a fifth that still asks for more is damage.
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Next();
            v |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return v;
        }
        throw new InvalidDataException("a frame's number runs on");
    }

    float GetFloat()
    {
        if (read + 4 > length) throw new InvalidDataException("the frames end inside a frame");
        float f = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(read));
        read += 4;
        return f;
    }

    int GetStep() => Math.Clamp((int)(sbyte)Next(), -1, 1);

    byte Next() => read < length ? bytes[read++] : throw new InvalidDataException("the frames end inside a frame");
}
