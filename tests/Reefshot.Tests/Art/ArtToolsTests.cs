/*
 * Exercises the desktop's art tools: PNG writing and reading, packing onto atlas pages, the
 * contact sheet and its command-line options. The tests share no state. Those that write a file
 * give it a fresh GUID name in the temp folder and delete it in a finally block, so runs don't
 * collide and a failed assertion leaves no file behind.
 */
using Reefshot.Desktop.Art;
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests.Art;

public class ArtToolsTests
{
    [Fact]
    public void APngFileHoldsTheImage()
    {
        var img = new RgbaImage(3, 2);
        // Neighbouring bytes differ by 7, so swapped channels or shifted rows would show in the
        // comparison.
        for (int i = 0; i < img.Pixels.Length; i++) img.Pixels[i] = (byte)(i * 7);
        string path = Path.Combine(Path.GetTempPath(), $"reefshot-png-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(PngFile.Write(img, path));
            var png = PngReader.Read(path);
            Assert.Equal((3, 2), (png.Width, png.Height));
            Assert.Equal(img.Pixels, png.Pixels);
        }
        finally { File.Delete(path); }
        // The folder doesn't exist, and the write must answer false rather than throw.
        Assert.False(PngFile.Write(img, Path.Combine(path, "no-such-folder", "x.png")));
    }

    [Fact]
    public void ShelfPackerStartsANewPageWhenFull()
    {
        // Two 40-high items can't share a 64-high page, so the second opens page 1. An item takes
        // its size plus a Pad on both sides: the next shelf's content starts at 40 + 3 × Pad, and
        // the item after the 20-wide one at x = 20 + 3 × Pad.
        var packer = new ShelfPacker(64);
        var at = packer.Pack(new[] { (40, 40), (40, 40), (20, 10) });
        Assert.Equal(0, at[0].Page);
        Assert.Equal(1, at[1].Page);
        Assert.Equal((1, ShelfPacker.Pad, 40 + 3 * ShelfPacker.Pad), at[2]);
        Assert.Throws<ArgumentException>(() => new ShelfPacker(64).Pack(new[] { (70, 10) }));
        // placed one at a time after a pack, the shelf goes on where it was
        Assert.Equal((1, 20 + 3 * ShelfPacker.Pad, 40 + 3 * ShelfPacker.Pad), packer.Place(10, 10));
    }

    [Fact]
    public void ContactSheetIsWrittenWithoutAWindow()
    {
        string file = Path.Combine(Path.GetTempPath(), "reefshot-sheet-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            Assert.Equal(0, ArtSheet.Write(file, "fish.Yellow", 1f));
            Assert.True(new FileInfo(file).Length > 1000);
            // A prefix that matches no art returns 2, apart from the 0 of a written sheet.
            Assert.Equal(2, ArtSheet.Write(file, "no.such.prefix", 1f));
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData(new[] { "--art-sheet", "a.png", "--art-filter", "fish.", "--art-scale", "2" }, "a.png", "fish.", 2f)]
    [InlineData(new[] { "--art-sheet", "b.png" }, "b.png", null, 1f)]
    public void ArtOptionsParse(string[] args, string sheet, string filter, float scale)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal((sheet, filter, scale), (o.ArtSheet, o.ArtFilter, o.ArtScale));
    }

    /// <summary>
    /// One value is not a number; the other parses but is still refused.
    /// </summary>
    [Theory]
    [InlineData("--art-scale", "zero")]
    [InlineData("--art-scale", "100")]
    public void BadArtScaleIsRefused(string option, string value) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { option, value }));
}
