/*
 * Drives the real cannon in a headless free-play scene and reads two components on the
 * CannonControls object, the shots-left label and the step-down ribbon. Each test passes its purse
 * and cannon to Start through Select, so the store is written before the scene loads. It then
 * fires or clicks, and lets frames run before reading the texts. Shots are fired directly through
 * Player, so a test must leave more than the 300 ms delay between them.
 */
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;

namespace Reefshot.Tests.Weapons;

/// <summary>The cannon says when the purse makes it step down, and shows the shots the purse still pays.</summary>
public sealed class CannonDropNoticeTests
{
    static ShotsLeftLabel ShotsLeft => GameObject.Find("CannonControls").GetComponent<ShotsLeftLabel>();
    static CannonDropNotice Drop => GameObject.Find("CannonControls").GetComponent<CannonDropNotice>();
    static string ShotsText => ShotsLeft.numberText.Text + " " + ShotsLeft.wordText.Text;

    /// <summary>
    /// 8 coins at 3 a shot show 2, then 5 show 1, then 2 show 0, while the cannon stays at 3. Only
    /// the attempt that cannot be paid changes the cannon.
    /// </summary>
    [Fact]
    public void TheShotsLeftCountDownWithEveryShotAndTheStepDownIsSaidOnARibbon()
    {
        var host = Start(() => Select(3, balance: 8));
        host.Step();
        Assert.Equal("2 shots left", ShotsText);
        Assert.False(Drop.ribbon.Showing);

        Player.FireShoot(Water);
        host.Step();
        Assert.Equal("1 shot left", ShotsText);
        host.RunSeconds(0.35f);
        Player.FireShoot(Water);
        host.Step();
        Assert.Equal(("0 shots left", 3), (ShotsText, Player.GetLevelNumber()));
        Assert.False(Drop.ribbon.Showing);

        // 2 coins cannot pay Cannon 3: it steps down to Cannon 2 and says so
        host.RunSeconds(0.35f);
        Player.FireShoot(Water);
        host.Step();
        Assert.Equal((2, 1, 3), (Player.GetLevelNumber(), Player.StepDowns, Player.SteppedDownFrom));
        Assert.True(Drop.ribbon.Showing);
        Assert.Equal("Low on coins: down to Cannon 2", Drop.text.Text);
        // The refused attempt took no coins, so the 2 left pay one shot of Cannon 2.
        Assert.Equal("1 shot left", ShotsText);
        host.RunSeconds(3f);
        Assert.False(Drop.ribbon.Showing);
    }

    /// <summary>
    /// The same 100 coins give 100 / 2 = 50 shots, then 100 / 3 = 33 with the remainder dropped.
    /// The 0.8 s covers the cannon's change.
    /// </summary>
    [Fact]
    public void AChangeByTheButtonsIsNoStepDownAndTheCountFollowsTheNewPrice()
    {
        var host = Start(() => Select(2, balance: 100));
        host.Step();
        Assert.Equal("50 shots left", ShotsText);
        Player.OnButtonClick(Cannon.INCREASE_LEVEL);
        host.RunSeconds(0.8f);
        Assert.Equal(("33 shots left", 0), (ShotsText, Player.StepDowns));
        Assert.False(Drop.ribbon.Showing);
    }

    [Theory]
    [InlineData("Vietnamese", "Sắp hết xu: hạ xuống Súng 1", "phát nữa")]
    [InlineData("Indonesian", "Koin menipis: turun ke Meriam 1", "tembakan lagi")]
    public void TheRibbonAndTheCountSpeakThePlayersLanguage(string language, string ribbon, string word)
    {
        // One coin cannot pay Cannon 2, so the first shot steps down to Cannon 1, where that coin
        // is still worth one shot.
        var host = Start(() => Select(2, balance: 1));
        host.Services.Localization.Language = language;
        host.Step();
        Player.FireShoot(Water);
        host.Step();
        Assert.Equal(ribbon, Drop.text.Text);
        host.RunSeconds(0.8f);
        Assert.Equal("1 " + word, ShotsText);
    }

    [Fact]
    public void ABigPurseReadsAsMoreThan999()
    {
        var host = Start(() => Select(1, balance: 5000));
        host.Step();
        Assert.Equal("999+ shots left", ShotsText);
    }
}
