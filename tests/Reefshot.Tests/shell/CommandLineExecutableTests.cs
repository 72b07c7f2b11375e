/*
 * Starts the built game once per table row and checks its exit code, the text it printed and the
 * cleanness of its error stream. The constructor lays down the files the rows refer to, Fill turns
 * a row's placeholders into paths under the same folder, and Dispose removes that folder. xUnit
 * builds a new instance for each row, so a row meets nothing an earlier one left behind.
 */
using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// The command line as the player meets it: each row starts the built program with its words (split at
/// '|'; {FILE} is a file, {DIR} a folder to be made, {SCRIPT} a script of garbage, {LONG} a name too
/// long for the system) and an environment of its own, and reads the exit code and what it said.
/// </summary>
[Trait(Tier.NAME, Tier.WINDOW)]
public sealed class CommandLineExecutableTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "reefshot-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineExecutableTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "file"), "a file");
        // A real U+0001 and a real ESC go into the script, so the row that plays it shows that the
        // refusal spells them as \x01 and \x1B.
        File.WriteAllText(Path.Combine(root, "script.txt"), "12 cl\u0001ck 1 2\u001b[31m\n");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Fill(string text) => text
        .Replace("{FILE}", Path.Combine(root, "file"))
        .Replace("{DIR}", Path.Combine(root, "data"))
        .Replace("{SCRIPT}", Path.Combine(root, "script.txt"))
        .Replace("{LONG}", Path.Combine(root, new string('a', 300)));

    /// <summary>
    /// The table is static while the folder belongs to an instance, so rows carry placeholders that
    /// are filled only once the test runs.
    /// </summary>
    public static TheoryData<string, string, int, string> Rows => new()
    {
        { "", "--headless|--frames|5|--data-dir|{DIR}", 0, "\"frames\"" },
        { "", "--help", 0, "--data-dir DIR" },
        { "", "--headless|--frames|5|--data-dir|", 2, "--data-dir names no folder" },
        { "", "--headless|--frames|5|--data-dir|   ", 2, "--data-dir names no folder" },
        { "REEFSHOT_DATA_DIR=   ", "--headless|--frames|5", 2, "REEFSHOT_DATA_DIR names no folder" },
        { "REEFSHOT_DATA_DIR={FILE}", "--headless|--frames|5", 2, "REEFSHOT_DATA_DIR: {FILE} is a file, not a folder" },
        { "", "--headless|--frames|5|--data-dir|{FILE}", 2, "{FILE} is a file, not a folder" },
        { "", "--headless|--frames|5|--data-dir|/dev/null", 2, "/dev/null is a file, not a folder" },
        { "", "--headless|--frames|5|--data-dir|{FILE}/inside", 2, "because {FILE} is a file" },
        { "", "--headless|--frames|5|--data-dir|{LONG}", 2, "too long for the system" },
        { "", "--headless|--frames|5|--frames|6", 2, "--frames is given twice" },
        { "", "--headless|--frames|5|--scene|1|--scene|2", 2, "--scene is given twice" },
        { "", "--headless|--frames|5|--data-dir|{DIR}|--data-dir|{DIR}", 2, "--data-dir is given twice" },
        { "", "--headless|--headless|--frames|5", 2, "--headless is given twice" },
        { "", "--headless|--frames|5|--scene|1|--catches", 2, "--scene and --catches both choose the scene" },
        { "", "--headless|--frames|5|--font|{FILE}", 2, "--font draws the window's text, and --headless draws none" },
        { "", "--input|{SCRIPT}|--frames|5", 2, "unknown command 'cl\\x01ck 1 2\\x1B[31m'" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachLineEndsWithItsCodeAndSaysWhy(string environment, string words, int code, string said)
    {
        var env = new Dictionary<string, string> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["REEFSHOT_DATA_DIR"] = null };
        // Only the first '=' separates name from value, and the value is not trimmed:
        // "REEFSHOT_DATA_DIR=   " sets three spaces.
        if (environment != "") env[environment[..environment.IndexOf('=')]] = Fill(environment[(environment.IndexOf('=') + 1)..]);
        // Split keeps empty entries, so "--data-dir|" ends in an empty word. Filling comes after
        // the split, so a '|' in a path could not break a word.
        var (exit, output, error) = GameProcess.Run(words.Split('|').Select(Fill), env);
        Assert.True(exit == code, $"exit code {exit}, not {code}: {error}");
        Assert.Contains(Fill(said), code == 0 ? output : error);
        // The closing newline is itself a control character, hence the trim; a newline further in
        // fails, which holds the message to one line.
        Assert.DoesNotContain(error.TrimEnd('\n'), char.IsControl);
        if (code == 2) Assert.Equal("", output.Trim());
    }
}
