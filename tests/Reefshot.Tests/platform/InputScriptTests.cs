/*
 * Plays short scripts into an InputState and compares what it shows on each frame. A script line
 * gives a frame number, an optional device, then an action. Every loop must keep the order Apply,
 * read, EndFrame: Apply brings in the lines of that frame, and EndFrame clears what lasts one
 * frame while held keys stay. Frames count from 0, so the position in an expected array is the
 * frame number.
 */
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Platform;

public class InputScriptTests
{
    [Fact]
    public void ArrowKeysAndTheWheelLastOneFrame()
    {
        // Two lines may share a frame, and both take effect on it. Text after # is ignored.
        var script = InputScript.Parse("2 key right\n2 wheel -1.5\n3 key left # back\n");
        var input = new InputState();
        var seen = new List<(int, float)>();
        for (long frame = 0; frame < 5; frame++)
        {
            script.Apply(frame, input, p => p * 2f); // the wheel is not a position: no conversion
            seen.Add((input.ArrowStep, input.WheelDelta));
            input.EndFrame();
        }
        Assert.Equal(new[] { (0, 0f), (0, 0f), (1, -1.5f), (-1, 0f), (0, 0f) }, seen);
    }

    /// <summary>
    /// Right is held from frame 1 and left from frame 2, so the turn goes 1, then 0 while both are
    /// down, then -1 once right is released. Fire shows on frame 2 from the tap and on frame 3 from
    /// the hold.
    /// </summary>
    [Fact]
    public void HeldKeysTurnAndFireUntilReleasedAndTapsLastOneFrame()
    {
        var script = InputScript.Parse("1 hold right\n2 hold left\n2 key space\n3 release right\n3 hold space\n4 release space\n4 key e\n5 key down\n5 key enter\n");
        var input = new InputState();
        var seen = new List<(float, bool, int, int, bool)>();
        for (long frame = 0; frame < 7; frame++)
        {
            script.Apply(frame, input);
            seen.Add((input.AimTurn, input.FireHeld, input.CannonStep, input.VerticalStep, input.EnterPressed));
            input.EndFrame();
        }
        Assert.Equal(new[]
        {
            (0f, false, 0, 0, false), (1f, false, 0, 0, false), (0f, true, 0, 0, false), (-1f, true, 0, 0, false),
            (-1f, false, 1, 0, false), (-1f, false, 0, 1, true), (-1f, false, 0, 0, false),
        }, seen);
    }

    [Fact]
    public void TabShiftTabTheBoosterDigitsTheLaserAndSpaceArePressesOfOneFrame()
    {
        // The last line holds space from frame 6, yet SpacePressed is true on that frame alone: it
        // marks the press and not the holding. BoosterKey is 0 when no digit was pressed.
        var script = InputScript.Parse("1 key tab\n2 key shift+tab\n3 key 2\n4 key l\n5 key space\n6 hold space\n");
        var input = new InputState();
        var seen = new List<(int, int, bool, bool)>();
        for (long frame = 0; frame < 8; frame++)
        {
            script.Apply(frame, input);
            seen.Add((input.TabStep, input.BoosterKey, input.LaserPressed, input.SpacePressed));
            input.EndFrame();
        }
        Assert.Equal(new[]
        {
            (0, 0, false, false), (1, 0, false, false), (-1, 0, false, false), (0, 2, false, false),
            (0, 0, true, false), (0, 0, false, true), (0, 0, false, true), (0, 0, false, false),
        }, seen);
    }

    /// <summary>
    /// Covers missing arguments, a wheel step that is no number, unknown keys and devices, and
    /// actions a device does not take. For example, pad2 accepts "key q" elsewhere but not "key
    /// space".
    /// </summary>
    [Theory]
    [InlineData("5 wheel")]
    [InlineData("5 key 4")]
    [InlineData("5 wheel up")]
    [InlineData("5 key f13")]
    [InlineData("5 hold q")]
    [InlineData("5 pad1 hold q")]
    [InlineData("5 keys-left unplug")]
    [InlineData("5 pad5 hold fire")]
    [InlineData("5 pad2 key space")]
    [InlineData("5 keys-right")]
    public void AMalformedLineIsNamed(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        // The number is the line's place in the script, counted from 1, and not the frame, which
        // is 5 in these cases.
        Assert.Contains("line 1", e.Message);
    }

    [Fact]
    public void EachDeviceHoldsItsOwnTurnAndFireAndAPadCanBePulledOut()
    {
        // pad2 becomes connected by its first action on frame 1. Unplugging on frame 3 drops its
        // held turn to 0, while the "q" tap of the same frame still shows as -1. Plugged in again
        // on frame 4, it does not get the old turn back.
        var script = InputScript.Parse("1 keys-left hold fire\n1 pad2 hold right\n2 keys-left release fire\n2 keys-right key back\n"
            + "3 pad2 key q\n3 pad2 unplug\n4 pad2 plug\n4 pad2 hold fire\n");
        var input = new InputState();
        var seen = new List<(bool, bool, bool, float, bool, int, bool)>();
        for (long frame = 0; frame < 6; frame++)
        {
            script.Apply(frame, input);
            var d = input.Devices;
            var left = d[InputDevice.KeysLeft];
            var pad = d[InputDevice.Pad2];
            seen.Add((left.FireHeld, left.FirePressed, d[InputDevice.KeysRight].BackPressed, pad.Turn, pad.Connected, pad.CannonStep, pad.FirePressed));
            Assert.Equal(0f, input.AimTurn); // a device of its own never aims the owner's cannon
            input.EndFrame();
        }
        Assert.Equal(new[]
        {
            (false, false, false, 0f, false, 0, false), (true, true, false, 1f, true, 0, false), (false, false, true, 1f, true, 0, false),
            (false, false, false, 0f, false, -1, false), (false, false, false, 0f, true, 0, true), (false, false, false, 0f, true, 0, false),
        }, seen);
    }
}
