/*
 * Holds the parser, the help text and the README to the same table of options. One test compares
 * text; the others walk the table and pass its names to CommandLine.Parse, so an option added to
 * the table is covered without a change here, except for the written list of scene choosers.
 */
using Reefshot.Desktop.Options;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The one table of options: what the parser takes, what --help prints and what the README lists.</summary>
public class OptionTableTests
{
    /// <summary>The indented block of option lines that follows <paramref name="heading"/> in the README.</summary>
    static string ReadmeList(string heading)
    {
        // The heading must match a whole line. Lines are then taken while they start with four
        // spaces, so the continuation of a long description stays in the list and a blank line
        // ends it.
        var lines = File.ReadAllLines(Path.Combine(Architecture.SourceGraph.RepositoryRoot(), "README.md"));
        int at = Array.IndexOf(lines, heading);
        Assert.True(at >= 0, $"the README has no \"{heading}\"");
        while (!lines[at].StartsWith("    --", StringComparison.Ordinal)) at++;
        var list = new System.Text.StringBuilder();
        for (; at < lines.Length && lines[at].StartsWith("    ", StringComparison.Ordinal); at++) list.Append(lines[at]).Append('\n');
        return list.ToString();
    }

    [Theory]
    [InlineData("## Options", OptionGroup.Play)]
    [InlineData("## Looking at the game and measuring it", OptionGroup.Looking)]
    public void TheReadmeListsTheOptionsAsHelpPrintsThem(string heading, OptionGroup group)
    {
        Assert.Equal(OptionTable.Lines(group), ReadmeList(heading));
        Assert.Contains(OptionTable.Lines(group), CommandLine.Usage);
    }

    [Fact]
    public void EveryOptionGivenTwiceIsRefused()
    {
        foreach (var spec in OptionTable.All)
        {
            // Options that take a value are given none here: the second "--frames" must be seen as
            // a repeat, not as the value of the first.
            var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { spec.Name, spec.Name }));
            Assert.Equal($"{spec.Name} is given twice: give it once", e.Message);
        }
        // The short and the long spelling count as one option.
        Assert.Contains("given twice", Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "-h", "--help" })).Message);
    }

    [Fact]
    public void AtMostOneOptionChoosesTheScene()
    {
        var choosers = OptionTable.All.Where(s => s.ChoosesScene).Select(s => s.Name).ToArray();
        Assert.Equal(new[] { "--scene", "--gallery", "--stress", "--dialogs", "--catches", "--lives" }, choosers);
        foreach (var first in choosers)
            foreach (var second in choosers.Where(c => c != first))
            {
                // Of these only --scene is given a value, so a pair becomes, say, "--scene 1
                // --gallery". Both orders of each pair are tried.
                var args = new[] { first, second }.SelectMany(n => n == "--scene" ? new[] { n, "1" } : new[] { n }).ToArray();
                Assert.Contains("both choose the scene", Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
            }
    }

    [Fact]
    public void EveryOptionOfTheTableIsTaken()
    {
        // none falls through to "unknown option": the table is the parser's only list
        foreach (var spec in OptionTable.All)
        {
            // An option that lacks its value may still throw; only the "unknown option" message
            // fails the test.
            var e = Record.Exception(() => CommandLine.Parse(new[] { spec.Name }));
            Assert.DoesNotContain("unknown option", e?.Message ?? "");
        }
    }
}
