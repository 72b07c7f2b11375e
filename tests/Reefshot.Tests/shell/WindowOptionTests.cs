/*
 * Checks how CommandLine.Parse turns a --window argument into a window width and height, including
 * the 1366x768 default and the ArgumentException that names the option when the size is malformed
 * or out of range.
 */
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests;

public class WindowOptionTests
{
    [Theory]
    [InlineData(new string[0], 1366, 768)]
    [InlineData(new[] { "--window", "1280x1024" }, 1280, 1024)]
    [InlineData(new[] { "--window", "2560X1080" }, 2560, 1080)]
    [InlineData(new[] { "--window", "880x660" }, 880, 660)]
    public void TheWindowOpensAtTheAskedSize(string[] args, int w, int h)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal((w, h), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// The last two rows pair with the accepted 880x660: one pixel less on either side is refused.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("wide")]
    [InlineData("100x100")]
    [InlineData("99999x1080")]
    [InlineData("-1024x768")]
    [InlineData("879x660")] // under the smallest window
    [InlineData("1600x659")]
    public void ABadSizeIsRefusedWithAMessage(string size)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--window", size }));
        Assert.Contains("--window", e.Message);
    }
}
