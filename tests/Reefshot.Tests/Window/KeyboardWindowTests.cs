using Xunit;

namespace Reefshot.Tests;

/// <summary>The real window played with key events alone, and the game's own font on a machine without fontconfig.</summary>
public sealed class KeyboardWindowTests
{
    /// <summary>
    /// Home (the first key presses free play, where the ring starts) → free play (turn, fire, change cannon, pause
    /// with the ring already on resume, resume, pause, past the fish guide to quit) → home, the ring back on free play.
    /// </summary>
    const string KeyboardPath = """
        40 key enter
        200 hold right
        225 release right
        230 hold space
        290 release space
        300 key e
        320 key escape
        345 key enter
        380 key escape
        395 key down
        405 key down
        420 key enter
        """;

    [WindowFact]
    public void KeysAloneGoFromHomeThroughFreePlayAndBackHome()
    {
        using var display = new XvfbDisplay();
        using var game = new WindowGame(display, "--frames 560", KeyboardPath);
        var shot = game.Finish(out _);
        string settings = File.ReadAllText(Path.Combine(game.Folder, "settings.json"));
        Assert.Contains("\"cannon_level\":1", settings); // the second cannon, chosen with E
        // the shots were fired and paid; a lucky catch may pay back more than they cost, so the balance alone says nothing
        Assert.InRange(Stored(settings, "stats_shots"), 2, 100); // a second of held Space
        Assert.True(Stored(settings, "stats_coins_spent") >= Stored(settings, "stats_shots"), "the shots were not paid");
        // back home, the focus frame glows around the free-play card
        Assert.True(WarmFramePixels(shot, 500, 340, 866, 670) > 200, "no focus frame on the home screen");
    }

    static int Stored(string settings, string key) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(settings, $"\"{key}\":(\\d+)").Groups[1].Value);

    [WindowFact]
    public void AllThreeLanguagesDrawWithTheShippedFontWithoutFontconfig()
    {
        using var display = new XvfbDisplay();
        var noFontconfig = new Dictionary<string, string> { ["FONTCONFIG_FILE"] = "/nonexistent/fonts.conf", ["FONTCONFIG_PATH"] = "/nonexistent" };
        var games = new[] { "English", "Vietnamese", "Indonesian" }
            .Select(lang => new WindowGame(display, $"--dialogs --lang {lang} --frames 40", environment: noFontconfig)).ToArray();
        try
        {
            foreach (var game in games)
            {
                var shot = game.Finish(out string errors);
                Assert.DoesNotContain("font", errors);
                Assert.True(shot.DistinctColours(4096) > 200);
            }
        }
        finally { foreach (var g in games) g.Dispose(); }
    }

    /// <summary>Pixels of the focus frame's pale gold in a region.</summary>
    static int WarmFramePixels(PngReader png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * png.Width + x) * PngReader.Channels;
                byte r = png.Pixels[i], g = png.Pixels[i + 1], b = png.Pixels[i + 2];
                if (r > 235 && g > 215 && b > 120 && b < 215) n++;
            }
        return n;
    }
}
