/*
 * Opens the arena's stake panel with its button and checks how it answers to the balance and to
 * the chat. A stake above the balance is tinted, and a press on it raises a toast instead of a
 * search. The panel and the chat's panels close each other. Open looks objects up by name, so it
 * must run before Tint or a stake press.
 */
using Reefshot.Foundation;
using Reefshot.Online;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Online;

/// <summary>The new table's stakes: greyed when the balance cannot pay them, closed by its control or by a chat panel, and the way to more coins.</summary>
public class StakePanelTests
{
    // found while open: a hidden object is not found by name
    static GameObject Open(HeadlessHost arena)
    {
        Press(arena, "TablesButton");
        arena.Step();
        var panel = GameObject.Find("StakePanel");
        // If the panel is not found the value is null, which fails the assertion, so callers get a
        // panel that exists and is open.
        Assert.True(panel?.ActiveSelf);
        return panel;
    }

    static (HeadlessHost, GameObject) OpenStakes(int balance)
    {
        var arena = ArenaKit.Start(balance);
        ArenaKit.PastGuide(arena);
        return (arena, Open(arena));
    }

    static Color Tint(int stake) => GameObject.Find("Stake" + stake).GetComponent<Image>().Color;

    /// <summary>
    /// 499 is one coin short of the cheapest stake, while 2000 pays the stake of 2000 exactly and
    /// so leaves it white. 60000 pays them all and checks the tints alone.
    /// </summary>
    [Theory]
    [InlineData(499, new[] { 500, 2000, 10000, 50000 })]
    [InlineData(1000, new[] { 2000, 10000, 50000 })]
    [InlineData(2000, new[] { 10000, 50000 })]
    [InlineData(60000, new int[0])]
    public void AStakeTheBalanceCannotPayIsGreyAndAPressSaysWhyAndSearchesNothing(int balance, int[] unaffordable)
    {
        var (arena, panel) = OpenStakes(balance);
        foreach (int stake in Reefshot.Scenes.OnlineScene.Stakes)
            Assert.Equal(Array.IndexOf(unaffordable, stake) >= 0 ? StakePanel.UNAFFORDABLE : Color.White, Tint(stake));
        if (unaffordable.Length == 0) return;

        // The cheapest stake out of reach: with a balance of 1000 this presses Stake2000.
        int dear = unaffordable[0];
        Press(arena, "Stake" + dear);
        arena.Step();
        Assert.False(MultiplayerController.Instance.IsSearching);
        // No dialog may open here, unlike a direct call of FindGameWithBetMoney, which asks a
        // question when coins are short.
        Assert.Null(Current);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Localization.Get("StakeTooHigh", NumberText.Of(dear)), Toast.instance.messageTransform.GetComponent<Label>().Text);
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheGreyFollowsTheBalanceWhileThePanelIsOpen()
    {
        var (arena, panel) = OpenStakes(1000);
        Assert.Equal(StakePanel.UNAFFORDABLE, Tint(2000));
        // 1000 + 1500 passes 2000. No frame runs before the check, so the credit itself has to
        // bring the new tint.
        CurrencyController.CreditBalance(1500);
        Assert.Equal(Color.White, Tint(2000));
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("ChatSentenceButton")]
    [InlineData("ChatEmoticonButton")]
    public void ItClosesOnItsControlAndWhenAChatPanelOpens(string button)
    {
        var (arena, panel) = OpenStakes(5000);
        Press(arena, button);
        arena.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void OpeningItClosesTheChatsPanels()
    {
        var arena = ArenaKit.Start();
        ArenaKit.PastGuide(arena);
        // Panel 2 is the emoticons; 1 is the sentences.
        ChatGroup.Instance.SetShowPanel(2);
        Assert.True(ChatGroup.Instance.chatEmoticonPanel.ActiveSelf);
        Open(arena);
        Assert.False(ChatGroup.Instance.chatEmoticonPanel.ActiveSelf);
    }

    [Fact]
    public void GetMoreCoinsYesGoesToFreePlay()
    {
        var arena = ArenaKit.Start(1000);
        ArenaKit.PastGuide(arena);
        // Called directly, because the panel's own button for a stake out of reach never gets to
        // this question.
        MultiplayerController.Instance.FindGameWithBetMoney(50000);
        Assert.Equal(Localization.Get("NotEnoughFindMore"), Message(Shown(arena)));
        Press(arena, "YesButton");
        arena.RunSeconds(1f);
        Assert.Equal(Const.OFFLINE_SCENE, arena.Engine.Scenes.ActiveIndex);
    }
}
