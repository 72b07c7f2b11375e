using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Platform;

public class InputScriptTests
{
    [Fact]
    public void ArrowKeysAndTheWheelLastOneFrame()
    {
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

    [Theory]
    [InlineData("5 wheel")]
    [InlineData("5 wheel up")]
    [InlineData("5 key up")]
    public void AMalformedLineIsNamed(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        Assert.Contains("line 1", e.Message);
    }
}
