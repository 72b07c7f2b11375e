/*
 * Kills fish in the free-play scene by setting their health to 0 and follows the reward: the
 * balance rises within that call, while pooled coins fly and the counter holds the amount back
 * until they land. FreePlay starts the scene and returns the payout and counter, and LiveFish
 * supplies a living fish of a given type. Tests read the balance before the kill and compare it
 * with the counter's text at chosen moments of the flight. The last test covers the health bars
 * that rich fish show when hit.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

/// <summary>
/// A catch pays at the kill; its coins, the counter's count-up and the big catch's flourish are only its
/// picture, so the ledger never waits for them.
/// </summary>
public class CatchPayoutTests
{
    static (HeadlessHost host, CatchPayout payout, CountUpLabel counter, Label amount) FreePlay()
    {
        var host = Play.PlayKit.Start(Const.OFFLINE_SCENE, fishes: true);
        host.RunSeconds(0.5f);
        var payout = GameObject.FindObjectOfType<CatchPayout>();
        var amount = GameObject.Find("Balance").Transform.Find("Amount").GameObject.GetComponent<Label>();
        return (host, payout, amount.GetComponent<CountUpLabel>(), amount);
    }

    /// <summary>
    /// Pooled fish that are inactive and fish already dying are passed over, so a test can kill one
    /// and ask again for another of the same type. If none is swimming, one is spawned and the
    /// search runs again. That second search can still give null, which the pool test skips with ?.
    /// while the others need a fish.
    /// </summary>
    static Fish LiveFish(HeadlessHost host, Fishes.FishType type)
    {
        var fishes = new List<Fish>();
        host.Engine.FindComponents(fishes);
        var fish = fishes.Find(f => f.GameObject.ActiveInHierarchy && !f.IsDying && f.fishType == type);
        if (fish != null) return fish;
        // not swimming now: let one out of the pool
        GameObject.FindObjectOfType<FishSpawner>().SpawnAFish(type, null, 0f);
        host.Engine.FindComponents(fishes);
        return fishes.Find(f => f.GameObject.ActiveInHierarchy && !f.IsDying && f.fishType == type);
    }

    static int ActiveCoins(CatchPayout payout)
    {
        int n = 0;
        for (int i = 0; i < payout.Transform.ChildCount; i++)
        {
            var child = payout.Transform.GetChild(i).GameObject;
            // Landed coins stay on as inactive children for reuse, so ChildCount alone would
            // overcount. The name check leaves out children that are not coins.
            if (child.Name == "CatchCoin" && child.ActiveSelf) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(Fishes.FishType.Yellow, 2, 1, false)]
    [InlineData(Fishes.FishType.Angler, 22, 6, true)]
    [InlineData(Fishes.FishType.Mermaid, 60, 15, true)]
    public void ACatchCreditsAtTheKillAndTheCounterCountsUpAsItsCoinsLand(Fishes.FishType type, int cost, int coins, bool big)
    {
        var (host, payout, counter, amount) = FreePlay();
        var fish = LiveFish(host, type);
        int before = CurrencyController.GetBalance();

        fish.SetCurrentHealth(0f, 0);
        // Checked before a frame runs: the whole cost is in the balance and the same amount is
        // Held by the counter, which is why the text still shows the old number after the next
        // step.
        Assert.Equal(before + cost, CurrencyController.GetBalance());
        Assert.Equal(coins, ActiveCoins(payout));
        Assert.Equal(cost, counter.Held);
        host.Step();
        Assert.Equal(NumberText.Of(before), amount.Text);
        var popups = GameObject.Find("ScorePopups").Transform;
        PlusScore popup = null;
        for (int i = 0; i < popups.ChildCount; i++)
            if (popups.GetChild(i).GameObject.ActiveSelf) popup = popups.GetChild(i).GameObject.GetComponent<PlusScore>();
        Assert.NotNull(popup);
        Assert.Equal("+" + cost, popup.scoreText.Text);
        host.RunSeconds(0.2f);
        // at its size for the value, whatever the popup showed before it
        Assert.InRange(popup.Transform.LocalScale.X, ScorePopups.ScaleOf(cost) * 0.9f, ScorePopups.ScaleOf(cost) * 1.35f);
        Assert.True(popup.scoreText.DrawColor.A > 0.5f, "alpha " + popup.scoreText.DrawColor.A + " scale " + popup.Transform.LossyScale);
        Assert.Equal(big, payout.flourish.RibbonShowing);

        // part of the way: some coins in, the number between the two
        host.RunSeconds(0.75f);
        // A single coin has no halfway state. With 6 coins for a cost of 22 and a balance of 100
        // before, the counter must stand between 101 and 121 while 1 to 5 coins are still flying.
        if (coins > 1)
        {
            Assert.InRange(counter.Shown, before + 1, before + cost - 1);
            Assert.InRange(payout.Flying, 1, coins - 1);
        }
        host.RunSeconds(1.5f);
        Assert.Equal(0, payout.Flying);
        Assert.Equal(0, ActiveCoins(payout));
        Assert.Equal(NumberText.Of(before + cost), amount.Text);
        Assert.Equal(before + cost, CurrencyController.GetBalance());
    }

    [Fact]
    public void CoinsOfAKillAndTheShotsFiredWhileTheyFlyKeepTheCounterTrueOnceTheyLand()
    {
        var (host, payout, counter, amount) = FreePlay();
        int before = CurrencyController.GetBalance();
        LiveFish(host, Fishes.FishType.Shark).SetCurrentHealth(0f, 0);
        CurrencyController.DebitBalance(3);
        host.Step();
        // The counter shows the balance less what is held. From 100, a shark's cost is credited
        // and held back while the debit shows at once, giving 97; the cost joins it when the coins
        // land.
        Assert.Equal(before - 3, counter.Shown);
        host.RunSeconds(2.5f);
        Assert.Equal(NumberText.Of(CurrencyController.GetBalance()), amount.Text);
        Assert.Equal(0, counter.Held);
    }

    [Fact]
    public void ASceneLeftWithCoinsInTheAirLosesNothing()
    {
        var (host, _, _, _) = FreePlay();
        int before = CurrencyController.GetBalance();
        LiveFish(host, Fishes.FishType.Mermaid).SetCurrentHealth(0f, 0);
        host.RunSeconds(0.3f);
        // Leaves the scene in mid-flight. The 60 must already be in the balance, and cutting the
        // flights short must raise no engine error.
        CUtils.LoadScene(Const.HOME_SCENE, false);
        host.RunSeconds(2f);
        Assert.Equal(before + 60, CurrencyController.GetBalance());
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void ThePoolOfCoinsOutlastsAStormOfCatchesWithoutGrowingAgain()
    {
        var (host, payout, _, _) = FreePlay();
        for (int i = 0; i < 8; i++) LiveFish(host, Fishes.FishType.Mermaid)?.SetCurrentHealth(0f, 0);
        host.RunSeconds(3f);
        // The first round may enlarge the pool. After 3 s its coins are back, so a second round of
        // the same size must make do with the children already there.
        int made = payout.Transform.ChildCount;
        for (int i = 0; i < 8; i++) LiveFish(host, Fishes.FishType.Mermaid)?.SetCurrentHealth(0f, 0);
        host.RunSeconds(3f);
        Assert.Equal(made, payout.Transform.ChildCount);
        Assert.Equal(0, payout.Flying);
    }

    /// <summary>
    /// The expected counts fit about one coin for four of the cost: 22 gives 6 and 60 gives 15. A
    /// cost of 0 still throws one coin, and 1000 is held at MAX_COINS.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(22, 6)]
    [InlineData(60, 15)]
    [InlineData(1000, CatchPayout.MAX_COINS)]
    [InlineData(0, 1)]
    public void RicherFishesThrowMoreCoins(int cost, int coins) => Assert.Equal(coins, CatchPayout.CoinsFor(cost));

    [Fact]
    public void ARichFishShowsItsHealthForASecondAndAHalfAfterEachHitAndASmallOneNever()
    {
        var (host, _, _, _) = FreePlay();
        var bars = GameObject.FindObjectOfType<FishHealthBars>();
        var shark = LiveFish(host, Fishes.FishType.Shark);
        var small = LiveFish(host, Fishes.FishType.Clown);
        Assert.True(shark.cost >= FishHealthBars.MIN_COST && small.cost < FishHealthBars.MIN_COST);

        shark.SubHealth(shark.health * 0.3f, 0);
        small.SubHealth(1f, 0);
        host.Step();
        Assert.True(bars.Showing(shark));
        Assert.False(bars.Showing(small));
        var fill = FindFill(bars);
        Assert.InRange(fill.FillAmount, 0.65f, 0.75f);

        host.RunSeconds(1.2f);
        // The health field keeps the full value, so two hits of 0.3 leave 0.4 of the bar; a share
        // of the remaining health would leave 0.49 and miss the range. At the next check 2.4 s
        // have passed since the first hit but only 1.2 s since this one, so the bar shows only
        // because its time restarted.
        shark.SubHealth(shark.health * 0.3f, 0); // a second hit starts its time again
        host.RunSeconds(1.2f);
        Assert.True(bars.Showing(shark));
        Assert.InRange(fill.FillAmount, 0.35f, 0.45f);
        host.RunSeconds(0.5f);
        Assert.False(bars.Showing(shark));

        // A light hit brings the bar back first, so that its absence afterwards comes from the
        // kill and not from the time running out.
        shark.SubHealth(1f, 0);
        shark.SetCurrentHealth(0f, 0); // the kill takes the bar away at once
        host.Step();
        Assert.False(bars.Showing(shark));
    }

    /// <summary>
    /// Returns the fill of the first active bar, or null when none shows. That is the shark's bar
    /// only while no other rich fish has been hit.
    /// </summary>
    static Image FindFill(FishHealthBars bars)
    {
        for (int i = 0; i < bars.Transform.ChildCount; i++)
        {
            var bar = bars.Transform.GetChild(i).GameObject;
            if (bar.ActiveSelf) return bar.Transform.Find("Fill").GameObject.GetComponent<Image>();
        }
        return null;
    }
}
