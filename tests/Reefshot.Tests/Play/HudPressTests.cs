/*
 * Holds the pointer on HUD elements and then on the water, and compares the coins before and
 * after. Free play pays for shots from the balance and a level from its own budget, so each has
 * its own test.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Play;

/// <summary>A press on what the HUD shows belongs to the HUD: only presses that reach the water fire paid shots.</summary>
public class HudPressTests
{
    static void HoldOn(HeadlessHost host, Vector2 at, float seconds)
    {
        // The press is held for a while rather than tapped, giving the cannon time to fire if the
        // press reaches it.
        host.PointerDown(at);
        host.RunSeconds(seconds);
        host.PointerUp();
        host.Step();
    }

    [Theory]
    [InlineData("PowerMeter")]
    [InlineData("Balance")]
    public void InFreePlayAPressOnTheHudSpendsNothing(string element)
    {
        var host = PlayKit.Start(Const.OFFLINE_SCENE, balance: 500);
        host.RunSeconds(0.5f);
        HoldOn(host, PlayKit.ScreenCentre(GameObject.Find(element)), 1f);
        Assert.Equal(500, CurrencyController.GetBalance());

        // The same hold on the water must cost coins; without this the check above would also pass
        // with a cannon that never fires.
        HoldOn(host, new Vector2(683f, 250f), 1f); // the water
        Assert.True(CurrencyController.GetBalance() < 500);
    }

    [Theory]
    [InlineData("LevelCard")]
    [InlineData("TargetStrip")]
    [InlineData("Balance")]
    [InlineData("PowerMeter")]
    public void InALevelAPressOnTheHudSpendsNothingFromTheBudget(string element)
    {
        var host = LevelKit.Start();
        LevelKit.PastAnnouncement(host);
        // Read after the announcement, when the level accepts shots.
        int budget = LevelKit.Level.LevelCoin;
        HoldOn(host, PlayKit.ScreenCentre(GameObject.Find(element)), 1f);
        Assert.Equal(budget, LevelKit.Level.LevelCoin);

        HoldOn(host, new Vector2(683f, 300f), 0.5f);
        Assert.True(LevelKit.Level.LevelCoin < budget);
    }
}
