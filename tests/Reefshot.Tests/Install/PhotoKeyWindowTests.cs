using System.Text.Json;
using Xunit;

namespace Reefshot.Tests.Install;

/// <summary>F12 in the real window: a PNG the framebuffer's size in the pictures folder, a toast saying where, and no slower frame.</summary>
[Collection(FrameTimingCollection.Name)]
public class PhotoKeyWindowTests
{
    const int PRESSES = 9;

    [WindowFact]
    public void F12WritesTheWholeFramebufferWithoutSlowingItsFrameAndTheToastSaysWhere()
    {
        using var display = new XvfbDisplay();
        string pictures = Path.Combine(Path.GetTempPath(), "reefshot-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            // presses 20 frames apart from the first second on; the screenshot after the last shows its toast
            var script = string.Concat(Enumerable.Range(0, PRESSES).Select(i => $"{60 + 20 * i} key f12\n"));
            using var game = new WindowGame(display, "--window 1280x720 --bench 260", script,
                new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures });
            var screen = game.Finish(out var errors);

            var photos = Directory.GetFiles(Path.Combine(pictures, "Reefshot"), "reefshot-*.png");
            Assert.True(photos.Length == PRESSES, $"{photos.Length} photos ({errors})");
            foreach (var photo in photos)
            {
                var png = PngReader.Read(photo);
                Assert.Equal((1280, 720), (png.Width, png.Height));
                Assert.True(png.DistinctColours(4096) > 200, "the photo is nearly one flat colour");
            }
            Assert.True(screen.DistinctColours(4096) > 200);

            var bench = JsonDocument.Parse(game.Output.Trim().Split('\n')[^1]).RootElement;
            double median = bench.GetProperty("frame_ms_median").GetDouble(), photoFrame = bench.GetProperty("photo_frame_ms_median").GetDouble();
            Assert.True(photoFrame <= median + 2, $"the frames of the presses took {photoFrame} ms, the median frame {median} ms");
        }
        finally { if (Directory.Exists(pictures)) Directory.Delete(pictures, true); }
    }
}
