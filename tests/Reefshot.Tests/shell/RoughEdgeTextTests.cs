/*
 * Sets the language on a started host, then builds two pieces of the interface by hand and reads
 * the text they write into their labels.
 */
using Reefshot.Flow;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Small texts a new player meets, in each language as it writes them.</summary>
public class RoughEdgeTextTests
{
    [Theory]
    [InlineData("English", "FULL", "Do you want to buy \"Bush\"?")]
    [InlineData("Vietnamese", "ĐẦY", "Bạn có muốn mua \"Bush\" không?")]
    [InlineData("Indonesian", "PENUH", "Apakah kamu ingin membeli \"Bush\"?")]
    public void FullLivesAndTheBuyQuestionSpeakThePlayersLanguage(string language, string full, string question)
    {
        var host = GameHosts.Start();
        host.Services.Localization.Language = language;

        // No scene supplies the labels here, so they are attached before UpdateText writes to
        // them.
        var lives = new GameObject("Lives").AddComponent<LiveManager>();
        lives.remainLivesText = new GameObject("Count").AddComponent<Label>();
        lives.liveTimerText = new GameObject("Timer").AddComponent<Label>();
        lives.UpdateText();
        // The word for full is expected only at the maximum, so this confirms the starting count.
        Assert.Equal(LiveManager.MAX_LIVES, LiveManager.GetLives());
        Assert.Equal(full, lives.liveTimerText.Text);

        var buy = new GameObject("Buy").AddComponent<BuyItemDialog>();
        buy.messageTxt = new GameObject("Message").AddComponent<Label>();
        // The item's name goes into each sentence unchanged, and the price of 200 is not part of
        // the question.
        buy.Setup(200, "Bush");
        Assert.Equal(question, buy.messageTxt.Text);
    }
}
