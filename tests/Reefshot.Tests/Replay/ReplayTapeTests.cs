/*
 * Records scripted input onto a ReplayTape, plays it back and compares frame by frame. Fill
 * changes one InputState in place, Shown turns a frame's step and input into text, and the round
 * trip compares the texts made before recording with those made after playing. Recorded ties the
 * test to the input type through reflection, so a new public field fails there first. Two more
 * tests bound the size of a frame in bytes and feed random bytes to the reader.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Replay;

/// <summary>The tape gives back every frame's step and input exactly as the engine received them.</summary>
public class ReplayTapeTests
{
    /// <summary>
    /// Changes the state left by the frame before instead of starting afresh, so some fields hold
    /// still while others move. When frame % 3 is 2 the pointer stays where it was: frames 0 and 1
    /// move it, frame 2 repeats frame 1.
    /// </summary>
    static void Fill(InputState input, GameRandom r, int frame)
    {
        // whole pixels (a mouse), fractions (a scripted player) and far jumps, each field now and then
        input.PointerPosition = (frame % 3) switch
        {
            0 => new Vector2(r.Range(0, 1366), r.Range(0, 768)),
            1 => new Vector2(r.Range(-5f, 1400f), r.Range(-5f, 800f)),
            _ => input.PointerPosition,
        };
        input.PointerHeld = r.Value < 0.5f;
        input.PointerPressed = r.Value < 0.1f;
        input.PointerReleased = r.Value < 0.1f;
        input.BackPressed = r.Value < 0.05f;
        input.EnterPressed = r.Value < 0.05f;
        input.BackspacePressed = r.Value < 0.05f;
        input.HomePressed = r.Value < 0.02f;
        input.EndPressed = r.Value < 0.02f;
        input.DeletePressed = r.Value < 0.02f;
        input.ArrowStep = r.Range(-1, 2);
        input.VerticalStep = r.Range(-1, 2);
        input.CannonStep = r.Range(-1, 2);
        input.AimTurn = r.Value < 0.3f ? r.Range(-1f, 1f) : input.AimTurn;
        input.FireHeld = r.Value < 0.3f;
        input.WheelDelta = r.Value < 0.1f ? r.Range(-3f, 3f) : 0f;
        // The text buffer lives on from frame to frame, so it is emptied before a name may be
        // added; otherwise the names would pile up.
        input.TypedText.Clear();
        if (r.Value < 0.1f) input.TypedText.Append("Marína ổ");
        if (r.Value < 0.01f) input.ScreenSize = new Vector2(r.Range(800, 2560), r.Range(600, 1440));
        input.TabStep = r.Value < 0.1f ? r.Range(-1, 2) : 0;
        input.SpacePressed = r.Value < 0.05f;
        input.BoosterKey = r.Value < 0.05f ? r.Range(1, 4) : 0;
        input.LaserPressed = r.Value < 0.03f;
        input.LockPressed = r.Value < 0.03f;
        for (int d = 0; d < InputDevices.COUNT; d++)
        {
            // About one device in five changes in a frame; the others keep their last state.
            if (r.Value > 0.2f) continue;
            // Taken by ref, so the writes below reach the state inside input and not a local copy.
            ref var c = ref input.Devices[(InputDevice)d];
            c.Connected = r.Value < 0.8f;
            c.Turn = r.Value < 0.5f ? r.Range(-1f, 1f) : c.Turn;
            c.FireHeld = r.Value < 0.5f;
            c.FirePressed = r.Value < 0.2f;
            c.BackPressed = r.Value < 0.1f;
            c.CannonStep = r.Range(-1, 2);
        }
    }

    /// <summary>
    /// Writes out each device slot, connected or not, so a difference in a disconnected one shows
    /// too.
    /// </summary>
    static string Devices(InputDevices devices)
    {
        var text = new System.Text.StringBuilder();
        for (int d = 0; d < InputDevices.COUNT; d++)
        {
            var c = devices[(InputDevice)d];
            text.Append($" [{c.Connected} {c.Turn} {c.FireHeld} {c.FirePressed} {c.BackPressed} {c.CannonStep}]");
        }
        return text.ToString();
    }

    /// <summary>What a frame's input holds; a field the tape does not know of is named here first, and in the tape.</summary>
    static readonly string[] Recorded =
    {
        "PointerPosition", "PointerHeld", "PointerPressed", "PointerReleased", "BackPressed", "TypedText", "BackspacePressed",
        "DeletePressed", "HomePressed", "EndPressed", "EnterPressed", "ArrowStep", "VerticalStep", "AimTurn", "FireHeld",
        "CannonStep", "TabStep", "SpacePressed", "BoosterKey", "LaserPressed", "LockPressed", "WheelDelta", "ScreenSize", "Devices",
    };

    /// <summary>
    /// Both lists are sorted, so only the names matter. GetFields sees fields and not properties. A
    /// name added to Recorded is not yet compared by the round trip: Fill and Shown need it as
    /// well.
    /// </summary>
    [Fact]
    public void TheTapeKnowsEveryFieldOfTheInput()
    {
        var fields = typeof(InputState).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(f => f.Name);
        Assert.Equal(Recorded.Order(), fields.Order());
    }

    static string Shown(InputState i, float dt) =>
        $"{dt} {i.PointerPosition} {i.PointerHeld}{i.PointerPressed}{i.PointerReleased}{i.BackPressed}{i.EnterPressed}{i.BackspacePressed}" +
        $"{i.HomePressed}{i.EndPressed}{i.DeletePressed} {i.ArrowStep}{i.VerticalStep}{i.CannonStep} {i.AimTurn} {i.FireHeld} {i.WheelDelta} '{i.TypedText}' {i.ScreenSize}" +
        $" {i.TabStep} {i.SpacePressed} {i.BoosterKey} {i.LaserPressed} {i.LockPressed}" + Devices(i.Devices);

    [Fact]
    public void EveryFieldOfEveryFrameComesBack()
    {
        var tape = new ReplayTape(64);
        var r = new GameRandom(3);
        var input = new InputState();
        var recorded = new List<string>();
        for (int frame = 0; frame < 2000; frame++)
        {
            Fill(input, r, frame);
            // Frames 0, 50, 100 and so on get an odd step, the rest 1/60 s, so the tape must carry
            // both a repeated step and a changed one.
            float dt = frame % 50 == 0 ? r.Range(0.001f, 0.1f) : 1f / 60f;
            tape.Record(dt, input);
            // The text is taken now because the next Fill overwrites the same input object.
            recorded.Add(Shown(input, dt));
        }
        // The copy gets nothing but the bytes and the frame count, so whatever playback needs must
        // be in those two.
        var copy = ReplayTape.Of(tape.Bytes.ToArray(), tape.Frames);
        // One state is played into for the whole run, as a frame may rely on what the frame before
        // left in it.
        var played = new InputState();
        for (int frame = 0; frame < 2000; frame++)
        {
            Assert.True(copy.Play(played, out float dt));
            Assert.Equal(recorded[frame], Shown(played, dt));
        }
        // After the 2000th frame Play reports the end by returning false.
        Assert.False(copy.Play(played, out _));
    }

    [Fact]
    public void AStillFrameCostsOneByteAndAMouseMoveAFew()
    {
        var tape = new ReplayTape();
        var input = new InputState();
        tape.Record(1f / 60f, input);
        // The first frame's own cost is not judged; it is the base from which the still frame must
        // add exactly one byte.
        int first = tape.Length;
        tape.Record(1f / 60f, input);
        Assert.Equal(first + 1, tape.Length);
        input.PointerPosition = new Vector2(700, 400);
        tape.Record(1f / 60f, input);
        // Measured after the jump to (700, 400), so the limit of 4 bytes applies to the small move
        // of +3, -2 alone.
        int moved = tape.Length;
        input.PointerPosition = new Vector2(703, 398);
        tape.Record(1f / 60f, input);
        Assert.True(tape.Length - moved <= 4, $"{tape.Length - moved} bytes");
    }

    [Fact]
    public void ADamagedTapeThrowsNeverHangs()
    {
        var r = new GameRandom(9);
        var input = new InputState();
        for (int n = 0; n < 200; n++)
        {
            var bytes = new byte[r.Range(1, 64)];
            for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)r.Range(0, 256);
            var tape = ReplayTape.Of(bytes, 1000);
            // Play may end by returning false or throw InvalidDataException; another exception
            // type fails the test, and a reader that stops advancing would keep this loop running.
            try { while (tape.Play(input, out _)) { } }
            catch (InvalidDataException) { }
        }
    }
}
