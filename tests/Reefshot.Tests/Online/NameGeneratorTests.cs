/*
 * Checks the bots' names by scripting the random draws, one for each decision in the order the
 * generator makes them. W turns a wanted word into the draw that picks it, so the tests can name
 * words instead of positions. Long unscripted runs then check the rules on separators, spaces and
 * length.
 */
using Reefshot.Online;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Online;

/// <summary>The bots' names from scripted draws: the two forms, the separators and the length window.</summary>
public class NameGeneratorTests
{
    /// <summary>
    /// DrawFor gives a negative number for a word that is not in the table; failing here keeps such
    /// a value out of the script.
    /// </summary>
    static float W(string table, string word)
    {
        float v = NameGenerator.DrawFor(table, word);
        Assert.True(v >= 0f, $"{word} is in {table}");
        return v;
    }

    static GameRandom Scripted(params float[] values)
    {
        // Bare comes first because the random source is read from the current engine.
        GameHosts.Bare();
        var random = Engine.Current.Services.Random;
        random.Script(values);
        return random;
    }

    [Fact]
    public void AVietnameseGivenNameAloneHasNoSeparator()
    {
        Scripted(0.5f, 0.1f, 0.9f, 0.1f, W("middle", "_"), W("vnFirst", "minh"));
        Assert.Equal("minh", NameGenerator.GetName());
    }

    [Fact]
    public void SurnameGivenNameAndNumberJoinedByTheSeparator()
    {
        // The last draw aims at the middle of a step: 6.5 / 999 × 999 = 6.5, cut to 6, plus 1
        // gives 7. Staying off the edge keeps float rounding from changing the number.
        Scripted(0.5f, 0.9f, 0.9f, 0.9f, W("middle", "_"), W("vnLast", "tran"), W("vnFirst", "minh"), 6.5f / 999f);
        Assert.Equal("tran_minh_7", NameGenerator.GetName());
    }

    [Fact]
    public void AnEnglishNameWithoutSeparatorsRunsTogetherWithItsNumber()
    {
        Scripted(0.1f, 0.9f, 0.1f, 0.9f, W("middle", "-"), W("enFirst", "mary"), W("enLast", "smith"), 41.5f / 999f);
        Assert.Equal("marysmith42", NameGenerator.GetName());
    }

    [Fact]
    public void NoUnderscoreOrDashEverStartsOrEndsANameAndSpacesOnlyStandBetweenParts()
    {
        GameHosts.Bare();
        for (int i = 0; i < 3000; i++)
        {
            string name = NameGenerator.GetName();
            Assert.False(name.StartsWith('_') || name.EndsWith('_') || name.StartsWith('-') || name.EndsWith('-'), name);
            Assert.Equal(name.Trim(), name);
        }
    }

    [Fact]
    public void TheTablesWindowNeverGivesAThreeLetterNameAndUserNamesAlwaysFit()
    {
        // "dug" alone is drawn first and refused; then a "user" name
        Scripted(0.5f, 0.5f, 0.1f, 0.9f, 0.1f, 0f, W("vnFirst", "dug"), 0.1f, 0f);
        Assert.Equal("user1000", NameGenerator.GetRandomName(4, 12));
        GameHosts.Bare();
        for (int i = 0; i < 2000; i++) Assert.InRange(NameGenerator.GetRandomName(4, 12).Length, 4, 12);
    }
}
