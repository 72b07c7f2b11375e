namespace Reefshot.Desktop.Options;

/// <summary>
/// The program's own answer when it will not start what it was asked (an option's value, an --input
/// script, an art filter or scale): one line on standard error and exit code 2. Like the results on
/// standard output (the --headless JSON line, --help, the bench's, --sound-check's and --art-bench's
/// figures) and --monkey's breach lines, it is the program talking, so it keeps its plain "reefshot: "
/// form; everything said while the game starts or runs, a failure that ends the run included, goes
/// through <see cref="Platform.Log"/>.
/// </summary>
public static class Refusal
{
    public const int EXIT_CODE = 2;

    public static int Say(string why)
    {
        Console.Error.WriteLine("reefshot: " + Escaped(why));
        return EXIT_CODE;
    }

    /// <summary>The text with its control characters written as \xNN: what a file or an argument held never moves the terminal or breaks the line.</summary>
    public static string Escaped(string text)
    {
        var escaped = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsControl(c)) escaped.Append(c);
            else escaped.Append($"\\x{(int)c:X2}"); // every control character is below 0x100
        }
        return escaped.ToString();
    }
}
