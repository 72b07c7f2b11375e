/*
 * Looks up the game's content by slash-separated path through GameContent.Files, then checks that
 * an engine made by ReefshotGame.CreateEngine serves that same instance.
 */
using Reefshot.Content;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class ResourcesTests
{
    [Theory]
    [InlineData("phrases/English")]
    [InlineData("phrases/English.tsv")]
    [InlineData("/phrases/English")]
    [InlineData("phrases\\English")]
    public void TextResourcesAreFoundByPathWithOrWithoutExtension(string path)
    {
        // All the spellings reach one table: the extension may be left out, a leading slash is
        // ignored and a backslash counts as a slash.
        string text = GameContent.Files.LoadText(path);
        Assert.NotNull(text);
        Assert.Contains("NotEnoughCoin\t", text);
    }

    [Theory]
    [InlineData("phrases/Klingon")]
    [InlineData("Levels/level9999")]
    [InlineData("../phrases/English")]
    [InlineData("")]
    [InlineData(null)]
    public void AMissingResourceIsNull(string path)
    {
        // A path with ".." doesn't climb to the phrases folder, and null or empty gives null
        // instead of throwing.
        Assert.Null(GameContent.Files.LoadText(path));
    }

    [Fact]
    public void TheGameNamesItsOwnAssemblyAsTheEnginesContent()
    {
        var host = new HeadlessHost(ReefshotGame.CreateEngine);
        Assert.Same(GameContent.Files, host.Services.Content);
        Assert.NotNull(host.Services.Content.LoadBytes("Levels/level50"));
        Assert.NotNull(host.Services.Content.LoadText("tasks_vn"));
        // the engine's own assembly carries no game content
        Assert.Null(new Resources(typeof(Engine).Assembly).LoadText("phrases/English"));
    }
}
