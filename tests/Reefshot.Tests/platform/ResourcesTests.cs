/*
 * Pins down which spellings of a path find a text resource (with or without extension, leading
 * slash, backslash) and which give null.
 */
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
        string text = Resources.LoadText(path);
        Assert.NotNull(text);
        Assert.Contains("NotEnoughCoin\t", text);
    }

    /// <summary>
    /// The path that climbs with ".." gives null although its tail names a real resource; null and
    /// empty paths do not throw.
    /// </summary>
    [Theory]
    [InlineData("phrases/Klingon")]
    [InlineData("Levels/level9999")]
    [InlineData("../phrases/English")]
    [InlineData("")]
    [InlineData(null)]
    public void AMissingResourceIsNull(string path)
    {
        Assert.Null(Resources.LoadText(path));
    }
}
