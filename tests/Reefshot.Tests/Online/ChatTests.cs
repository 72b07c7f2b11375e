/*
 * Drives the table's chat and reads the result from the seats' popups or from the time of the last
 * answered message. A message goes in through ChatGroup, AIController or a seat's DoChat. Bot
 * answers hang on random draws taken in order, so many tests script the generator twice: at the
 * start for the seating, and again right before the message for the answer, the bot and its delay.
 * PastGuide comes before the timed parts.
 */
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Online.ArenaKit;

namespace Reefshot.Tests.Online;

/// <summary>The sentences' pairs, the bots' answers and their chance, emoticons and the bubble's time.</summary>
public class ChatTests
{
    static GameRandom Random => Engine.Current.Services.Random;
    static ChatGroup Chat => ChatGroup.Instance;
    static AIController Ai => AIController.Instance;

    [Theory]
    [InlineData(2, 8)]
    [InlineData(9, 3)]
    [InlineData(0, 6)]
    [InlineData(11, 5)]
    public void EachSentenceIsAnsweredByItsPartner(int said, int answer)
    {
        new HeadlessHost(s => new Engine(s)); // the sentences are phrases
        Assert.Equal(ChatGroup.chatSentences[answer], ChatGroup.GetAnswer(ChatGroup.chatSentences[said]));
    }

    [Theory]
    [InlineData("English", 2, "Right on target!", "Let's rock <3")]
    [InlineData("Indonesian", 2, "Tepat sasaran!", "Ayo seru-seruan <3")]
    [InlineData("Vietnamese", 2, "Chuẩn như Tô Mận", "Quẩy lên nào <3")]
    [InlineData("English", 11, "This round is mine, hehe", "Just you wait")]
    public void TheSentencesAndTheBotsAnswersReadInTheGamesLanguage(string language, int said, string sentence, string answer)
    {
        // The first draw picks the player's seat and the second, 0.1, gives a single bot, so
        // listBot[0] is the one that must answer below.
        var host = Start(script: r => r.Script(0.55f, 0.1f, 0f));
        host.Engine.Services.Localization.Language = language;
        PastGuide(host);
        Chat.SetShowPanel(1); // a hidden list catches up with the language when it opens
        var item = Chat.chatSentenceContentPanel.Transform.GetChild(said).FindDeep("Text").GameObject.GetComponent<Label>();
        Assert.Equal(sentence, item.Text);
        // The index names the same sentence in each language while its text changes, so the array
        // has to follow the language as the list's label does.
        Assert.Equal(sentence, ChatGroup.chatSentences[said]);
        Assert.Equal(answer, ChatGroup.GetAnswer(sentence));
        Random.Script(0f, 0f, 0f); // answered, by the one bot, after 2 s
        Chat.OnSentenceItemClicked(sentence);
        host.RunSeconds(2.1f);
        Assert.Equal(answer, Table.listBot[0].chatPopup.Message);
    }

    [Fact]
    public void ATextNotInTheTableGetsAnEmptyAnswer()
    {
        new HeadlessHost(s => new Engine(s));
        Assert.Equal("", ChatGroup.GetAnswer("hello"));
    }

    [Fact]
    public void APlayersSentenceShowsAtOnceAndABotAnswersWithItsPartnerTwoToFourSecondsLater()
    {
        var host = Start(script: r => r.Script(0.55f, 0.1f, 0f));
        PastGuide(host);
        host.RunSeconds(17f); // no chat yet within the follow-up time
        Random.Script(0.5f, 0f, 0f); // answers (0.5 < 0.8), the one bot, after 2 s
        Chat.OnSentenceItemClicked(ChatGroup.chatSentences[2]);
        Assert.Equal(ChatGroup.chatSentences[2], Mine.chatPopup.Message);
        var bot = Table.listBot[0];
        // The scripted delay is 2 s: nothing may show at 1.9 s, and the answer must be there at
        // 2.1 s.
        host.RunSeconds(1.9f);
        Assert.False(bot.chatPopup.GameObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.Equal(ChatGroup.chatSentences[8], bot.chatPopup.Message);
    }

    /// <summary>
    /// Each pair of rows brackets one chance. Five seconds after an answered message the chance is
    /// about 0.3, so a draw of 0.29 answers and 0.31 does not; after 20 s it is about 0.8, so 0.79
    /// answers and 0.81 does not.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.29f, true)]
    [InlineData(5f, 0.31f, false)]
    [InlineData(20f, 0.79f, true)]
    [InlineData(20f, 0.81f, false)]
    public void AFollowUpWithinSixteenSecondsIsAnsweredLessOften(float apart, float draw, bool answered)
    {
        var host = Start(script: r => r.Script(0.55f, 0.1f, 0f));
        PastGuide(host);
        host.RunSeconds(17f);
        Random.Script(0f, 0f, 0f);
        Ai.OnPlayerChat(ChatContent.Sentence(ChatGroup.chatSentences[0])); // answered
        // Taken once the first message has been answered; the second counts as answered if this
        // time moves, with no need to wait for a bubble.
        float answeredAt = Ai.lastUserChatTime;
        host.RunSeconds(apart);
        Random.Script(draw, 0f, 0f);
        Ai.OnPlayerChat(ChatContent.Sentence(ChatGroup.chatSentences[1]));
        Assert.Equal(answered, Ai.lastUserChatTime != answeredAt); // no answer leaves the clock where it was
    }

    [Fact]
    public void TheRandomEmoticonIsNeverTheLastAndWithOneItIsThatOne()
    {
        Start();
        Assert.Equal(SpriteIds.EMOTICONS, Chat.emoticonsList.Length);
        // The last is the array's final entry, not the emoticon shown before. The picks are
        // random, so one draw would prove little.
        for (int i = 0; i < 200; i++) Assert.NotEqual(Chat.emoticonsList[^1], Chat.GetRandomEmoticonSprite());
        // With a single entry, leaving out the final one would leave nothing to pick, so that
        // entry itself must come back.
        Chat.emoticonsList = new[] { SpriteIds.Emoticon(3) };
        Assert.Equal(SpriteIds.Emoticon(3), Chat.GetRandomEmoticonSprite());
    }

    [Fact]
    public void ASecondMessageWithinThreeSecondsReplacesTheFirstAndStaysThreeSecondsFromIt()
    {
        var host = Start();
        PastGuide(host);
        Mine.DoChat(ChatContent.Sentence("one"), 0f);
        host.RunSeconds(2f);
        Mine.DoChat(ChatContent.Of(SpriteIds.Emoticon(1)), 0f);
        Assert.Null(Mine.chatPopup.Message);
        Assert.Equal(SpriteIds.Emoticon(1), Mine.chatPopup.Emoticon);
        // The second message came at 2 s, so at 4.5 s the bubble has outlived the first one's
        // three seconds, and at 5.1 s it is just past the second's end at 5 s.
        host.RunSeconds(2.5f);
        Assert.True(Mine.chatPopup.GameObject.ActiveSelf);
        host.RunSeconds(0.6f);
        Assert.False(Mine.chatPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void APendingChatStillShowsAfterTheSeatLeft()
    {
        var host = Start(script: r => r.Script(0f, 0.75f));
        PastGuide(host);
        var bot = Table.listBot[0];
        // The bot is taken off the list and leaves within the 1 s delay; the local reference keeps
        // its popup within reach for the check.
        bot.DoChat(ChatContent.Sentence("bye"), 1f);
        Table.listBot.Remove(bot);
        bot.LeaveGame();
        host.RunSeconds(1.1f);
        Assert.Equal("bye", bot.chatPopup.Message);
    }

    [Fact]
    public void ThePanelsToggleAndAPressOutsideClosesThem()
    {
        var host = Start();
        PastGuide(host);
        Play.PlayKit.Press(host, "ChatSentenceButton");
        Assert.True(Chat.chatSentencePanel.ActiveSelf);
        Assert.Equal(ChatGroup.chatSentences.Length, Chat.chatSentenceContentPanel.Transform.ChildCount);
        // The two panels exclude each other: opening the emoticons hides the sentences without
        // another press on their own button.
        Play.PlayKit.Press(host, "ChatEmoticonButton");
        Assert.False(Chat.chatSentencePanel.ActiveSelf);
        Assert.True(Chat.chatEmoticonPanel.ActiveSelf);
        host.Click(new System.Numerics.Vector2(200f, 300f));
        Assert.False(Chat.chatEmoticonPanel.ActiveSelf);
        Play.PlayKit.Press(host, "ChatSentenceButton");
        var item = Chat.chatSentenceContentPanel.Transform.GetChild(4).GameObject;
        // A click on the item's place on the screen has to do both things: send the sentence from
        // the player's seat and close the panel.
        host.Click(Play.PlayKit.ScreenCentre(item));
        Assert.False(Chat.chatSentencePanel.ActiveSelf);
        Assert.Equal(ChatGroup.chatSentences[4], Mine.chatPopup.Message);
    }
}
