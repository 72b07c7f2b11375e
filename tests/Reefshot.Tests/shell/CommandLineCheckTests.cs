/*
 * Feeds command lines to CommandLine.Parse and checks what is refused, what the message says and
 * how accepted values come out. A refusal is an ArgumentException from the parser, which
 * Launcher.Run turns into exit code 2. Where a case depends on files, the test creates real ones
 * and deletes them again, so the refusal comes from the rule under test and not from a missing
 * path.
 */
using Reefshot.Desktop;
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests;

public class CommandLineCheckTests
{
    /// <summary>
    /// The first argument is the text the message must contain, which isn't always the option with
    /// the bad value: "--profile --frames 60" is refused by naming --bench. Some lines hold a bad
    /// value, others an option without the one it depends on, and others a pair that can't go
    /// together.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames -1")]
    [InlineData("--frames", "--frames 0")]
    [InlineData("--frames", "--frames ten")]
    [InlineData("--bench", "--bench -5")]
    [InlineData("--scene", "--scene 9")]
    [InlineData("--lang", "--lang Klingon")]
    [InlineData("--lang", "--lang")]
    [InlineData("--screenshot", "--screenshot --frames 5")]
    [InlineData("--screenshot", "--screenshot shot.bmp")]
    [InlineData("--art-sheet", "--art-sheet sheet.txt")]
    [InlineData("--art-filter", "--art-filter fish.")]
    [InlineData("--art-scale", "--art-scale 2")]
    [InlineData("--input", "--input /no/such/script.txt")]
    [InlineData("--headless", "--headless --screenshot shot.png")]
    [InlineData("--headless", "--headless --input SCRIPT")]
    [InlineData("--headless", "--headless --bench 100")]
    [InlineData("--headless", "--headless --window 1280x1024")]
    [InlineData("--headless", "--headless --profile")]
    [InlineData("--bench", "--profile --frames 60")]
    [InlineData("--bench-all", "--bench-all 0")]
    [InlineData("--bench-all", "--headless --bench-all 100")]
    [InlineData("--bench-all", "--bench-all 100 --bench 100")]
    [InlineData("--bench-all", "--bench-all 100 --scene 3")]
    [InlineData("--bench-all", "--bench-all 100 --stress")]
    [InlineData("--bench-all", "--bench-all 100 --autoplay")]
    [InlineData("--strip", "--strip 8 --frames 60")]
    [InlineData("--strip", "--strip 0 --screenshot shot.png")]
    [InlineData("unknown option", "--fulscreen")]
    public void AValueOutOfRangeOrUnknownIsRefusedNamingTheOption(string named, string line)
    {
        // The script has to exist, or "--headless --input" could be refused for a missing file
        // instead of for the pairing.
        string script = Path.GetTempFileName();
        try
        {
            // The line is split at every space, so no word in the cases can contain one.
            var args = line.Replace("SCRIPT", script).Split(' ');
            var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
            Assert.Contains(named, e.Message);
            // The same words go through the launcher, which must report the refusal as an exit
            // code rather than let the exception out.
            Assert.Equal(2, Launcher.Run(args));
        }
        finally { File.Delete(script); }
    }

    /// <summary>The parser takes each word as it is: no response files, directives or bundled short options.</summary>
    [Theory]
    [InlineData("--headless @words.txt", "unknown option @words.txt")]
    [InlineData("[suggest] --headless", "unknown option [suggest]")]
    [InlineData("-hh", "unknown option -hh")]
    [InlineData("reefshot --headless", "unknown option reefshot")]
    [InlineData("--headless -- --frames 5", "unknown option --")]
    [InlineData("--frames --seed 1", "--frames needs a value")]
    [InlineData("--lang --frames --lang", "--lang is given twice: give it once")]
    public void EachWordMeansWhatItSays(string line, string said) =>
        Assert.Equal(said, Assert.Throws<ArgumentException>(() => CommandLine.Parse(line.Split(' '))).Message);

    [Fact]
    public void AValueMayBeJoinedToItsOption()
    {
        // Both "=" and ":" join a value to its option, and a separate word works beside them.
        var o = CommandLine.Parse(new[] { "--frames=5", "--seed:7", "--window", "1024x768" });
        Assert.Equal((5, 7, 1024), (o.Frames, o.Seed, o.WindowWidth));
    }

    /// <summary>
    /// The parsed option holds the language's own spelling, whatever case was typed, so later code
    /// can compare it directly.
    /// </summary>
    [Theory]
    [InlineData("vietnamese", "Vietnamese")]
    [InlineData("ENGLISH", "English")]
    [InlineData("Indonesian", "Indonesian")]
    public void LanguagesMatchInAnyCase(string given, string language) =>
        Assert.Equal(language, CommandLine.Parse(new[] { "--lang", given }).Options["lang"]);

    [Fact]
    public void HeadlessSaysWhyTheWindowOptionsDoNotGoWithIt()
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--headless", "--screenshot", "shot.png" }));
        // The message has to give the reason, that a headless run opens no window, and not just
        // name the option.
        Assert.Contains("opens none", e.Message);
        string script = Path.GetTempFileName();
        try
        {
            // Here --headless comes last, so the clash must be found whatever the order of the
            // words. The message also points to --autoplay.
            e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--input", script, "--headless" }));
            Assert.Contains("--autoplay", e.Message);
        }
        finally { File.Delete(script); }
    }

    [Fact]
    public void OutputGoesOnlyIntoAFolderThatExists()
    {
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-out-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "note.txt");
        File.WriteAllText(file, "a file, not a folder");
        // The name passes as an image by its extension, so only a check for an existing folder can
        // refuse it.
        string folderNamedLikeAnImage = Path.Combine(dir, "shots.png");
        Directory.CreateDirectory(folderNamedLikeAnImage);
        try
        {
            foreach (var option in new[] { "--screenshot", "--art-sheet" })
            {
                // Parses one output path that must be refused and gives the message, for whichever
                // option the loop is at.
                string Refusal(string path) => Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { option, path })).Message;
                Assert.Contains("does not exist", Refusal(Path.Combine(dir, "missing", "deeper", "shot.png")));
                // The message names the first folder missing on the way down, "missing", and not
                // "deeper" inside it.
                Assert.Contains(Path.Combine(dir, "missing") + " does not exist", Refusal(Path.Combine(dir, "missing", "deeper", "shot.png")));
                // The parent of the image exists but is a plain file, which gets a message of its
                // own rather than "does not exist".
                Assert.Contains($"{file} is a file", Refusal(Path.Combine(file, "shot.png")));
                Assert.Contains("is a folder", Refusal(folderNamedLikeAnImage));
                Assert.Equal(2, Launcher.Run(new[] { option, Path.Combine(file, "shot.png") }));
                // An accepted path comes back unchanged, and the image needn't exist yet, only its
                // folder.
                Assert.Equal(Path.Combine(dir, "shot.png"), option == "--screenshot"
                    ? CommandLine.Parse(new[] { option, Path.Combine(dir, "shot.png") }).Screenshot
                    : CommandLine.Parse(new[] { option, Path.Combine(dir, "shot.png") }).ArtSheet);
            }
            // This option takes a folder, so a plain file is refused both as the folder itself
            // and, in the next check, as its parent.
            Assert.Contains("is a file", Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--sound-check", file })).Message);
            Assert.Contains("is a file", Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--sound-check", Path.Combine(file, "wavs") })).Message);
        }
        finally { Directory.Delete(dir, true); }
    }
}
