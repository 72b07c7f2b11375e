/*
 * Checks the power meter of free play: how kills fill it, what it shows when full, and how a touch
 * spends the charge to arm the laser. FreePlay stores a score and then starts the scene on that
 * same store, so each test begins at a chosen charge, with 1200 as the full mark. Kills are
 * reported through FishHooks and touches through Press. The results are read from the meter, the
 * stored score, the cannon and a recording audio that counts sounds.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

public class PowerMeterTests
{
    RecordingAudio audio;

    /// <summary>Free play with <paramref name="score"/> already stored.</summary>
    HeadlessHost FreePlay(int score)
    {
        audio = new RecordingAudio();
        var store = new MemorySettingsStore();
        // The order matters: Bare puts the empty store in use, SetScore then writes to it, and the
        // scene started on it finds the score already there.
        GameHosts.Bare(store);
        Power.SetScore(score);
        return Start(Const.OFFLINE_SCENE, store: store, configure: s => s.Audio = audio);
    }

    /// <summary>
    /// Counts the segments by their own active flag, whatever the state of the objects above them.
    /// </summary>
    static int Lit()
    {
        int n = 0;
        foreach (var segment in Power.instance.Levels) if (segment.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// A running total, so tests take it before a touch and compare afterwards.
    /// </summary>
    int ButtonSounds => audio.CountOf(Sound.instance.buttonClips[(int)Sound.Button.Default]);

    [Fact]
    public void AKillPastTheTopSwitchesTheMeterOnAndLeavesTheSegmentsAsTheyWere()
    {
        FreePlay(1150);
        Assert.Equal((1150, 11, false), (Power.instance.PowerScore, Lit(), Power.instance.IsOn()));
        // 1150 + 60 = 1210 passes the full mark of 1200: the meter switches on, yet the lit
        // segments stay at 11.
        FishHooks.onPowerScore(60);
        Assert.Equal((1210, 11, true), (Power.instance.PowerScore, Lit(), Power.instance.IsOn()));
        Assert.Equal(1210, Power.GetScore());
        Assert.True(Power.instance.GetComponent<Animator>().GetBool(Power.SWITCHER));
        FishHooks.onPowerScore(30); // kills while full still count
        Assert.Equal(1240, Power.GetScore());
    }

    [Theory]
    [InlineData(1150, "1150")]
    [InlineData(1200, "1200")]
    [InlineData(1411, "1200")]
    public void TheCountShowsAtMostTheFullMarkWhileTheChargeKeepsItsPoints(int score, string shown)
    {
        // With 1411 stored, the text stops at 1200 while PowerScore stays 1411, so the limit
        // belongs to the display alone.
        FreePlay(score);
        Assert.Equal(shown, Power.instance.scoreText.Text);
        Assert.Equal(score, Power.instance.PowerScore);
    }

    [Fact]
    public void TouchingAMeterThatIsNotFullDoesNothingAndIsSilent()
    {
        var host = FreePlay(1100);
        int before = ButtonSounds;
        Press(host, "PowerMeter");
        host.Run(60);
        Assert.Equal((before, 1100, false), (ButtonSounds, Power.GetScore(), Cannon.instance.powerActive));
    }

    [Fact]
    public void TouchingAFullMeterEmptiesItAtOnceAndArmsTheLaser()
    {
        var host = FreePlay(1300);
        Assert.True(Power.instance.IsOn()); // a stored full score starts full
        int before = ButtonSounds;
        Press(host, "PowerMeter");
        // Checked with no further step after the press: the shown score, the stored one and the
        // segments must all be empty already.
        Assert.Equal((0, 0, 0), (Power.instance.PowerScore, Power.GetScore(), Lit()));
        // Armed is not yet firing: powerActive is set while isPowerShooting stays false.
        Assert.Equal((false, true, false), (Power.instance.IsOn(), Cannon.instance.powerActive, Cannon.instance.isPowerShooting));
        Assert.Equal(before + 1, ButtonSounds);
        Assert.False(Power.instance.GetComponent<Animator>().GetBool(Power.SWITCHER));
        Press(host, "PowerMeter"); // a second touch: the meter is empty now
        Assert.Equal(before + 1, ButtonSounds);
    }

    [Fact]
    public void AFullMeterCallsOutOnARibbonClearOfItsScoreUntilItIsTouched()
    {
        var host = FreePlay(1300);
        host.Step();
        var callout = GameObject.Find("LaserReady");
        Assert.NotNull(callout);
        Assert.True(callout.ActiveInHierarchy);
        Assert.Equal(Localization.Get("LaserReady"), callout.Transform.Find("Text").GameObject.GetComponent<Label>().Text);
        var ribbon = ScreenCentre(callout);
        var score = ScreenCentre(Power.instance.scoreText.GameObject);
        Assert.True(ribbon.Y < score.Y - 30f, $"the callout at {ribbon} is not above the score at {score}"); // screen y grows down
        Assert.InRange(ribbon.X, 0f, 1366f);
        Press(host, "PowerMeter");
        host.Step();
        Assert.False(callout.ActiveInHierarchy);
    }

    [Fact]
    public void FreePlayNeverOffersTheLaserTutorial()
    {
        var host = FreePlay(1190);
        var opened = new List<string>();
        // Answers that no tutorial has been seen, so an empty list cannot be put down to its
        // having been shown before.
        TutorialHook.isShown = _ => false;
        TutorialHook.open = opened.Add;
        // 1190 + 10 lands exactly on 1200, which already counts as full.
        FishHooks.onPowerScore(10);
        host.RunSeconds(3f);
        Assert.True(Power.instance.IsOn());
        Assert.Empty(opened);
    }
}
